/*
 * Turns one layout record into a live arena under a single root object. SurvivalArenas wraps Build
 * in one delegate per layout; the mode controller picks a delegate, calls it and then calls Init
 * on the returned map, which numbers the locations and pushes the margins to the camera. Build
 * makes the marker points first, then backdrop, floor and decor, then the spawn locations, and
 * last the boss points. Positions are world coordinates with the arena centred on the origin, and
 * the only state kept between builds is the shared wall material.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Makes a survival arena's scene objects from its <see cref="SurvivalArenaLayout"/>: the backdrop of its
/// theme, a flat floor with walls at the view's sides, the platforms, the scenery, a house with a door and a
/// lift on its shaft, and the six kinds of spawn location with the points they use. The camera holds still
/// over the whole arena at the survival camera size.
/// </summary>
public static class SurvivalArenaBuilder
{
    /// <summary>
    /// Base height for nearly everything here: platforms, scenery and the lift's top are all
    /// derived from it, in this class or in SurvivalArenas, so moving the floor moves them along.
    /// Sky heights and margins are absolute and stay put.
    /// </summary>
    public const float FLOOR_Y = -4.5f;
    /// <summary>
    /// Lies 1.5 units under the bottom margin of -7.5, so the floor's lower edge stays out of view.
    /// </summary>
    public const float FLOOR_BOTTOM = -9f;
    /// <summary>The floor runs past the view so soldiers walking in from outside have ground under them.</summary>
    public const float FLOOR_HALF_WIDTH = 19f;
    /// <summary>Walls stand just inside the view's sides (the view is 7.5 × 16/9 ≈ 13.3 either side of the middle).</summary>
    public const float WALL_X = 13.1f;
    /// <summary>
    /// Measured up from the floor, so a wall spans y = -4.5 to 25.5, well over the sky drop at 9.
    /// </summary>
    public const float WALL_HEIGHT = 30f;
    /// <summary>
    /// Half extents of the camera limits. The vertical span of 15 matches a camera of size 7.5, and
    /// 13.4 is just over the 13.3 half width of a 16:9 view.
    /// </summary>
    public const float MARGIN_X = 13.4f;
    public const float MARGIN_Y = 7.5f;
    /// <summary>Ground entrances: soldiers appear beyond the walls and walk in to about this far from the middle.</summary>
    public const float ENTRANCE_X = 16f;
    /// <summary>
    /// LocationGround adds up to 2 units either way, so walkers stop between 8 and 12 from the
    /// middle, still inside the wall at 13.1. Raising this past about 11 could end a walk in or
    /// beyond the wall.
    /// </summary>
    public const float ENTRANCE_END_X = 10f;
    /// <summary>
    /// 1.5 units above the top margin, so paratroopers start out of sight.
    /// </summary>
    public const float SKY_DROP_Y = 9f;
    public const float PARACHUTE_SPAN = 9f;
    public const float BOMBER_START_Y = 6f;
    /// <summary>
    /// Used when there is no camera to give an air entry, and for foot soldiers standing in for a
    /// helicopter, which are moved to this height.
    /// </summary>
    public const float HELICOPTER_DROP_Y = 6f;
    public const float PLAYER_START_X = 0f;
    /// <summary>The backdrop's art is drawn for the campaign's closer camera; this scales it to the survival view.</summary>
    public const float BACKDROP_SCALE = SurvivalModeController.CAMERA_SIZE / CameraFollow.PLAYER_CAMERA_SIZE;
    public const float BACKDROP_FOOT_Y = FLOOR_Y + 0.4f;

    // ---- the house ----
    public const float HOUSE_WIDTH = 3.6f;
    public const float HOUSE_HEIGHT = 3.4f;
    public const float DOOR_WIDTH = 1.1f;
    public const float DOOR_HEIGHT = 1.6f;

    // ---- the lift ----
    public const float LIFT_WIDTH = 3.2f;
    public const float LIFT_DECK = 0.3f;
    /// <summary>
    /// A world height, not a length: the drawn shaft is SHAFT_TOP - FLOOR_Y = 16.5 units tall and
    /// runs out past the top of the view.
    /// </summary>
    public const float SHAFT_TOP = 12f;

    /// <summary>
    /// Must be followed by MapSurvival.Init, since ids, spawner and boss points reach the locations
    /// only there.
    /// </summary>
    public static MapSurvival Build(SurvivalArenaLayout layout)
    {
        var root = new GameObject("Arena " + layout.name);
        var map = root.AddComponent<MapSurvival>();
        map.arenaName = layout.name;
        map.theme = layout.theme;
        map.marginLeft = Point(root, "Margin Left", new Vector2(-MARGIN_X, 0f));
        map.marginRight = Point(root, "Margin Right", new Vector2(MARGIN_X, 0f));
        map.marginTop = Point(root, "Margin Top", new Vector2(0f, MARGIN_Y));
        map.marginBottom = Point(root, "Margin Bottom", new Vector2(0f, -MARGIN_Y));
        map.playerSpawnPoint = Point(root, "Player Spawn Point", new Vector2(PLAYER_START_X, FLOOR_Y + 0.1f));
        map.cameraInitialPoint = Point(root, "Camera Initial Point", Vector2.Zero);

        BuildBackdrop(root, layout.theme);
        BuildFloor(root, layout);
        BuildDecor(root, layout);
        var locations = root.transform;
        // List order becomes each location's id in Init: 0 and 1 are the entrances, 2 the house, 3
        // the lift, 4 the parachutists, 5 the helicopters and 6 the bombers.
        map.locations.Add(Ground(locations, "Entrance Left", -1f));
        map.locations.Add(Ground(locations, "Entrance Right", 1f));
        map.locations.Add(House(locations, layout.houseX, layout.houseFacesLeft, layout.theme));
        map.locations.Add(Elevator(locations, layout.elevatorX, layout.theme));
        map.locations.Add(Parachutes(locations));
        map.locations.Add(Helicopters(locations));
        map.locations.Add(Bombers(locations));
        SetBossPoints(map.bossPoints, layout);
        return map;
    }

    private static Transform Point(GameObject parent, string pointName, Vector2 at) => Point(parent.transform, pointName, at);

    /// <summary>
    /// The world position is set after parenting, so the point lands at the given spot wherever its
    /// parent stands, and afterwards moves along with that parent.
    /// </summary>
    private static Transform Point(Transform parent, string pointName, Vector2 at)
    {
        var point = new GameObject(pointName).transform;
        point.SetParent(parent, false);
        point.position = new Vector3(at, 0f);
        return point;
    }

    // ---- the ground ----

    private static void BuildBackdrop(GameObject root, string theme)
    {
        var backdrop = ParallaxBackdrop.Build(theme, BACKDROP_FOOT_Y);
        backdrop.transform.SetParent(root.transform, true);
        var layers = new List<ScrollingBackground>();
        backdrop.GetComponentsInChildren(layers);
        // Only the layers' height is scaled here; the foot was already placed by the build call
        // above.
        for (int i = 0; i < layers.Count; i++) layers[i].height *= BACKDROP_SCALE;
    }

    private static void BuildFloor(GameObject root, SurvivalArenaLayout layout)
    {
        var ground = new GameObject(MapLoader.NAME_GROUND) { layer = BattleLayers.GROUND };
        ground.transform.SetParent(root.transform, false);
        var surface = new[] { new Vector2(-FLOOR_HALF_WIDTH, FLOOR_Y), new Vector2(FLOOR_HALF_WIDTH, FLOOR_Y) };
        // An open line of four points: up the left end, across the top, down the right end. The
        // points are local, which equals world here because the root and ground stay at the
        // origin.
        ground.AddComponent<EdgeCollider2D>().points = new[]
        {
            new Vector2(-FLOOR_HALF_WIDTH, FLOOR_BOTTOM), surface[0], surface[1], new Vector2(FLOOR_HALF_WIDTH, FLOOR_BOTTOM),
        };
        Wall(ground.transform, "Wall Left", -WALL_X);
        Wall(ground.transform, "Wall Right", WALL_X);

        var slabs = new (Vector2, float)[layout.platforms.Count];
        for (int i = 0; i < layout.platforms.Count; i++)
        {
            var (topLeft, width) = layout.platforms[i];
            // The same rectangle feeds the renderer and the collider below, so what is drawn
            // matches what is stood on.
            slabs[i] = (topLeft, width);
            var slab = new GameObject("Platform " + (i + 1)) { layer = BattleLayers.GROUND, tag = BattleTags.GROUND_UPSTAIRS };
            slab.transform.SetParent(ground.transform, false);
            // Layouts give the top left corner but a box is centred: the desert ledge at x = -11.6
            // with width 3.6 gets its centre at x = -9.8, and half the thickness is taken off so
            // that its top stays at -2.4.
            slab.transform.position = new Vector3(topLeft.X + width * 0.5f, topLeft.Y - GroundRenderer.PLATFORM_THICKNESS * 0.5f, 0f);
            slab.AddComponent<BoxCollider2D>().size = new Vector2(width, GroundRenderer.PLATFORM_THICKNESS);
        }
        if (layout.theme == ParallaxBackdrop.THEME_DESERT)
            ground.AddComponent<GroundRenderer>().SetTerrain(new[] { surface }, slabs, FLOOR_BOTTOM);
        else
        {
            var floor = ground.AddComponent<ArenaFloorRenderer>();
            // Any theme other than desert or jungle gets the lab palette, unknown names included.
            floor.palette = layout.theme == SurvivalArenas.THEME_JUNGLE ? ArenaFloorPalette.Jungle : ArenaFloorPalette.Lab;
            floor.SetFloor(-FLOOR_HALF_WIDTH, FLOOR_HALF_WIDTH, FLOOR_Y, FLOOR_BOTTOM, slabs);
        }
    }

    /// <summary>A side wall slides: anyone pushing into it in mid-air would otherwise hang on it by friction.</summary>
    private static void Wall(Transform parent, string wallName, float x)
    {
        var wall = new GameObject(wallName) { layer = BattleLayers.GROUND };
        wall.transform.SetParent(parent, false);
        wall.transform.position = new Vector3(x, FLOOR_Y + WALL_HEIGHT * 0.5f, 0f);
        var box = wall.AddComponent<BoxCollider2D>();
        box.size = new Vector2(MapLoader.WALL_THICKNESS, WALL_HEIGHT);
        box.sharedMaterial = slipperyWall;
    }

    /// <summary>
    /// One instance serves both walls of each arena built, so changing its values would affect them
    /// all.
    /// </summary>
    private static readonly PhysicsMaterial2D slipperyWall = new(0f, 0f);

    private static void BuildDecor(GameObject root, SurvivalArenaLayout layout)
    {
        var holder = new GameObject(MapLoader.NAME_DECOR).transform;
        holder.SetParent(root.transform, false);
        foreach (var placed in layout.decor)
        {
            // Wraps a variant past the end back into range, and the floor of 1 avoids a division
            // by zero for a kind with no variants. The layout's own record stays unchanged, as the
            // result goes into a copy.
            int variant = placed.variant % Math.Max(1, DecorDesigns.Of(placed.kind).variants);
            var piece = new GameObject("Decor " + placed.kind);
            piece.transform.SetParent(holder, false);
            piece.transform.position = new Vector3(placed.foot, 0f);
            piece.AddComponent<MapDecor>().SetUp(placed with { variant = variant });
        }
    }

    // ---- the spawn locations ----

    private static T Location<T>(Transform parent, string locationName, Vector2 at, params SurvivalEnemy[] refused) where T : BaseSpawnLocation, new()
    {
        var obj = new GameObject(locationName);
        obj.transform.SetParent(parent, false);
        obj.transform.position = new Vector3(at, 0f);
        var location = obj.AddComponent<T>();
        location.spawnPoint = Point(obj.transform, "Spawn Point", at);
        location.noSpawnTypes.AddRange(refused);
        return location;
    }

    /// <summary>Every kind but those listed.</summary>
    private static SurvivalEnemy[] AllBut(params SurvivalEnemy[] taken)
    {
        // Read from the enum at each call, so a newly added kind is refused here automatically,
        // while the ground entrances list their refusals by hand and would not refuse it.
        var kinds = Enum.GetValues<SurvivalEnemy>();
        return kinds.Where(k => Array.IndexOf(taken, k) < 0).ToArray();
    }

    private static SurvivalEnemy[] NotFootSoldiers() => Enum.GetValues<SurvivalEnemy>().Where(k => !SurvivalWaveRules.IsFootSoldier((int)k)).ToArray();

    /// <summary>Soldiers, tanks and bosses walk in from beyond a side wall (helicopters and bombers fly).</summary>
    private static LocationGround Ground(Transform parent, string locationName, float side)
    {
        var location = Location<LocationGround>(parent, locationName, new Vector2(side * ENTRANCE_X, FLOOR_Y + 0.1f),
            SurvivalEnemy.Helicopter, SurvivalEnemy.Bomber);
        // Both ends share one height, so the walk is level: from x = 16 in to about x = 10 on the
        // right, mirrored on the left.
        location.startPosition = Point(location.transform, "Start Position", new Vector2(side * ENTRANCE_END_X, FLOOR_Y + 0.1f));
        return location;
    }

    private static LocationHouse House(Transform parent, float x, bool facesLeft, string theme)
    {
        var location = Location<LocationHouse>(parent, "House", new Vector2(x, FLOOR_Y + 0.1f), NotFootSoldiers());
        var look = location.gameObject.AddComponent<ArenaPropRenderer>();
        ArenaProps.House(look.shapes, theme, HOUSE_WIDTH, HOUSE_HEIGHT, DOOR_WIDTH, DOOR_HEIGHT, facesLeft);
        // This is the location's own transform, so the house drops 0.1 to stand on the floor and
        // carries its spawn point down too; the last step puts that point back at -4.4.
        look.transform.position = new Vector3(x, FLOOR_Y, 0f);
        var door = new GameObject("Door");
        door.transform.SetParent(location.transform, false);
        // Centred half a door height up, at y = -3.7. LocationHouse.Start records this as the shut
        // position, so the door has to be placed and assigned before Start runs.
        door.transform.position = new Vector3(x, FLOOR_Y + DOOR_HEIGHT * 0.5f, 0f);
        var doorLook = door.AddComponent<ArenaPropRenderer>();
        doorLook.sortingOrder = ArenaPropRenderer.SORTING_ORDER + 1;
        ArenaProps.Door(doorLook.shapes, theme, DOOR_WIDTH, DOOR_HEIGHT);
        location.door = door.transform;
        location.spawnPoint.position = new Vector3(x, FLOOR_Y + 0.1f, 0f);
        return location;
    }

    /// <summary>The lift rests at the top of its shaft; its deck comes down to the floor.</summary>
    private static LocationElevator Elevator(Transform parent, float x, string theme)
    {
        // Comes to y = 3, so the ride of DROP units ends exactly at floor height; the lift reads
        // its start from its transform.
        float top = FLOOR_Y + LocationElevator.DROP;
        var shaft = new GameObject("Lift Shaft");
        // The shaft hangs on the arena root rather than on the lift, so it stays still while the
        // cage rides, and its lower sorting order draws it behind.
        shaft.transform.SetParent(parent, false);
        shaft.transform.position = new Vector3(x, FLOOR_Y, 0f);
        var shaftLook = shaft.AddComponent<ArenaPropRenderer>();
        shaftLook.sortingOrder = ArenaPropRenderer.SORTING_ORDER - 1;
        ArenaProps.LiftShaft(shaftLook.shapes, theme, LIFT_WIDTH, SHAFT_TOP - FLOOR_Y);

        var location = Location<LocationElevator>(parent, "Elevator", new Vector2(x, top), NotFootSoldiers());
        // Soldiers board on top of the deck, at y = 3.3, instead of at the cage's origin.
        location.spawnPoint.position = new Vector3(x, top + LIFT_DECK, 0f);
        var look = location.gameObject.AddComponent<ArenaPropRenderer>();
        ArenaProps.LiftCage(look.shapes, theme, LIFT_WIDTH, LIFT_DECK, SHAFT_TOP - FLOOR_Y + LocationElevator.DROP);
        return location;
    }

    private static LocationParachutist Parachutes(Transform parent)
    {
        var location = Location<LocationParachutist>(parent, "Parachutists", new Vector2(0f, SKY_DROP_Y), NotFootSoldiers());
        // Only the left point's height is used for the drop; the right point supplies just the
        // other end of the x range, -9 to 9.
        location.mostLeftPoint = Point(location.transform, "Most Left Point", new Vector2(-PARACHUTE_SPAN, SKY_DROP_Y));
        location.mostRightPoint = Point(location.transform, "Most Right Point", new Vector2(PARACHUTE_SPAN, SKY_DROP_Y));
        return location;
    }

    private static LocationHelicopter Helicopters(Transform parent) =>
        Location<LocationHelicopter>(parent, "Helicopters", new Vector2(ENTRANCE_END_X, HELICOPTER_DROP_Y), AllBut(SurvivalEnemy.Helicopter));

    private static LocationBombardier Bombers(Transform parent) =>
        Location<LocationBombardier>(parent, "Bombers", new Vector2(ENTRANCE_END_X, BOMBER_START_Y), AllBut(SurvivalEnemy.Bomber));

    /// <summary>Bosses hold the middle of the floor; minions come in at the sides; spikes fall over the whole floor.</summary>
    private static void SetBossPoints(BossArenaPoints points, SurvivalArenaLayout layout)
    {
        float standY = FLOOR_Y + 0.1f;
        // Gives x = 8, two units inside the right entrance's walk end.
        points.basePosition = new Vector2(ENTRANCE_END_X - 2f, standY);
        points.minionSpawnPoint = new Vector2(ENTRANCE_X, standY);
        points.minionMostLeftPoint = new Vector2(-ENTRANCE_END_X, standY);
        points.minionMostRightPoint = new Vector2(ENTRANCE_END_X, standY);
        points.furthestLaserPoint = new Vector2(-WALL_X + 1f, standY);
        // One full house width from the house's centre on the side it faces: 8.5 - 3.6 = 4.9 in
        // the desert, -8.5 + 3.6 = -4.9 in the lab.
        points.nearestLaserPoint = new Vector2(layout.houseFacesLeft ? layout.houseX - HOUSE_WIDTH : layout.houseX + HOUSE_WIDTH, standY);
        // Spikes start at the top margin and span x = -12.1 to 12.1, one unit short of each wall's
        // centre.
        points.spikeTrapMostLeftPoint = new Vector2(-WALL_X + 1f, MARGIN_Y);
        points.spikeTrapMostRightPoint = new Vector2(WALL_X - 1f, MARGIN_Y);
    }
}
