using System.Numerics;
using Redoz.Engine;
using static Redoz.HumanoidRig;

namespace Redoz;

/// <summary>
/// The soldier's animations, written as key poses. Overlays (shoot, throw, swings, aims) key only the upper
/// body so they play over running legs; whole-body animations key everything they move.
/// </summary>
internal static class SoldierAnimations
{
    private const string Aim = AimConstraintName;
    private const string Look = LookConstraintName;

    public static Pose Setup => HumanoidPoses.Stand().With(HumanoidPoses.RifleHold()).Rotate(Tail, 25f);

    public static void Add(SkeletonData d)
    {
        var rifle = HumanoidPoses.RifleHold();
        var pistol = HumanoidPoses.PistolHold();

        Idle(d, SoldierRig.IdleRifle, rifle);
        Idle(d, SoldierRig.IdlePistol, pistol);
        IdleInJet(d, rifle);
        Run(d, rifle);
        Jump(d, rifle);
        Crouch(d, rifle);
        CrouchShoot(d, rifle);
        AimHold(d, SoldierRig.AimRifle, rifle, 0f, 0f);
        AimHold(d, SoldierRig.AimPistol, pistol, 0f, 0f);
        AimHold(d, SoldierRig.AimUp, rifle, 0.15f, 3.2f);
        AimHold(d, SoldierRig.AimDown, rifle, 0.6f, -2.6f);
        AimHold(d, SoldierRig.AimCross, rifle, 2.4f, 2.4f);
        AimHold(d, SoldierRig.LookDown, rifle, 0.45f, -2.8f);
        Shoot(d, SoldierRig.ShootRifle, rifle, 7f, 0.035f);
        Shoot(d, SoldierRig.ShootPistol, pistol, 14f, 0.02f);
        Throw(d, rifle);
        Knife(d);
        Pan(d);
        Guitar(d);
        DieBackward(d, SoldierRig.Die, rifle);
        DieForward(d, SoldierRig.DieForward, rifle);
        Victory(d);
        Parachute(d);
        FallBackward(d, rifle);
        Rage(d, rifle);
    }

    // ---- standing ----

    private static void Idle(SkeletonData d, string name, Pose hold)
    {
        var up = HumanoidPoses.Stand().With(hold).Rotate(Tail, 25f);
        var down = HumanoidPoses.Stand(-0.012f).With(hold).Rotate(Torso, 1.5f).Rotate(Head, -2.5f).Move(Shoulder, 0f, -0.008f).Rotate(Tail, 33f);
        new PoseSequence(d, name, 1.6f).Key(0f, up).Key(0.8f, down).Key(1.6f, up).Build();
    }

    private static void IdleInJet(SkeletonData d, Pose rifle)
    {
        // The far hand holds a strap overhead, the rifle hangs low; the body sways with the aircraft.
        Pose At(float sway)
        {
            var p = HumanoidPoses.Legs(new Vector2(0.1f, AnkleHeight), new Vector2(-0.1f, AnkleHeight), 0f, 0f, sway * 0.01f, -0.01f)
                .With(HumanoidPoses.RifleHold(new Vector2(0.05f, -0.2f), -55f))
                .Rotate(Torso, sway * 2f).Rotate(Head, -sway * 1.5f).Rotate(Tail, 10f + sway * 5f);
            HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(0.04f, 0.3f), 70f, true);
            return p;
        }
        new PoseSequence(d, SoldierRig.IdleInJet, 2f).Key(0f, At(-1f)).Key(1f, At(1f)).Key(2f, At(-1f)).Build();
    }

    // ---- moving ----

    private static void Run(SkeletonData d, Pose rifle)
    {
        const float duration = 0.6f;
        var gait = new GaitCycle();
        var seq = new PoseSequence(d, SoldierRig.Move, duration);
        for (int i = 0; i <= 8; i++)
        {
            float u = i / 8f;
            float bounce = GaitCycle.BobAt(u);
            var p = gait.Legs(u).With(rifle)
                .Rotate(Torso, -9f + bounce * 40f)
                .Rotate(Head, 5f - bounce * 30f)
                .Move(Shoulder, 0f, bounce * 0.3f)
                .Rotate(Tail, -18f + MathF.Sin(u * MathF.PI * 4f) * 12f);
            seq.Key(u * duration, p, Ease.Linear);
        }
        seq.builder.Event(SoldierRig.EventFootstep, 0f).Event(SoldierRig.EventFootstep, duration * 0.5f);
        seq.Build();
    }

    private static void Jump(SkeletonData d, Pose rifle)
    {
        var launch = HumanoidPoses.Legs(new Vector2(0.04f, AnkleHeight + 0.02f), new Vector2(-0.08f, AnkleHeight + 0.05f), -30f, -40f, 0f, 0.02f)
            .With(rifle).Rotate(Torso, -6f).Rotate(Tail, 30f);
        var tuck = HumanoidPoses.Legs(new Vector2(0.13f, 0.26f), new Vector2(-0.06f, 0.2f), -10f, -35f, 0f, 0.03f)
            .With(rifle).Rotate(Torso, -4f).Rotate(Head, 4f).Rotate(Tail, 40f);
        var hang = HumanoidPoses.Legs(new Vector2(0.12f, 0.2f), new Vector2(-0.08f, 0.15f), -15f, -40f, 0f, 0.02f)
            .With(rifle).Rotate(Torso, -3f).Rotate(Head, 2f).Rotate(Tail, 28f);
        new PoseSequence(d, SoldierRig.Jump, 0.6f)
            .Key(0f, launch, Ease.Out).Key(0.18f, tuck, Ease.InOut).Key(0.6f, hang)
            .Build();
    }

    // ---- crouching ----

    /// <summary>Kneeling on the far knee, the near foot planted ahead.</summary>
    public static Pose Kneel(float drop = 0f) =>
        HumanoidPoses.Legs(new Vector2(0.17f, AnkleHeight), new Vector2(-0.28f, 0.075f), 0f, -70f, 0f, -0.22f + drop)
            .Rotate(Torso, -6f).Move(Shoulder, 0f, 0f);

    private static void Crouch(SkeletonData d, Pose rifle)
    {
        var a = Kneel().With(rifle).Rotate(Tail, 10f);
        var b = Kneel(-0.008f).With(rifle).Rotate(Head, -2f).Rotate(Tail, 16f);
        new PoseSequence(d, SoldierRig.Crouch, 1.2f).Key(0f, a).Key(0.6f, b).Key(1.2f, a).Build();
    }

    private static void CrouchShoot(SkeletonData d, Pose rifle)
    {
        var rest = Kneel().With(rifle).Rotate(Tail, 10f);
        var kick = Kneel().With(rifle).Rotate(Tail, 12f).Rotate(Shoulder, 7f).Move(Shoulder, -0.035f, 0.005f).Rotate(Torso, -3f).Rotate(Head, 3f);
        var seq = new PoseSequence(d, SoldierRig.CrouchShoot, 0.25f).Key(0f, rest, Ease.Out).Key(0.04f, kick, Ease.InOut).Key(0.25f, rest);
        seq.builder.Event(SoldierRig.EventShoot, 0f);
        seq.Build();
    }

    // ---- aiming and shooting (overlays) ----

    /// <summary>Aiming on: the shoulder and head turn toward the aim bone, moved by (<paramref name="dx"/>, <paramref name="dy"/>) from straight ahead.</summary>
    private static void AimHold(SkeletonData d, string name, Pose hold, float targetX, float targetY)
    {
        bool moved = targetX != 0f || targetY != 0f;
        var p = hold.Clone().Aim(Aim, 1f).Aim(Look, 0.35f);
        if (moved) p.Move(AimTarget, targetX - 3f, targetY);
        new PoseSequence(d, name, 1f).Key(0f, p).Key(1f, p).Build();
    }

    private static void Shoot(SkeletonData d, string name, Pose hold, float kickDegrees, float kickBack)
    {
        var rest = hold.Clone().Rotate(Torso, 0f);
        var kick = hold.Clone().Rotate(Shoulder, kickDegrees).Move(Shoulder, -kickBack, 0.004f).Rotate(Torso, 2.5f).Rotate(Head, 3f);
        var seq = new PoseSequence(d, name, 0.2f).Key(0f, rest, Ease.Out).Key(0.035f, kick, Ease.InOut).Key(0.2f, rest);
        seq.builder.Event(SoldierRig.EventShoot, 0f);
        seq.Build();
    }

    private static void Throw(SkeletonData d, Pose rifle)
    {
        // The rifle drops to the near hip; the far arm winds back over the shoulder and throws overhead.
        var low = HumanoidPoses.RifleHold(new Vector2(0.1f, -0.16f), -35f);
        Pose Far(Pose p, Vector2 hand, float wrist) => HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, hand, wrist, true);
        var start = rifle.Clone().Aim(Aim, 0f).Aim(Look, 0f);
        var windUp = Far(low.Clone(), new Vector2(-0.27f, 0.1f), 60f).Rotate(Torso, 9f).Rotate(Head, 6f).Rotate(Shoulder, 0f).Aim(Aim, 0f).Aim(Look, 0f);
        var release = Far(low.Clone(), new Vector2(0.16f, 0.26f), -10f).Rotate(Torso, -10f).Rotate(Head, -4f).Aim(Aim, 0f).Aim(Look, 0f);
        var follow = Far(low.Clone(), new Vector2(0.24f, -0.1f), -20f).Rotate(Torso, -6f).Aim(Aim, 0f).Aim(Look, 0f);
        var seq = new PoseSequence(d, SoldierRig.ThrowGrenade, 0.7f)
            .Key(0f, start, Ease.Out).Key(0.22f, windUp, Ease.In).Key(0.36f, release, Ease.Out).Key(0.5f, follow, Ease.InOut).Key(0.7f, start);
        seq.builder
            .Attachment(GrenadeSlot, (0f, WeaponArt.Grenade), (0.36f, null))
            .DrawOrder(0.1f, (ArmBackSlot, BodySlot), (ForearmBackSlot, ArmBackSlot), (HandBackSlot, ForearmBackSlot), (GrenadeSlot, HandBackSlot))
            .DrawOrder(0.55f)
            .Event(SoldierRig.EventThrowGrenade, 0.36f);
        seq.Build();
    }

    // ---- melee (overlays) ----

    private static Pose Swing(Vector2 nearHand, float weaponAngle, Vector2 farHand, float torso, float shoulder = 0f)
    {
        var p = new Pose().Aim(Aim, 0f).Aim(Look, 0f).Rotate(Torso, torso).Rotate(Shoulder, shoulder);
        HumanoidPoses.Arm(p, ArmFront, ForearmFront, HandFront, Vector2.Zero, nearHand, 0f, nearHand.Y > 0.05f);
        p.Rotate(Gun, weaponAngle - HumanoidPoses.ArmAngle(p, ArmFront, ForearmFront, HandFront));
        HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, farHand, 20f);
        return p;
    }

    private static void Knife(SkeletonData d)
    {
        var guard = Swing(new Vector2(0.18f, -0.08f), 10f, new Vector2(0.1f, -0.12f), 0f);
        var cock = Swing(new Vector2(-0.02f, 0.14f), 120f, new Vector2(0.16f, -0.05f), 8f);
        var slash = Swing(new Vector2(0.3f, -0.08f), -25f, new Vector2(-0.05f, -0.2f), -12f);
        var seq = new PoseSequence(d, SoldierRig.Knife, 0.45f)
            .Key(0f, guard, Ease.Out).Key(0.1f, cock, Ease.In).Key(0.2f, slash, Ease.Out).Key(0.45f, guard);
        seq.builder.Event(SoldierRig.EventMeleeAttack, 0.18f);
        seq.Build();
    }

    private static void Pan(SkeletonData d)
    {
        var guard = Swing(new Vector2(0.17f, -0.06f), 40f, new Vector2(0.1f, -0.12f), 0f);
        var raised = Swing(new Vector2(-0.04f, 0.28f), 150f, new Vector2(0.14f, 0.02f), 10f);
        var smash = Swing(new Vector2(0.3f, -0.05f), -40f, new Vector2(-0.04f, -0.2f), -14f);
        var seq = new PoseSequence(d, SoldierRig.Pan, 0.55f)
            .Key(0f, guard, Ease.Out).Key(0.16f, raised, Ease.In).Key(0.28f, smash, Ease.OutBack).Key(0.55f, guard);
        seq.builder.Event(SoldierRig.EventMeleeAttack, 0.26f);
        seq.Build();
    }

    private static void Guitar(SkeletonData d)
    {
        // Both hands on the neck: a big overhead swing.
        Pose Two(Vector2 near, float angle, float torso)
        {
            var p = Swing(near, angle, near, torso);
            var far = near + RigGeometry.Rotate(new Vector2(-0.09f, 0f), angle);
            HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, far, 0f, near.Y > 0.05f);
            return p;
        }
        var ready = Two(new Vector2(0.16f, -0.1f), 30f, 0f);
        var over = Two(new Vector2(-0.06f, 0.26f), 130f, 12f);
        var down = Two(new Vector2(0.28f, -0.02f), -45f, -16f);
        var seq = new PoseSequence(d, SoldierRig.Guitar, 0.6f)
            .Key(0f, ready, Ease.Out).Key(0.2f, over, Ease.In).Key(0.34f, down, Ease.OutBack).Key(0.6f, ready);
        seq.builder.Event(SoldierRig.EventMeleeAttack, 0.32f);
        seq.Build();
    }

    // ---- whole body ----

    /// <summary>Lying on the back, head behind: legs forward with the knees up a little, arms flung back over the head.</summary>
    public static Pose OnBack(float hipTurn = 84f, float spread = 1f) =>
        HumanoidPoses.Legs(new Vector2(0.42f, 0.075f), new Vector2(0.34f, 0.12f), 65f, 50f, -0.08f, 0.13f - HipHeight, hipTurn)
            .With(HumanoidPoses.RifleHold(new Vector2(0.05f * spread, 0.27f), 105f))
            .Rotate(Torso, 4f).Rotate(Head, -12f).Rotate(Shoulder, 0f).Aim(AimConstraintName, 0f).Aim(LookConstraintName, 0f).Rotate(Tail, -70f);

    private static void DieBackward(SkeletonData d, string name, Pose rifle)
    {
        var stand = HumanoidPoses.Stand().With(rifle);
        var hit = HumanoidPoses.Legs(new Vector2(0.16f, AnkleHeight), new Vector2(-0.06f, AnkleHeight), 0f, 0f, -0.03f, -0.02f, 12f)
            .With(rifle).Rotate(Torso, 10f).Rotate(Head, 22f).Rotate(Shoulder, 45f).Aim(Aim, 0f).Aim(Look, 0f).Rotate(Tail, 30f);
        var falling = HumanoidPoses.Legs(new Vector2(0.26f, 0.1f), new Vector2(0.1f, AnkleHeight), 30f, 10f, -0.12f, -0.26f, 48f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.1f, 0.2f), 80f)).Rotate(Torso, 8f).Rotate(Head, 12f).Aim(Aim, 0f).Aim(Look, 0f).Rotate(Tail, -20f);
        var down = OnBack();
        var bounce = OnBack(76f, 1.2f).Move(Hip, -0.08f, 0.16f - HipHeight);
        new PoseSequence(d, name, 1.1f)
            .Key(0f, stand, Ease.Out).Key(0.12f, hit, Ease.In).Key(0.42f, falling, Ease.In)
            .Key(0.58f, down, Ease.Out).Key(0.7f, bounce, Ease.In).Key(0.82f, down).Key(1.1f, down)
            .Build();
    }

    private static void DieForward(SkeletonData d, string name, Pose rifle)
    {
        // Knees buckle, then the body pitches forward flat on its front, arms thrown ahead.
        var slump = Kneel(0.02f).With(HumanoidPoses.RifleHold(new Vector2(0.1f, -0.2f), -60f)).Rotate(Torso, -22f).Rotate(Head, -25f).Aim(Aim, 0f).Aim(Look, 0f).Rotate(Tail, 20f);
        Pose Prone(float lift) => HumanoidPoses.Legs(new Vector2(-0.36f, 0.07f), new Vector2(-0.32f, 0.11f), -75f, -85f, 0.12f, 0.12f + lift - HipHeight, -82f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.02f, 0.29f), 95f))
            .Rotate(Torso, -6f).Rotate(Head, 35f).Aim(Aim, 0f).Aim(Look, 0f).Rotate(Tail, 70f);
        new PoseSequence(d, name, 1f)
            .Key(0f, HumanoidPoses.Stand().With(rifle), Ease.In).Key(0.28f, slump, Ease.In).Key(0.56f, Prone(0f), Ease.Out)
            .Key(0.66f, Prone(0.03f), Ease.In).Key(0.76f, Prone(0f)).Key(1f, Prone(0f))
            .Build();
    }

    private static void Victory(SkeletonData d)
    {
        // Rifle raised high in the near hand, the far fist pumping, a small hop.
        Pose At(float pump, float hop)
        {
            var p = HumanoidPoses.Stand(hop).With(HumanoidPoses.RifleHold(new Vector2(0.2f, 0.2f), 62f))
                .Rotate(Torso, 4f).Rotate(Head, 10f).Rotate(Shoulder, 0f).Aim(Aim, 0f).Aim(Look, 0f).Rotate(Tail, 20f + pump * 10f);
            HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(0.06f + pump * 0.03f, 0.08f + pump * 0.2f), 60f, true);
            return p;
        }
        new PoseSequence(d, SoldierRig.Victory, 1.2f)
            .Key(0f, At(0f, 0f), Ease.Out).Key(0.3f, At(1f, 0.03f), Ease.In).Key(0.6f, At(0f, 0f), Ease.Out).Key(0.9f, At(1f, 0.03f), Ease.In).Key(1.2f, At(0f, 0f))
            .Build();
    }

    private static void Parachute(SkeletonData d)
    {
        // Hanging under the canopy: hands up on the risers, legs dangling, a slow sway.
        Pose At(float sway)
        {
            var p = HumanoidPoses.Legs(new Vector2(0.06f + sway * 0.03f, 0.08f), new Vector2(-0.05f + sway * 0.03f, 0.1f), -35f, -45f, 0f, 0f)
                .With(HumanoidPoses.RifleHold(new Vector2(0.02f, 0.3f), 95f))
                .Rotate(Root, sway * 6f).Rotate(Chute, -sway * 4f).Rotate(Head, 6f).Aim(Aim, 0f).Aim(Look, 0f).Rotate(Tail, -45f + sway * 12f);
            HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(-0.05f, 0.3f), 90f, true);
            return p;
        }
        var seq = new PoseSequence(d, SoldierRig.Parachute, 2f).Key(0f, At(-1f)).Key(1f, At(1f)).Key(2f, At(-1f));
        seq.builder.Attachment(ChuteSlot, (0f, WeaponArt.Canopy));
        seq.Build();
    }

    private static void FallBackward(SkeletonData d, Pose rifle)
    {
        // Knocked off the feet: thrown back onto the seat, the rifle swinging up, then lying back.
        var thrown = HumanoidPoses.Legs(new Vector2(0.3f, 0.14f), new Vector2(0.14f, 0.08f), 30f, 10f, -0.14f, -0.2f, 35f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.12f, 0.12f), 60f)).Rotate(Torso, 10f).Rotate(Head, 18f).Aim(Aim, 0f).Aim(Look, 0f).Rotate(Tail, 20f);
        var landed = OnBack(70f, 0.8f);
        var settled = OnBack(78f, 0.9f);
        new PoseSequence(d, SoldierRig.FallBackward, 0.8f)
            .Key(0f, HumanoidPoses.Stand().With(rifle), Ease.Out).Key(0.18f, thrown, Ease.In).Key(0.38f, landed, Ease.OutBack).Key(0.55f, settled).Key(0.8f, settled)
            .Build();
    }

    private static void Rage(SkeletonData d, Pose rifle)
    {
        var gather = HumanoidPoses.Legs(new Vector2(0.12f, AnkleHeight), new Vector2(-0.12f, AnkleHeight), 0f, 0f, 0f, -0.06f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.08f, -0.16f), -40f)).Rotate(Torso, -12f).Rotate(Head, -15f).Aim(Aim, 0f).Aim(Look, 0f);
        HumanoidPoses.Arm(gather, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(0.05f, -0.2f), 0f);
        var roar = HumanoidPoses.Legs(new Vector2(0.14f, AnkleHeight), new Vector2(-0.14f, AnkleHeight), 0f, 0f, 0f, -0.03f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.12f, 0.2f), 60f)).Rotate(Torso, 8f).Rotate(Head, 20f).Aim(Aim, 0f).Aim(Look, 0f)
            .Scale(Torso, 1.06f, 1.06f).Rotate(Tail, 40f);
        HumanoidPoses.Arm(roar, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(-0.12f, 0.22f), 40f, true);
        new PoseSequence(d, SoldierRig.Rage, 0.9f)
            .Key(0f, HumanoidPoses.Stand().With(rifle), Ease.In).Key(0.25f, gather, Ease.InOut).Key(0.45f, roar, Ease.OutBack).Key(0.75f, roar).Key(0.9f, roar)
            .Build();
    }
}
