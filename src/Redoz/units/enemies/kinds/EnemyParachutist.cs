using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The paratrooper: activated in the sky, it sinks straight down under its canopy at one unit a second, a
/// kinematic body that hits cannot push, until its ground probe meets the floor; then it becomes an ordinary
/// rifle soldier. While hanging it may take a target but neither walks nor shoots, and keeps the parachute pose.
/// </summary>
public sealed class EnemyParachutist : BaseEnemy
{
    public const int ID = 7;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Parachutist/enemy_parachutist_lv{0}";
    public const float DESCENT_SPEED = 1f;

    public string parachute = FootSoldierRig.Parachute;
    public Transform? groundUnderCheckPoint;
    public bool isParachuting;

    protected override bool AimsAtTarget => !isParachuting;

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    public override void Renew()
    {
        isParachuting = true;
        if (rigid != null) rigid.bodyType = RigidbodyType2D.Kinematic;
        base.Renew();
    }

    protected override void Update()
    {
        if (isParachuting && !isDead) Descend();
        base.Update();
    }

    private void Descend()
    {
        if (rigid != null) rigid.velocity = new Vector2(0f, -DESCENT_SPEED);
        var from = Flat(transform.position);
        var to = groundUnderCheckPoint != null ? Flat(groundUnderCheckPoint.position) : from - new Vector2(0f, PROBE_LENGTH);
        if (Physics2D.Linecast(from, to, layerMaskCheckObstacle).collider != null) Land();
    }

    private void Land()
    {
        isParachuting = false;
        if (rigid != null)
        {
            rigid.bodyType = RigidbodyType2D.Dynamic;
            rigid.velocity = Vector2.Zero;
        }
        if (state == EnemyState.Attack && target != null)
        {
            ActiveAim(true);
            if (flagGetCloseToTarget) PlayAnimationMoveFast();
            else PlayAnimationIdle();
        }
        else PlayAnimationIdle();
    }

    public override void PlayAnimationIdle()
    {
        if (isParachuting) PlayLoop(TRACK_BODY, parachute);
        else base.PlayAnimationIdle();
    }

    public override void PlayAnimationMove()
    {
        if (isParachuting) PlayLoop(TRACK_BODY, parachute);
        else base.PlayAnimationMove();
    }

    public override void PlayAnimationMoveFast()
    {
        if (isParachuting) PlayLoop(TRACK_BODY, parachute);
        else base.PlayAnimationMoveFast();
    }

    public override void Move()
    {
        if (!isParachuting) base.Move();
    }

    public override void StopMoving()
    {
        // Hanging, the only motion is the descent.
        if (!isParachuting) base.StopMoving();
    }

    public override void Idle()
    {
        if (!isParachuting) base.Idle();
    }

    public override void Patrol()
    {
        if (!isParachuting) base.Patrol();
    }

    protected override void AttackTarget()
    {
        if (!isParachuting) base.AttackTarget();
    }

    /// <summary>Killed in the air, the body drops instead of hanging where it died.</summary>
    public override void StartDie()
    {
        if (isParachuting)
        {
            isParachuting = false;
            if (rigid != null) rigid.bodyType = RigidbodyType2D.Dynamic;
        }
        base.StartDie();
    }

    protected override void ReturnToPool() => StoreIn<EnemyParachutist>(PoolKind.EnemyParachutist);
}
