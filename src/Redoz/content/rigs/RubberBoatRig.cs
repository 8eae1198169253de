using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The player's rubber boat, seen from the side with its bow to the right and its water line on the origin:
/// a fat inflatable tube with a raised bow and handle ropes, a wooden floor, and an outboard motor on the
/// transom whose cowl shakes and whose propeller churns under the stern. It bobs at rest, bounces and lifts
/// its bow under way, pitches nose up and down through a hop, and rocks when it is rammed.
/// </summary>
public static class RubberBoatRig
{
    public const string Name = "rubber_boat";

    public const string Hull = "hull";
    public const string Motor = "motor";
    public const string Propeller = "propeller";
    public const string Foam = "foam";
    public const string Idle = "idle";
    public const string Move = "move";
    public const string Jump = "jump";
    public const string KnockBack = "knock_back";

    public static readonly string[] Animations = { Idle, Move, Jump, KnockBack };

    /// <summary>Where the rider stands, relative to the water line.</summary>
    public static readonly System.Numerics.Vector2 SeatPoint = V(0.05f, 0.05f);
    /// <summary>Where the wake leaves, at the stern.</summary>
    public static readonly System.Numerics.Vector2 SternPoint = V(-1.25f, 0.02f);
    public const float HalfLength = 1.2f;
    public const float Height = 0.55f;
    private const float OUTLINE = 0.035f;

    private static readonly Color Tube = new(0.86f, 0.36f, 0.16f);
    private static readonly Color TubeDark = new(0.58f, 0.22f, 0.1f);
    private static readonly Color Band = new(0.22f, 0.22f, 0.24f);
    private static readonly Color Floor = new(0.45f, 0.33f, 0.22f);
    private static readonly Color Rope = new(0.92f, 0.88f, 0.78f);
    private static readonly Color MotorBody = new(0.2f, 0.22f, 0.26f);
    private static readonly Color MotorLight = new(0.85f, 0.85f, 0.82f);
    private static readonly Color Metal = new(0.55f, 0.56f, 0.58f);
    private static readonly Color Spray = new(0.85f, 0.95f, 0.97f);

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.1f };
        d.AddBone(HumanoidRig.Root, null);
        // The tube rides a little under the water line.
        d.AddBone(Hull, HumanoidRig.Root, 0f, -0.08f);
        d.AddBone(Motor, Hull, -1.15f, 0.3f);
        d.AddBone(Propeller, Motor, -0.05f, -0.55f);
        d.AddSlot(Propeller, Propeller, Propeller);
        d.AddSlot(Motor, Motor, Motor);
        d.AddSlot(Hull, Hull, Hull);
        // The water washing along the bottom of the tube, over it, so the boat sits in the water and not on it.
        d.AddSlot(Foam, HumanoidRig.Root, Foam, new Color(1f, 1f, 1f, 0.75f));

        d.AddAttachment(Hull, new ShapeBuilder(Hull) { outlineWidth = OUTLINE }
            .RoundedRect(V(-0.05f, 0.05f), V(2.2f, 0.16f), 0.05f, Floor)
            // The tube: one long capsule with its bow swept up, a dark rubbing band and the rope along it.
            .Capsule(V(-1.05f, 0.18f), V(0.85f, 0.2f), 0.2f, 0.21f, Tube)
            .Capsule(V(0.75f, 0.22f), V(1.22f, 0.4f), 0.21f, 0.15f, Tube)
            .Line(V(-1.15f, 0.1f), V(0.95f, 0.12f), 0.06f, TubeDark)
            .Line(V(-1.1f, 0.07f), V(1.0f, 0.09f), 0.025f, Band)
            .Line(V(-0.9f, 0.3f), V(-0.5f, 0.33f), 0.02f, Rope)
            .Line(V(-0.5f, 0.33f), V(-0.1f, 0.3f), 0.02f, Rope)
            .Line(V(-0.1f, 0.3f), V(0.3f, 0.33f), 0.02f, Rope)
            .Line(V(0.3f, 0.33f), V(0.7f, 0.31f), 0.02f, Rope)
            .Circle(V(1.18f, 0.42f), 0.05f, MotorLight, ShapeStyle.Plain)
            .Build());
        d.AddAttachment(Motor, new ShapeBuilder(Motor) { outlineWidth = OUTLINE }
            .Line(V(0.02f, 0f), V(0.0f, -0.52f), 0.08f, MotorBody)
            .RoundedRect(V(-0.03f, 0.12f), V(0.34f, 0.3f), 0.1f, MotorBody)
            .RoundedRect(V(-0.05f, 0.17f), V(0.22f, 0.07f), 0.03f, MotorLight, 0f, ShapeStyle.Plain)
            .Line(V(0.12f, 0.02f), V(0.42f, 0.06f), 0.03f, Metal)
            .Build());
        d.AddAttachment(Propeller, new ShapeBuilder(Propeller) { outlineWidth = OUTLINE }
            .Ellipse(V(0f, 0.08f), 0.03f, 0.09f, Metal)
            .Ellipse(V(0f, -0.08f), 0.03f, 0.09f, Metal)
            .Build());

        d.AddAttachment(Foam, new ShapeBuilder(Foam)
            .Ellipse(V(-0.1f, 0.0f), 1.35f, 0.07f, new Color(0.26f, 0.6f, 0.68f), 0f, ShapeStyle.Plain)
            .Ellipse(V(0.9f, 0.04f), 0.32f, 0.06f, Spray, 0f, ShapeStyle.Plain)
            .Ellipse(V(-1.05f, 0.03f), 0.38f, 0.05f, Spray, 0f, ShapeStyle.Plain)
            .Line(V(-1.3f, 0.05f), V(1.1f, 0.06f), 0.025f, Spray)
            .Build());

        new AnimationBuilder(d, Idle, 1.6f) { ease = KeyEase.InOut }
            .Translate(Hull, 0f, 0f, 0f, 0.8f, 0f, -0.035f, 1.6f, 0f, 0f)
            .Rotate(Hull, 0f, 0f, 0.4f, 1.5f, 1.2f, -1.5f, 1.6f, 0f)
            .Build();
        new AnimationBuilder(d, Move, 0.5f) { ease = KeyEase.InOut }
            .Translate(Hull, 0f, 0f, 0.02f, 0.25f, 0f, 0.06f, 0.5f, 0f, 0.02f)
            .Rotate(Hull, 0f, 4f, 0.25f, 6f, 0.5f, 4f)
            .Rotate(Motor, 0f, 0f, 0.06f, 2f, 0.12f, -2f, 0.19f, 2f, 0.25f, -2f, 0.31f, 2f, 0.37f, -2f, 0.44f, 2f, 0.5f, 0f)
            .Scale(Propeller, EnemyHelicopterRig.EdgeOnSpin(5, 0.1f))
            .Build();
        // The rise itself is the boat's own hop; the clip pitches it through the air.
        new AnimationBuilder(d, Jump, RubberBoat.JUMP_SECONDS) { ease = KeyEase.InOut }
            .Rotate(Hull, 0f, 4f, 0.15f, 16f, 0.55f, 2f, 0.8f, -8f, RubberBoat.JUMP_SECONDS, 4f)
            .Scale(Propeller, EnemyHelicopterRig.EdgeOnSpin(9, 0.1f))
            .Build();
        new AnimationBuilder(d, KnockBack, 0.6f) { ease = KeyEase.Out }
            .Rotate(Hull, 0f, 4f, 0.08f, -9f, 0.25f, 7f, 0.42f, -3f, 0.6f, 4f)
            .Translate(Hull, 0f, 0f, 0f, 0.08f, -0.08f, 0.05f, 0.6f, 0f, 0f)
            .Build();
        return d;
    }
}
