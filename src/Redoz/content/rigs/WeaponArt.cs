/*
 * Builds vector pictures for a humanoid rig from coloured primitives given in small local
 * coordinates. Add is the entry point: it calls one builder method per item and attaches the
 * results to the rig's weapon, grenade and parachute slots. Each builder chains parts on a
 * ShapeBuilder, where later parts cover earlier ones, so the order of calls is the layering from
 * back to front. The muzzle and foregrip points are separate constants that repeat positions from
 * the drawings, so they have to be changed together with the shapes.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// What a rig's hand can hold (drawn in gun-bone space: grip at the origin, pointing along +x), the grenade
/// of a throw and the parachute canopy. The game may hide the weapon slot and attach its own gun objects instead.
/// </summary>
internal static class WeaponArt
{
    public const string Rifle = "rifle";
    public const string Pistol = "pistol";
    public const string Knife = "knife";
    public const string Pan = "pan";
    public const string Guitar = "guitar";
    public const string Bazooka = "bazooka";
    public const string Shield = "shield";
    public const string Grenade = "grenade";
    public const string Canopy = "canopy";

    /// <summary>Barrel tip of the rifle and of the pistol in gun space.</summary>
    public static readonly Vector2 RifleMuzzle = new(0.47f, 0.045f);
    /// <summary>
    /// Matches the slide in PistolShape: its centre x of 0.065 plus half its 0.2 length ends at
    /// 0.165, so this point lies just inside the front edge. Moving the slide means moving this
    /// too.
    /// </summary>
    public static readonly Vector2 PistolMuzzle = new(0.16f, 0.05f);

    /// <summary>Where the far hand holds the rifle's handguard, in gun space.</summary>
    public static readonly Vector2 RifleForegrip = new(0.18f, -0.03f);

    private static readonly Color Metal = new(0.3f, 0.32f, 0.36f);
    private static readonly Color MetalDark = new(0.17f, 0.18f, 0.21f);
    private static readonly Color Steel = new(0.78f, 0.8f, 0.84f);

    /// <summary>
    /// The six hand-held items share the weapon slot and are told apart by attachment name, while
    /// the grenade and canopy have slots of their own. The furniture colour reaches just the rifle
    /// and grenadeBody just the grenade; the other pictures use fixed colours.
    /// </summary>
    public static void Add(SkeletonData d, Color furniture, Color grenadeBody)
    {
        d.AddAttachment(HumanoidRig.WeaponSlot, RifleShape(furniture));
        d.AddAttachment(HumanoidRig.WeaponSlot, PistolShape());
        d.AddAttachment(HumanoidRig.WeaponSlot, KnifeShape());
        d.AddAttachment(HumanoidRig.WeaponSlot, PanShape());
        d.AddAttachment(HumanoidRig.WeaponSlot, GuitarShape());
        d.AddAttachment(HumanoidRig.WeaponSlot, BazookaShape());
        d.AddAttachment(HumanoidRig.GrenadeSlot, GrenadeShape(grenadeBody));
        d.AddAttachment(HumanoidRig.ChuteSlot, CanopyShape());
    }

    /// <summary>Another rifle picture of the same shape (and muzzle) with its own furniture and metal colours.</summary>
    public static void AddRifleVariant(SkeletonData d, string name, Color furniture) =>
        d.AddAttachment(HumanoidRig.WeaponSlot, RifleShape(furniture, name));

    /// <summary>
    /// The furniture colour fills the stock and the handguard, and the remaining parts keep fixed
    /// colours, so variants differ in those two areas and in name. The front piece ends at 0.455 +
    /// 0.04 / 2 = 0.475, just past RifleMuzzle; reshaping the barrel or handguard affects
    /// RifleMuzzle and RifleForegrip for every variant.
    /// </summary>
    private static ShapeAttachment RifleShape(Color furniture, string name = Rifle) =>
        new ShapeBuilder(name)
            .Hull(new[] { V(-0.235f, -0.055f), V(-0.225f, 0.035f), V(-0.06f, 0.05f), V(-0.04f, 0.0f), V(-0.15f, -0.035f) }, furniture)
            .Polygon(new[] { V(-0.025f, 0.01f), V(0.03f, 0.01f), V(0.018f, -0.075f), V(-0.03f, -0.068f) }, MetalDark)
            .Polygon(new[] { V(0.07f, 0.005f), V(0.125f, 0.005f), V(0.15f, -0.105f), V(0.1f, -0.115f) }, MetalDark)
            .RoundedRect(V(0.055f, 0.042f), V(0.25f, 0.074f), 0.016f, Metal)
            .RoundedRect(V(0.215f, 0.036f), V(0.15f, 0.058f), 0.018f, furniture)
            .RoundedRect(V(0.38f, 0.045f), V(0.17f, 0.024f), 0.008f, MetalDark)
            .RoundedRect(V(0.455f, 0.045f), V(0.04f, 0.036f), 0.008f, Metal)
            .RoundedRect(V(0.04f, 0.093f), V(0.13f, 0.034f), 0.012f, MetalDark)
            .RoundedRect(V(0.07f, 0.094f), V(0.035f, 0.026f), 0.01f, new Color(0.45f, 0.85f, 1f), 0f, ShapeStyle.Plain)
            .Line(V(-0.03f, 0.035f), V(0.16f, 0.035f), 0.008f, Mixed(Metal, 0.35f))
            .Build();

    private static ShapeAttachment PistolShape() =>
        new ShapeBuilder(Pistol)
            .Polygon(new[] { V(-0.028f, 0.02f), V(0.04f, 0.02f), V(0.025f, -0.08f), V(-0.042f, -0.074f) }, new Color(0.26f, 0.2f, 0.15f))
            .RoundedRect(V(0.065f, 0.047f), V(0.2f, 0.056f), 0.012f, Metal)
            .RoundedRect(V(0.035f, -0.008f), V(0.05f, 0.03f), 0.01f, MetalDark)
            .Line(V(0.0f, 0.06f), V(0.15f, 0.06f), 0.008f, Mixed(Metal, 0.4f))
            .Build();

    /// <summary>
    /// The blade starts at x 0.058, slightly inside the guard, which ends at 0.06, so no gap shows
    /// between them. The thin white line comes last to lie on the steel as a glint.
    /// </summary>
    private static ShapeAttachment KnifeShape() =>
        new ShapeBuilder(Knife)
            .RoundedRect(V(-0.005f, 0f), V(0.1f, 0.04f), 0.015f, new Color(0.2f, 0.15f, 0.12f))
            .RoundedRect(V(0.05f, 0f), V(0.02f, 0.075f), 0.006f, MetalDark)
            .Polygon(new[] { V(0.058f, -0.02f), V(0.22f, -0.012f), V(0.27f, 0.012f), V(0.058f, 0.024f) }, Steel)
            .Line(V(0.07f, 0.012f), V(0.24f, 0.008f), 0.006f, Color.white)
            .Build();

    /// <summary>
    /// Two concentric circles make the dish: the lighter one, 0.03 smaller in radius, leaves a dark
    /// ring visible as the rim. The tilted highlight must follow both or it would be covered.
    /// </summary>
    private static ShapeAttachment PanShape() =>
        new ShapeBuilder(Pan)
            .RoundedRect(V(0.07f, 0f), V(0.19f, 0.036f), 0.016f, new Color(0.18f, 0.14f, 0.12f))
            .Circle(V(0.3f, 0f), 0.125f, MetalDark)
            .Circle(V(0.3f, 0f), 0.095f, Metal, ShapeStyle.Shade)
            .Ellipse(V(0.27f, 0.045f), 0.04f, 0.018f, Mixed(Metal, 0.55f), 30f, ShapeStyle.Plain)
            .Build();

    /// <summary>
    /// The guitar is held by its neck, with the headstock behind the grip and the body at the far
    /// end, like a club. Two overlapping circles of one colour form the waisted body; the sound
    /// hole, bridge and strings follow so that they stay visible on it.
    /// </summary>
    private static ShapeAttachment GuitarShape()
    {
        var body = new Color(0.86f, 0.32f, 0.12f);
        return new ShapeBuilder(Guitar)
            .RoundedRect(V(-0.07f, 0.0f), V(0.07f, 0.05f), 0.012f, new Color(0.2f, 0.13f, 0.09f))
            .RoundedRect(V(0.12f, 0f), V(0.32f, 0.034f), 0.01f, new Color(0.36f, 0.23f, 0.14f))
            .Circle(V(0.34f, 0f), 0.085f, body)
            .Circle(V(0.46f, 0f), 0.112f, body)
            .Circle(V(0.39f, 0f), 0.034f, new Color(0.15f, 0.08f, 0.05f), ShapeStyle.Plain)
            .RoundedRect(V(0.5f, 0f), V(0.02f, 0.09f), 0.006f, new Color(0.15f, 0.08f, 0.05f), 0f, ShapeStyle.Plain)
            .Line(V(-0.09f, 0.008f), V(0.5f, 0.008f), 0.004f, new Color(0.9f, 0.9f, 0.85f))
            .Line(V(-0.09f, -0.008f), V(0.5f, -0.008f), 0.004f, new Color(0.9f, 0.9f, 0.85f))
            .Build();
    }

    /// <summary>A long olive launch tube over the grip, with a flared mouth, a rear cone and a sight.</summary>
    private static ShapeAttachment BazookaShape()
    {
        var tube = new Color(0.36f, 0.42f, 0.24f);
        // The tube spans x -0.25 to 0.61 (0.18 ± 0.43). The rear cone begins at exactly -0.25 with
        // the tube's own height, 0.02 to 0.13, then widens backwards, so a change to the tube's
        // length or thickness must be carried into the cone and the mouth ring.
        return new ShapeBuilder(Bazooka)
            .Polygon(new[] { V(-0.02f, 0.02f), V(0.04f, 0.02f), V(0.03f, -0.085f), V(-0.03f, -0.08f) }, MetalDark)
            .RoundedRect(V(0.18f, 0.075f), V(0.86f, 0.11f), 0.03f, tube)
            .Polygon(new[] { V(-0.25f, 0.13f), V(-0.34f, 0.16f), V(-0.34f, -0.01f), V(-0.25f, 0.02f) }, MetalDark)
            .RoundedRect(V(0.62f, 0.075f), V(0.06f, 0.15f), 0.02f, MetalDark)
            .RoundedRect(V(0.02f, 0.16f), V(0.08f, 0.05f), 0.012f, Metal)
            .Line(V(-0.2f, 0.105f), V(0.56f, 0.105f), 0.012f, Mixed(tube, 0.3f))
            .RoundedRect(V(0.3f, 0.075f), V(0.04f, 0.115f), 0.01f, new Color(0.8f, 0.62f, 0.12f), 0f, ShapeStyle.Plain)
            .Build();
    }

    /// <summary>
    /// The band across the middle is a dimmed form of the body colour, so it follows whatever
    /// colour the caller picks. Its ends stay just within the ellipse's outline.
    /// </summary>
    private static ShapeAttachment GrenadeShape(Color body) =>
        new ShapeBuilder(Grenade)
            .Ellipse(V(0.03f, 0.01f), 0.048f, 0.056f, body)
            .RoundedRect(V(0.03f, 0.07f), V(0.036f, 0.03f), 0.008f, MetalDark)
            .Line(V(0.045f, 0.07f), V(0.085f, 0.02f), 0.012f, Metal, ShapeStyle.Outline)
            .Line(V(-0.015f, 0.0f), V(0.075f, 0.0f), 0.01f, HumanoidPalette.Dim(body), ShapeStyle.Plain)
            .Build();

    private static ShapeAttachment CanopyShape()
    {
        var b = new ShapeBuilder(Canopy) { outlineWidth = 0.022f };
        var center = V(0f, 0.45f);
        const float rx = 0.78f, ry = 0.42f;
        var cord = new Color(0.85f, 0.85f, 0.8f);
        // Cords first, under the canopy, from its rim to the harness at the shoulders.
        foreach (float x in new[] { -0.74f, -0.3f, 0.3f, 0.74f })
            b.Line(V(x, 0.45f), V(x * 0.06f, -0.39f), 0.012f, cord);
        // The arc from 0 to 180 degrees is the upper half of the ellipse, so the dome rises from
        // the rim at y 0.45 to 0.45 + 0.42 = 0.87.
        b.Polygon(Arc(center, rx, ry, 0f, 180f, 24), new Color(0.95f, 0.95f, 0.9f));
        var stripe = new Color(0.9f, 0.22f, 0.16f);
        // Divides the width into six columns of 0.26 and paints columns 0, 2 and 4, leaving the
        // pale dome visible between them. For i = 2 the column runs from -0.26 to 0; the 0.002
        // inset on each side also keeps the first slice off the very tip of the rim.
        for (int i = 0; i < 6; i += 2)
        {
            float x0 = -rx + i * (2 * rx / 6), x1 = x0 + 2 * rx / 6;
            b.Polygon(DomeSlice(center, rx, ry, x0 + 0.002f, x1 - 0.002f), stripe, ShapeStyle.Shade);
        }
        // The rim band goes on last to cover the straight lower edges of dome and stripes and the
        // tops of the cords.
        b.Polygon(new[] { V(-rx, 0.45f), V(rx, 0.45f), V(rx * 0.96f, 0.405f), V(-rx * 0.96f, 0.405f) }, new Color(0.7f, 0.7f, 0.66f), ShapeStyle.Plain);
        return b.Build();
    }

    /// <summary>
    /// Blends linearly, so 0 keeps the colour and 1 gives white: Metal's red of 0.3 at 0.35 becomes
    /// 0.3 + 0.35 × 0.7 = 0.545.
    /// </summary>
    private static Color Mixed(Color c, float towardWhite) => Color.Lerp(c, Color.white, towardWhite);
}
