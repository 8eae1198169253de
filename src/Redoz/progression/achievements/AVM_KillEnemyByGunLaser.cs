namespace Redoz;

/// <summary>Counts enemies killed by gun Laser.</summary>
public sealed class AVM_KillEnemyByGunLaser : GunKillAchievement
{
    public AVM_KillEnemyByGunLaser() : base(AchievementType.KILL_ENEMY_BY_GUN_LASER) { }

    protected override int GunId => StaticValue.GUN_ID_LASER;
}
