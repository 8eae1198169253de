/*
 * Draws the parts that set a foot soldier apart from the shared humanoid body, as layered shapes
 * coloured from a palette. Add first lays down the limbs through HumanoidBodyArt, then registers
 * the torso, banded arm, head, headgear, pack, tail and officer's cap for one skin;
 * FootSoldierRig.Build calls it with a palette, the headgear that goes with it and a skin name.
 * The headgear value picks the shapes, the palette their colours. GrenadePouch and RiotShield use
 * fixed colours, and Build adds them without naming a skin. Later shapes cover earlier ones, so
 * the order inside each builder chain matters.
 */
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The enemy foot soldier's look, one outfit per map: desert fatigues with a face cloth, a lab guard in a gas
/// mask, a jungle fighter in a bush hat. All wear a red armband and a lean vest, so they never read as the player.
/// </summary>
internal static class FootSoldierArt
{
    /// <summary>
    /// Build uses this palette twice, for the default skin (null) and for the "desert" skin, so a
    /// change here shows in both. It leaves out lens, which only the gas mask shapes read.
    /// </summary>
    public static readonly HumanoidPalette Desert = new()
    {
        skin = new Color(0.82f, 0.6f, 0.44f),
        hair = new Color(0.16f, 0.11f, 0.08f),
        headgear = new Color(0.8f, 0.7f, 0.5f),
        headgearDark = new Color(0.62f, 0.52f, 0.35f),
        accent = new Color(0.7f, 0.13f, 0.1f),
        shirt = new Color(0.84f, 0.74f, 0.54f),
        vest = new Color(0.44f, 0.33f, 0.22f),
        vestDark = new Color(0.33f, 0.24f, 0.16f),
        pants = new Color(0.66f, 0.58f, 0.42f),
        pantsDark = new Color(0.55f, 0.47f, 0.33f),
        pad = new Color(0.42f, 0.34f, 0.24f),
        boots = new Color(0.45f, 0.33f, 0.22f),
        gloves = new Color(0.36f, 0.27f, 0.2f),
        belt = new Color(0.36f, 0.28f, 0.2f),
        buckle = new Color(0.7f, 0.7f, 0.66f),
        pack = new Color(0.5f, 0.42f, 0.3f),
    };

    /// <summary>
    /// The accent here is yellow, not red, so the lab guard's armband is yellow too. Hair is not
    /// set because Head returns before the brow, the one shape that reads it, when the gear is
    /// GasMask.
    /// </summary>
    public static readonly HumanoidPalette Lab = new()
    {
        skin = new Color(0.88f, 0.7f, 0.58f),
        headgear = new Color(0.14f, 0.15f, 0.18f),
        headgearDark = new Color(0.08f, 0.09f, 0.11f),
        lens = new Color(0.4f, 1f, 0.5f),
        accent = new Color(0.96f, 0.78f, 0.1f),
        shirt = new Color(0.34f, 0.38f, 0.47f),
        vest = new Color(0.17f, 0.18f, 0.22f),
        vestDark = new Color(0.11f, 0.12f, 0.15f),
        pants = new Color(0.29f, 0.32f, 0.4f),
        pantsDark = new Color(0.23f, 0.25f, 0.32f),
        pad = new Color(0.12f, 0.13f, 0.15f),
        boots = new Color(0.14f, 0.14f, 0.16f),
        gloves = new Color(0.12f, 0.12f, 0.14f),
        belt = new Color(0.12f, 0.12f, 0.14f),
        buckle = new Color(0.75f, 0.78f, 0.8f),
        pack = new Color(0.5f, 0.53f, 0.56f),
    };

    /// <summary>
    /// The accent colours both the armband and the band round the hat. Buckle is not set, so the
    /// pelvis takes that colour from the palette's own default.
    /// </summary>
    public static readonly HumanoidPalette Jungle = new()
    {
        skin = new Color(0.7f, 0.5f, 0.36f),
        hair = new Color(0.1f, 0.08f, 0.06f),
        headgear = new Color(0.46f, 0.42f, 0.27f),
        headgearDark = new Color(0.34f, 0.31f, 0.2f),
        accent = new Color(0.78f, 0.14f, 0.1f),
        shirt = new Color(0.3f, 0.41f, 0.22f),
        vest = new Color(0.4f, 0.31f, 0.2f),
        vestDark = new Color(0.3f, 0.23f, 0.15f),
        pants = new Color(0.26f, 0.36f, 0.2f),
        pantsDark = new Color(0.19f, 0.27f, 0.14f),
        pad = new Color(0.24f, 0.2f, 0.14f),
        boots = new Color(0.2f, 0.16f, 0.12f),
        gloves = new Color(0.25f, 0.2f, 0.14f),
        belt = new Color(0.24f, 0.19f, 0.13f),
        pack = new Color(0.36f, 0.4f, 0.26f),
    };

    /// <summary>
    /// Palette and gear must be passed as a pair: GasMask shapes read lens, while the bare face of
    /// the other two reads hair. A null skin stands for the default one.
    /// </summary>
    public static void Add(SkeletonData d, HumanoidPalette p, FootSoldierHeadgear gear, string? skin)
    {
        // Must run first: it also registers a front upper arm, with a vest-coloured shoulder pad,
        // under the same slot, name and skin as UpperArmWithBand below. The banded arm has to be
        // the later of the two.
        HumanoidBodyArt.Add(d, p, skin, rolledSleeves: false);
        d.AddAttachment(HumanoidRig.BodySlot, Body(p), skin);
        d.AddAttachment(HumanoidRig.ArmFrontSlot, UpperArmWithBand(p), skin);
        d.AddAttachment(HumanoidRig.HeadSlot, Head(p, gear), skin);
        d.AddAttachment(HumanoidRig.HeadgearSlot, Headgear(p, gear), skin);
        d.AddAttachment(HumanoidRig.PackSlot, Pack(p, gear), skin);
        d.AddAttachment(HumanoidRig.TailSlot, Tail(p, gear), skin);
        // Goes into the same slot as the headgear but under its own name,
        // FootSoldierRig.OfficerCap, so the game can select it by that name without touching the
        // ordinary headgear.
        d.AddAttachment(HumanoidRig.HeadgearSlot, OfficerCap(p, gear), skin);
    }

    /// <summary>
    /// The officer's peaked cap (black visor, red band, gold badge) in place of the helmet; the lab officer
    /// keeps his gas mask under it.
    /// </summary>
    private static ShapeAttachment OfficerCap(HumanoidPalette p, FootSoldierHeadgear gear)
    {
        var b = new ShapeBuilder(FootSoldierRig.OfficerCap);
        if (gear == FootSoldierHeadgear.GasMask)
        {
            // Head draws no eye or mouth for a masked soldier, so a cap without this mask would
            // leave a blank face. Outline, lens and colour repeat the GasMask case of Headgear;
            // change both together. The glint and the filter's end piece are drawn only there.
            var mask = new Color(0.46f, 0.5f, 0.5f);
            b.Hull(new[] { V(0.02f, 0.01f), V(0.12f, 0.02f), V(0.16f, 0.08f), V(0.16f, 0.135f), V(0.04f, 0.14f), V(-0.01f, 0.06f) }, mask)
                .Circle(V(0.112f, 0.108f), 0.032f, p.lens, ShapeStyle.Inline)
                .Capsule(V(0.13f, 0.03f), V(0.2f, 0.0f), 0.038f, 0.032f, HumanoidPalette.Dim(mask));
        }
        // Blending a fixed dark tone into the skin's own headgear colour gives each map's officer
        // a slightly different cap, while band, visor and badge stay the same for all.
        var cloth = HumanoidPalette.Mix(p.headgearDark, new Color(0.12f, 0.13f, 0.1f), 0.6f);
        return b.Polygon(new[] { V(-0.13f, 0.19f), V(-0.15f, 0.3f), V(0.02f, 0.34f), V(0.16f, 0.3f), V(0.13f, 0.19f) }, cloth)
            .RoundedRect(V(0.0f, 0.205f), V(0.27f, 0.05f), 0.012f, new Color(0.72f, 0.12f, 0.1f))
            .Polygon(new[] { V(0.08f, 0.185f), V(0.25f, 0.17f), V(0.24f, 0.2f), V(0.08f, 0.215f) }, new Color(0.08f, 0.08f, 0.09f))
            .Circle(V(0.07f, 0.265f), 0.028f, new Color(0.96f, 0.8f, 0.25f), ShapeStyle.Inline)
            .Build();
    }

    /// <summary>A grenadier's pouch on the back hip, three grenades sticking out of it.</summary>
    public static ShapeAttachment GrenadePouch()
    {
        // The grenades come before the pouch so that it hides their front halves. The pouch spans
        // x -0.17 to -0.08 (centre -0.125, width 0.09), and the grenade centres at -0.17, -0.2 and
        // -0.16 lie at or near its back edge, so they stick out behind.
        var pouch = new Color(0.38f, 0.36f, 0.24f);
        var grenade = new Color(0.36f, 0.44f, 0.24f);
        return new ShapeBuilder(FootSoldierRig.GrenadeBandolier)
            .Ellipse(V(-0.17f, 0.17f), 0.045f, 0.05f, grenade)
            .Ellipse(V(-0.2f, 0.1f), 0.045f, 0.05f, grenade)
            .Ellipse(V(-0.16f, 0.03f), 0.045f, 0.05f, grenade)
            .RoundedRect(V(-0.125f, 0.1f), V(0.09f, 0.2f), 0.03f, pouch)
            .Line(V(-0.1f, 0.3f), V(0.08f, 0.0f), 0.022f, HumanoidPalette.Dim(pouch))
            .Build();
    }

    /// <summary>A lab guard's riot shield: a tall dark panel with a rim, a viewing slit and hazard stripes, held edge-forward.</summary>
    public static ShapeAttachment RiotShield()
    {
        // The rim is a full plate under the panel, not a frame: 0.2 by 0.82 beneath 0.15 by 0.76
        // leaves 0.025 showing at each side and 0.03 at top and bottom. Resize both together to
        // keep that border.
        var panel = new Color(0.2f, 0.24f, 0.3f);
        var rim = new Color(0.1f, 0.11f, 0.13f);
        // Same yellow as the lab palette's accent, but a separate value, so changing the palette
        // does not recolour the stripes.
        var stripe = new Color(0.96f, 0.78f, 0.1f);
        return new ShapeBuilder(WeaponArt.Shield) { outlineWidth = 0.02f }
            .RoundedRect(V(0f, -0.05f), V(0.2f, 0.82f), 0.06f, rim)
            .RoundedRect(V(0f, -0.05f), V(0.15f, 0.76f), 0.05f, panel, 0f, ShapeStyle.Shade)
            .RoundedRect(V(0.005f, 0.24f), V(0.1f, 0.05f), 0.015f, new Color(0.55f, 0.85f, 1f, 0.85f), 0f, ShapeStyle.Plain)
            .Line(V(-0.06f, -0.3f), V(0.06f, -0.24f), 0.03f, stripe, ShapeStyle.Plain)
            .Line(V(-0.06f, -0.38f), V(0.06f, -0.32f), 0.03f, stripe, ShapeStyle.Plain)
            .Line(V(-0.045f, 0.05f), V(-0.045f, 0.18f), 0.012f, HumanoidPalette.Mix(panel, Color.white, 0.35f), ShapeStyle.Plain)
            .Build();
    }

    /// <summary>
    /// The belt comes after shirt and vest because it hides both hems: it covers y -0.03 to 0.02,
    /// while the shirt ends at -0.02 and the vest at 0.02. The vest stops at 0.29 and the shirt at
    /// 0.35, which leaves room for the dimmed collar between 0.3 and 0.35.
    /// </summary>
    private static ShapeAttachment Body(HumanoidPalette p) =>
        new ShapeBuilder(HumanoidRig.BodySlot)
            .RoundedRect(V(0f, 0.165f), V(0.24f, 0.37f), 0.075f, p.shirt)
            .Hull(new[] { V(-0.12f, 0.02f), V(0.11f, 0.02f), V(0.125f, 0.17f), V(0.09f, 0.29f), V(-0.1f, 0.29f), V(-0.125f, 0.16f) }, p.vest)
            .RoundedRect(V(0.075f, 0.11f), V(0.06f, 0.08f), 0.014f, p.vestDark)
            .RoundedRect(V(0.0f, 0.11f), V(0.06f, 0.08f), 0.014f, p.vestDark)
            .RoundedRect(V(0.0f, -0.005f), V(0.25f, 0.05f), 0.018f, p.belt)
            .Line(V(-0.06f, 0.29f), V(-0.02f, 0.02f), 0.018f, p.vestDark)
            .RoundedRect(V(0.03f, 0.325f), V(0.14f, 0.05f), 0.02f, HumanoidPalette.Dim(p.shirt))
            .Build();

    /// <summary>
    /// Uses the same sleeve capsule as HumanoidBodyArt.UpperArm so it meets the shared forearm in
    /// the same way, with a plain shirt shoulder in place of the pad. The band is 0.1 wide across a
    /// sleeve that tapers from 0.104 to 0.086, and it is drawn last to wrap over it.
    /// </summary>
    private static ShapeAttachment UpperArmWithBand(HumanoidPalette p) =>
        new ShapeBuilder(HumanoidRig.ArmFrontSlot)
            .Capsule(V(0f, 0f), V(HumanoidRig.UpperArmLength, 0f), 0.052f, 0.043f, p.shirt)
            .Ellipse(V(0.012f, 0.01f), 0.06f, 0.055f, p.shirt, -10f)
            .RoundedRect(V(0.09f, 0f), V(0.045f, 0.1f), 0.012f, p.accent)
            .Build();

    /// <summary>
    /// Builds the bare head in layers: neck, skull, jaw, nose, then the ear with a darker inner
    /// ear. The face is added to the same builder afterwards, depending on the gear; its calls
    /// change b in place, so their results need not be kept.
    /// </summary>
    private static ShapeAttachment Head(HumanoidPalette p, FootSoldierHeadgear gear)
    {
        var b = new ShapeBuilder(HumanoidRig.HeadSlot)
            .Capsule(V(0f, -0.02f), V(0.01f, 0.06f), 0.045f, 0.045f, p.skin)
            .Circle(V(0.02f, 0.13f), 0.122f, p.skin)
            .Ellipse(V(0.075f, 0.072f), 0.085f, 0.062f, p.skin, -12f)
            .Ellipse(V(0.148f, 0.112f), 0.026f, 0.026f, p.skin)
            .Ellipse(V(-0.03f, 0.115f), 0.03f, 0.04f, p.skin)
            .Ellipse(V(-0.028f, 0.115f), 0.014f, 0.022f, HumanoidPalette.Dim(p.skin), 0f, ShapeStyle.Plain);
        // The mask drawn by Headgear or OfficerCap covers the face, so eye, brow and mouth are
        // skipped.
        if (gear == FootSoldierHeadgear.GasMask) return b.Build();
        // A narrowed eye under a heavy brow slanting down to the nose: a hostile look.
        b.Ellipse(V(0.102f, 0.138f), 0.022f, 0.018f, Color.white, 0f, ShapeStyle.Plain)
            .Circle(V(0.112f, 0.137f), 0.012f, new Color(0.15f, 0.05f, 0.04f), ShapeStyle.Plain)
            .Polygon(new[] { V(0.068f, 0.17f), V(0.072f, 0.152f), V(0.14f, 0.14f), V(0.145f, 0.152f) }, p.hair, ShapeStyle.Plain);
        if (gear == FootSoldierHeadgear.WrappedHelmet)
        {
            // A cloth over mouth and chin, below the nose.
            var cloth = HumanoidPalette.Mix(p.accent, p.vestDark, 0.35f);
            b.Hull(new[] { V(0.01f, 0.005f), V(0.12f, 0.015f), V(0.165f, 0.06f), V(0.168f, 0.088f), V(0.06f, 0.095f), V(-0.015f, 0.06f) }, cloth, ShapeStyle.Inline | ShapeStyle.Shade)
                .Line(V(0.05f, 0.02f), V(0.14f, 0.08f), 0.009f, HumanoidPalette.Dim(cloth))
                .Line(V(0.03f, 0.06f), V(0.1f, 0.02f), 0.009f, HumanoidPalette.Dim(cloth));
        }
        else
        {
            // Reached only by the bush hat among the present gear values: two strokes of green
            // face paint, then the mouth, which the desert cloth would have hidden. A new gear
            // value would get this face as well.
            b.Line(V(0.06f, 0.1f), V(0.14f, 0.105f), 0.016f, new Color(0.16f, 0.24f, 0.12f))
                .Line(V(0.07f, 0.07f), V(0.125f, 0.075f), 0.014f, new Color(0.16f, 0.24f, 0.12f))
                .Line(V(0.1f, 0.05f), V(0.135f, 0.055f), 0.01f, HumanoidPalette.Mix(p.skin, Color.black, 0.5f));
        }
        return b.Build();
    }

    /// <summary>
    /// Registered under the slot's own name, unlike OfficerCap. The helmet domes and the hat crown
    /// are upper half ellipses, closed along the bottom by a brim drawn over them.
    /// </summary>
    private static ShapeAttachment Headgear(HumanoidPalette p, FootSoldierHeadgear gear)
    {
        var b = new ShapeBuilder(HumanoidRig.HeadgearSlot);
        switch (gear)
        {
            case FootSoldierHeadgear.WrappedHelmet:
                // The neck flap goes between dome and brim, so the brim, which covers y 0.134 to
                // 0.17, hides most of the flap's top edge at 0.16. The brim's centre is shifted
                // 0.02 forward to make it jut out over the face.
                b.Polygon(Arc(V(0.0f, 0.15f), 0.155f, 0.14f, 0f, 180f, 20), p.headgear)
                    .Polygon(new[] { V(-0.16f, 0.16f), V(-0.05f, 0.16f), V(-0.06f, 0.02f), V(-0.15f, 0.04f) }, p.headgearDark)
                    .RoundedRect(V(0.02f, 0.152f), V(0.33f, 0.036f), 0.016f, p.headgearDark)
                    .Polygon(EllipseBand(V(0.0f, 0.15f), 0.155f, 0.14f, 0.2f, 0.22f), HumanoidPalette.Dim(p.headgearDark), ShapeStyle.Plain);
                break;
            case FootSoldierHeadgear.GasMask:
                // Drawn after the helmet so the mask's top edge at 0.14 overlaps the brim, which
                // reaches down to 0.132. Keep its outline in step with the copy in OfficerCap.
                var mask = new Color(0.46f, 0.5f, 0.5f);
                b.Polygon(Arc(V(0.0f, 0.15f), 0.158f, 0.14f, 0f, 180f, 20), p.headgear)
                    .RoundedRect(V(0.02f, 0.15f), V(0.33f, 0.036f), 0.016f, p.headgearDark)
                    .Hull(new[] { V(0.02f, 0.01f), V(0.12f, 0.02f), V(0.16f, 0.08f), V(0.16f, 0.135f), V(0.04f, 0.14f), V(-0.01f, 0.06f) }, mask)
                    .Circle(V(0.112f, 0.108f), 0.032f, p.lens, ShapeStyle.Inline)
                    .Circle(V(0.104f, 0.118f), 0.01f, Color.white, ShapeStyle.Plain)
                    .Capsule(V(0.13f, 0.03f), V(0.2f, 0.0f), 0.038f, 0.032f, HumanoidPalette.Dim(mask))
                    .RoundedRect(V(0.215f, -0.005f), V(0.03f, 0.075f), 0.01f, p.headgearDark);
                break;
            // Serves BushHat and also any gear value without a case of its own.
            default:
                b.Polygon(Arc(V(0.0f, 0.16f), 0.135f, 0.11f, 0f, 180f, 18), p.headgear)
                    .Ellipse(V(0.01f, 0.165f), 0.23f, 0.035f, p.headgearDark, -4f)
                    .Polygon(EllipseBand(V(0.0f, 0.16f), 0.135f, 0.11f, 0.18f, 0.205f), p.accent, ShapeStyle.Plain);
                break;
        }
        return b.Build();
    }

    /// <summary>
    /// Both shapes sit at negative x, behind the torso. Build adds the grenadier's pouch to this
    /// same slot under another name.
    /// </summary>
    private static ShapeAttachment Pack(HumanoidPalette p, FootSoldierHeadgear gear)
    {
        var b = new ShapeBuilder(HumanoidRig.PackSlot);
        // The lab guard carries an air tank; the others a pouch.
        if (gear == FootSoldierHeadgear.GasMask) b.RoundedRect(V(-0.145f, 0.16f), V(0.085f, 0.25f), 0.04f, p.pack);
        else b.RoundedRect(V(-0.135f, 0.12f), V(0.07f, 0.15f), 0.025f, p.pack);
        return b.Build();
    }

    /// <summary>
    /// The animations rotate the Tail bone, so this piece swings as the soldier moves. With the
    /// bush hat it is a thin cord hanging down; otherwise it is a strip of cloth trailing backward,
    /// in the accent colour or, for the lab guard, in dark vest colour.
    /// </summary>
    private static ShapeAttachment Tail(HumanoidPalette p, FootSoldierHeadgear gear)
    {
        var b = new ShapeBuilder(HumanoidRig.TailSlot);
        if (gear == FootSoldierHeadgear.BushHat)
            b.Line(V(0.06f, 0.02f), V(0.1f, -0.12f), 0.01f, p.belt);
        else
            b.Polygon(new[] { V(0.03f, 0.02f), V(0.03f, -0.02f), V(-0.1f, -0.045f), V(-0.12f, -0.01f) }, gear == FootSoldierHeadgear.GasMask ? p.vestDark : p.accent);
        return b.Build();
    }
}
