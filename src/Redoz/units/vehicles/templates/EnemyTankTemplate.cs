using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The two tanks: a long low hull on two wheels, sensors that reach across a zone, the turret's aim and fire points.</summary>
public static class EnemyTankTemplate
{
    public const float BODY_WIDTH = 2.4f;
    public const float BODY_BOTTOM = 0.32f;
    public const float BODY_TOP = 1.32f;
    public const float BODY_CENTER_Y = 0.8f;
    public const float WHEEL_RADIUS = 0.22f;
    public const float WHEEL_SPREAD = 0.9f;
    public const float FAR_RADIUS = 8f;
    public const float NEAR_RADIUS = 3f;
    /// <summary>A tank is pushed along gently: it is heavy and slow.</summary>
    public static readonly Vector2 MOVE_FORCE = new(6f, 0f);
    public static readonly Vector2 CANNON_FIRE_DIRECTION = new(0.6f, 0.8f);

    public static GameObject BuildGun() => Build<EnemyTank>("Enemy Tank", RigLibrary.EnemyTank, ProjectileTemplates.BulletTank, SoundNames.SFX_ROCKET_LAUNCH).gameObject;

    public static GameObject BuildCannon()
    {
        var tank = Build<EnemyTankCannon>("Enemy Tank Cannon", RigLibrary.EnemyTankCannon, ProjectileTemplates.BulletTankCannon, SoundNames.SFX_EXPLOSIVE);
        tank.fireDirection = CANNON_FIRE_DIRECTION;
        return tank.gameObject;
    }

    private static T Build<T>(string name, SkeletonData rig, Template shell, string fireSound) where T : BaseEnemyTank, new()
    {
        var tank = MachineBuilder.Tank<T>(name, rig, EnemyTankRig.Idle, BODY_WIDTH, BODY_BOTTOM, BODY_TOP, BODY_CENTER_Y, WHEEL_RADIUS, WHEEL_SPREAD, FAR_RADIUS, NEAR_RADIUS);
        tank.aimBoneName = EnemyTankRig.AimTarget;
        tank.idle = EnemyTankRig.Idle;
        tank.move = tank.moveFast = EnemyTankRig.Move;
        tank.shoot = EnemyTankRig.Shoot;
        tank.dieAnimationNames = EnemyTankRig.DieAnimations;
        tank.moveForce = MOVE_FORCE;
        tank.bulletPrefab = shell;
        tank.muzzlePrefab = GunTemplates.MuzzleHeavy;
        tank.soundAttack = WeaponKit.Clip(fireSound);
        tank.turretPivot = FootSoldierBuilder.Point(tank.groupTransformPoints!, "Turret Pivot", EnemyTankRig.TurretPivot);
        // The fire and muzzle points ride the barrel, so they follow its aim and recoil.
        var barrel = WeaponKit.Child(tank.transform, "Barrel End", Vector2.Zero);
        var follower = barrel.AddComponent<BoneFollower>();
        // The point itself is never mirrored: its x axis is the barrel's, whichever way the tank faces.
        follower.followFlip = false;
        follower.SetBone(tank.skeletonAnimation!, EnemyTankRig.Muzzle);
        tank.firePoint = barrel.transform;
        tank.firePointFollower = follower;
        tank.muzzlePoint = WeaponKit.Child(barrel.transform, "Muzzle", Vector2.Zero).transform;
        return tank;
    }
}
