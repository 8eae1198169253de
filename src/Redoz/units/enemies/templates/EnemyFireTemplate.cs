using Redoz.Engine;

namespace Redoz;

/// <summary>The flamethrower soldier: a short-sighted walker whose flame reaches a little over two units.</summary>
public static class EnemyFireTemplate
{
    public static readonly EnemyBodyShape Shape = new() { farRadius = 5f, nearRadius = EnemyFire.MAX_CLOSE_RANGE_FIRE };

    public static GameObject Build()
    {
        var soldier = EnemyBodyBuilder.Build<EnemyFire>("Enemy Fire", Shape, RigLibrary.EnemyFire, FootSoldierRig.Idle);
        soldier.shoot = EnemyFireRig.Spray;
        soldier.firePrefab = ProjectileTemplates.Fire;
        soldier.soundAttack = WeaponKit.Clip(SoundNames.SFX_ROCKET_LAUNCH);
        soldier.soundDie = new[] { WeaponKit.Clip(SoundNames.SFX_HIT_FLESH) };
        return soldier.gameObject;
    }
}
