using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A boat ride inside a map on foot. At start it lays the river from the boat's berth to past the stop point,
/// puts the boat at its own position (on the water line), registered as a unit and empty, and sets the
/// "Get out Vehicle" mark a little before <see cref="stopPoint"/>. When the soldier walks into its box he gets
/// in; the section switches off and the boat drives itself across; at the mark it brakes, glides to the stop
/// point and lets him off onto the far bank.
/// </summary>
public sealed class CustomMapTranportBoat : Component
{
    /// <summary>How far before the stop point the boat starts to brake.</summary>
    public const float GET_OUT_BEFORE_STOP = 1.5f;
    public const float GET_OUT_MARK_HEIGHT = 6f;
    /// <summary>The river runs this far past the berth and the stop point.</summary>
    public const float RIVER_OVERHANG = 2f;
    public const float RIVER_DEPTH = 6f;

    public Template? boatPrefab = RubberBoatTemplate.template;
    public Transform? stopPoint;
    /// <summary>The boat placed at the section at start.</summary>
    public GameObject? boat;
    public RubberBoat? Boat { get; private set; }
    public WaterStrip? river;

    protected override void Start()
    {
        if (boatPrefab == null || stopPoint == null) return;
        var at = transform.position;
        var stop = stopPoint.position;
        var holder = transform.parent;
        river = new GameObject("River").AddComponent<WaterStrip>();
        river.transform.SetParent(holder, false);
        river.Set(at.X - RIVER_OVERHANG, stop.X + RIVER_OVERHANG, at.Y, at.Y - RIVER_DEPTH);

        var mark = new GameObject(RubberBoat.TAG_GET_OUT) { tag = RubberBoat.TAG_GET_OUT, layer = BattleLayers.MAP_TRIGGER };
        mark.transform.SetParent(holder, false);
        mark.transform.position = new Vector3(stop.X - GET_OUT_BEFORE_STOP, stop.Y, 0f);
        var box = mark.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.5f, GET_OUT_MARK_HEIGHT);

        boat = Instantiate(boatPrefab, at, transform.rotation);
        Boat = boat?.GetComponent<RubberBoat>();
        if (Boat == null) return;
        Boat.autoMove = false;
        Boat.playerStopPoint = stopPoint;
        GameController.Current?.AddUnit(boat!, Boat);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Boat == null || Boat.Player != null) return;
        var root = other.transform.root.gameObject;
        if (!root.CompareTag(BattleTags.PLAYER) || root.GetComponent<Redoz>() is not { } soldier || soldier.isDead) return;
        gameObject.SetActive(false);
        Boat.GetIn(soldier);
        Boat.autoMove = true;
        Boat.StartMove();
    }
}
