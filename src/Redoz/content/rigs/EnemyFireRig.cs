/*
 * Assembles the flamethrower soldier's skeleton from the foot soldier's parts. Build creates bones
 * and slots first, since the muzzle, setup pose, outfits and weapon all refer to them, then adds
 * the shared animations and its own spray pose. Outfit dresses one skin at a time: the foot
 * soldier's clothes, then the hood and tanks that set this enemy apart. The palettes differ by
 * map, while the shapes stay the same.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.HumanoidRig;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The flamethrower soldier's rig: the foot soldier's bones and walk, a bulky fire suit with a hooded visor and twin
/// tanks on the back, the flamethrower in the hand and a spray pose (a loop, no shot events: the flame burns by itself).
/// </summary>
public static class EnemyFireRig
{
    public const string Name = "enemy_fire";
    public const string Spray = "spray";

    public static readonly string[] Animations = { FootSoldierRig.Idle, FootSoldierRig.Move, FootSoldierRig.MoveFast, Spray, FootSoldierRig.Die, FootSoldierRig.DieForward };

    /// <summary>
    /// Copies the foot soldier's palette and changes only the colours named here; the rest, such as
    /// skin or boots, follow any change made to the original palette. Lab and Jungle work the same
    /// way.
    /// </summary>
    private static readonly HumanoidPalette Desert = FootSoldierArt.Desert with
    {
        shirt = new Color(0.86f, 0.5f, 0.18f), vest = new Color(0.55f, 0.28f, 0.12f), vestDark = new Color(0.42f, 0.2f, 0.08f),
        pants = new Color(0.78f, 0.45f, 0.16f), pantsDark = new Color(0.64f, 0.36f, 0.12f), headgear = new Color(0.72f, 0.72f, 0.7f),
        headgearDark = new Color(0.5f, 0.5f, 0.5f), lens = new Color(1f, 0.7f, 0.15f), pack = new Color(0.7f, 0.16f, 0.1f),
    };
    private static readonly HumanoidPalette Lab = FootSoldierArt.Lab with
    {
        shirt = new Color(0.78f, 0.78f, 0.76f), vest = new Color(0.4f, 0.42f, 0.45f), vestDark = new Color(0.3f, 0.31f, 0.34f),
        pants = new Color(0.7f, 0.7f, 0.68f), pantsDark = new Color(0.58f, 0.58f, 0.56f), headgear = new Color(0.85f, 0.85f, 0.82f),
        headgearDark = new Color(0.6f, 0.6f, 0.58f), lens = new Color(1f, 0.55f, 0.1f), pack = new Color(0.95f, 0.75f, 0.1f),
    };
    private static readonly HumanoidPalette Jungle = FootSoldierArt.Jungle with
    {
        shirt = new Color(0.48f, 0.36f, 0.2f), vest = new Color(0.3f, 0.22f, 0.12f), vestDark = new Color(0.22f, 0.16f, 0.08f),
        pants = new Color(0.42f, 0.32f, 0.18f), pantsDark = new Color(0.34f, 0.25f, 0.14f), headgear = new Color(0.38f, 0.4f, 0.3f),
        headgearDark = new Color(0.26f, 0.28f, 0.2f), lens = new Color(1f, 0.65f, 0.2f), pack = new Color(0.62f, 0.14f, 0.1f),
    };

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        AddBonesAndSlots(d);
        // Moves the muzzle bone to the flamethrower's own nozzle. The bone has to exist by now, as
        // the lookup is not checked for null.
        d.FindBone(Muzzle)!.x = EnemyWeaponArt.FlamethrowerMuzzle.X;
        d.FindBone(Muzzle)!.y = EnemyWeaponArt.FlamethrowerMuzzle.Y;
        SetSetupPose(d, FootSoldierAnimations.Setup);
        d.AddEvent(FootSoldierRig.EventShoot);
        d.AddEvent(FootSoldierRig.EventThrowGrenade);
        d.AddEvent(FootSoldierRig.EventMeleeAttack);
        d.AddEvent(FootSoldierRig.EventFootstep);
        // Desert goes in twice, once with no skin name and once as the first map's skin, so both
        // look the same.
        Outfit(d, Desert, null);
        Outfit(d, Desert, FootSoldierRig.SkinMap1);
        Outfit(d, Lab, FootSoldierRig.SkinMap2);
        Outfit(d, Jungle, FootSoldierRig.SkinMap3);
        WeaponArt.Add(d, new Color(0.42f, 0.27f, 0.16f), new Color(0.35f, 0.36f, 0.3f));
        d.AddAttachment(WeaponSlot, EnemyWeaponArt.FlamethrowerShape(new Color(0.62f, 0.16f, 0.1f)));
        // Puts the flamethrower in the hand by default. The name has to match an attachment of
        // this slot, here the shape added just before.
        d.FindSlot(WeaponSlot)!.attachmentName = EnemyWeaponArt.Flamethrower;
        FootSoldierAnimations.Add(d);
        // Nozzle forward at hip height, braced with the far hand.
        HumanoidMotions.AimHold(d, Spray, HumanoidPoses.RifleHold(new Vector2(0.14f, -0.06f), -4f), 3f, ShoulderHeight - 0.15f);
        return d;
    }

    /// <summary>
    /// Adds one palette's full outfit under the given skin name, or under none when skin is null.
    /// </summary>
    private static void Outfit(SkeletonData d, HumanoidPalette p, string? skin)
    {
        // Has to run before the two attachments below: they use the headgear and pack slots' own
        // names, and as the later additions they are meant to give the final look.
        FootSoldierArt.Add(d, p, FootSoldierHeadgear.GasMask, skin);
        // The arc spans 220 degrees and leaves the hood open below; the darker hull overlaps that
        // opening and carries the cloth down to the shoulders.
        d.AddAttachment(HeadgearSlot, new ShapeBuilder(HeadgearSlot)
            // A fire hood down to the shoulders with a wide glowing visor.
            .Polygon(Arc(V(0.0f, 0.13f), 0.175f, 0.17f, -20f, 200f, 24), p.headgear)
            .Hull(new[] { V(-0.17f, 0.07f), V(-0.1f, -0.04f), V(0.12f, -0.03f), V(0.17f, 0.04f), V(0.17f, 0.12f), V(-0.17f, 0.13f) }, p.headgearDark)
            .RoundedRect(V(0.09f, 0.12f), V(0.15f, 0.09f), 0.03f, p.lens, 0f, ShapeStyle.Inline)
            .Ellipse(V(0.06f, 0.14f), 0.035f, 0.014f, Color.white.WithAlpha(0.7f), -10f, ShapeStyle.Plain)
            .Build(), skin);
        // Negative x is behind the back. The tanks are 0.09 wide but only 0.07 apart, so they
        // overlap by 0.02, and the dimmed colour of the second keeps them distinct. Both end at y
        // 0.34, where the valve block begins.
        d.AddAttachment(PackSlot, new ShapeBuilder(PackSlot)
            // Twin fuel tanks with a valve on top.
            .RoundedRect(V(-0.2f, 0.17f), V(0.09f, 0.34f), 0.045f, p.pack)
            .RoundedRect(V(-0.13f, 0.17f), V(0.09f, 0.34f), 0.045f, HumanoidPalette.Dim(p.pack))
            .RoundedRect(V(-0.165f, 0.36f), V(0.05f, 0.04f), 0.01f, new Color(0.3f, 0.32f, 0.36f))
            .Line(V(-0.2f, 0.1f), V(-0.13f, 0.1f), 0.016f, new Color(0.95f, 0.82f, 0.2f))
            .Build(), skin);
    }
}
