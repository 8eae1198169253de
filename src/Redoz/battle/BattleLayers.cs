using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The battle's physics layers and which of them touch. Everything on the default layer touches
/// everything; between the named layers only the pairs in <see cref="touching"/> meet. The table is
/// engine-wide, so it is applied once when the game is installed into an engine.
/// </summary>
public static class BattleLayers
{
    public const int DEFAULT = 0;
    /// <summary>The soldier's body (and the vehicle he rides).</summary>
    public const int REDOZ = 8;
    /// <summary>Foot soldiers' hit boxes.</summary>
    public const int ENEMY_BODY = 9;
    /// <summary>Foot soldiers' feet: they stand on the ground and nothing else.</summary>
    public const int ENEMY_FOOT = 10;
    public const int VEHICLE_ENEMY = 11;
    public const int BULLET_REDOZ = 12;
    public const int BULLET_ENEMY = 13;
    /// <summary>Floors, platforms and walls (also what ground probes and spawn checks look for).</summary>
    public const int GROUND = 14;
    /// <summary>The walls at the screen's edges that keep the soldier in view.</summary>
    public const int CAMERA_EDGE = 15;
    public const int ITEM_DROP = 16;
    /// <summary>Map trigger points: only the soldier sets them off.</summary>
    public const int MAP_TRIGGER = 17;
    public const int MELEE_SENSOR = 18;
    /// <summary>Enemies' far and near sensors: they feel the soldier's body and nothing else.</summary>
    public const int ENEMY_SENSOR = 19;
    /// <summary>Hazard areas that hurt whoever stands in them (poison water): the soldier and enemies alike.</summary>
    public const int HAZARD = 20;

    public const string NAME_REDOZ = "Redoz";
    public const string NAME_ENEMY_BODY = "Enemy Body";
    public const string NAME_ENEMY_FOOT = "Enemy Foot";
    public const string NAME_VEHICLE_ENEMY = "Vehicle Enemy";
    public const string NAME_BULLET_REDOZ = "Bullet Redoz";
    public const string NAME_BULLET_ENEMY = "Bullet Enemy";
    public const string NAME_GROUND = "Ground";
    public const string NAME_CAMERA_EDGE = "Camera Edge";
    public const string NAME_ITEM_DROP = "Item Drop";
    public const string NAME_MAP_TRIGGER = "Map Trigger";
    public const string NAME_MELEE_SENSOR = "Melee Sensor";
    public const string NAME_ENEMY_SENSOR = "Enemy Sensor";
    public const string NAME_HAZARD = "Hazard";

    private static readonly (int layer, string name)[] named =
    {
        (REDOZ, NAME_REDOZ), (ENEMY_BODY, NAME_ENEMY_BODY), (ENEMY_FOOT, NAME_ENEMY_FOOT),
        (VEHICLE_ENEMY, NAME_VEHICLE_ENEMY), (BULLET_REDOZ, NAME_BULLET_REDOZ), (BULLET_ENEMY, NAME_BULLET_ENEMY),
        (GROUND, NAME_GROUND), (CAMERA_EDGE, NAME_CAMERA_EDGE), (ITEM_DROP, NAME_ITEM_DROP), (MAP_TRIGGER, NAME_MAP_TRIGGER),
        (MELEE_SENSOR, NAME_MELEE_SENSOR), (ENEMY_SENSOR, NAME_ENEMY_SENSOR), (HAZARD, NAME_HAZARD),
    };

    // Soldiers and enemies pass through each other; bullets meet only the other side and the ground.
    private static readonly (int a, int b)[] touching =
    {
        (REDOZ, GROUND), (REDOZ, CAMERA_EDGE), (REDOZ, BULLET_ENEMY), (REDOZ, ITEM_DROP), (REDOZ, MAP_TRIGGER),
        (ENEMY_BODY, GROUND), (ENEMY_BODY, BULLET_REDOZ),
        (ENEMY_FOOT, GROUND),
        (VEHICLE_ENEMY, GROUND), (VEHICLE_ENEMY, BULLET_REDOZ),
        (BULLET_REDOZ, GROUND),
        (BULLET_ENEMY, GROUND),
        (ITEM_DROP, GROUND),
        // The soldier's close-range sensor feels enemies only, so his own bullets fly through it.
        (MELEE_SENSOR, ENEMY_BODY), (MELEE_SENSOR, VEHICLE_ENEMY),
        // Enemy sensors notice the soldier only; bullets and grenades pass through them.
        (ENEMY_SENSOR, REDOZ),
        (HAZARD, REDOZ), (HAZARD, ENEMY_BODY), (HAZARD, ENEMY_FOOT), (HAZARD, VEHICLE_ENEMY),
    };

    /// <summary>Names the layers and sets the collision matrix of the current engine.</summary>
    public static void Apply()
    {
        foreach (var (layer, name) in named)
        {
            LayerMask.SetLayerName(layer, name);
            Physics2D.IgnoreLayerCollision(DEFAULT, layer, false);
            foreach (var (other, _) in named) Physics2D.IgnoreLayerCollision(layer, other, true);
        }
        foreach (var (a, b) in touching) Physics2D.IgnoreLayerCollision(a, b, false);
    }

    public static int Mask(int layer) => 1 << layer;

    /// <summary>What ground probes, jump checks and side-entry checks look for.</summary>
    public static int GroundMask => Mask(GROUND) | Mask(DEFAULT);
}
