namespace Redoz;

/// <summary>Counts enemies killed by gun Scar H.</summary>
public sealed class AVM_KillEnemyByGunScarH : GunKillAchievement
{
    public AVM_KillEnemyByGunScarH() : base(AchievementType.KILL_ENEMY_BY_GUN_SCAR_H) { }

    protected override int GunId => StaticValue.GUN_ID_SCAR_H;
}
