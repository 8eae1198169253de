using Redoz.Engine;

namespace Redoz;

/// <summary>The bomber: a long hit box along its fuselage, bombs from the bay under its belly.</summary>
public static class EnemyBomberTemplate
{
    /// <summary>Bombs leave the bay pointing down.</summary>
    public const float RELEASE_ANGLE = -90f;

    public static GameObject Build()
    {
        var bomber = MachineBuilder.Aircraft<EnemyBomber>("Enemy Bomber", RigLibrary.EnemyBomber, EnemyBomberRig.Idle, EnemyBomberRig.HalfWidth, EnemyBomberRig.HalfHeight);
        bomber.idle = bomber.move = bomber.moveFast = EnemyBomberRig.Idle;
        bomber.throwGrenade = EnemyBomberRig.Drop;
        bomber.dieAnimationNames = EnemyBomberRig.DieAnimations;
        bomber.bombPrefab = ProjectileTemplates.BulletBomb;
        bomber.bombReleasePoint = WeaponKit.Child(bomber.groupTransformPoints!, "Bomb Release", EnemyBomberRig.BayPoint, RELEASE_ANGLE).transform;
        bomber.soundAttack = WeaponKit.Clip(SoundNames.SFX_THROW_GRENADE);
        return bomber.gameObject;
    }
}
