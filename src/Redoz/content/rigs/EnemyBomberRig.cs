using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The bomber, seen from the side flying right with its centre on the origin: a long fuselage with a glazed
/// nose, a twin-finned tail, a wing with two engine nacelles and their propellers, and bomb-bay doors under
/// the belly. The propellers spin and the plane rides the air; the drop animation swings the bay doors open
/// and shut (the bomb leaves when it ends); a killing hit scorches it and tips its nose down.
/// </summary>
public static class EnemyBomberRig
{
    public const string Name = "enemy_bomber";

    public const string Body = "body";
    public const string PropellerNear = "propeller_near";
    public const string PropellerFar = "propeller_far";
    public const string DoorFront = "door_front";
    public const string DoorBack = "door_back";
    public const string BombBay = "bomb_bay";
    public const string Idle = "idle";
    public const string Drop = "drop";
    public const string Die = "die";

    public static readonly string[] Animations = { Idle, Drop, Die };
    public static readonly string[] DieAnimations = { Die };

    /// <summary>Where the bombs leave, relative to the centre.</summary>
    public static readonly System.Numerics.Vector2 BayPoint = V(-0.1f, -0.55f);
    public const float HalfWidth = 2.2f;
    public const float HalfHeight = 0.45f;
    private const float PROP_SECONDS = 0.12f;
    private const int PROP_TURNS = 8;
    private const float OUTLINE = 0.04f;


    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.1f };
        d.AddBone(HumanoidRig.Root, null);
        d.AddBone(Body, HumanoidRig.Root);
        d.AddBone(PropellerFar, Body, 1.05f, 0.12f);
        d.AddBone(PropellerNear, Body, 0.85f, -0.12f);
        d.AddBone(DoorFront, Body, 0.25f, -0.4f);
        d.AddBone(DoorBack, Body, -0.45f, -0.4f);
        d.AddBone(BombBay, Body, BayPoint.X, BayPoint.Y);

        d.AddSlot(PropellerFar, PropellerFar, "propeller");
        d.AddSlot(DoorFront, DoorFront, "door");
        d.AddSlot(DoorBack, DoorBack, "door");
        d.AddSlot(Body, Body, Body);
        d.AddSlot(PropellerNear, PropellerNear, "propeller");

        foreach (var (look, skin) in AircraftPaint.BySkin) AddLook(d, look, skin);
        AddAnimations(d);
        return d;
    }

    private static ShapeBuilder Shapes(string name) => new(name) { outlineWidth = OUTLINE };

    private static void AddLook(SkeletonData d, AircraftPaint look, string? skin)
    {
        d.AddAttachment(Body, Fuselage(Body, look), skin);
        d.AddAttachment(Body, Fuselage("body_wreck", look.Scorched()), skin);
        foreach (var slot in new[] { PropellerFar, PropellerNear })
            d.AddAttachment(slot, Shapes("propeller")
                .Ellipse(V(0.05f, 0.26f), 0.04f, 0.26f, AircraftPaint.Blade)
                .Ellipse(V(0.05f, -0.26f), 0.04f, 0.26f, AircraftPaint.Blade)
                .Circle(V(0.06f, 0f), 0.07f, AircraftPaint.Metal)
                .Build(), skin);
        foreach (var slot in new[] { DoorFront, DoorBack })
            d.AddAttachment(slot, Shapes("door").RoundedRect(V(-0.2f, -0.02f), V(0.4f, 0.05f), 0.02f, look.paintDark).Build(), skin);
    }

    private static ShapeAttachment Fuselage(string name, AircraftPaint look) =>
        Shapes(name)
            // The far wing and nacelle show above the body; then the tail with its two fins.
            .Ellipse(V(0.2f, 0.2f), 1.0f, 0.07f, look.paintDark, 3f)
            .Capsule(V(0.55f, 0.12f), V(1.05f, 0.12f), 0.1f, 0.12f, look.paintDark)
            .Polygon(new[] { V(-1.7f, 0.12f), V(-2.15f, 0.72f), V(-2.35f, 0.72f), V(-2.25f, 0.1f) }, look.paint)
            .Ellipse(V(-2.0f, 0.2f), 0.45f, 0.06f, look.paintDark, 4f)
            // The fuselage: a long rounded body narrowing into the tail, the belly lighter.
            .Hull(Concat(Arc(V(1.3f, 0.0f), 0.75f, 0.36f, -90f, 90f, 12), new[] { V(-1.9f, 0.22f), V(-2.3f, 0.1f), V(-1.9f, -0.12f) }), look.paint)
            .Hull(Concat(Arc(V(1.3f, -0.06f), 0.7f, 0.28f, -90f, -25f, 6), new[] { V(-1.9f, -0.1f), V(-1.9f, -0.02f), V(1.2f, -0.02f) }), look.belly, ShapeStyle.Plain)
            .Hull(Arc(V(1.62f, 0f), 0.42f, 0.3f, -70f, 70f, 10), look.GlassColor, ShapeStyle.Plain)
            .Line(V(1.6f, 0.28f), V(1.6f, -0.27f), 0.02f, look.paintDark)
            .Line(V(1.82f, 0.22f), V(1.82f, -0.2f), 0.02f, look.paintDark)
            .RoundedRect(V(1.15f, 0.34f), V(0.4f, 0.14f), 0.06f, look.GlassColor, 0f, ShapeStyle.Plain)
            // The bomb bay under the belly, the near wing and its nacelle, a row of windows and the roundel.
            .RoundedRect(V(-0.1f, -0.32f), V(0.9f, 0.14f), 0.04f, new Color(0.1f, 0.1f, 0.1f), 0f, ShapeStyle.Plain)
            .Polygon(new[] { V(-0.25f, -0.05f), V(0.75f, -0.05f), V(0.45f, -0.2f), V(-0.55f, -0.2f) }, look.paintDark)
            .Capsule(V(0.3f, -0.12f), V(0.85f, -0.12f), 0.12f, 0.14f, look.paint)
            .Line(V(0.35f, -0.12f), V(0.8f, -0.12f), 0.02f, look.paintDark)
            .Circle(V(0.25f, 0.12f), 0.05f, look.GlassColor, ShapeStyle.Plain)
            .Circle(V(0.0f, 0.12f), 0.05f, look.GlassColor, ShapeStyle.Plain)
            .Circle(V(-0.25f, 0.12f), 0.05f, look.GlassColor, ShapeStyle.Plain)
            .Circle(V(-1.1f, 0.05f), 0.12f, look.mark, ShapeStyle.Plain)
            .Circle(V(-1.1f, 0.05f), 0.06f, look.paint, ShapeStyle.Plain)
            .Circle(V(-2.3f, 0.7f), 0.04f, AircraftPaint.TailLight, ShapeStyle.Plain)
            .Build();

    private static void AddAnimations(SkeletonData d)
    {
        float duration = PROP_SECONDS * PROP_TURNS;
        new AnimationBuilder(d, Idle, duration) { ease = KeyEase.Linear }
            .Scale(PropellerNear, EnemyHelicopterRig.EdgeOnSpin(PROP_TURNS, PROP_SECONDS))
            .Scale(PropellerFar, EnemyHelicopterRig.EdgeOnSpin(PROP_TURNS, PROP_SECONDS))
            .Translate(Body, KeyEase.InOut, 0f, 0f, 0f, duration / 2f, 0f, 0.05f, duration, 0f, 0f)
            .Rotate(Body, KeyEase.InOut, 0f, 0f, duration / 2f, 1f, duration, 0f)
            .Build();
        // The doors swing down, hold open, and close again.
        new AnimationBuilder(d, Drop, 0.9f) { ease = KeyEase.InOut }
            .Rotate(DoorFront, 0f, 0f, 0.25f, -80f, 0.65f, -80f, 0.9f, 0f)
            .Rotate(DoorBack, 0f, 0f, 0.25f, 80f, 0.65f, 80f, 0.9f, 0f)
            .Build();
        new AnimationBuilder(d, Die, 0.5f) { ease = KeyEase.InOut }
            .Attachment(Body, (0f, "body_wreck"))
            .Rotate(Body, 0f, 0f, 0.5f, -14f)
            .Translate(Body, 0f, 0f, 0f, 0.1f, 0.05f, -0.03f, 0.2f, -0.05f, 0.03f, 0.3f, 0.04f, -0.02f, 0.5f, 0f, 0f)
            .Build();
    }
}
