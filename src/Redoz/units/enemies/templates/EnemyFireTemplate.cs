using Redoz.Engine;

namespace Redoz;

/// <summary>The flamethrower soldier: a short-sighted walker whose flame reaches a little over two units.</summary>
public static class EnemyFireTemplate
{
    public const float FAR_RADIUS = 5f;

    public static GameObject Build()
    {
        var soldier = SpecialistBodyBuilder.Build<EnemyFire>("Enemy Fire", RigLibrary.EnemyFire, FootSoldierRig.Idle, FAR_RADIUS, EnemyFire.MAX_CLOSE_RANGE_FIRE);
        soldier.shoot = EnemyFireRig.Spray;
        soldier.firePrefab = ProjectileTemplates.Fire;
        soldier.soundAttack = WeaponKit.Clip(SoundNames.SFX_ROCKET_LAUNCH);
        soldier.soundDie = new[] { WeaponKit.Clip(SoundNames.SFX_HIT_FLESH) };
        return soldier.gameObject;
    }
}
