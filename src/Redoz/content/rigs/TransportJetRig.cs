using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The transport aircraft that brings the soldier to a stage, seen from the side with its nose to the
/// right: a high-winged olive cargo plane with a propeller engine under the wing and an open side door
/// where the soldier stands. Its one animation, <see cref="Move"/>, spins the propeller and lets the
/// hull ride the air a little.
/// </summary>
public static class TransportJetRig
{
    public const string Name = "transport_jet";

    public const string Move = "move";
    /// <summary>The bone at the floor of the open door: the rider's feet.</summary>
    public const string StandBone = "stand";
    public const string BodyBone = "body";
    public const string PropellerBone = "propeller";

    public const string FarWingSlot = "wing_far";
    public const string HullSlot = "hull";
    public const string EngineSlot = "engine";
    public const string PropellerSlot = "propeller";

    public const float MOVE_SECONDS = 0.48f;
    public const float BOB_HEIGHT = 0.07f;
    /// <summary>Where the door's floor is, relative to the plane's centre.</summary>
    public static readonly System.Numerics.Vector2 StandPoint = V(-1.05f, -0.5f);

    private const float OUTLINE = 0.045f;
    private static readonly Color Olive = new(0.43f, 0.48f, 0.31f);
    private static readonly Color OliveDark = new(0.31f, 0.35f, 0.22f);
    private static readonly Color Belly = new(0.6f, 0.62f, 0.52f);
    private static readonly Color Glass = new(0.36f, 0.62f, 0.78f);
    private static readonly Color DoorInside = new(0.12f, 0.12f, 0.1f);
    private static readonly Color Metal = new(0.25f, 0.26f, 0.27f);
    private static readonly Color Blade = new(0.16f, 0.16f, 0.17f);
    private static readonly Color Marking = new(0.93f, 0.88f, 0.72f);
    private static readonly Color Light = new(1f, 0.3f, 0.2f);

    private static readonly Lazy<SkeletonData> rig = new(Build);

    public static SkeletonData Rig => rig.Value;

    private static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0f };
        d.AddBone("root", null);
        d.AddBone(BodyBone, "root");
        d.AddBone(PropellerBone, BodyBone, 1.72f, 0.46f);
        d.AddBone(StandBone, BodyBone, StandPoint.X, StandPoint.Y);
        d.AddSlot(FarWingSlot, BodyBone, FarWingSlot);
        d.AddSlot(HullSlot, BodyBone, HullSlot);
        d.AddSlot(EngineSlot, BodyBone, EngineSlot);
        d.AddSlot(PropellerSlot, PropellerBone, PropellerSlot);
        d.AddAttachment(FarWingSlot, FarWing());
        d.AddAttachment(HullSlot, Hull());
        d.AddAttachment(EngineSlot, Engine());
        d.AddAttachment(PropellerSlot, Propeller());

        float q = MOVE_SECONDS / 4f;
        new AnimationBuilder(d, Move, MOVE_SECONDS) { ease = KeyEase.Linear }
            // A blade seen edge-on through its turn: full length, flat, full length the other way.
            .Scale(PropellerBone, 0f, 1f, 1f, q, 1f, 0.15f, 2 * q, 1f, -1f, 3 * q, 1f, 0.15f, MOVE_SECONDS, 1f, 1f)
            .Translate(BodyBone, KeyEase.InOut, 0f, 0f, 0f, MOVE_SECONDS / 2f, 0f, BOB_HEIGHT, MOVE_SECONDS, 0f, 0f)
            .Build();
        return d;
    }

    private static ShapeBuilder Shapes(string slot) => new(slot) { outlineWidth = OUTLINE };

    // The wing on the far side shows as a dark sliver above the hull.
    private static ShapeAttachment FarWing() =>
        Shapes(FarWingSlot)
            .Ellipse(V(0.55f, 0.78f), 1.25f, 0.09f, OliveDark, 2f)
            .Build();

    private static ShapeAttachment Hull() =>
        Shapes(HullSlot)
            // Tail fin and tailplane first, so the hull overlaps their roots.
            .Polygon(new[] { V(-1.7f, 0.45f), V(-2.55f, 1.7f), V(-2.95f, 1.72f), V(-2.85f, 0.45f) }, Olive)
            .Ellipse(V(-2.45f, 0.62f), 0.62f, 0.1f, OliveDark, 3f)
            // The hull: a long round-nosed body and a tail cone sweeping up to the fin.
            .Hull(Concat(Arc(V(1.9f, 0f), 0.95f, 0.58f, -90f, 90f, 14), new[] { V(-1.5f, 0.6f), V(-1.5f, -0.58f) }), Olive)
            .Hull(new[] { V(-1.45f, 0.6f), V(-1.45f, -0.58f), V(-2.95f, 0.42f), V(-3.0f, 0.72f), V(-2.3f, 0.7f) }, Olive)
            .Hull(Concat(Arc(V(1.9f, -0.1f), 0.9f, 0.46f, -90f, -20f, 8), new[] { V(-1.6f, -0.56f), V(-1.6f, -0.3f), V(1.0f, -0.3f) }), Belly, ShapeStyle.Plain)
            // Cockpit glass and a row of cabin windows.
            .Polygon(new[] { V(2.35f, 0.22f), V(2.68f, 0.22f), V(2.5f, 0.45f), V(2.25f, 0.45f) }, Glass, ShapeStyle.Plain)
            .Polygon(new[] { V(1.9f, 0.22f), V(2.25f, 0.22f), V(2.17f, 0.47f), V(1.9f, 0.49f) }, Glass, ShapeStyle.Plain)
            .Circle(V(1.35f, 0.2f), 0.09f, Glass, ShapeStyle.Plain)
            .Circle(V(0.95f, 0.2f), 0.09f, Glass, ShapeStyle.Plain)
            .Circle(V(0.55f, 0.2f), 0.09f, Glass, ShapeStyle.Plain)
            .Circle(V(0.15f, 0.2f), 0.09f, Glass, ShapeStyle.Plain)
            // The open door the soldier stands in, with its frame.
            .RoundedRect(StandPoint + V(0f, 0.42f), V(0.9f, 0.92f), 0.1f, OliveDark, 0f, ShapeStyle.Plain)
            .RoundedRect(StandPoint + V(0f, 0.42f), V(0.74f, 0.8f), 0.08f, DoorInside, 0f, ShapeStyle.Plain)
            // Landing-gear fairing, a roundel and the tail light.
            .RoundedRect(V(0.3f, -0.55f), V(1.5f, 0.26f), 0.12f, OliveDark)
            .Circle(V(-0.35f, 0.12f), 0.2f, Marking, ShapeStyle.Plain)
            .Circle(V(-0.35f, 0.12f), 0.11f, OliveDark, ShapeStyle.Plain)
            .Circle(V(-2.88f, 1.6f), 0.06f, Light, ShapeStyle.Plain)
            .Build();

    // The near wing sits on top of the hull; the engine hangs under it and carries the propeller.
    private static ShapeAttachment Engine() =>
        Shapes(EngineSlot)
            .Ellipse(V(0.5f, 0.66f), 1.35f, 0.12f, Olive, 2f)
            .Capsule(V(0.35f, 0.46f), V(1.55f, 0.46f), 0.17f, 0.2f, OliveDark)
            .Circle(V(1.68f, 0.46f), 0.1f, Metal)
            .Build();

    private static ShapeAttachment Propeller() =>
        Shapes(PropellerSlot)
            .Ellipse(V(0.06f, 0.3f), 0.05f, 0.3f, Blade)
            .Ellipse(V(0.06f, -0.3f), 0.05f, 0.3f, Blade)
            .Circle(V(0.05f, 0f), 0.07f, Metal)
            .Build();
}
