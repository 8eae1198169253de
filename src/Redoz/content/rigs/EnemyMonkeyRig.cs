/*
 * Builds the war ape's skeleton data on the shared humanoid bones: a setup pose, four outfits of
 * drawn shapes and seven animations. Build is the entry point and calls the private steps in
 * order, since shapes and the weapon slot need bones and slots to exist. Hunch gives the resting
 * posture that the setup pose, the idle, the roar, the punch and the smash start from, while Arms
 * gives an upper body to lay over a separate legs pose. AddAnimations combines the two into timed
 * key poses and places the hit events on the moment of impact.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.HumanoidRig;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>
/// The war ape's rig: the humanoid bones under a hunched, heavy body with long thick arms and big fists. It idles
/// calmly or rears up roaring and beating its chest, knuckle-walks, and fights with a straight punch or a two-fisted
/// overhead smash. One coat per map: a desert baboon, a grey lab mutant with glowing eyes, a black jungle gorilla.
/// </summary>
public static class EnemyMonkeyRig
{
    public const string Name = "enemy_monkey";
    public const string IdleNormal = "idleNormal";
    public const string IdleRoar = "idleRoar";
    public const string Punch = "punch";
    public const string Smash = "smash";
    public const string Die = "die";

    public static readonly string[] Animations = { IdleNormal, IdleRoar, FootSoldierRig.Move, FootSoldierRig.MoveFast, Punch, Smash, Die };
    /// <summary>
    /// Die is listed in Animations as well, so a new death needs an entry in both arrays.
    /// </summary>
    public static readonly string[] DieAnimations = { Die };

    /// <summary>
    /// One map's colours. AddCoat derives further tones from these, such as the dimmed fur of the
    /// far limbs, so a new coat needs only the five given here.
    /// </summary>
    private sealed record Coat(Color fur, Color furDark, Color face, Color eye, Color chest);

    private static readonly Coat Desert = new(new Color(0.62f, 0.44f, 0.26f), new Color(0.44f, 0.3f, 0.17f), new Color(0.78f, 0.5f, 0.45f), new Color(0.95f, 0.75f, 0.2f), new Color(0.72f, 0.56f, 0.38f));
    private static readonly Coat Lab = new(new Color(0.48f, 0.5f, 0.56f), new Color(0.32f, 0.34f, 0.4f), new Color(0.66f, 0.62f, 0.66f), new Color(0.4f, 1f, 0.5f), new Color(0.6f, 0.62f, 0.68f));
    private static readonly Coat Jungle = new(new Color(0.2f, 0.19f, 0.2f), new Color(0.12f, 0.11f, 0.12f), new Color(0.36f, 0.32f, 0.32f), new Color(1f, 0.3f, 0.15f), new Color(0.32f, 0.3f, 0.3f));

    /// <summary>
    /// breathe runs from 0 (breathed out) to 1 (breathed in). At 0 the torso leans -24 degrees and
    /// the head tips back 20; at 1 they are -22 and 17 and the shoulders rise 0.01, so the chest
    /// lifts while the face stays nearly level. AimOff comes along because the ape holds no gun to
    /// point.
    /// </summary>
    internal static Pose Hunch(float breathe = 0f)
    {
        var p = HumanoidPoses.Legs(new Vector2(0.13f, AnkleHeight), new Vector2(-0.13f, AnkleHeight), 0f, 0f, 0f, -0.06f)
            .Rotate(Torso, -24f + breathe * 2f).Rotate(Head, 20f - breathe * 3f).Move(Shoulder, 0f, breathe * 0.01f).AimOff();
        // Both hands hang 0.3 below their own shoulder, the front one further forward, so the two
        // arms stay readable from the side.
        HumanoidPoses.Arm(p, ArmFront, ForearmFront, HandFront, Vector2.Zero, new Vector2(0.12f, -0.3f), -20f);
        HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(0.02f, -0.3f), -20f);
        return p;
    }

    /// <summary>
    /// Sets no legs, so callers lay it over a legs pose with With. Hand targets are offsets from
    /// each arm's shoulder: Vector2.Zero for the near arm, BackShoulder for the far one. nearUp and
    /// farUp are handed on to Arm, and only the smash sets them, where both fists are 0.3 above the
    /// shoulders.
    /// </summary>
    internal static Pose Arms(Vector2 near, Vector2 far, float torso, float head, bool nearUp = false, bool farUp = false)
    {
        var p = new Pose().Rotate(Torso, torso).Rotate(Head, head).AimOff();
        HumanoidPoses.Arm(p, ArmFront, ForearmFront, HandFront, Vector2.Zero, near, 0f, nearUp);
        HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, far, 0f, farUp);
        return p;
    }

    /// <summary>
    /// The bones and slots must come first, because the setup pose, the weapon slot lookup and the
    /// shapes refer to them by name.
    /// </summary>
    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        AddBonesAndSlots(d);
        SetSetupPose(d, Hunch());
        d.AddEvent(FootSoldierRig.EventMeleeAttack);
        d.AddEvent(FootSoldierRig.EventFootstep);
        // The shared skeleton has a weapon slot, and clearing its attachment leaves the ape
        // empty-handed in the setup pose.
        d.FindSlot(WeaponSlot)!.attachmentName = null;
        // The desert coat is added twice, once with no skin name and once for the first map, so
        // the rig has a look even when no map skin is chosen.
        AddCoat(d, Desert, null);
        AddCoat(d, Desert, FootSoldierRig.SkinMap1);
        AddCoat(d, Lab, FootSoldierRig.SkinMap2);
        AddCoat(d, Jungle, FootSoldierRig.SkinMap3);
        AddAnimations(d);
        return d;
    }

    /// <summary>
    /// Lays the ape over the human figure: the body art is added first with clothes coloured as
    /// fur, then bigger arms, fists, feet, trunk and head go into the same slots and skin.
    /// </summary>
    private static void AddCoat(SkeletonData d, Coat c, string? skin)
    {
        // Shirt and trousers take the fur colour and vest, pads, belt and boots the darker fur, so
        // whatever remains of the human outfit reads as coat. Gloves take the face colour, like
        // bare hands.
        var palette = new HumanoidPalette
        {
            skin = c.face, shirt = c.fur, pants = c.fur, pantsDark = c.furDark, vest = c.furDark, vestDark = c.furDark,
            pad = c.furDark, boots = c.furDark, sole = HumanoidPalette.Dim(c.furDark), gloves = c.face, belt = c.furDark, buckle = c.furDark,
        };
        HumanoidBodyArt.Add(d, palette, skin, rolledSleeves: false);
        // Limbs on the far side use dimmed fur, which sets them apart from the near ones where
        // they overlap.
        var far = HumanoidPalette.Dim(c.fur);
        foreach (var (slot, fur) in new[] { (ArmBackSlot, far), (ArmFrontSlot, c.fur) })
            d.AddAttachment(slot, new ShapeBuilder(slot).Capsule(V(0f, 0f), V(UpperArmLength, 0f), 0.085f, 0.07f, fur).Build(), skin);
        d.AddAttachment(ForearmBackSlot, new ShapeBuilder(ForearmBackSlot).Capsule(V(0f, 0f), V(ForearmLength, 0f), 0.07f, 0.06f, far).Build(), skin);
        d.AddAttachment(ForearmFrontSlot, new ShapeBuilder(ForearmFrontSlot).Capsule(V(0f, 0f), V(ForearmLength, 0f), 0.07f, 0.06f, c.fur).Build(), skin);
        d.AddAttachment(HandBackSlot, new ShapeBuilder(HandBackSlot).Circle(V(0.03f, 0f), 0.075f, HumanoidPalette.Dim(c.face)).Build(), skin);
        d.AddAttachment(HandFrontSlot, new ShapeBuilder(HandFrontSlot)
            .Circle(V(0.03f, 0f), 0.08f, c.face)
            .Line(V(0.07f, 0.04f), V(0.085f, -0.03f), 0.01f, HumanoidPalette.Dim(c.face))
            .Build(), skin);
        // Bare feet: a broad sole with a thumb-like big toe, no boots.
        foreach (var (slot, sole) in new[] { (FootBackSlot, HumanoidPalette.Dim(c.face)), (FootFrontSlot, c.face) })
            d.AddAttachment(slot, new ShapeBuilder(slot)
                .Ellipse(V(0.0f, 0.01f), 0.07f, 0.06f, slot == FootFrontSlot ? c.fur : far)
                .Hull(new[] { V(-0.06f, -0.055f), V(0.13f, -0.055f), V(0.15f, -0.03f), V(0.1f, 0.0f), V(-0.05f, 0.0f) }, sole)
                .Circle(V(0.135f, -0.02f), 0.022f, sole)
                .Line(V(0.07f, -0.05f), V(0.08f, -0.01f), 0.008f, HumanoidPalette.Dim(sole))
                .Build(), skin);
        // The pale chest sits at x 0.07, toward the front, and the dark patch at -0.1 on the upper
        // back, which shows the way the ape faces.
        d.AddAttachment(BodySlot, new ShapeBuilder(BodySlot)
            // A barrel of a body: broad back, pale chest.
            .Ellipse(V(-0.01f, 0.2f), 0.2f, 0.23f, c.fur)
            .Ellipse(V(0.07f, 0.2f), 0.1f, 0.15f, c.chest, 0f, ShapeStyle.Plain)
            .Ellipse(V(-0.1f, 0.3f), 0.1f, 0.08f, c.furDark, 20f, ShapeStyle.Plain)
            .Build(), skin);
        d.AddAttachment(HeadSlot, new ShapeBuilder(HeadSlot)
            .Circle(V(0.0f, 0.1f), 0.13f, c.fur)
            .Ellipse(V(0.08f, 0.07f), 0.1f, 0.085f, c.face)
            // A heavy brow over angry eyes, a broad muzzle with nostrils and a scowl.
            .Polygon(new[] { V(0.0f, 0.15f), V(0.17f, 0.14f), V(0.18f, 0.11f), V(0.02f, 0.12f) }, c.furDark)
            .Circle(V(0.12f, 0.105f), 0.016f, c.eye, ShapeStyle.Plain)
            .Ellipse(V(0.15f, 0.04f), 0.06f, 0.045f, HumanoidPalette.Mix(c.face, Color.white, 0.15f))
            .Circle(V(0.185f, 0.055f), 0.01f, HumanoidPalette.Dim(c.furDark), ShapeStyle.Plain)
            .Line(V(0.12f, 0.01f), V(0.19f, 0.015f), 0.01f, HumanoidPalette.Dim(c.furDark))
            .Build(), skin);
    }

    private static void AddAnimations(SkeletonData d)
    {
        // First and last keys are the same pose, so the breath repeats without a jump.
        new PoseSequence(d, IdleNormal, 1.6f).Key(0f, Hunch()).Key(0.8f, Hunch(1f)).Key(1.6f, Hunch()).Build();

        // Rears up, head back, and beats its chest with both fists in turn.
        var standLegs = HumanoidPoses.Stand();
        // One fist is drawn in to the chest while the other swings out: with nearIn the near hand
        // is at x 0.14 and the far one at 0.16 but lower, otherwise the near hand goes out to 0.2
        // and the far one comes in to 0.12.
        Pose Beat(bool nearIn) => standLegs.With(Arms(nearIn ? new Vector2(0.14f, 0.02f) : new Vector2(0.2f, -0.1f),
            nearIn ? new Vector2(0.16f, -0.1f) : new Vector2(0.12f, 0.04f), 4f, 32f));
        var roar = new PoseSequence(d, IdleRoar, 1.6f).Key(0f, Hunch()).Key(0.3f, Beat(true));
        // Beats fall at 0.45, 0.65, 0.85 and 1.05 seconds. Odd i brings the near fist in, so after
        // the near beat at 0.3 the order is far, near, far, near.
        for (int i = 0; i < 4; i++) roar.Key(0.45f + i * 0.2f, Beat(i % 2 == 1));
        roar.Key(1.6f, Hunch()).Build();

        var hangArms = Arms(new Vector2(0.14f, -0.3f), new Vector2(0.0f, -0.3f), 0f, 0f);
        // Arms writes torso and head angles even when they are 0. Removing them leaves this pose
        // with arms only, so it does not force an upright back on the leaning gaits and the death
        // that use it.
        hangArms.rotations.Remove(Torso);
        hangArms.rotations.Remove(Head);
        HumanoidMotions.Locomotion(d, FootSoldierRig.Move, 0.9f, new GaitCycle { stride = 0.55f, lift = 0.4f, bob = 0.5f }, hangArms, -22f, FootSoldierRig.EventFootstep);
        // The run takes 0.55 seconds a cycle against 0.9 for the walk, with a longer stride, a
        // higher lift and a deeper lean, -30 against -22.
        HumanoidMotions.Locomotion(d, FootSoldierRig.MoveFast, 0.55f, new GaitCycle { stride = 0.85f, lift = 0.8f }, hangArms, -30f, FootSoldierRig.EventFootstep);

        var legs = HumanoidPoses.Legs(new Vector2(0.18f, AnkleHeight), new Vector2(-0.14f, AnkleHeight), 0f, 0f, 0f, -0.05f);
        // The blow lunges: the hips go forward over a long front step, so the fist reaches past arm's length.
        var lunge = HumanoidPoses.Legs(new Vector2(0.4f, AnkleHeight), new Vector2(-0.1f, AnkleHeight), 0f, 0f, 0.18f, -0.09f);
        var punch = new PoseSequence(d, Punch, 0.55f)
            .Key(0f, Hunch(), KeyEase.Out)
            .Key(0.16f, legs.With(Arms(new Vector2(-0.12f, 0.02f), new Vector2(0.12f, -0.1f), -8f, 18f)), KeyEase.In)
            .Key(0.24f, lunge.With(Arms(new Vector2(0.34f, -0.02f), new Vector2(-0.08f, -0.12f), -34f, 26f)), KeyEase.Out)
            .Key(0.36f, lunge.With(Arms(new Vector2(0.32f, -0.04f), new Vector2(-0.06f, -0.14f), -30f, 22f)))
            .Key(0.55f, Hunch());
        // The hit event shares its time with the key where the fist is furthest out, 0.24. Move
        // both together, or damage will come before or after the visible blow.
        punch.builder.Event(FootSoldierRig.EventMeleeAttack, 0.24f);
        punch.Build();

        var smash = new PoseSequence(d, Smash, 0.8f)
            .Key(0f, Hunch(), KeyEase.Out)
            .Key(0.3f, HumanoidPoses.Stand().With(Arms(new Vector2(0.02f, 0.3f), new Vector2(-0.04f, 0.3f), 10f, 30f, true, true)), KeyEase.In)
            .Key(0.42f, lunge.With(Arms(new Vector2(0.3f, -0.32f), new Vector2(0.22f, -0.34f), -44f, 30f)), KeyEase.Out)
            .Key(0.58f, lunge.With(Arms(new Vector2(0.3f, -0.34f), new Vector2(0.22f, -0.35f), -44f, 28f)))
            .Key(0.8f, Hunch());
        // Both fists are down at 0.42, having fallen from overhead in 0.12 seconds, and the event
        // is set on that key.
        smash.builder.Event(FootSoldierRig.EventMeleeAttack, 0.42f);
        smash.Build();

        HumanoidMotions.DieBackward(d, Die, hangArms);
    }
}
