/*
 * Draws the soldier's outfit as vector shapes and attaches them to the humanoid rig's slots.
 * SoldierRig.Build calls Add twice, with the Default palette and no skin name and with the Rage
 * palette under the rage skin, so both looks share one geometry and differ in colour alone. Add
 * lets HumanoidBodyArt lay down the common body, then adds the five soldier pieces. Within a
 * piece, later shapes cover earlier ones, so the order of the builder calls matters, and positive
 * x is the front.
 */
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The player soldier's look: a domed helmet with amber goggles pushed up, a red scarf whose tail streams
/// behind, a tan vest with pouches over olive fatigues, a backpack with a bedroll and chunky boots.
/// </summary>
internal static class SoldierArt
{
    /// <summary>
    /// Takes each colour from HumanoidPalette's own defaults. Rage starts from the same defaults,
    /// so colours it does not set, such as skin, hair, eye, belt and packRoll, match in both looks.
    /// </summary>
    public static readonly HumanoidPalette Default = new();

    /// <summary>Rage: the outfit darkens and the gear burns red.</summary>
    public static readonly HumanoidPalette Rage = new()
    {
        headgear = new Color(0.55f, 0.1f, 0.08f),
        headgearDark = new Color(0.36f, 0.06f, 0.05f),
        lens = new Color(1f, 0.25f, 0.1f),
        accent = new Color(1f, 0.55f, 0.1f),
        vest = new Color(0.42f, 0.16f, 0.12f),
        vestDark = new Color(0.3f, 0.1f, 0.08f),
        shirt = new Color(0.25f, 0.22f, 0.22f),
        pants = new Color(0.22f, 0.2f, 0.2f),
        pantsDark = new Color(0.15f, 0.13f, 0.13f),
        pack = new Color(0.3f, 0.16f, 0.12f),
    };

    /// <summary>
    /// Shapes are named after their slots in both skins, so only the skin argument keeps the two
    /// sets apart.
    /// </summary>
    public static void Add(SkeletonData d, HumanoidPalette p, string? skin)
    {
        HumanoidBodyArt.Add(d, p, skin, rolledSleeves: true);
        d.AddAttachment(HumanoidRig.BodySlot, Body(p), skin);
        d.AddAttachment(HumanoidRig.HeadSlot, Head(p), skin);
        d.AddAttachment(HumanoidRig.HeadgearSlot, Helmet(p), skin);
        d.AddAttachment(HumanoidRig.PackSlot, Pack(p), skin);
        d.AddAttachment(HumanoidRig.TailSlot, ScarfTail(p), skin);
    }

    /// <summary>
    /// Builds outward from the shirt: vest, pouches, a dark flap line just under each pouch's top
    /// edge (0.128 against 0.1325), then the strap across them, and the scarf last so that it
    /// covers the strap's upper end.
    /// </summary>
    private static ShapeAttachment Body(HumanoidPalette p) =>
        new ShapeBuilder(HumanoidRig.BodySlot)
            .RoundedRect(V(0f, 0.17f), V(0.235f, 0.36f), 0.08f, p.shirt)
            .Hull(new[] { V(-0.128f, -0.03f), V(0.118f, -0.03f), V(0.14f, 0.15f), V(0.11f, 0.3f), V(-0.115f, 0.31f), V(-0.135f, 0.15f) }, p.vest)
            .RoundedRect(V(0.082f, 0.085f), V(0.075f, 0.095f), 0.016f, p.vestDark)
            .RoundedRect(V(0.02f, 0.085f), V(0.06f, 0.095f), 0.016f, p.vestDark)
            .Line(V(0.045f, 0.128f), V(0.12f, 0.128f), 0.012f, HumanoidPalette.Mix(p.vestDark, Color.black, 0.3f))
            .Line(V(-0.015f, 0.128f), V(0.05f, 0.128f), 0.012f, HumanoidPalette.Mix(p.vestDark, Color.black, 0.3f))
            .Line(V(-0.1f, 0.3f), V(0.1f, -0.01f), 0.022f, p.belt)
            .RoundedRect(V(0.095f, 0.235f), V(0.045f, 0.05f), 0.01f, p.vestDark)
            .RoundedRect(V(0.015f, 0.335f), V(0.21f, 0.07f), 0.032f, p.accent)
            .Ellipse(V(0.095f, 0.31f), 0.04f, 0.035f, p.accent)
            .Build();

    /// <summary>
    /// The nose is centred at x 0.152, beyond the skull's edge at 0.148, so it breaks the profile.
    /// The eye needs its order of white, iris and glint, since each smaller shape would vanish
    /// under the one before it.
    /// </summary>
    private static ShapeAttachment Head(HumanoidPalette p) =>
        new ShapeBuilder(HumanoidRig.HeadSlot)
            .Capsule(V(0f, -0.02f), V(0.01f, 0.06f), 0.045f, 0.045f, p.skin)
            .Circle(V(0.02f, 0.135f), 0.128f, p.skin)
            .Ellipse(V(0.07f, 0.075f), 0.085f, 0.06f, p.skin, -8f)
            .Ellipse(V(0.152f, 0.12f), 0.024f, 0.028f, p.skin)
            .Ellipse(V(-0.03f, 0.118f), 0.03f, 0.04f, p.skin)
            .Ellipse(V(-0.028f, 0.118f), 0.014f, 0.022f, HumanoidPalette.Dim(p.skin), 0f, ShapeStyle.Plain)
            .Polygon(new[] { V(-0.1f, 0.125f), V(-0.025f, 0.105f), V(0.0f, 0.2f), V(-0.095f, 0.21f) }, p.hair, ShapeStyle.Plain)
            .Ellipse(V(0.102f, 0.128f), 0.023f, 0.028f, Color.white, 0f, ShapeStyle.Plain)
            .Circle(V(0.113f, 0.125f), 0.015f, p.eye, ShapeStyle.Plain)
            .Circle(V(0.118f, 0.131f), 0.005f, Color.white, ShapeStyle.Plain)
            .Line(V(0.072f, 0.166f), V(0.142f, 0.156f), 0.02f, p.hair)
            .Line(V(0.1f, 0.066f), V(0.135f, 0.072f), 0.012f, HumanoidPalette.Mix(p.skin, Color.black, 0.45f))
            .Ellipse(V(0.06f, 0.06f), 0.05f, 0.02f, HumanoidPalette.Mix(p.skin, p.hair, 0.25f), -10f, ShapeStyle.Plain)
            .Build();

    /// <summary>
    /// The half-ellipse leaves a flat lower edge at y 0.182, which the brim, spanning 0.166 to
    /// 0.202, hides. The brim also reaches x 0.2125, past the dome's 0.168, to form a peak at the
    /// front.
    /// </summary>
    private static ShapeAttachment Helmet(HumanoidPalette p)
    {
        // The dome and the goggle strap both use this centre and these radii, so the strap's ends
        // stay on the helmet's outline; changing the numbers for one shape alone would part them.
        var dome = V(0.01f, 0.182f);
        const float rx = 0.158f, ry = 0.128f;
        // Mixed from the two headgear colours, so the camouflage spots follow the palette into the
        // rage skin.
        var spot = HumanoidPalette.Mix(p.headgear, p.headgearDark, 0.7f);
        return new ShapeBuilder(HumanoidRig.HeadgearSlot)
            .Polygon(Arc(dome, rx, ry, 0f, 180f, 20), p.headgear)
            .RoundedRect(V(0.035f, 0.184f), V(0.355f, 0.036f), 0.017f, p.headgearDark)
            .Ellipse(V(-0.06f, 0.24f), 0.04f, 0.025f, spot, 15f, ShapeStyle.Plain)
            .Ellipse(V(0.03f, 0.285f), 0.035f, 0.018f, spot, -10f, ShapeStyle.Plain)
            .Polygon(EllipseBand(dome, rx, ry, 0.215f, 0.243f), HumanoidPalette.Mix(p.headgearDark, Color.black, 0.4f), ShapeStyle.Plain)
            .RoundedRect(V(0.055f, 0.233f), V(0.07f, 0.054f), 0.022f, HumanoidPalette.Dim(p.lens), 0f, ShapeStyle.Inline)
            .RoundedRect(V(0.128f, 0.231f), V(0.078f, 0.058f), 0.024f, p.lens, 0f, ShapeStyle.Inline | ShapeStyle.Shade)
            .Ellipse(V(0.12f, 0.243f), 0.016f, 0.01f, Color.white, 20f, ShapeStyle.Plain)
            .Build();
    }

    /// <summary>
    /// The pack's top edge is at 0.295 and the bedroll is centred at 0.31, so the roll overlaps the
    /// pack and looks strapped onto it.
    /// </summary>
    private static ShapeAttachment Pack(HumanoidPalette p) =>
        new ShapeBuilder(HumanoidRig.PackSlot)
            .RoundedRect(V(-0.165f, 0.16f), V(0.13f, 0.27f), 0.045f, p.pack)
            .RoundedRect(V(-0.2f, 0.1f), V(0.07f, 0.1f), 0.02f, HumanoidPalette.Dim(p.pack))
            .Ellipse(V(-0.155f, 0.31f), 0.09f, 0.048f, p.packRoll)
            .Line(V(-0.2f, 0.31f), V(-0.2f, 0.34f), 0.012f, p.belt, ShapeStyle.Plain)
            .Build();

    /// <summary>
    /// Both strips start near the origin and run back to negative x, so turning the bone swings
    /// their free ends. The second strip is dimmed and hangs lower, which keeps the two apart to
    /// the eye.
    /// </summary>
    private static ShapeAttachment ScarfTail(HumanoidPalette p) =>
        new ShapeBuilder(HumanoidRig.TailSlot)
            .Polygon(new[] { V(0.02f, 0.025f), V(0.02f, -0.02f), V(-0.16f, -0.055f), V(-0.19f, -0.02f) }, p.accent)
            .Polygon(new[] { V(-0.02f, 0.0f), V(0.01f, -0.03f), V(-0.13f, -0.12f), V(-0.16f, -0.09f) }, HumanoidPalette.Dim(p.accent))
            .Build();
}
