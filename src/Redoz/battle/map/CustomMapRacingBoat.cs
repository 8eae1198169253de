using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The set-up of a stage played on the boat (<see cref="Map.controllerType"/> <see cref="ControllerType.Boat"/>):
/// water from the map's left limit to its right one on the spawn point's line, the boat at the spawn point as the
/// battle's player with the soldier in it, the floating obstacles of <see cref="obstaclePoints"/>, the submarine
/// surfacing behind, and the "Get out Vehicle" mark before the map's end point, where the boat stops.
/// </summary>
public sealed class CustomMapRacingBoat : Component
{
    public const float WATER_DEPTH = 8f;
    /// <summary>The submarine rides this far below the water line (its deck awash).</summary>
    public const float SUBMARINE_DRAUGHT = 0.25f;
    /// <summary>How far right of the view's middle the camera keeps the boat.</summary>
    public const float CHASE_FRAMING = 1f;

    public Template? boatPrefab = RubberBoatTemplate.template;
    public Template? submarinePrefab = ChasingSubmarineTemplate.template;
    public Template? obstaclePrefab = FloatingBarrelTemplate.template;
    public bool isBoatAutoMoveFirst = true;
    /// <summary>Where obstacles float, x along the course (they sit on the water line).</summary>
    public readonly List<float> obstaclePoints = new();

    public RubberBoat? Boat { get; private set; }
    public ChasingSubmarine? Submarine { get; private set; }
    public WaterStrip? Water { get; private set; }

    public void Init(Map map)
    {
        var controller = GameController.Current;
        if (boatPrefab == null || map.playerSpawnPoint == null || controller == null) return;
        var spawn = map.playerSpawnPoint;
        float waterLine = spawn.position.Y;
        float left = map.marginLeft != null ? map.marginLeft.position.X : spawn.position.X - 20f;
        float right = map.marginRight != null ? map.marginRight.position.X : spawn.position.X + 200f;

        Water = new GameObject("Water").AddComponent<WaterStrip>();
        Water.transform.SetParent(transform, false);
        Water.Set(left, right, waterLine, waterLine - WATER_DEPTH);

        var boatObject = Instantiate(boatPrefab, spawn.position, spawn.rotation);
        Boat = boatObject.GetComponent<RubberBoat>();
        if (Boat == null) return;
        Boat.autoMove = isBoatAutoMoveFirst;
        controller.SetPlayer(Boat);
        controller.AddUnit(boatObject, Boat);
        if (map.mapEndPoint != null) PlaceStop(map.mapEndPoint, waterLine);

        // The soldier is made as usual, then rides: the boat is the battle's player and the registered unit.
        if (controller.CreatePlayer(new Vector2(spawn.position.X, spawn.position.Y), null) is Redoz soldier)
        {
            controller.RemoveUnit(soldier.gameObject);
            controller.SetPlayer(Boat);
            // He fits his weapons to his own rig when he starts: he gets in once he has.
            StartCoroutine(GetInWhenStarted(soldier));
        }
        var camera = CameraFollow.Current;
        if (camera != null)
        {
            camera.SetTarget(Boat.transform);
            // The boat rides right of the view's middle, so the hunter behind it is in sight.
            camera.paddingHorizontal = -CHASE_FRAMING;
        }

        if (obstaclePrefab != null)
            for (int i = 0; i < obstaclePoints.Count; i++)
                Instantiate(obstaclePrefab, new Vector2(obstaclePoints[i], waterLine), 0f, transform);
        if (submarinePrefab != null)
        {
            var sub = Instantiate(submarinePrefab, new Vector2(spawn.position.X - ChasingSubmarine.DEFAULT_OFFSET, waterLine - SUBMARINE_DRAUGHT), 0f, transform);
            Submarine = sub.GetComponent<ChasingSubmarine>();
            if (Submarine != null) Submarine.follow = Boat.transform;
        }
    }

    private System.Collections.IEnumerator GetInWhenStarted(Redoz soldier)
    {
        yield return null;
        if (Boat != null && soldier != null && !soldier.isDead) Boat.GetIn(soldier);
    }

    private void PlaceStop(Transform end, float waterLine)
    {
        var stop = new GameObject("Boat Stop").transform;
        stop.SetParent(transform, false);
        stop.position = new Vector3(end.position.X, waterLine, 0f);
        Boat!.playerStopPoint = stop;
        var mark = new GameObject(RubberBoat.TAG_GET_OUT) { tag = RubberBoat.TAG_GET_OUT, layer = BattleLayers.MAP_TRIGGER };
        mark.transform.SetParent(transform, false);
        mark.transform.position = new Vector3(end.position.X - CustomMapTranportBoat.GET_OUT_BEFORE_STOP, waterLine, 0f);
        var box = mark.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.5f, CustomMapTranportBoat.GET_OUT_MARK_HEIGHT);
    }
}
