using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds the object tree every foot enemy shares: an upright dynamic body tagged "Enemy" with a hit box on
/// the enemy-body layer and feet on the foot layer, the far and near sensor circles, the probe points that
/// turn with the facing, the body centre, the damage-number point, a health bar and the rig.
/// </summary>
public static class EnemyBodyBuilder
{
    public const float FOOT_HEIGHT = 0.12f;
    /// <summary>How far below the front probe point the ledge probe looks for ground.</summary>
    public const float LEDGE_PROBE_DEPTH = 0.45f;
    public const float BAR_GAP = 0.25f;

    /// <summary>A new enemy of kind <typeparamref name="T"/> named <paramref name="name"/>, its rig playing <paramref name="startAnimation"/>.</summary>
    public static T Build<T>(string name, EnemyBodyShape shape, SkeletonData rig, string startAnimation) where T : BaseEnemy, new()
    {
        var root = new GameObject(name) { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        var body = root.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        root.AddComponent<AudioSource>();

        var hitBox = Child(root.transform, "Body", 0f, 0f, BattleLayers.ENEMY_BODY).AddComponent<BoxCollider2D>();
        hitBox.size = new Vector2(shape.width, shape.height - FOOT_HEIGHT);
        hitBox.offset = new Vector2(0f, FOOT_HEIGHT + (shape.height - FOOT_HEIGHT) / 2f);
        // No friction on the sides: a walker pressed to a wall must not hang on it.
        hitBox.sharedMaterial = new PhysicsMaterial2D { friction = 0f };
        var feet = Child(root.transform, "Foot", 0f, 0f, BattleLayers.ENEMY_FOOT).AddComponent<BoxCollider2D>();
        feet.size = new Vector2(shape.footWidth, FOOT_HEIGHT);
        feet.offset = new Vector2(0f, FOOT_HEIGHT / 2f);

        var rigObject = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        rigObject.transform.SetParent(root.transform, false);
        rigObject.Initialize(rig, null, startAnimation, true);

        var enemy = root.AddComponent<T>();
        enemy.bodyCollider = hitBox;
        enemy.footCollider = feet;
        enemy.skeletonAnimation = rigObject;
        enemy.farSensor = Sensor<FarSensor>(root.transform, "Far Sensor", shape.centerY, shape.farRadius);
        enemy.nearSensor = Sensor<NearSensor>(root.transform, "Near Sensor", shape.centerY, shape.nearRadius);
        enemy.nearSensorBaseRadius = shape.nearRadius;

        var points = Child(root.transform, "Points", 0f, 0f, BattleLayers.DEFAULT).transform;
        enemy.groupTransformPoints = points;
        enemy.frontCheckPoint = Child(points, "Front Check", shape.probeAhead, FOOT_HEIGHT + 0.08f, BattleLayers.DEFAULT).transform;
        enemy.groundCheckPoint = Child(points, "Ground Check", shape.probeAhead, FOOT_HEIGHT + 0.08f - LEDGE_PROBE_DEPTH, BattleLayers.DEFAULT).transform;
        enemy.throwGrenadePoint = Child(points, "Throw Point", 0.2f, shape.centerY + 0.3f, BattleLayers.DEFAULT).transform;
        enemy.bodyCenterPoint = Child(root.transform, "Body Center", 0f, shape.centerY, BattleLayers.DEFAULT).transform;
        enemy.aimPoint = enemy.bodyCenterPoint;
        enemy.showDamagePoint = Child(root.transform, "Show Damage Point", 0f, shape.height + 0.1f, BattleLayers.DEFAULT).transform;

        var barHolder = Child(root.transform, "Health Bar", -shape.barWidth / 2f, shape.height + BAR_GAP, BattleLayers.DEFAULT).transform;
        var bar = new GameObject("Bar").AddComponent<UnitHealthBar>();
        bar.transform.SetParent(barHolder, false);
        bar.size = new Vector2(shape.barWidth, UnitHealthBar.DEFAULT_HEIGHT);
        enemy.healthBar = bar;
        return enemy;
    }

    public static GameObject Child(Transform parent, string name, float x, float y, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, y, 0f);
        return go;
    }

    private static T Sensor<T>(Transform parent, string name, float y, float radius) where T : EnemySensor, new()
    {
        var go = Child(parent, name, 0f, y, BattleLayers.ENEMY_SENSOR);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = radius;
        var sensor = go.AddComponent<T>();
        sensor.col = circle;
        return sensor;
    }
}
