/*
 * Builds the soldier's animation clips and adds them to a SkeletonData. SoldierRig.Build first
 * takes Setup as the rig's setup pose, then registers the events and the art, and last calls Add,
 * which makes one clip for each name in SoldierRig.Animations. Shared movements go straight to
 * HumanoidMotions; the private methods compose poses, key them at times in seconds in a
 * PoseSequence and finish with Build. The idle, crouch and victory clips written here end on their
 * first pose so they can repeat, while the jump, the fall and the rage end on a different one.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.HumanoidRig;

namespace Redoz;

/// <summary>
/// The soldier's animations: the shared humanoid motions under the soldier's names, and its own (jet, jump,
/// crouch, pan and guitar swings, victory, knock-down, rage).
/// </summary>
internal static class SoldierAnimations
{
    /// <summary>
    /// Recomputed on each read. RigGalleryPlayer returns the skeleton to this pose before every
    /// clip, so whatever a clip leaves unkeyed shows this stance there.
    /// </summary>
    public static Pose Setup => HumanoidPoses.Stand().With(HumanoidPoses.RifleHold()).Rotate(Tail, 25f);

    /// <summary>
    /// Each name in SoldierRig.Animations needs a clip from here, because RigGalleryPlayer throws
    /// when FindAnimation returns null. A new animation takes a constant, an entry in that list and
    /// a call in this method.
    /// </summary>
    public static void Add(SkeletonData d)
    {
        // Both holds are shared by the calls below, so a change to one reaches each clip that
        // receives it.
        var rifle = HumanoidPoses.RifleHold();
        var pistol = HumanoidPoses.PistolHold();

        HumanoidMotions.Idle(d, SoldierRig.IdleRifle, rifle);
        HumanoidMotions.Idle(d, SoldierRig.IdlePistol, pistol);
        IdleInJet(d);
        HumanoidMotions.Locomotion(d, SoldierRig.Move, 0.6f, new GaitCycle(), rifle, -9f, SoldierRig.EventFootstep);
        Jump(d, rifle);
        Crouch(d, rifle);
        // The kneel with the tail at 10 degrees is also the first key of Crouch, so the two clips
        // agree in stance when the soldier starts firing.
        HumanoidMotions.Shoot(d, SoldierRig.CrouchShoot, rifle, 7f, 0.035f, SoldierRig.EventShoot, 0.25f, HumanoidMotions.Kneel().Rotate(Tail, 10f));
        HumanoidMotions.AimHold(d, SoldierRig.AimRifle, rifle);
        HumanoidMotions.AimHold(d, SoldierRig.AimPistol, pistol);
        // The remaining holds differ from AimRifle only in name and in the two trailing numbers,
        // which AimRifle and AimPistol leave at their defaults.
        HumanoidMotions.AimHold(d, SoldierRig.AimUp, rifle, 0.15f, 4f);
        HumanoidMotions.AimHold(d, SoldierRig.AimDown, rifle, 0.6f, -1.8f);
        HumanoidMotions.AimHold(d, SoldierRig.AimCross, rifle, 2.4f, 3.2f);
        HumanoidMotions.AimHold(d, SoldierRig.LookDown, rifle, 0.45f, -2f);
        // Rifle, pistol and crouched shots raise the same event, so one listener, such as the
        // gallery's muzzle flash, serves all three.
        HumanoidMotions.Shoot(d, SoldierRig.ShootRifle, rifle, 7f, 0.035f, SoldierRig.EventShoot);
        HumanoidMotions.Shoot(d, SoldierRig.ShootPistol, pistol, 14f, 0.02f, SoldierRig.EventShoot);
        HumanoidMotions.Throw(d, SoldierRig.ThrowGrenade, rifle, SoldierRig.EventThrowGrenade);
        HumanoidMotions.KnifeSlash(d, SoldierRig.Knife, SoldierRig.EventMeleeAttack);
        Pan(d);
        Guitar(d);
        HumanoidMotions.DieBackward(d, SoldierRig.Die, rifle);
        HumanoidMotions.DieForward(d, SoldierRig.DieForward, rifle);
        Victory(d);
        HumanoidMotions.Parachute(d, SoldierRig.Parachute);
        FallBackward(d, rifle);
        Rage(d, rifle);
    }

    // ---- standing ----

    private static void IdleInJet(SkeletonData d)
    {
        // The far hand holds a strap overhead, the rifle hangs low; the body sways with the aircraft.
        Pose At(float sway)
        {
            // The head turns against the torso by three quarters of its angle: at sway 1 the torso
            // gets 2 degrees, the head -1.5 and the tail 15.
            var p = HumanoidPoses.Legs(new Vector2(0.1f, AnkleHeight), new Vector2(-0.1f, AnkleHeight), 0f, 0f, sway * 0.01f, -0.01f)
                .With(HumanoidPoses.RifleHold(new Vector2(0.05f, -0.2f), -55f))
                .Rotate(Torso, sway * 2f).Rotate(Head, -sway * 1.5f).Rotate(Tail, 10f + sway * 5f);
            // Arm writes into p, and it runs after the rifle hold so that the far hand ends on the
            // strap and not on the rifle.
            HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(0.04f, 0.3f), 70f, true);
            return p;
        }
        // The first and last keys hold the same pose, so the two-second loop has no jump at its
        // seam.
        new PoseSequence(d, SoldierRig.IdleInJet, 2f).Key(0f, At(-1f)).Key(1f, At(1f)).Key(2f, At(-1f)).Build();
    }

    /// <summary>
    /// Keys only the body's shape in the air; the feet are drawn up from launch to tuck, then let
    /// down a little in hang, where the clip stops without returning to launch.
    /// </summary>
    private static void Jump(SkeletonData d, Pose rifle)
    {
        var launch = HumanoidPoses.Legs(new Vector2(0.04f, AnkleHeight + 0.07f), new Vector2(-0.08f, AnkleHeight + 0.1f), -30f, -40f, 0f, 0.05f)
            .With(rifle).Rotate(Torso, -6f).Rotate(Tail, 30f);
        var tuck = HumanoidPoses.Legs(new Vector2(0.13f, 0.26f), new Vector2(-0.06f, 0.2f), -10f, -35f, 0f, 0.03f)
            .With(rifle).Rotate(Torso, -4f).Rotate(Head, 4f).Rotate(Tail, 40f);
        var hang = HumanoidPoses.Legs(new Vector2(0.12f, 0.2f), new Vector2(-0.08f, 0.15f), -15f, -40f, 0f, 0.02f)
            .With(rifle).Rotate(Torso, -3f).Rotate(Head, 2f).Rotate(Tail, 28f);
        new PoseSequence(d, SoldierRig.Jump, 0.6f)
            .Key(0f, launch, KeyEase.Out).Key(0.18f, tuck, KeyEase.InOut).Key(0.6f, hang)
            .Build();
    }

    // ---- crouching ----

    private static void Crouch(SkeletonData d, Pose rifle)
    {
        // Key b sits 0.008 lower than a, and its tail swings 6 degrees further, which reads as
        // breathing; a closes the loop.
        var a = HumanoidMotions.Kneel().With(rifle).Rotate(Tail, 10f);
        var b = HumanoidMotions.Kneel(-0.008f).With(rifle).Rotate(Head, -2f).Rotate(Tail, 16f);
        new PoseSequence(d, SoldierRig.Crouch, 1.2f).Key(0f, a).Key(0.6f, b).Key(1.2f, a).Build();
    }

    // ---- melee (overlays) ----

    private static void Pan(SkeletonData d)
    {
        var guard = HumanoidMotions.Swing(new Vector2(0.17f, -0.06f), 40f, new Vector2(0.1f, -0.12f), 0f);
        var raised = HumanoidMotions.Swing(new Vector2(-0.04f, 0.28f), 150f, new Vector2(0.14f, 0.02f), 10f);
        var smash = HumanoidMotions.Swing(new Vector2(0.3f, -0.05f), -40f, new Vector2(-0.04f, -0.2f), -14f);
        var seq = new PoseSequence(d, SoldierRig.Pan, 0.55f)
            .Key(0f, guard, KeyEase.Out).Key(0.16f, raised, KeyEase.In).Key(0.28f, smash, KeyEase.OutBack).Key(0.55f, guard);
        // The hit fires 0.02 seconds before the smash key at 0.28, as the pan arrives. The event
        // has to go into the builder before Build is called.
        seq.builder.Event(SoldierRig.EventMeleeAttack, 0.26f);
        seq.Build();
    }

    private static void Guitar(SkeletonData d)
    {
        // Both hands on the neck: a big overhead swing.
        Pose Two(Vector2 near, float angle, float torso)
        {
            var p = HumanoidMotions.Swing(near, angle, near, torso);
            // The far hand sits 0.09 behind the near one along the neck, turned with it: at 30
            // degrees the offset is about (-0.078, -0.045), so ready puts the far hand near
            // (0.082, -0.145).
            var far = near + RigGeometry.Rotate(new Vector2(-0.09f, 0f), angle);
            // Runs after Swing so that the far arm gets its final position here. The last argument
            // is true only for the overhead key, whose near hand is at 0.26; the other two are
            // below zero.
            HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, far, 0f, near.Y > 0.05f);
            return p;
        }
        var ready = Two(new Vector2(0.16f, -0.1f), 30f, 0f);
        var over = Two(new Vector2(-0.06f, 0.26f), 130f, 12f);
        var down = Two(new Vector2(0.28f, -0.02f), -45f, -16f);
        var seq = new PoseSequence(d, SoldierRig.Guitar, 0.6f)
            .Key(0f, ready, KeyEase.Out).Key(0.2f, over, KeyEase.In).Key(0.34f, down, KeyEase.OutBack).Key(0.6f, ready);
        seq.builder.Event(SoldierRig.EventMeleeAttack, 0.32f);
        seq.Build();
    }

    // ---- whole body ----

    private static void Victory(SkeletonData d)
    {
        // Rifle raised high in the near hand, the far fist pumping, a small hop.
        Pose At(float pump, float hop)
        {
            var p = HumanoidPoses.Stand(hop).With(HumanoidPoses.RifleHold(new Vector2(0.2f, 0.2f), 62f))
                .Rotate(Torso, 4f).Rotate(Head, 10f).Rotate(Shoulder, 0f).AimOff().Rotate(Tail, 20f + pump * 10f);
            // Pump 0 puts the fist at (0.06, 0.08) and pump 1 at (0.09, 0.28), so it travels
            // mostly upward.
            HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(0.06f + pump * 0.03f, 0.08f + pump * 0.2f), 60f, true);
            return p;
        }
        // Two pumps fit in one loop, at 0.3 and 0.9 seconds, each with its hop of 0.03.
        new PoseSequence(d, SoldierRig.Victory, 1.2f)
            .Key(0f, At(0f, 0f), KeyEase.Out).Key(0.3f, At(1f, 0.03f), KeyEase.In).Key(0.6f, At(0f, 0f), KeyEase.Out).Key(0.9f, At(1f, 0.03f), KeyEase.In).Key(1.2f, At(0f, 0f))
            .Build();
    }

    private static void FallBackward(SkeletonData d, Pose rifle)
    {
        // Knocked off the feet: thrown back onto the seat, the rifle swinging up, then lying back.
        var thrown = HumanoidPoses.Legs(new Vector2(0.3f, 0.14f), new Vector2(0.14f, 0.08f), 30f, 10f, -0.14f, -0.2f, 35f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.12f, 0.12f), 60f)).Rotate(Torso, 10f).Rotate(Head, 18f).AimOff().Rotate(Tail, 20f);
        var landed = HumanoidMotions.OnBack(70f, 0.8f);
        var settled = HumanoidMotions.OnBack(78f, 0.9f);
        // The settled pose is keyed twice, so the body lies still from 0.55 to 0.8 seconds and the
        // clip ends on the ground.
        new PoseSequence(d, SoldierRig.FallBackward, 0.8f)
            .Key(0f, HumanoidPoses.Stand().With(rifle), KeyEase.Out).Key(0.18f, thrown, KeyEase.In).Key(0.38f, landed, KeyEase.OutBack).Key(0.55f, settled).Key(0.8f, settled)
            .Build();
    }

    private static void Rage(SkeletonData d, Pose rifle)
    {
        var gather = HumanoidPoses.Legs(new Vector2(0.12f, AnkleHeight), new Vector2(-0.12f, AnkleHeight), 0f, 0f, 0f, -0.06f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.08f, -0.16f), -40f)).Rotate(Torso, -12f).Rotate(Head, -15f).AimOff();
        // The far arm is placed after the rifle hold here and in roar, so that it follows its own
        // target.
        HumanoidPoses.Arm(gather, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(0.05f, -0.2f), 0f);
        var roar = HumanoidPoses.Legs(new Vector2(0.14f, AnkleHeight), new Vector2(-0.14f, AnkleHeight), 0f, 0f, 0f, -0.03f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.12f, 0.2f), 60f)).Rotate(Torso, 8f).Rotate(Head, 20f).AimOff()
            .Scale(Torso, 1.06f, 1.06f).Rotate(Tail, 40f);
        HumanoidPoses.Arm(roar, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(-0.12f, 0.22f), 40f, true);
        // Roar is keyed three times to hold it from 0.45 seconds to the end. The clip therefore
        // finishes with the torso still scaled by 1.06, and whatever plays next has to bring it
        // back.
        new PoseSequence(d, SoldierRig.Rage, 0.9f)
            .Key(0f, HumanoidPoses.Stand().With(rifle), KeyEase.In).Key(0.25f, gather, KeyEase.InOut).Key(0.45f, roar, KeyEase.OutBack).Key(0.75f, roar).Key(0.9f, roar)
            .Build();
    }
}
