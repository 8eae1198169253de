using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The player's rubber boat. The soldier gets in (<see cref="GetIn"/>): he is seated, faces right and can no
/// longer walk, jump or turn, but he still aims and fires; the boat becomes the "Player" target and passes
/// every hit on to him. It drives on the water line either by itself (<see cref="autoMove"/>) or by the stick,
/// jumps on the jump button (a hop of <see cref="JUMP_SECONDS"/> that carries its crash box over what floats),
/// is knocked back by what it rams, and crashes into floating obstacles at a cost to the rider that grows with
/// the difficulty. While the rider is dead the boat is immortal and coasts; a revive makes it drive again after
/// 1 s and mortal 2 s later. At the "Get out Vehicle" mark it brakes, glides to <see cref="playerStopPoint"/> and
/// lets the rider off with a hop forward, onto the bank.
/// </summary>
public sealed class RubberBoat : Vehicle
{
    public const float DEFAULT_MOVE_FORCE = 280f;
    /// <summary>The automatic drive's speed factor (× the physics step, as the stick's force is).</summary>
    public const float AUTO_DRIVE_FORCE = 180f;
    public const float STICK_DEAD_ZONE = 0.2f;
    public const float EMERGENCY_BRAKE = 5f;
    /// <summary>How fast a boat on the stick slows once the stick is centred.</summary>
    public const float WATER_DRAG = 4f;
    public const float KNOCK_SECONDS = 1f;
    public const float RAM_FORCE = 2.5f;
    public const float CRASH_SHAKE_AMOUNT = 0.1f;
    public const float CRASH_SHAKE_SECONDS = 1f;
    public const float STOP_DISTANCE = 0.1f;
    public const float SOUND_DECIBEL = -15f;
    public const float REVIVE_DRIVE_DELAY = 1f;
    public const float REVIVE_MORTAL_DELAY = 2f;
    public const float IDLE_CROSS_FADE = 0.06f;
    public const float JUMP_SECONDS = 0.9f;
    /// <summary>The room the boat keeps between its centre and a camera limit: its half length and clear of the controls drawn at the screen's edges.</summary>
    public const float VIEW_ROOM = RubberBoatRig.HalfLength + 1.5f;
    public const float JUMP_HEIGHT = 1.8f;
    /// <summary>The rider leaves the boat with this hop, forward onto the bank.</summary>
    public static readonly Vector2 GET_OUT_HOP = new(3.5f, 6f);

    public const float NORMAL_OBSTACLE_DAMAGE = 30f;
    public const float NORMAL_BOSS_DAMAGE = 50f;
    public const float HARD_OBSTACLE_DAMAGE = 50f;
    public const float HARD_BOSS_DAMAGE = 80f;
    public const float CRAZY_OBSTACLE_DAMAGE = 70f;
    public const float CRAZY_BOSS_DAMAGE = 100f;

    public const string TAG_GET_OUT = "Get out Vehicle";

    public ParticleSystem? moveSplash;
    public ParticleSystem? dropSplash;
    public ParticleSystem? jumpSplash;
    public string moveAnimName = RubberBoatRig.Move;
    public string jumpAnimName = RubberBoatRig.Jump;
    public string idleAnimName = RubberBoatRig.Idle;
    public string knockBackAnimName = RubberBoatRig.KnockBack;
    public bool autoMove;
    public Transform? spawnHeroPosition;
    public Transform? playerStopPoint;
    public AudioClip? soundMove;
    public AudioClip? soundJump;
    public float moveForce = DEFAULT_MOVE_FORCE;
    public bool breakMove;
    public bool isJumping;
    public bool isKnocking;
    public float timerKnocking = KNOCK_SECONDS;
    public float obstacleCrashDamage = NORMAL_OBSTACLE_DAMAGE;
    public float bossCrashDamage = NORMAL_BOSS_DAMAGE;
    public Redoz? player;
    public bool isEmergencyStop;

    /// <summary>An arena holds the boat for a fight, steered by the stick.</summary>
    public bool isHeldByArena;
    /// <summary>The height of the water line it floats on (where it was placed).</summary>
    public float waterLine;
    private float jumpTimer;
    private bool isStarted;
    private bool isProcessing;
    private bool hasStopped;
    private float reviveDriveTimer;
    private float reviveMortalTimer;
    private readonly Action<Component, object?> onJump;
    private readonly Action<Component, object?> onPlayerDie;
    private readonly Action<Component, object?> onRevive;

    public RubberBoat()
    {
        onJump = (_, _) => Jump();
        onPlayerDie = (_, _) => EmergencyStop();
        onRevive = (_, _) => Renew();
    }

    public override BaseUnit? Player => player;
    public override float HpPercent => player != null ? player.HpPercent : 0f;
    public override bool IsFacingRight => player == null || player.IsFacingRight;
    public override bool KeepsRunningWhenUnitsStop => true;
    public bool HasStopped => hasStopped;
    public float JumpOffset => isJumping ? JUMP_HEIGHT * 4f * (jumpTimer / JUMP_SECONDS) * (1f - jumpTimer / JUMP_SECONDS) : 0f;

    protected override void Start()
    {
        if (isStarted) return;
        isStarted = true;
        waterLine = transform.position.Y;
        SetCrashDamage(GameData.currentStage?.difficulty ?? Difficulty.Normal);
        var bus = EventDispatcher.Instance;
        bus.RegisterListener(EventID.ClickButtonJump, onJump);
        bus.RegisterListener(EventID.PlayerDie, onPlayerDie);
        bus.RegisterListener(EventID.ReviveByAds, onRevive);
        bus.RegisterListener(EventID.ReviveByGem, onRevive);
        if (autoMove) StartMove();
        else Idle();
        isOnVehicle = true;
    }

    /// <summary>The crash costs of a difficulty.</summary>
    public void SetCrashDamage(Difficulty difficulty)
    {
        (obstacleCrashDamage, bossCrashDamage) = difficulty switch
        {
            Difficulty.Hard => (HARD_OBSTACLE_DAMAGE, HARD_BOSS_DAMAGE),
            Difficulty.Crazy => (CRAZY_OBSTACLE_DAMAGE, CRAZY_BOSS_DAMAGE),
            _ => (NORMAL_OBSTACLE_DAMAGE, NORMAL_BOSS_DAMAGE),
        };
    }

    // ---- rider ----

    public override void GetIn(Redoz redoz)
    {
        gameObject.tag = BattleTags.PLAYER;
        redoz.SetLookDir(true);
        if (redoz.Rigid != null)
        {
            redoz.Rigid.velocity = Vector2.Zero;
            redoz.Rigid.bodyType = RigidbodyType2D.Kinematic;
            redoz.Rigid.simulated = false;
        }
        var seat = spawnHeroPosition != null ? spawnHeroPosition : transform;
        redoz.transform.SetParent(seat, false);
        redoz.transform.localPosition = Vector3.Zero;
        redoz.transform.localRotation = 0f;
        redoz.enableMoving = redoz.enableJumping = redoz.enableFlipX = false;
        redoz.isOnVehicle = true;
        player = redoz;
        if (audioSource != null && !audioSource.isPlaying)
        {
            audioSource.clip = soundMove;
            audioSource.loop = true;
            audioSource.Play();
        }
        isProcessing = true;
        enabled = true;
    }

    public override void GetOut()
    {
        isProcessing = false;
        gameObject.tag = BattleTags.UNTAGGED;
        var rider = player;
        if (rider != null)
        {
            rider.transform.SetParent(null, true);
            if (rider.Rigid != null)
            {
                rider.Rigid.bodyType = RigidbodyType2D.Dynamic;
                rider.Rigid.simulated = true;
                rider.Rigid.position = Flat(rider.transform.position);
                rider.Rigid.velocity = GET_OUT_HOP;
            }
            rider.enableMoving = rider.enableJumping = rider.enableFlipX = true;
            rider.isOnVehicle = false;
            rider.enabled = true;
            rider.transform.rotation = 0f;
            player = null;
        }
        if (audioSource != null)
        {
            audioSource.Stop();
            audioSource.clip = null;
        }
    }

    // ---- driving ----

    public void StartMove()
    {
        moveSplash?.Play();
        PlayClip(moveAnimName, true);
    }

    protected override void FixedUpdate()
    {
        if (!isProcessing || breakMove || rigid == null) return;
        float dt = Time.fixedDeltaTime;
        var v = rigid.velocity;
        float vx = v.X;
        if (isKnocking)
        {
            timerKnocking = MoveToward(timerKnocking, 0f, dt);
            vx = Lerp(vx, moveForce * dt, Math.Clamp(dt, 0f, 1f));
            isKnocking = timerKnocking != 0f;
        }
        else if (autoMove)
        {
            if (isEmergencyStop)
            {
                vx = Lerp(vx, 0f, Math.Clamp(EMERGENCY_BRAKE * dt, 0f, 1f));
                KeepRiderRevivePoint();
            }
            else vx = AUTO_DRIVE_FORCE * dt;
        }
        else if (isEmergencyStop) KeepRiderRevivePoint();
        else
        {
            float h = InputMap.GetAxis(InputNames.Horizontal);
            if (h < -STICK_DEAD_ZONE || h > STICK_DEAD_ZONE) vx = moveForce * h * dt;
            // A key let go reads as a centred stick: the water slows the boat instead of letting it run on at full speed.
            else vx = Lerp(vx, 0f, Math.Clamp(WATER_DRAG * dt, 0f, 1f));
        }
        rigid.velocity = new Vector2(KeepInView(vx, dt), VerticalSpeed(dt));
    }

    /// <summary>
    /// Walls do not stop a body that moves by script, so the boat holds itself inside the camera's limits: an arena
    /// that locks the camera between its walls keeps the boat between them, clear of the view's edges.
    /// </summary>
    private float KeepInView(float vx, float dt)
    {
        var cam = CameraFollow.Current;
        if (cam == null) return vx;
        float x = rigid!.position.X;
        float lo = cam.marginLeft + VIEW_ROOM, hi = cam.marginRight - VIEW_ROOM;
        if (vx > 0f && x + vx * dt > hi) return MathF.Max(0f, (hi - x) / dt);
        if (vx < 0f && x + vx * dt < lo) return MathF.Min(0f, (lo - x) / dt);
        return vx;
    }

    /// <summary>The driver takes over from the automatic drive for a fight (a boss arena): the boat stops where it is and follows the stick.</summary>
    public void TakeTheStick()
    {
        autoMove = false;
        isHeldByArena = true;
        if (rigid != null) rigid.velocity = new Vector2(0f, rigid.velocity.Y);
    }

    /// <summary>The speed that keeps the boat on the water line, or on its hop's arc while it jumps.</summary>
    private float VerticalSpeed(float dt)
    {
        if (isJumping)
        {
            jumpTimer += dt;
            if (jumpTimer >= JUMP_SECONDS) BoatTriggerWater();
        }
        float goal = waterLine + JumpOffset;
        return (goal - rigid!.position.Y) / dt;
    }

    private void KeepRiderRevivePoint()
    {
        if (player != null && spawnHeroPosition != null) player.lastDiePosition = Flat(spawnHeroPosition.position);
    }

    protected override void Update()
    {
        RunReviveTimers(Time.deltaTime);
        if (!breakMove || hasStopped || playerStopPoint == null) return;
        var p = Flat(transform.position);
        var stop = Flat(playerStopPoint.position);
        var next = Vector2.Lerp(p, stop, Math.Clamp(Time.deltaTime, 0f, 1f));
        if (Vector2.Distance(next, stop) > STOP_DISTANCE)
        {
            transform.position = new Vector3(next, 0f);
            if (rigid != null) rigid.position = next;
            return;
        }
        transform.position = new Vector3(stop, 0f);
        if (rigid != null)
        {
            rigid.position = stop;
            rigid.bodyType = RigidbodyType2D.Static;
        }
        hasStopped = true;
        Idle();
        GetOut();
    }

    public override void Jump()
    {
        if (breakMove || !isProcessing) return;
        moveSplash?.Stop();
        moveSplash?.Clear();
        dropSplash?.Stop();
        dropSplash?.Clear();
        if (!isJumping) jumpSplash?.Play();
        PlayClip(jumpAnimName, false);
        QueueClip(moveAnimName);
        isJumping = true;
        jumpTimer = 0f;
        SoundManager.Instance?.PlaySfx(soundJump, SOUND_DECIBEL);
    }

    /// <summary>The hop ends on the water: splashes, the landing event and its sound.</summary>
    public void BoatTriggerWater()
    {
        dropSplash?.Play();
        moveSplash?.Play();
        isJumping = false;
        jumpTimer = 0f;
        EventDispatcher.Instance.PostEvent(EventID.BoatTriggerWater, this, BoxedPosition());
        SoundManager.Instance?.PlaySfx(SoundNames.SFX_TRIGGER_WATER, SOUND_DECIBEL);
    }

    private object BoxedPosition() => transform.position;

    public override void Idle()
    {
        PlayClip(idleAnimName, true, IDLE_CROSS_FADE);
        moveSplash?.Stop();
        dropSplash?.Stop();
        jumpSplash?.Stop();
        jumpSplash?.Clear();
    }

    // ---- crashes ----

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var obj = other.gameObject;
        if (obj.CompareTag(TAG_GET_OUT))
        {
            if (breakMove) return;
            breakMove = true;
            if (rigid != null)
            {
                rigid.velocity = Vector2.Zero;
                rigid.angularVelocity = 0f;
                rigid.bodyType = RigidbodyType2D.Kinematic;
            }
            EventDispatcher.Instance.PostEvent(EventID.BoatStop, this, null);
        }
        else if (obj.CompareTag(BattleTags.ENEMY))
        {
            AddForce(Vector2.UnitX, RAM_FORCE, ForceMode2D.Impulse);
            player?.TakeDamage(bossCrashDamage);
        }
        else if (obj.CompareTag(BattleTags.DESTRUCTIBLE_OBSTACLE)) CrashInto(obj);
    }

    private void CrashInto(GameObject obstacle)
    {
        if (!isImmortal) player?.TakeDamage(obstacleCrashDamage);
        // A breakable obstacle leaves the registry with it.
        if (GameController.Current?.GetUnit(obstacle) is { } unit) unit.Deactive();
        else obstacle.SetActive(false);
        if (isEmergencyStop) return;
        CameraFollow.Current?.AddShake(CRASH_SHAKE_AMOUNT, CRASH_SHAKE_SECONDS);
        EventDispatcher.Instance.PostEvent(EventID.BoatTriggerObstacle, this, null);
    }

    /// <summary>A knock-back: ignored while the rider is dead; else the push, a second of drift back and the knock clip.</summary>
    public override void AddForce(Vector2 dir, float force, ForceMode2D forceMode)
    {
        if (isEmergencyStop) return;
        if (rigid != null) rigid.velocity += dir * force;
        isKnocking = true;
        timerKnocking = KNOCK_SECONDS;
        PlayClip(knockBackAnimName, false);
        QueueClip(moveAnimName);
        dropSplash?.Play();
        moveSplash?.Play();
    }

    // ---- damage, death and revive ----

    public override void TakeDamage(AttackData attackData)
    {
        if (isImmortal || player == null) return;
        player.TakeDamage(attackData);
    }

    public override void TakeDamage(float damage)
    {
        if (isImmortal || player == null) return;
        player.TakeDamage(damage);
    }

    public void EmergencyStop()
    {
        isImmortal = true;
        isEmergencyStop = true;
    }

    /// <summary>The rider is back: the boat drives again after a second and can be hurt again two seconds later.</summary>
    public override void Renew()
    {
        reviveDriveTimer = REVIVE_DRIVE_DELAY;
        reviveMortalTimer = 0f;
    }

    private void RunReviveTimers(float dt)
    {
        if (reviveDriveTimer > 0f && (reviveDriveTimer -= dt) <= 0f)
        {
            reviveDriveTimer = 0f;
            isEmergencyStop = false;
            reviveMortalTimer = REVIVE_MORTAL_DELAY;
        }
        if (reviveMortalTimer > 0f && (reviveMortalTimer -= dt) <= 0f)
        {
            reviveMortalTimer = 0f;
            isImmortal = false;
        }
    }

    // ---- clips ----

    private void PlayClip(string clip, bool loop, float mix = -1f)
    {
        if (skeletonAnimation == null || !skeletonAnimation.isValid) return;
        var entry = skeletonAnimation.state.SetAnimation(0, clip, loop);
        if (mix >= 0f) entry.mixDuration = mix;
    }

    private void QueueClip(string clip)
    {
        if (skeletonAnimation == null || !skeletonAnimation.isValid) return;
        skeletonAnimation.state.AddAnimation(0, clip, true, 0f);
    }

    private static float MoveToward(float value, float goal, float step) =>
        MathF.Abs(goal - value) <= step ? goal : value + MathF.Sign(goal - value) * step;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
