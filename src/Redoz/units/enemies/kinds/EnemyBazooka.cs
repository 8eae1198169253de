using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The bazooka soldier: it never walks up to the player; on sighting it stands, and fires a homing rocket at
/// its rate whenever it is ready and sees him, idling again after each shot.
/// </summary>
public sealed class EnemyBazooka : BaseEnemy
{
    public const int ID = 11;
    public const string FORMAT_PATH_STATS = "Scriptable Object/Enemy/Enemy Bazooka/enemy_bazooka_lv{0}";

    protected override bool AimsAtTarget => true;

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    public override void OnUnitGetInFarSensor(BaseUnit unit)
    {
        SetTarget(unit);
        PlayAnimationIdle();
        StopMoving();
    }

    protected override void AttackTarget()
    {
        CheckAllowAttackTarget();
        if (isAllowAttackTarget && isReadyAttack && IsAttackRateElapsed())
        {
            lastTimeAttack = Time.time;
            PlayAnimationShoot(TRACK_ACTION);
        }
    }

    public override void HandleAnimationCompleted(TrackEntry entry)
    {
        base.HandleAnimationCompleted(entry);
        if (!isDead && entry.animation.name == shoot) PlayAnimationIdle();
    }

    protected override void ReturnToPool() => StoreIn<EnemyBazooka>(PoolKind.EnemyBazooka);
}
