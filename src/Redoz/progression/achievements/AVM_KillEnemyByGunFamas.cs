namespace Redoz;

/// <summary>Counts enemies killed by gun Famas.</summary>
public sealed class AVM_KillEnemyByGunFamas : GunKillAchievement
{
    public AVM_KillEnemyByGunFamas() : base(AchievementType.KILL_ENEMY_BY_GUN_FAMAS) { }

    protected override int GunId => StaticValue.GUN_ID_FAMAS;
}
