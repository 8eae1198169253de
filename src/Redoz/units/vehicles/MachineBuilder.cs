using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds the object of an enemy machine: a body on the vehicle layer with one hit box of the machine's size,
/// its rig, the probe points that turn with the facing, the body centre and damage-text points above it, a
/// wider health bar and, for ground machines, the sensors. Tanks roll on two wheel circles; aircraft fly on a
/// kinematic body and carry their engine's own looping audio source.
/// </summary>
public static class MachineBuilder
{
    public const float TANK_MASS = 30f;
    public const float AIRCRAFT_MASS = 100f;
    public const float HEALTH_BAR_WIDTH = 1.6f;
    public const float WHEEL_FRICTION = 1f;

    /// <summary>The common part: root, body, hit box spanning <paramref name="bottom"/>–<paramref name="top"/>, rig and points.</summary>
    public static T Build<T>(string name, SkeletonData rig, string startAnimation, float width, float bottom, float top, float centerY) where T : BaseEnemy, new()
    {
        var root = new GameObject(name) { tag = BattleTags.ENEMY, layer = BattleLayers.VEHICLE_ENEMY };
        var body = root.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(width, top - bottom);
        box.offset = new Vector2(0f, (top + bottom) / 2f);
        root.AddComponent<AudioSource>();

        var skeleton = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        skeleton.transform.SetParent(root.transform, false);
        skeleton.Initialize(rig, null, startAnimation, true);

        var enemy = root.AddComponent<T>();
        enemy.skeletonAnimation = skeleton;
        enemy.bodyCollider = box;
        enemy.aimBoneName = null;
        enemy.dieAnimationNames = Array.Empty<string>();
        enemy.groupTransformPoints = FootSoldierBuilder.Point(root.transform, "Points", Vector2.Zero);
        enemy.bodyCenterPoint = FootSoldierBuilder.Point(root.transform, "Body Center", new Vector2(0f, centerY));
        enemy.showDamagePoint = FootSoldierBuilder.Point(root.transform, "Show Damage Point", new Vector2(0f, top + 0.15f));
        var bar = FootSoldierBuilder.HealthBar(root.transform);
        bar.size = new Vector2(HEALTH_BAR_WIDTH, bar.size.Y);
        bar.transform.parent!.localPosition = new Vector3(-HEALTH_BAR_WIDTH / 2f, top + 0.3f, 0f);
        enemy.healthBar = bar;
        enemy.soundDie = new[] { WeaponKit.Clip(SoundNames.SFX_HIT_METAL) };
        return enemy;
    }

    /// <summary>A ground machine: a dynamic body on two wheel circles, probes at its front, and its sensors.</summary>
    public static T Tank<T>(string name, SkeletonData rig, string startAnimation, float width, float bottom, float top, float centerY,
        float wheelRadius, float wheelSpread, float farRadius, float nearRadius) where T : BaseEnemyTank, new()
    {
        var tank = Build<T>(name, rig, startAnimation, width, bottom, top, centerY);
        tank.GetComponent<Rigidbody2D>()!.mass = TANK_MASS;
        var wheels = new Collider2D[2];
        for (int i = 0; i < wheels.Length; i++)
        {
            var wheelObject = new GameObject(i == 0 ? "Wheel Back" : "Wheel Front") { layer = BattleLayers.VEHICLE_ENEMY };
            wheelObject.transform.SetParent(tank.transform, false);
            var wheel = wheelObject.AddComponent<CircleCollider2D>();
            wheel.radius = wheelRadius;
            wheel.offset = new Vector2(i == 0 ? -wheelSpread : wheelSpread, wheelRadius);
            wheel.sharedMaterial = new PhysicsMaterial2D { friction = WHEEL_FRICTION, bounciness = 0f };
            wheels[i] = wheel;
        }
        tank.footCollider = wheels[0];
        tank.wheelColliders = new[] { wheels[1] };
        var points = tank.groupTransformPoints!;
        tank.frontCheckPoint = FootSoldierBuilder.Point(points, "Front Check", new Vector2(width / 2f + 0.05f, wheelRadius + 0.1f));
        tank.groundCheckPoint = FootSoldierBuilder.Point(points, "Ground Check", new Vector2(width / 2f + 0.05f, -0.3f));
        tank.farSensor = FootSoldierBuilder.Sensor<FarSensor>(tank.transform, "Far Sensor", farRadius, tank);
        tank.nearSensor = FootSoldierBuilder.Sensor<NearSensor>(tank.transform, "Near Sensor", nearRadius, tank);
        tank.farSensor.col.offset = tank.nearSensor.col.offset = new Vector2(0f, centerY);
        tank.nearSensorBaseRadius = nearRadius;
        return tank;
    }

    /// <summary>A flying machine: a kinematic body with no gravity and its engine's looping source.</summary>
    public static T Aircraft<T>(string name, SkeletonData rig, string startAnimation, float halfWidth, float halfHeight) where T : BaseEnemyAircraft, new()
    {
        var plane = Build<T>(name, rig, startAnimation, halfWidth * 2f, -halfHeight, halfHeight, 0f);
        var body = plane.GetComponent<Rigidbody2D>()!;
        body.bodyType = RigidbodyType2D.Kinematic;
        body.mass = AIRCRAFT_MASS;
        var engine = WeaponKit.Child(plane.transform, "Engine Sound", Vector2.Zero);
        plane.audioMove = WeaponKit.Sound(engine, null, loop: true);
        return plane;
    }
}
