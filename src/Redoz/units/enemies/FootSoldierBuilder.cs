using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds the object of an enemy foot soldier, the body every foot-soldier kind shares: a dynamic body that
/// stands on a round foot (ground only), a hit box above it, the rig, the probe points that turn with the
/// facing, the body centre and damage-text points, a health bar, a stun mark and the two sensors. The kind's
/// own values (weapons, ranges, forces) are set by the caller on the returned component.
/// </summary>
public static class FootSoldierBuilder
{
    public const float FOOT_RADIUS = 0.17f;
    public const float BODY_WIDTH = 0.46f;
    /// <summary>The hit box starts above the foot so only the foot touches the floor.</summary>
    public const float BODY_BOTTOM = 0.3f;
    public const float BODY_TOP = 1.3f;
    public const float BODY_CENTER_Y = 0.72f;
    public const float FAR_SENSOR_RADIUS = 6f;
    public const float NEAR_SENSOR_RADIUS = 3f;
    public const float HEALTH_BAR_WIDTH = 0.8f;
    public const float HEALTH_BAR_Y = 1.62f;
    // Enough grip to stand still on the maps' slopes without sliding down them.
    public const float FOOT_FRICTION = 1f;
    public static readonly Vector2 FRONT_CHECK = new(0.3f, 0.3f);
    public static readonly Vector2 GROUND_CHECK = new(0.3f, -0.3f);
    public static readonly Vector2 THROW_POINT = new(0.05f, 1.2f);
    public static readonly Color STUN_COLOR = new(1f, 0.9f, 0.3f, 1f);

    public static T Build<T>(string name) where T : BaseEnemy, new()
    {
        var root = new GameObject(name) { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        var body = root.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        body.mass = 1f;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BODY_WIDTH, BODY_TOP - BODY_BOTTOM);
        box.offset = new Vector2(0f, (BODY_TOP + BODY_BOTTOM) / 2f);
        root.AddComponent<AudioSource>();

        var footObject = new GameObject("Foot") { layer = BattleLayers.ENEMY_FOOT };
        footObject.transform.SetParent(root.transform, false);
        var foot = footObject.AddComponent<CircleCollider2D>();
        foot.radius = FOOT_RADIUS;
        foot.offset = new Vector2(0f, FOOT_RADIUS);
        foot.sharedMaterial = new PhysicsMaterial2D { friction = FOOT_FRICTION, bounciness = 0f };

        var rig = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        rig.transform.SetParent(root.transform, false);
        rig.Initialize(RigLibrary.FootSoldier, null, FootSoldierRig.Idle, true);

        var enemy = root.AddComponent<T>();
        enemy.skeletonAnimation = rig;
        enemy.bodyCollider = box;
        enemy.footCollider = foot;
        var points = Point(root.transform, "Points", Vector2.Zero);
        enemy.groupTransformPoints = points;
        enemy.frontCheckPoint = Point(points, "Front Check", FRONT_CHECK);
        enemy.groundCheckPoint = Point(points, "Ground Check", GROUND_CHECK);
        enemy.throwGrenadePoint = Point(points, "Throw Point", THROW_POINT);
        enemy.bodyCenterPoint = Point(root.transform, "Body Center", new Vector2(0f, BODY_CENTER_Y));
        enemy.showDamagePoint = Point(root.transform, "Show Damage Point", new Vector2(0f, BODY_TOP + 0.15f));
        enemy.healthBar = HealthBar(root.transform);
        enemy.effectStun = StunMark(root.transform);
        enemy.farSensor = Sensor<FarSensor>(root.transform, "Far Sensor", FAR_SENSOR_RADIUS, enemy);
        enemy.nearSensor = Sensor<NearSensor>(root.transform, "Near Sensor", NEAR_SENSOR_RADIUS, enemy);
        enemy.nearSensorBaseRadius = NEAR_SENSOR_RADIUS;
        var dieSound = WeaponKit.Clip(SoundNames.SFX_HIT_FLESH);
        if (dieSound != null) enemy.soundDie = new AudioClip?[] { dieSound };
        return enemy;
    }

    internal static Transform Point(Transform parent, string name, Vector2 local)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = new Vector3(local, 0f);
        return t;
    }

    internal static UnitHealthBar HealthBar(Transform root)
    {
        var holder = Point(root, "Health Bar", new Vector2(-HEALTH_BAR_WIDTH / 2f, HEALTH_BAR_Y));
        var bar = new GameObject("Bar").AddComponent<UnitHealthBar>();
        bar.transform.SetParent(holder, false);
        bar.size = new Vector2(HEALTH_BAR_WIDTH, UnitHealthBar.DEFAULT_HEIGHT);
        holder.gameObject.SetActive(false);
        return bar;
    }

    /// <summary>Two sparks circling over the head while stunned.</summary>
    private static GameObject StunMark(Transform root)
    {
        var mark = Point(root, "Stun", new Vector2(0f, BODY_TOP + 0.25f)).gameObject;
        WeaponKit.Picture(WeaponKit.Child(mark.transform, "Spark Left", new Vector2(-0.14f, 0f)), WeaponKit.Fx("spark"), SortingLayers.Effects, 1, STUN_COLOR, 0.35f);
        WeaponKit.Picture(WeaponKit.Child(mark.transform, "Spark Right", new Vector2(0.14f, 0.05f)), WeaponKit.Fx("spark"), SortingLayers.Effects, 1, STUN_COLOR, 0.3f);
        mark.SetActive(false);
        return mark;
    }

    internal static TSensor Sensor<TSensor>(Transform root, string name, float radius, BaseEnemy owner) where TSensor : EnemySensor, new()
    {
        var go = new GameObject(name) { layer = BattleLayers.ENEMY_SENSOR };
        go.transform.SetParent(root, false);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = radius;
        circle.offset = new Vector2(0f, BODY_CENTER_Y);
        var sensor = go.AddComponent<TSensor>();
        sensor.col = circle;
        sensor.owner = owner;
        return sensor;
    }
}
