using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The attack helicopter: a hit box round its cabin, homing missiles from the pod under its stub wing.</summary>
public static class EnemyHelicopterTemplate
{
    /// <summary>The missiles leave nose down toward the ground ahead.</summary>
    public const float LAUNCH_ANGLE = -25f;

    public static GameObject Build()
    {
        var heli = MachineBuilder.Aircraft<EnemyHelicopter>("Enemy Helicopter", RigLibrary.EnemyHelicopter, EnemyHelicopterRig.Idle, EnemyHelicopterRig.HalfWidth, EnemyHelicopterRig.HalfHeight);
        heli.idle = heli.move = heli.moveFast = EnemyHelicopterRig.Idle;
        heli.shoot = EnemyHelicopterRig.Shoot;
        heli.dieAnimationNames = EnemyHelicopterRig.DieAnimations;
        heli.bombPrefab = ProjectileTemplates.HomingMissile;
        heli.missileReleasePoint = WeaponKit.Child(heli.groupTransformPoints!, "Missile Release", EnemyHelicopterRig.LauncherPoint, LAUNCH_ANGLE).transform;
        heli.soundAttack = WeaponKit.Clip(SoundNames.SFX_ROCKET_LAUNCH);
        return heli.gameObject;
    }
}
