/*
 * Turns one MapHazardData record into a working device in the scene. Build reads the kind, makes a
 * root object at the record's position and passes it to the private method for that kind, which
 * adds colliders, pictures and the behaviour component and fills in that component's fields. No
 * state is kept between calls. Optional numbers missing from the record leave the component's own
 * default in place. Both lifts get their moving slab from Platform.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the devices of a map file: lifts, a self-opening lab door, explosive bridges and poison water, each with its bodies, sensors and picture.</summary>
public static class MapHazardBuilder
{
    public const float LIFT_TRIGGER_HEIGHT = 0.6f;
    public const float LIFT_FENCE_HEIGHT = 1.6f;
    public const float LIFT_FENCE_THICKNESS = 0.1f;
    public const float AUTO_DOOR_WIDTH = 1.2f;
    public const float AUTO_DOOR_HEIGHT = 2.4f;
    public const float AUTO_DOOR_HEADER = 2.5f;
    /// <summary>
    /// Measured from the door's foot, so the circle reaches 1.9 past each side of a 1.2 wide door.
    /// </summary>
    public const float AUTO_DOOR_SENSOR_RADIUS = 2.5f;
    public const float BRIDGE_THICKNESS = 0.3f;
    public const float BRIDGE_CHARGE_STEP = 1.5f;
    /// <summary>
    /// Measured from the deck's top: with a deck 0.3 thick, a charge's origin hangs 0.18 below the
    /// underside.
    /// </summary>
    public const float BRIDGE_CHARGE_DROP = 0.48f;

    /// <summary>
    /// An unknown kind is logged and skipped before any object is made, so one bad record leaves
    /// nothing behind. The number serves only to tell the roots apart by name.
    /// </summary>
    public static void Build(Transform holder, MapHazardData data, int number)
    {
        if (!MapKinds.TryParse(data.kind, out MapHazardKind kind))
        {
            Log.Error($"A hazard of unknown kind \"{data.kind}\" is left out");
            return;
        }
        var root = new GameObject(kind + " " + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        root.transform.SetParent(holder, false);
        // Set after parenting and in world space, so the record's coordinates hold wherever the
        // holder stands.
        root.transform.position = new Vector3(data.position.ToVector2(), 0f);
        // A new kind needs its own case here; without one its root would stay in the scene empty,
        // with no error.
        switch (kind)
        {
            case MapHazardKind.Elevator: BuildElevator(root, data); break;
            case MapHazardKind.AutomaticElevator: BuildAutomaticElevator(root, data); break;
            case MapHazardKind.LabAutoDoor: BuildLabAutoDoor(root); break;
            case MapHazardKind.ExplosiveBridge: BuildBridge(root, data); break;
            case MapHazardKind.PoisonWater: BuildPoisonWater(root, data); break;
        }
    }

    /// <summary>
    /// The trigger sits on the root and the fences on the platform, so only the fences follow the
    /// platform's transform.
    /// </summary>
    private static void BuildElevator(GameObject root, MapHazardData data)
    {
        MapSpawnerBuilder.Art(root.transform, "Shaft", HazardArt.LiftShaft(data.width, data.topY - data.position.y), HazardArt.ORDER_SHAFT);
        var trigger = root.AddComponent<BoxCollider2D>();
        root.layer = BattleLayers.MAP_TRIGGER;
        trigger.isTrigger = true;
        // Narrower than the platform: at width 2 it spans 1.6, leaving 0.2 uncovered at each end.
        trigger.size = new Vector2(data.width * 0.8f, LIFT_TRIGGER_HEIGHT);
        trigger.offset = new Vector2(0f, LIFT_TRIGGER_HEIGHT * 0.5f);
        var platform = Platform(root.transform, data.width);
        var lift = root.AddComponent<Elevator>();
        lift.baseElevator = platform;
        lift.trigger = trigger;
        lift.moveSpeed = data.speed ?? lift.moveSpeed;
        lift.destination = MapSpawnerBuilder.Point(root.transform, "Destination", new MapPoint(data.position.x, data.topY));
        // Runs for -1 and 1 only. Each fence's inner face meets the platform's edge: at width 2
        // the centre is 1.05 out and half the thickness is 0.05, giving 1.0.
        for (int side = -1; side <= 1; side += 2)
        {
            var fence = new GameObject("Side Collider") { layer = BattleLayers.GROUND };
            fence.transform.SetParent(platform, false);
            var box = fence.AddComponent<BoxCollider2D>();
            box.size = new Vector2(LIFT_FENCE_THICKNESS, LIFT_FENCE_HEIGHT);
            box.offset = new Vector2(side * (data.width * 0.5f + LIFT_FENCE_THICKNESS * 0.5f), LIFT_FENCE_HEIGHT * 0.5f);
            // Disabled boxes block nothing, so the platform can be stepped onto from the side; the
            // lift reaches them through sideColliders.
            box.enabled = false;
            lift.sideColliders.Add(box);
        }
    }

    private static void BuildAutomaticElevator(GameObject root, MapHazardData data)
    {
        MapSpawnerBuilder.Art(root.transform, "Shaft", HazardArt.LiftShaft(data.width, data.topY - data.position.y), HazardArt.ORDER_SHAFT);
        var shuttle = root.AddComponent<AutomaticElevator>();
        shuttle.elevator = Platform(root.transform, data.width);
        // Matches the platform's starting place, since Platform leaves the slab at the root's
        // origin.
        shuttle.botPoint = MapSpawnerBuilder.Point(root.transform, "Bot Point", data.position);
        shuttle.topPoint = MapSpawnerBuilder.Point(root.transform, "Top Point", new MapPoint(data.position.x, data.topY));
        shuttle.speed = data.speed ?? shuttle.speed;
        shuttle.waitTime = data.waitTime ?? shuttle.waitTime;
    }

    // A kinematic slab whose top is at its origin, moved through the physics step so it carries what stands on it.
    private static Transform Platform(Transform parent, float width)
    {
        var platform = new GameObject("Platform") { layer = BattleLayers.GROUND };
        platform.transform.SetParent(parent, false);
        var body = platform.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        var slab = platform.AddComponent<BoxCollider2D>();
        slab.size = new Vector2(width, HazardArt.PLATFORM_THICKNESS);
        // Puts the walking surface at local height 0, so position.y and topY are heights of the
        // surface, not of the slab's middle.
        slab.offset = new Vector2(0f, -HazardArt.PLATFORM_THICKNESS * 0.5f);
        platform.AddComponent<SketchRenderer>().SetUp(HazardArt.LiftPlatform(width), HazardArt.ORDER_PLATFORM);
        return platform.transform;
    }

    /// <summary>
    /// Takes no record because the door's size is fixed; only the panel is solid, while the inside
    /// and frame are pictures.
    /// </summary>
    private static void BuildLabAutoDoor(GameObject root)
    {
        MapSpawnerBuilder.Art(root.transform, "Inside", BuildingArt.LabInside(AUTO_DOOR_WIDTH, AUTO_DOOR_HEIGHT), BuildingArt.ORDER_INSIDE);
        MapSpawnerBuilder.Art(root.transform, "Frame", BuildingArt.LabFrame(AUTO_DOOR_WIDTH, AUTO_DOOR_HEIGHT, AUTO_DOOR_HEADER), BuildingArt.ORDER_WALL);
        var door = MapSpawnerBuilder.Art(root.transform, "Door", BuildingArt.LabDoorPanel(AUTO_DOOR_WIDTH, AUTO_DOOR_HEIGHT), BuildingArt.ORDER_DOOR);
        door.gameObject.layer = BattleLayers.GROUND;
        var slab = door.gameObject.AddComponent<BoxCollider2D>();
        slab.size = new Vector2(AUTO_DOOR_WIDTH, AUTO_DOOR_HEIGHT);
        slab.offset = new Vector2(0f, AUTO_DOOR_HEIGHT * 0.5f);
        // A layer belongs to a whole object, so the sensor needs its own to be a map trigger while
        // the panel stays ground.
        var sensorObject = new GameObject("Door Sensor") { layer = BattleLayers.MAP_TRIGGER };
        sensorObject.transform.SetParent(door, false);
        var ring = sensorObject.AddComponent<CircleCollider2D>();
        ring.isTrigger = true;
        ring.radius = AUTO_DOOR_SENSOR_RADIUS;
        sensorObject.AddComponent<LabAutoDoorSensor>().sensor = ring;
    }

    private static void BuildBridge(GameObject root, MapHazardData data)
    {
        root.layer = BattleLayers.GROUND;
        var deck = root.AddComponent<BoxCollider2D>();
        deck.size = new Vector2(data.width, BRIDGE_THICKNESS);
        deck.offset = new Vector2(0f, -BRIDGE_THICKNESS * 0.5f);
        var picture = root.AddComponent<SketchRenderer>().SetUp(HazardArt.Bridge(data.width, BRIDGE_THICKNESS), HazardArt.ORDER_PLATFORM);
        var bridge = root.AddComponent<ExplosiveBridge>();
        bridge.sprite = picture;
        bridge.delayExplode = data.delayExplode ?? bridge.delayExplode;
        // Rounds down but never below one: width 7 gives 4 charges, width 1 gives 1.
        int charges = Math.Max(1, (int)(data.width / BRIDGE_CHARGE_STEP));
        for (int i = 0; i < charges; i++)
        {
            var charge = MapSpawnerBuilder.Art(root.transform, "C4", HazardArt.Charge(), HazardArt.ORDER_PLATFORM);
            // Centres each charge in an equal share of the deck: width 6 has 4 charges, at -2.25,
            // -0.75, 0.75 and 2.25.
            charge.localPosition = new Vector3(-data.width * 0.5f + data.width * (i + 0.5f) / charges, -BRIDGE_CHARGE_DROP, 0f);
            bridge.c4.Add(charge.gameObject.AddComponent<BridgeCharge>());
        }
    }

    private static void BuildPoisonWater(GameObject root, MapHazardData data)
    {
        // The record gives the surface, but collider and picture are centred on the object, so the
        // root drops half the height: surface 3 and height 2 put it at 2, filling 1 to 3.
        root.transform.position -= new Vector3(0f, data.height * 0.5f, 0f);
        root.layer = BattleLayers.HAZARD;
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(data.width, data.height);
        // PoisonWater looks up its collider in Awake, so the box is added before it.
        root.AddComponent<PoisonWater>();
        root.AddComponent<PoisonRenderer>().size = new Vector2(data.width, data.height);
    }
}
