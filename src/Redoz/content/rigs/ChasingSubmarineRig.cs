using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The submarine that chases the boat, seen from the side with its bow to the right and its water line on the
/// origin: a long dark hull half under water, a conning tower with a periscope and a red eye of a lamp, and a
/// screw churning at the stern. It surfaces (rising out of the depth, water streaming off), then cruises
/// with its periscope turning and its hull riding the swell.
/// </summary>
public static class ChasingSubmarineRig
{
    public const string Name = "chasing_submarine";

    public const string Hull = "hull";
    public const string Periscope = "periscope";
    public const string Screw = "screw";
    public const string Surface = "surface";
    public const string Cruise = "cruise";

    public static readonly string[] Animations = { Surface, Cruise };
    public const float SurfaceSeconds = 1.6f;
    public const float SurfaceDepth = 1.6f;
    private const float OUTLINE = 0.05f;

    private static readonly Color Steel = new(0.24f, 0.27f, 0.3f);
    private static readonly Color SteelDark = new(0.14f, 0.16f, 0.19f);
    private static readonly Color Stripe = new(0.72f, 0.18f, 0.14f);
    private static readonly Color Lamp = new(1f, 0.3f, 0.2f);
    private static readonly Color Glass = new(0.6f, 0.85f, 0.9f);
    private static readonly Color Foam = new(0.86f, 0.95f, 0.97f, 0.85f);

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.2f };
        d.AddBone(HumanoidRig.Root, null);
        d.AddBone(Hull, HumanoidRig.Root);
        d.AddBone(Periscope, Hull, 0.15f, 1.15f);
        d.AddBone(Screw, Hull, -2.85f, -0.15f);
        d.AddSlot(Screw, Screw, Screw);
        d.AddSlot(Periscope, Periscope, Periscope);
        d.AddSlot(Hull, Hull, Hull);

        d.AddAttachment(Hull, new ShapeBuilder(Hull) { outlineWidth = OUTLINE }
            .Polygon(new[] { V(-2.75f, 0.05f), V(-3.1f, 0.55f), V(-3.2f, 0.55f), V(-3.05f, -0.1f) }, SteelDark)
            .Hull(Concat(Arc(V(1.6f, -0.2f), 1.3f, 0.62f, -90f, 90f, 14), Arc(V(-1.6f, -0.2f), 1.3f, 0.55f, 90f, 270f, 12)), Steel)
            .Polygon(new[] { V(-0.6f, 0.35f), V(0.75f, 0.35f), V(0.6f, 1.05f), V(-0.35f, 1.05f) }, Steel)
            .Line(V(-0.55f, 0.8f), V(0.62f, 0.8f), 0.05f, Stripe)
            .Circle(V(0.4f, 0.62f), 0.07f, Glass, ShapeStyle.Plain)
            .Circle(V(0.1f, 0.62f), 0.07f, Glass, ShapeStyle.Plain)
            .Circle(V(2.55f, 0.05f), 0.09f, Lamp, ShapeStyle.Plain)
            .Line(V(-2.4f, 0.22f), V(2.4f, 0.22f), 0.03f, SteelDark)
            .Line(V(-1.5f, -0.05f), V(-1.5f, 0.32f), 0.025f, SteelDark)
            .Line(V(1.5f, -0.05f), V(1.5f, 0.34f), 0.025f, SteelDark)
            // Foam where the hull cuts the water line.
            .Ellipse(V(2.7f, 0.02f), 0.35f, 0.08f, Foam, 0f, ShapeStyle.Plain)
            .Ellipse(V(-2.6f, 0.02f), 0.45f, 0.07f, Foam, 0f, ShapeStyle.Plain)
            .Build());
        d.AddAttachment(Periscope, new ShapeBuilder(Periscope) { outlineWidth = OUTLINE }
            .Line(V(0f, -0.1f), V(0f, 0.45f), 0.07f, SteelDark)
            .RoundedRect(V(0.07f, 0.47f), V(0.22f, 0.1f), 0.03f, SteelDark)
            .Circle(V(0.17f, 0.47f), 0.035f, Glass, ShapeStyle.Plain)
            .Build());
        d.AddAttachment(Screw, new ShapeBuilder(Screw) { outlineWidth = OUTLINE }
            .Ellipse(V(0f, 0.16f), 0.05f, 0.16f, SteelDark)
            .Ellipse(V(0f, -0.16f), 0.05f, 0.16f, SteelDark)
            .Build());

        new AnimationBuilder(d, Surface, SurfaceSeconds) { ease = KeyEase.Out }
            .Translate(Hull, 0f, 0f, -SurfaceDepth, SurfaceSeconds * 0.8f, 0f, 0.08f, SurfaceSeconds, 0f, 0f)
            .Rotate(Hull, 0f, 8f, SurfaceSeconds * 0.7f, -2f, SurfaceSeconds, 0f)
            .Scale(Screw, EnemyHelicopterRig.EdgeOnSpin(8, SurfaceSeconds / 8f))
            .Build();
        new AnimationBuilder(d, Cruise, 2.4f) { ease = KeyEase.InOut }
            .Translate(Hull, 0f, 0f, 0f, 1.2f, 0f, -0.06f, 2.4f, 0f, 0f)
            .Rotate(Hull, 0f, 0f, 0.6f, 1.2f, 1.8f, -1.2f, 2.4f, 0f)
            .Rotate(Periscope, 0f, 0f, 1.2f, 0f, 1.3f, 180f, 2.3f, 180f, 2.4f, 360f)
            .Scale(Screw, EnemyHelicopterRig.EdgeOnSpin(16, 0.15f))
            .Build();
        return d;
    }
}
