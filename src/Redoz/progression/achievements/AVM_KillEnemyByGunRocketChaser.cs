namespace Redoz;

/// <summary>Counts enemies killed by gun Rocket Chaser.</summary>
public sealed class AVM_KillEnemyByGunRocketChaser : GunKillAchievement
{
    public AVM_KillEnemyByGunRocketChaser() : base(AchievementType.KILL_ENEMY_BY_GUN_ROCKET_CHASER) { }

    protected override int GunId => StaticValue.GUN_ID_ROCKET_CHASER;
}
