using System.Numerics;
using Redoz.Engine;
using static Redoz.HumanoidRig;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The frogman's rig: the foot soldier's bones and moves in a wetsuit with a dive mask and snorkel, an air tank on
/// the back and a knife in hand, and a leap forward out of the water. One suit per map: black with orange trim,
/// steel-grey with yellow, jungle green with red.
/// </summary>
public static class EnemyMarineRig
{
    public const string Name = "enemy_marine";
    public const string JumpForward = "jumpForward";

    public static readonly string[] Animations = { FootSoldierRig.Idle, JumpForward, FootSoldierRig.MoveFast, FootSoldierRig.MeleeAttack, FootSoldierRig.Die };

    private static HumanoidPalette Suit(Color suit, Color trim) => new()
    {
        skin = new Color(0.82f, 0.62f, 0.48f), hair = new Color(0.1f, 0.08f, 0.06f),
        headgear = HumanoidPalette.Dim(suit), headgearDark = HumanoidPalette.Dim(HumanoidPalette.Dim(suit)), lens = new Color(0.55f, 0.85f, 1f),
        accent = trim, shirt = suit, vest = HumanoidPalette.Dim(suit), vestDark = HumanoidPalette.Dim(HumanoidPalette.Dim(suit)),
        pants = suit, pantsDark = HumanoidPalette.Dim(suit), pad = trim, boots = HumanoidPalette.Dim(suit), gloves = HumanoidPalette.Dim(suit),
        belt = trim, buckle = new Color(0.8f, 0.8f, 0.8f), pack = new Color(0.85f, 0.82f, 0.2f),
    };

    private static readonly HumanoidPalette Desert = Suit(new Color(0.16f, 0.17f, 0.2f), new Color(0.95f, 0.5f, 0.12f));
    private static readonly HumanoidPalette Lab = Suit(new Color(0.38f, 0.42f, 0.48f), new Color(0.98f, 0.85f, 0.15f));
    private static readonly HumanoidPalette Jungle = Suit(new Color(0.18f, 0.3f, 0.22f), new Color(0.85f, 0.18f, 0.12f));

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        AddBonesAndSlots(d);
        SetSetupPose(d, FootSoldierAnimations.Setup);
        d.AddEvent(FootSoldierRig.EventShoot);
        d.AddEvent(FootSoldierRig.EventThrowGrenade);
        d.AddEvent(FootSoldierRig.EventMeleeAttack);
        d.AddEvent(FootSoldierRig.EventFootstep);
        Outfit(d, Desert, null);
        Outfit(d, Desert, FootSoldierRig.SkinMap1);
        Outfit(d, Lab, FootSoldierRig.SkinMap2);
        Outfit(d, Jungle, FootSoldierRig.SkinMap3);
        WeaponArt.Add(d, new Color(0.42f, 0.27f, 0.16f), new Color(0.35f, 0.36f, 0.3f));
        d.FindSlot(WeaponSlot)!.attachmentName = WeaponArt.Knife;
        FootSoldierAnimations.Add(d);
        AddJumpForward(d);
        return d;
    }

    private static void Outfit(SkeletonData d, HumanoidPalette p, string? skin)
    {
        FootSoldierArt.Add(d, p, FootSoldierHeadgear.WrappedHelmet, skin);
        d.AddAttachment(HeadgearSlot, new ShapeBuilder(HeadgearSlot)
            // A tight hood, a dive mask over the eyes and a snorkel up the side of the head.
            .Polygon(Arc(V(0.0f, 0.13f), 0.14f, 0.13f, -10f, 190f, 20), p.shirt)
            .RoundedRect(V(0.09f, 0.135f), V(0.13f, 0.075f), 0.03f, p.accent)
            .RoundedRect(V(0.1f, 0.135f), V(0.1f, 0.05f), 0.02f, p.lens, 0f, ShapeStyle.Inline)
            .Ellipse(V(0.085f, 0.148f), 0.025f, 0.01f, Color.white.WithAlpha(0.8f), -10f, ShapeStyle.Plain)
            .Line(V(-0.02f, 0.2f), V(-0.05f, 0.38f), 0.028f, p.accent, ShapeStyle.Outline)
            .Line(V(-0.02f, 0.2f), V(0.02f, 0.06f), 0.022f, p.accent, ShapeStyle.Outline)
            .Build(), skin);
        d.AddAttachment(PackSlot, new ShapeBuilder(PackSlot)
            .RoundedRect(V(-0.15f, 0.17f), V(0.1f, 0.32f), 0.05f, p.pack)
            .RoundedRect(V(-0.15f, 0.35f), V(0.04f, 0.05f), 0.01f, new Color(0.3f, 0.32f, 0.36f))
            .Line(V(-0.2f, 0.08f), V(-0.1f, 0.08f), 0.016f, p.belt)
            .Build(), skin);
    }

    /// <summary>Out of the water: crouched, then a dive forward with the arms reaching ahead, landing on both feet.</summary>
    private static void AddJumpForward(SkeletonData d)
    {
        var knife = HumanoidMotions.Swing(new Vector2(0.18f, -0.08f), 10f, new Vector2(0.1f, -0.12f), 0f);
        var crouch = HumanoidPoses.Legs(new Vector2(0.15f, AnkleHeight), new Vector2(-0.12f, AnkleHeight), 0f, 0f, 0f, -0.14f).With(knife).Rotate(Torso, -16f).Rotate(Head, 10f);
        var reach = HumanoidMotions.Swing(new Vector2(0.3f, 0.1f), 30f, new Vector2(0.26f, 0.14f), -30f);
        var leap = HumanoidPoses.Legs(new Vector2(-0.1f, 0.25f), new Vector2(-0.3f, 0.2f), -40f, -50f, 0f, 0.02f).With(reach).Rotate(Head, 22f);
        var land = HumanoidPoses.Legs(new Vector2(0.18f, AnkleHeight), new Vector2(-0.1f, AnkleHeight), 0f, 0f, 0f, -0.1f).With(knife).Rotate(Torso, -10f);
        new PoseSequence(d, JumpForward, 1f)
            .Key(0f, crouch, KeyEase.Out).Key(0.25f, leap, KeyEase.InOut).Key(0.7f, leap, KeyEase.In).Key(0.85f, land, KeyEase.Out).Key(1f, HumanoidPoses.Stand().With(knife))
            .Build();
    }
}
