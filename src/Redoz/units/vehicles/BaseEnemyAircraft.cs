using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The flying enemies. They fly on a kinematic body with their engine's loop playing, and melee weapons cannot
/// reach them. Shot down, they explode and post <see cref="EventID.KillEnemyFlying"/>; when the death animation
/// ends the wreck turns dynamic, is thrown in a random direction with a spin and falls tumbling until it meets
/// the ground, where it explodes again and goes back to its pool. A wreck that never meets the ground (over a
/// pit, water or off screen) leaves the same way, quietly, once it has fallen below the camera's bottom edge or
/// after <see cref="WRECK_TIME_OUT_SECONDS"/>.
/// </summary>
public abstract class BaseEnemyAircraft : BaseEnemy
{
    public const float WRECK_FORCE = 10000f;
    public const float WRECK_TORQUE = 30000f;
    /// <summary>A falling wreck leaves this far below the camera's bottom edge.</summary>
    public const float WRECK_BELOW_SCREEN = 2f;
    public const float WRECK_TIME_OUT_SECONDS = 6f;

    /// <summary>The engine's own looping source (the unit's source plays its shots and death).</summary>
    public AudioSource? audioMove;
    public AudioClip? soundMove;

    public bool IsWreckFalling { get; private set; }
    private float wreckTimer;

    protected override void Awake()
    {
        base.Awake();
        soundMove ??= SoundManager.Instance?.GetAudioClip(SoundNames.SFX_PLANE_MOVE);
    }

    public override void Renew()
    {
        base.Renew();
        isEffectMeleeWeapon = false;
        IsWreckFalling = false;
        wreckTimer = 0f;
        transform.rotation = 0f;
        if (rigid != null)
        {
            rigid.bodyType = RigidbodyType2D.Kinematic;
            rigid.rotation = 0f;
            rigid.freezeRotation = true;
        }
        SetFlightSound(true);
    }

    /// <summary>Aircraft have no idle clock and no patrol: each kind flies its own way in <see cref="BaseEnemy.Attack"/>.</summary>
    public override void Idle() { }

    public override void Patrol() { }

    public override void SetColliderLayers(bool isActive)
    {
        int layer = isActive ? BattleLayers.VEHICLE_ENEMY : BattleLayers.ENEMY_FOOT;
        if (bodyCollider != null) bodyCollider.gameObject.layer = layer;
        if (footCollider != null) footCollider.gameObject.layer = layer;
    }

    protected void SetFlightSound(bool isOn)
    {
        if (audioMove == null) return;
        if (!isOn)
        {
            audioMove.Stop();
            return;
        }
        if (audioMove.isPlaying) return;
        audioMove.clip = soundMove;
        audioMove.loop = true;
        audioMove.Play();
    }

    protected override void Update()
    {
        if (IsWreckFalling) FallWreck(Time.deltaTime);
        else base.Update();
    }

    private void FallWreck(float dt)
    {
        wreckTimer += dt;
        var cam = CameraFollow.Current;
        bool belowScreen = cam != null && transform.position.Y < cam.bottom.position.Y - WRECK_BELOW_SCREEN;
        if (belowScreen || wreckTimer >= WRECK_TIME_OUT_SECONDS) Deactive();
    }

    protected override EventID? DeathEvent => EventID.KillEnemyFlying;

    public override void StartDie()
    {
        SetFlightSound(false);
        base.StartDie();
        MachineWreck.Explode(BodyCenterPoint);
    }

    /// <summary>The wreck stays in the battle and falls (see the class summary) instead of leaving at once.</summary>
    protected override void FinishDeath()
    {
        if (IsWreckFalling || IsDeactivated) return;
        IsWreckFalling = true;
        wreckTimer = 0f;
        if (rigid == null) return;
        rigid.bodyType = RigidbodyType2D.Dynamic;
        rigid.freezeRotation = false;
        float a = Rng.Range(0f, 2f * MathF.PI);
        rigid.AddForce(new Vector2(MathF.Cos(a), MathF.Sin(a)) * WRECK_FORCE, ForceMode2D.Force);
        rigid.AddTorque(WRECK_TORQUE, ForceMode2D.Force);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!IsWreckFalling || IsDeactivated || collision.gameObject.layer != BattleLayers.GROUND) return;
        MachineWreck.Explode(BodyCenterPoint);
        Deactive();
    }

    protected override void OnDeactive()
    {
        base.OnDeactive();
        SetFlightSound(false);
        IsWreckFalling = false;
        if (rigid != null)
        {
            rigid.bodyType = RigidbodyType2D.Kinematic;
            rigid.velocity = Vector2.Zero;
            rigid.angularVelocity = 0f;
        }
    }
}
