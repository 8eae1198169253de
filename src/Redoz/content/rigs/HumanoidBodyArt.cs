/*
 * Draws the limbs, hands, feet and pelvis of a humanoid rig as shapes coloured from one palette.
 * Add builds each limb piece twice through the same helper, once with the palette from p.Far() for
 * the far side and once with p itself for the near side, and registers each under its slot's name
 * for the given skin. A rig's own art class, such as FootSoldierArt, calls Add first and then puts
 * torso, head and gear on top. Arm pieces run along positive x from their joint, leg pieces down
 * negative y.
 */
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>Limbs, gloves, boots and hips of a humanoid rig in one palette; the far-side limbs get the dimmed palette.</summary>
internal static class HumanoidBodyArt
{
    /// <summary>
    /// The shoulder pad and thigh pocket go on the near side only; rolledSleeves affects both
    /// forearms. Each attachment takes its slot's name, so a caller can register its own version of
    /// a piece under the same slot, name and skin afterwards, as FootSoldierArt does for the front
    /// upper arm.
    /// </summary>
    public static void Add(SkeletonData d, HumanoidPalette p, string? skin, bool rolledSleeves)
    {
        var far = p.Far();
        d.AddAttachment(HumanoidRig.ArmBackSlot, UpperArm(HumanoidRig.ArmBackSlot, far, false), skin);
        d.AddAttachment(HumanoidRig.ForearmBackSlot, Forearm(HumanoidRig.ForearmBackSlot, far, rolledSleeves), skin);
        d.AddAttachment(HumanoidRig.HandBackSlot, Glove(HumanoidRig.HandBackSlot, far), skin);
        d.AddAttachment(HumanoidRig.ThighBackSlot, Thigh(HumanoidRig.ThighBackSlot, far, false), skin);
        d.AddAttachment(HumanoidRig.ShinBackSlot, Shin(HumanoidRig.ShinBackSlot, far), skin);
        d.AddAttachment(HumanoidRig.FootBackSlot, Boot(HumanoidRig.FootBackSlot, far), skin);
        d.AddAttachment(HumanoidRig.PelvisSlot, Pelvis(p), skin);
        d.AddAttachment(HumanoidRig.ThighFrontSlot, Thigh(HumanoidRig.ThighFrontSlot, p, true), skin);
        d.AddAttachment(HumanoidRig.ShinFrontSlot, Shin(HumanoidRig.ShinFrontSlot, p), skin);
        d.AddAttachment(HumanoidRig.FootFrontSlot, Boot(HumanoidRig.FootFrontSlot, p), skin);
        d.AddAttachment(HumanoidRig.ArmFrontSlot, UpperArm(HumanoidRig.ArmFrontSlot, p, true), skin);
        d.AddAttachment(HumanoidRig.ForearmFrontSlot, Forearm(HumanoidRig.ForearmFrontSlot, p, rolledSleeves), skin);
        d.AddAttachment(HumanoidRig.HandFrontSlot, Glove(HumanoidRig.HandFrontSlot, p), skin);
    }

    private static ShapeAttachment UpperArm(string name, HumanoidPalette p, bool pad)
    {
        var b = new ShapeBuilder(name)
            .Capsule(V(0f, 0f), V(HumanoidRig.UpperArmLength, 0f), 0.052f, 0.043f, p.shirt);
        if (pad) b.Ellipse(V(0.012f, 0.01f), 0.064f, 0.058f, p.vest, -10f);
        return b.Build();
    }

    private static ShapeAttachment Forearm(string name, HumanoidPalette p, bool rolled)
    {
        // The arm stops 0.01 short of the wrist, where the glove, whose palm is centred 0.022 past
        // its own joint, takes over. Rolled sleeves simply colour the whole forearm as skin.
        var b = new ShapeBuilder(name)
            .Capsule(V(0f, 0f), V(HumanoidRig.ForearmLength - 0.01f, 0f), 0.043f, 0.036f, rolled ? p.skin : p.shirt);
        // The rolled cuff sits at the elbow, from x -0.0125 to 0.0425, and is 0.094 wide against
        // an arm 0.086 thick there, so it stands out as a fold. Alpha is set to 1 so that the skin
        // cannot show through, whatever Dim returns. A long sleeve gets its cuff at the wrist
        // instead.
        if (rolled) b.RoundedRect(V(0.015f, 0f), V(0.055f, 0.094f), 0.022f, HumanoidPalette.Dim(p.shirt) with { a = 1f });
        else b.RoundedRect(V(HumanoidRig.ForearmLength - 0.035f, 0f), V(0.04f, 0.082f), 0.015f, p.shirt);
        return b.Build();
    }

    /// <summary>
    /// Palm first, then the thumb above it, then a light line across the knuckles.
    /// </summary>
    private static ShapeAttachment Glove(string name, HumanoidPalette p) =>
        new ShapeBuilder(name)
            .Ellipse(V(0.022f, 0f), 0.05f, 0.045f, p.gloves)
            .Ellipse(V(0.028f, 0.034f), 0.024f, 0.017f, p.gloves, 20f)
            .Line(V(0.04f, -0.03f), V(0.055f, 0.02f), 0.01f, HumanoidPalette.Mix(p.gloves, Color.white, 0.25f))
            .Build();

    private static ShapeAttachment Thigh(string name, HumanoidPalette p, bool pocket)
    {
        // The two dark ellipses are cloth folds, drawn in the Plain style unlike the leg itself.
        var b = new ShapeBuilder(name)
            .Capsule(V(0f, 0f), V(0f, -HumanoidRig.ThighLength), 0.07f, 0.056f, p.pants)
            .Ellipse(V(-0.012f, -0.06f), 0.03f, 0.05f, p.pantsDark, 12f, ShapeStyle.Plain)
            .Ellipse(V(0.02f, -0.17f), 0.025f, 0.035f, p.pantsDark, -20f, ShapeStyle.Plain);
        if (pocket) b.RoundedRect(V(0.012f, -0.115f), V(0.06f, 0.07f), 0.014f, p.pantsDark);
        return b.Build();
    }

    /// <summary>
    /// The leg's axis ends 0.03 above the ankle, so its round end of radius 0.045 reaches only
    /// 0.015 below the joint, well inside the boot. The knee pad comes last to lie over the
    /// trousers.
    /// </summary>
    private static ShapeAttachment Shin(string name, HumanoidPalette p) =>
        new ShapeBuilder(name)
            .Capsule(V(0f, 0f), V(0f, -HumanoidRig.ShinLength + 0.03f), 0.056f, 0.045f, p.pants)
            .Ellipse(V(0.012f, -0.1f), 0.022f, 0.04f, p.pantsDark, 0f, ShapeStyle.Plain)
            .Ellipse(V(0.03f, -0.012f), 0.042f, 0.055f, p.pad)
            .Build();

    /// <summary>
    /// The shaft rises to 0.07 above the ankle and so overlaps the shortened end of the shin. The
    /// sole follows shaft and foot because it covers their lower edge at y -0.05; the laces go on
    /// top.
    /// </summary>
    private static ShapeAttachment Boot(string name, HumanoidPalette p) =>
        new ShapeBuilder(name)
            .RoundedRect(V(0.002f, 0.02f), V(0.108f, 0.1f), 0.025f, p.boots)
            .Hull(new[] { V(-0.058f, -0.05f), V(0.13f, -0.05f), V(0.158f, -0.026f), V(0.14f, 0.0f), V(0.06f, 0.02f), V(-0.052f, 0.012f) }, p.boots)
            .RoundedRect(V(0.048f, -0.052f), V(0.222f, 0.026f), 0.011f, p.sole)
            .Line(V(0.02f, 0.045f), V(0.055f, 0.01f), 0.012f, HumanoidPalette.Mix(p.boots, Color.white, 0.3f))
            .Line(V(0.015f, 0.015f), V(0.07f, -0.012f), 0.012f, HumanoidPalette.Mix(p.boots, Color.white, 0.3f))
            .Build();

    /// <summary>
    /// There is one pelvis for both sides, so it takes the undimmed palette and no slot name. The
    /// buckle sits at x 0.098, near the belt's front edge at 0.125, because the body is seen from
    /// the side; the pouch hangs at the back.
    /// </summary>
    private static ShapeAttachment Pelvis(HumanoidPalette p) =>
        new ShapeBuilder(HumanoidRig.PelvisSlot)
            .RoundedRect(V(0f, -0.02f), V(0.235f, 0.14f), 0.055f, p.pants)
            .RoundedRect(V(0f, 0.038f), V(0.25f, 0.042f), 0.014f, p.belt)
            .RoundedRect(V(0.098f, 0.038f), V(0.04f, 0.036f), 0.008f, p.buckle)
            .RoundedRect(V(-0.075f, -0.005f), V(0.06f, 0.075f), 0.012f, p.vestDark)
            .Build();
}
