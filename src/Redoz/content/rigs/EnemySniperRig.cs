/*
 * Builds a rifle-carrying enemy's skeleton by reusing the foot soldier's palettes, body art and
 * clips, then adding what differs. Build makes the bones, setup pose and events first, dresses
 * each skin through Outfit, puts the long rifle in the weapon slot, and finally adds the shared
 * clips plus one held aim. A single look number, 0 to 2, ties a skin's base headgear to the extra
 * shape drawn by Headgear, so both switches must agree on its meaning.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.HumanoidRig;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The sniper's rig: the foot soldier's bones and moves with a long scoped rifle, a held aim, and his own outfit per
/// map (a red beret and shades in the desert, a black hood with a visor in the lab, a leafy ghillie hood in the jungle).
/// </summary>
public static class EnemySniperRig
{
    public const string Name = "enemy_sniper";
    public const string AimHold = "aimHold";

    /// <summary>
    /// AimHold is the one name here that is not the foot soldier's, and the one clip Build adds by
    /// itself; the others are expected from FootSoldierAnimations.Add.
    /// </summary>
    public static readonly string[] Animations = { FootSoldierRig.Idle, FootSoldierRig.Move, FootSoldierRig.MoveFast, FootSoldierRig.Aim, AimHold, FootSoldierRig.Shoot, FootSoldierRig.MeleeAttack, FootSoldierRig.Die, FootSoldierRig.DieForward };

    /// <summary>
    /// Each palette is a copy of the foot soldier's for the same map, so colours not named here
    /// follow any change made there. The accent matters for the headgear: it colours the beret and
    /// the visor slit.
    /// </summary>
    private static readonly HumanoidPalette Desert = FootSoldierArt.Desert with
    {
        shirt = new Color(0.72f, 0.62f, 0.44f), vest = new Color(0.36f, 0.3f, 0.2f), vestDark = new Color(0.26f, 0.21f, 0.14f),
        pants = new Color(0.55f, 0.47f, 0.33f), pantsDark = new Color(0.45f, 0.38f, 0.26f), accent = new Color(0.72f, 0.1f, 0.1f),
    };
    private static readonly HumanoidPalette Lab = FootSoldierArt.Lab with
    {
        shirt = new Color(0.16f, 0.17f, 0.2f), vest = new Color(0.08f, 0.08f, 0.1f), vestDark = new Color(0.05f, 0.05f, 0.06f),
        pants = new Color(0.18f, 0.19f, 0.23f), pantsDark = new Color(0.13f, 0.14f, 0.17f), accent = new Color(0.95f, 0.15f, 0.15f),
    };
    /// <summary>
    /// Pants and accent stay the foot soldier's. The leafy hood doesn't need an accent, since it is
    /// drawn in two fixed greens.
    /// </summary>
    private static readonly HumanoidPalette Jungle = FootSoldierArt.Jungle with
    {
        shirt = new Color(0.24f, 0.33f, 0.16f), vest = new Color(0.3f, 0.38f, 0.18f), vestDark = new Color(0.2f, 0.27f, 0.12f),
    };

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        AddBonesAndSlots(d);
        SetSetupPose(d, FootSoldierAnimations.Setup);
        d.AddEvent(FootSoldierRig.EventShoot);
        d.AddEvent(FootSoldierRig.EventThrowGrenade);
        d.AddEvent(FootSoldierRig.EventMeleeAttack);
        d.AddEvent(FootSoldierRig.EventFootstep);
        // Desert is added without a skin name and again for the first map, both with look 0, so
        // the unnamed look and that map's are the same.
        Outfit(d, Desert, 0, null);
        Outfit(d, Desert, 0, FootSoldierRig.SkinMap1);
        Outfit(d, Lab, 1, FootSoldierRig.SkinMap2);
        Outfit(d, Jungle, 2, FootSoldierRig.SkinMap3);
        WeaponArt.Add(d, new Color(0.42f, 0.27f, 0.16f), new Color(0.35f, 0.36f, 0.3f));
        d.AddAttachment(WeaponSlot, EnemyWeaponArt.SniperRifleShape(new Color(0.3f, 0.24f, 0.16f)));
        // The slot shows an attachment by name, so this must be the name the rifle shape was built
        // with, and not one of the weapons from WeaponArt.Add. The slot itself exists only after
        // AddBonesAndSlots.
        d.FindSlot(WeaponSlot)!.attachmentName = EnemyWeaponArt.SniperRifle;
        FootSoldierAnimations.Add(d);
        // A separate clip that keeps the rifle pose, for as long as the sniper needs to stay on
        // target.
        HumanoidMotions.AimHold(d, AimHold, HumanoidPoses.RifleHold());
        return d;
    }

    /// <summary>
    /// Dresses one skin: the foot soldier's art first, then this rig's own headgear and back mat
    /// for the same skin. Any look other than 1 or 2 falls to the wrapped helmet here and to the
    /// beret in Headgear.
    /// </summary>
    private static void Outfit(SkeletonData d, HumanoidPalette p, int look, string? skin)
    {
        var gear = look switch { 1 => FootSoldierHeadgear.GasMask, 2 => FootSoldierHeadgear.BushHat, _ => FootSoldierHeadgear.WrappedHelmet };
        FootSoldierArt.Add(d, p, gear, skin);
        d.AddAttachment(HeadgearSlot, Headgear(p, look), skin);
        // A rolled mat across the back instead of a pouch.
        d.AddAttachment(PackSlot, new ShapeBuilder(PackSlot)
            .RoundedRect(V(-0.13f, 0.24f), V(0.09f, 0.3f), 0.04f, HumanoidPalette.Mix(p.vest, p.pants, 0.5f), -8f)
            .Line(V(-0.17f, 0.3f), V(-0.09f, 0.29f), 0.014f, p.belt)
            .Line(V(-0.17f, 0.16f), V(-0.09f, 0.15f), 0.014f, p.belt)
            .Build(), skin);
    }

    private static ShapeAttachment Headgear(HumanoidPalette p, int look)
    {
        var b = new ShapeBuilder(HeadgearSlot);
        switch (look)
        {
            case 1:
                // A black hood over the mask, a red visor slit.
                b.Polygon(Arc(V(0.0f, 0.14f), 0.165f, 0.16f, -10f, 190f, 22), new Color(0.07f, 0.07f, 0.08f))
                    .Hull(new[] { V(-0.16f, 0.1f), V(-0.05f, -0.01f), V(0.1f, 0.0f), V(0.16f, 0.06f), V(0.16f, 0.12f), V(-0.16f, 0.14f) }, new Color(0.1f, 0.1f, 0.12f))
                    .RoundedRect(V(0.1f, 0.13f), V(0.14f, 0.04f), 0.018f, p.accent, -4f, ShapeStyle.Inline);
                break;
            case 2:
                // A ghillie hood: tufts of leaves over the head and shoulders.
                var leaf = new Color(0.3f, 0.42f, 0.16f);
                var leafDark = new Color(0.2f, 0.3f, 0.1f);
                b.Polygon(Arc(V(0.0f, 0.16f), 0.15f, 0.13f, 0f, 180f, 18), leafDark);
                // Seven leaves sit on the rim of the dome just drawn, using its centre and radii,
                // at 15, 40 and so on to 165 degrees. Adding 90 to the angle lays each leaf along
                // the rim: i = 3 is at 90 degrees, so it sits on top at (0, 0.29), turned 180 and
                // thus level. Even leaves are light and odd ones dark.
                for (int i = 0; i < 7; i++)
                {
                    float a = (15f + i * 25f) * MathF.PI / 180f;
                    var at = V(MathF.Cos(a) * 0.15f, 0.16f + MathF.Sin(a) * 0.13f);
                    b.Ellipse(at, 0.05f, 0.022f, i % 2 == 0 ? leaf : leafDark, 90f + (15f + i * 25f));
                }
                b.Ellipse(V(-0.14f, 0.06f), 0.05f, 0.02f, leaf, 70f).Ellipse(V(-0.1f, 0.0f), 0.045f, 0.018f, leafDark, 110f);
                break;
            default:
                // A red beret pulled to the side, and dark shades.
                b.Ellipse(V(-0.015f, 0.235f), 0.15f, 0.065f, p.accent, 8f)
                    .Circle(V(-0.1f, 0.25f), 0.05f, p.accent, ShapeStyle.Shade)
                    .RoundedRect(V(0.01f, 0.19f), V(0.26f, 0.03f), 0.014f, HumanoidPalette.Dim(p.accent))
                    .Circle(V(0.08f, 0.24f), 0.018f, new Color(0.95f, 0.8f, 0.3f), ShapeStyle.Plain)
                    .RoundedRect(V(0.11f, 0.135f), V(0.075f, 0.035f), 0.012f, new Color(0.08f, 0.08f, 0.1f), 0f, ShapeStyle.Inline)
                    .Line(V(0.075f, 0.14f), V(-0.04f, 0.14f), 0.01f, new Color(0.08f, 0.08f, 0.1f));
                break;
        }
        return b.Build();
    }
}
