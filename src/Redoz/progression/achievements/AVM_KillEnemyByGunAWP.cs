namespace Redoz;

/// <summary>Counts enemies killed by gun Awp.</summary>
public sealed class AVM_KillEnemyByGunAWP : GunKillAchievement
{
    public AVM_KillEnemyByGunAWP() : base(AchievementType.KILL_ENEMY_BY_GUN_AWP) { }

    protected override int GunId => StaticValue.GUN_ID_AWP;
}
