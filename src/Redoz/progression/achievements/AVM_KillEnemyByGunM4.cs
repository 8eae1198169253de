namespace Redoz;

/// <summary>Counts enemies killed by gun M4.</summary>
public sealed class AVM_KillEnemyByGunM4 : GunKillAchievement
{
    public AVM_KillEnemyByGunM4() : base(AchievementType.KILL_ENEMY_BY_GUN_M4) { }

    protected override int GunId => StaticValue.GUN_ID_M4;
}
