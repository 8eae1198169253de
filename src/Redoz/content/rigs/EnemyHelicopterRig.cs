using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The attack helicopter, seen from the side with its nose to the right and its centre on the origin: a
/// bulbous cockpit, a tail boom with a fin and a tail rotor, skids, a stub wing with a missile pod, and the
/// main rotor on its mast. The rotor blades sweep round (seen edge-on, with a blur disc), the tail rotor
/// spins and the hull rides the air; a salvo kicks the pod; a hit that kills it scorches the hull and makes
/// it shudder before it falls. One paint per map.
/// </summary>
public static class EnemyHelicopterRig
{
    public const string Name = "enemy_helicopter";

    public const string Body = "body";
    public const string Rotor = "rotor";
    public const string RotorBlur = "rotor_blur";
    public const string TailRotor = "tail_rotor";
    public const string Pod = "pod";
    public const string Launcher = "launcher";
    public const string Idle = "idle";
    public const string Shoot = "shoot";
    public const string Die = "die";

    public static readonly string[] Animations = { Idle, Shoot, Die };
    public static readonly string[] DieAnimations = { Die };

    /// <summary>Where the missiles leave, relative to the centre (facing right).</summary>
    public static readonly System.Numerics.Vector2 LauncherPoint = V(0.55f, -0.38f);
    public const float HalfWidth = 1.6f;
    public const float HalfHeight = 0.55f;
    private const float ROTOR_SECONDS = 0.16f;
    /// <summary>Turns of the rotor in one hover bob.</summary>
    private const int ROTOR_TURNS = 6;
    private const float OUTLINE = 0.035f;


    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.1f };
        d.AddBone(HumanoidRig.Root, null);
        d.AddBone(Body, HumanoidRig.Root);
        d.AddBone(Rotor, Body, 0.1f, 0.62f);
        d.AddBone(TailRotor, Body, -2.05f, 0.45f);
        d.AddBone(Pod, Body, 0.5f, -0.3f);
        d.AddBone(Launcher, Pod, LauncherPoint.X - 0.5f, LauncherPoint.Y + 0.3f);

        d.AddSlot(RotorBlur, Rotor, RotorBlur, new Color(1f, 1f, 1f, 0.35f));
        d.AddSlot(Body, Body, Body);
        d.AddSlot(Pod, Pod, Pod);
        d.AddSlot(TailRotor, TailRotor, TailRotor);
        d.AddSlot(Rotor, Rotor, Rotor);

        foreach (var (look, skin) in AircraftPaint.BySkin) AddLook(d, look, skin);
        AddAnimations(d);
        return d;
    }

    private static ShapeBuilder Shapes(string name) => new(name) { outlineWidth = OUTLINE };

    private static void AddLook(SkeletonData d, AircraftPaint look, string? skin)
    {
        d.AddAttachment(Body, Hull(Body, look), skin);
        d.AddAttachment(Body, Hull("body_wreck", look.Scorched()), skin);
        d.AddAttachment(Pod, Shapes(Pod)
            .Line(V(-0.35f, 0.22f), V(0.05f, 0.22f), 0.07f, look.paintDark)
            .Capsule(V(-0.25f, 0f), V(0.2f, 0f), 0.1f, 0.09f, look.paintDark)
            .Circle(V(0.21f, 0.04f), 0.035f, AircraftPaint.Metal, ShapeStyle.Plain)
            .Circle(V(0.21f, -0.04f), 0.035f, AircraftPaint.Metal, ShapeStyle.Plain)
            .Build(), skin);
        d.AddAttachment(TailRotor, Shapes(TailRotor)
            .Ellipse(V(0f, 0.17f), 0.035f, 0.17f, AircraftPaint.Blade)
            .Ellipse(V(0f, -0.17f), 0.035f, 0.17f, AircraftPaint.Blade)
            .Circle(V(0f, 0f), 0.05f, AircraftPaint.Metal)
            .Build(), skin);
        d.AddAttachment(Rotor, Shapes(Rotor)
            .Ellipse(V(0f, 0.05f), 1.55f, 0.035f, AircraftPaint.Blade)
            .RoundedRect(V(0f, -0.05f), V(0.14f, 0.14f), 0.03f, AircraftPaint.Metal)
            .Build(), skin);
        d.AddAttachment(RotorBlur, new ShapeBuilder(RotorBlur).Ellipse(V(0f, 0.05f), 1.6f, 0.1f, new Color(0.85f, 0.88f, 0.9f), 0f, ShapeStyle.Plain).Build(), skin);
    }

    private static ShapeAttachment Hull(string name, AircraftPaint look) =>
        Shapes(name)
            // The tail boom and fin behind the cabin, then the skids below.
            .Polygon(new[] { V(-0.7f, 0.28f), V(-2.0f, 0.38f), V(-2.05f, 0.5f), V(-0.7f, 0.5f) }, look.paint)
            .Polygon(new[] { V(-1.85f, 0.42f), V(-2.2f, 0.95f), V(-2.35f, 0.95f), V(-2.15f, 0.4f) }, look.paintDark)
            .Line(V(-0.55f, -0.5f), V(0.75f, -0.5f), 0.05f, look.paintDark)
            .Line(V(-0.35f, -0.5f), V(-0.25f, -0.28f), 0.04f, look.paintDark)
            .Line(V(0.45f, -0.5f), V(0.35f, -0.28f), 0.04f, look.paintDark)
            .Line(V(0.75f, -0.5f), V(0.88f, -0.42f), 0.05f, look.paintDark)
            // The cabin: a rounded body with a glass nose.
            .Hull(Concat(Arc(V(0.15f, 0.05f), 0.95f, 0.52f, -100f, 100f, 14), Arc(V(-0.35f, 0.05f), 0.6f, 0.45f, 100f, 260f, 10)), look.paint)
            .Hull(Concat(Arc(V(0.15f, 0.0f), 0.9f, 0.4f, -95f, -20f, 8), new[] { V(-0.8f, -0.15f), V(-0.8f, -0.38f) }), look.belly, ShapeStyle.Plain)
            .Polygon(new[] { V(0.45f, 0.05f), V(1.06f, 0.02f), V(0.95f, 0.3f), V(0.62f, 0.47f), V(0.4f, 0.45f) }, look.GlassColor, ShapeStyle.Plain)
            .Line(V(0.62f, 0.45f), V(0.72f, 0.04f), 0.025f, look.paintDark)
            .Polygon(new[] { V(0.55f, 0.32f), V(0.75f, 0.4f), V(0.62f, 0.43f) }, new Color(1f, 1f, 1f, 0.6f), ShapeStyle.Plain)
            // The engine housing and mast under the rotor, a door line and the roundel.
            .RoundedRect(V(0.0f, 0.52f), V(0.9f, 0.2f), 0.08f, look.paintDark)
            .Line(V(0.1f, 0.58f), V(0.1f, 0.66f), 0.06f, AircraftPaint.Metal)
            .Line(V(-0.3f, 0.35f), V(-0.3f, -0.25f), 0.02f, look.paintDark)
            .Circle(V(-0.95f, 0.32f), 0.1f, look.mark, ShapeStyle.Plain)
            .Circle(V(-2.2f, 0.9f), 0.04f, AircraftPaint.TailLight, ShapeStyle.Plain)
            .Build();

    private static void AddAnimations(SkeletonData d)
    {
        new AnimationBuilder(d, Idle, ROTOR_SECONDS * ROTOR_TURNS) { ease = KeyEase.Linear }
            .Scale(Rotor, EdgeOnSpin(ROTOR_TURNS, ROTOR_SECONDS))
            .Rotate(TailRotor, Spin(ROTOR_TURNS, ROTOR_SECONDS))
            .Translate(Body, KeyEase.InOut, 0f, 0f, 0f, ROTOR_SECONDS * ROTOR_TURNS / 2f, 0f, 0.06f, ROTOR_SECONDS * ROTOR_TURNS, 0f, 0f)
            .Build();
        new AnimationBuilder(d, Shoot, 0.4f) { ease = KeyEase.Out }
            .Translate(Pod, 0f, 0f, 0f, 0.05f, -0.12f, 0.02f, 0.4f, 0f, 0f)
            .Rotate(Body, 0f, 0f, 0.06f, 3f, 0.4f, 0f)
            .Build();
        new AnimationBuilder(d, Die, 0.5f) { ease = KeyEase.InOut }
            .Attachment(Body, (0f, "body_wreck"))
            .Translate(Body, 0f, 0f, 0f, 0.08f, 0.06f, -0.04f, 0.16f, -0.06f, 0.03f, 0.24f, 0.05f, -0.02f, 0.32f, -0.04f, 0.03f, 0.5f, 0f, 0f)
            .Rotate(Body, 0f, 0f, 0.5f, -12f)
            .Scale(Rotor, 0f, 1f, 1f, 0.1f, 0.25f, 1f, 0.25f, -1f, 1f, 0.5f, 0.3f, 1f)
            .Build();
    }

    /// <summary>Scale keys of blades seen edge-on through <paramref name="turns"/> turns: full span, short, full span mirrored, short.</summary>
    internal static float[] EdgeOnSpin(int turns, float period)
    {
        float[] widths = { 1f, 0.25f, -1f, 0.25f };
        var keys = new List<float>();
        for (int t = 0; t < turns; t++)
            for (int k = 0; k < widths.Length; k++) keys.AddRange(new[] { (t + k / 4f) * period, widths[k], 1f });
        keys.AddRange(new[] { turns * period, 1f, 1f });
        return keys.ToArray();
    }

    /// <summary>Rotation keys of <paramref name="turns"/> whole clockwise turns, two keys a turn.</summary>
    internal static float[] Spin(int turns, float period)
    {
        var keys = new List<float>();
        for (int t = 0; t < turns; t++) keys.AddRange(new[] { t * period, -360f * t, (t + 0.5f) * period, -360f * t - 180f });
        keys.AddRange(new[] { turns * period, -360f * turns });
        return keys.ToArray();
    }
}
