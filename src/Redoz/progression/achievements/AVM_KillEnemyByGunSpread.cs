namespace Redoz;

/// <summary>Counts enemies killed by gun Spread.</summary>
public sealed class AVM_KillEnemyByGunSpread : GunKillAchievement
{
    public AVM_KillEnemyByGunSpread() : base(AchievementType.KILL_ENEMY_BY_GUN_SPREAD) { }

    protected override int GunId => StaticValue.GUN_ID_SPREAD;
}
