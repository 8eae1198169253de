using System.Numerics;
using Redoz.Engine;
using static Redoz.HumanoidRig;

namespace Redoz;

/// <summary>
/// Motions any humanoid rig shares, written as key poses under the names and event names a rig gives them.
/// Overlays (shoot, throw, swings, aims) key only the upper body so they play over running legs.
/// </summary>
internal static class HumanoidMotions
{
    private const string Aim = AimConstraintName;
    private const string Look = LookConstraintName;

    public static Pose AimOff(this Pose p) => p.Aim(Aim, 0f).Aim(Look, 0f);

    public static void Idle(SkeletonData d, string name, Pose hold, float duration = 1.6f, float tail = 25f, Action<AnimationBuilder>? dress = null)
    {
        var up = HumanoidPoses.Stand().With(hold).Rotate(Tail, tail);
        var down = HumanoidPoses.Stand(-0.012f).With(hold).Rotate(Torso, 1.5f).Rotate(Head, -2.5f).Move(Shoulder, 0f, -0.008f).Rotate(Tail, tail + 8f);
        var seq = new PoseSequence(d, name, duration).Key(0f, up).Key(duration * 0.5f, down).Key(duration, up);
        dress?.Invoke(seq.builder);
        seq.Build();
    }

    /// <summary>A locomotion loop: the gait's legs with the hold, the torso leaning into it and bobbing with each step.</summary>
    public static void Locomotion(SkeletonData d, string name, float duration, GaitCycle gait, Pose hold, float lean, string footstep, Action<AnimationBuilder>? dress = null)
    {
        var seq = new PoseSequence(d, name, duration);
        // Sixteen keys a cycle keep the blended joints close to the worked-out foot path.
        for (int i = 0; i <= 16; i++)
        {
            float u = i / 16f;
            float bounce = GaitCycle.BobAt(u) * gait.bob;
            var p = gait.Legs(u).With(hold)
                .Rotate(Torso, lean + bounce * 40f)
                .Rotate(Head, -lean * 0.5f - bounce * 30f)
                .Move(Shoulder, 0f, bounce * 0.3f)
                .Rotate(Tail, -18f + MathF.Sin(u * MathF.PI * 4f) * 12f);
            seq.Key(u * duration, p, KeyEase.Linear);
        }
        seq.builder.Event(footstep, 0f).Event(footstep, duration * 0.5f);
        dress?.Invoke(seq.builder);
        seq.Build();
    }

    /// <summary>Aiming on: the shoulder and head turn toward the aim bone, put at (<paramref name="targetX"/>, <paramref name="targetY"/>) when not straight ahead.</summary>
    public static void AimHold(SkeletonData d, string name, Pose hold, float targetX = 3f, float targetY = ShoulderHeight)
    {
        var p = hold.Clone().Aim(Aim, 1f).Aim(Look, 0.35f);
        if (targetX != 3f || targetY != ShoulderHeight) p.Move(AimTarget, targetX - 3f, targetY - ShoulderHeight);
        new PoseSequence(d, name, 1f).Key(0f, p).Key(1f, p).Build();
    }

    /// <summary>A shot: the hold kicks up and back and settles; the shot event fires at the start.</summary>
    public static void Shoot(SkeletonData d, string name, Pose hold, float kickDegrees, float kickBack, string shootEvent, float duration = 0.2f, Pose? under = null)
    {
        var rest = (under ?? new Pose()).With(hold);
        var kick = rest.Clone().Rotate(Shoulder, kickDegrees).Move(Shoulder, -kickBack, 0.004f)
            .Rotate(Torso, rest.rotations.GetValueOrDefault(Torso) + 2.5f).Rotate(Head, rest.rotations.GetValueOrDefault(Head) + 3f);
        var seq = new PoseSequence(d, name, duration).Key(0f, rest, KeyEase.Out).Key(0.035f, kick, KeyEase.InOut).Key(duration, rest);
        seq.builder.Event(shootEvent, 0f);
        seq.Build();
    }

    /// <summary>The rifle drops to the near hip; the far arm winds back over the shoulder and throws overhead.</summary>
    public static void Throw(SkeletonData d, string name, Pose hold, string throwEvent, float duration = 0.7f)
    {
        float k = duration / 0.7f;
        var low = HumanoidPoses.RifleHold(new Vector2(0.1f, -0.16f), -35f);
        Pose Far(Pose p, Vector2 hand, float wrist) => HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, hand, wrist, true);
        var start = hold.Clone().AimOff();
        var windUp = Far(low.Clone(), new Vector2(-0.27f, 0.1f), 60f).Rotate(Torso, 9f).Rotate(Head, 6f).AimOff();
        var release = Far(low.Clone(), new Vector2(0.16f, 0.26f), -10f).Rotate(Torso, -10f).Rotate(Head, -4f).AimOff();
        var follow = Far(low.Clone(), new Vector2(0.24f, -0.1f), -20f).Rotate(Torso, -6f).AimOff();
        var seq = new PoseSequence(d, name, duration)
            .Key(0f, start, KeyEase.Out).Key(0.22f * k, windUp, KeyEase.In).Key(0.36f * k, release, KeyEase.Out).Key(0.5f * k, follow, KeyEase.InOut).Key(duration, start);
        seq.builder
            .Attachment(GrenadeSlot, (0f, WeaponArt.Grenade), (0.36f * k, null))
            .DrawOrder(0.1f * k, (ArmBackSlot, BodySlot), (ForearmBackSlot, ArmBackSlot), (HandBackSlot, ForearmBackSlot), (GrenadeSlot, HandBackSlot))
            .DrawOrder(0.55f * k)
            .Event(throwEvent, 0.36f * k);
        seq.Build();
    }

    /// <summary>A pose of a one-hand swing: the near hand at a point, the weapon at an angle (pivot space), the far hand elsewhere.</summary>
    public static Pose Swing(Vector2 nearHand, float weaponAngle, Vector2 farHand, float torso, float shoulder = 0f)
    {
        var p = new Pose().AimOff().Rotate(Torso, torso).Rotate(Shoulder, shoulder);
        HumanoidPoses.Arm(p, ArmFront, ForearmFront, HandFront, Vector2.Zero, nearHand, 0f, nearHand.Y > 0.05f);
        p.Rotate(Gun, weaponAngle - HumanoidPoses.ArmAngle(p, ArmFront, ForearmFront, HandFront));
        HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, farHand, 20f);
        return p;
    }

    /// <summary>A knife slash: cocked high, cut down and forward; the hit event at the cut.</summary>
    public static void KnifeSlash(SkeletonData d, string name, string hitEvent, float duration = 0.45f, Action<AnimationBuilder>? dress = null)
    {
        float k = duration / 0.45f;
        var guard = Swing(new Vector2(0.18f, -0.08f), 10f, new Vector2(0.1f, -0.12f), 0f);
        var cock = Swing(new Vector2(-0.02f, 0.14f), 120f, new Vector2(0.16f, -0.05f), 8f);
        var slash = Swing(new Vector2(0.3f, -0.08f), -25f, new Vector2(-0.05f, -0.2f), -12f);
        var seq = new PoseSequence(d, name, duration)
            .Key(0f, guard, KeyEase.Out).Key(0.1f * k, cock, KeyEase.In).Key(0.2f * k, slash, KeyEase.Out).Key(duration, guard);
        seq.builder.Event(hitEvent, 0.18f * k);
        dress?.Invoke(seq.builder);
        seq.Build();
    }

    /// <summary>Kneeling on the far knee, the near foot planted ahead.</summary>
    public static Pose Kneel(float drop = 0f) =>
        HumanoidPoses.Legs(new Vector2(0.17f, AnkleHeight), new Vector2(-0.25f, 0.17f), 0f, -62f, 0f, -0.2f + drop).Rotate(Torso, -6f);

    /// <summary>Lying on the back, head behind: legs forward with the knees up a little, arms flung back over the head.</summary>
    public static Pose OnBack(float hipTurn = 84f, float spread = 1f) =>
        HumanoidPoses.Legs(new Vector2(0.42f, 0.1f), new Vector2(0.34f, 0.15f), 65f, 50f, -0.08f, 0.21f - HipHeight, hipTurn)
            .With(HumanoidPoses.RifleHold(new Vector2(0.05f * spread, 0.27f), 105f))
            .Rotate(Torso, 4f).Rotate(Head, -12f).AimOff().Rotate(Tail, -70f);

    public static void DieBackward(SkeletonData d, string name, Pose hold, Action<AnimationBuilder>? dress = null)
    {
        var stand = HumanoidPoses.Stand().With(hold);
        var hit = HumanoidPoses.Legs(new Vector2(0.16f, AnkleHeight), new Vector2(-0.06f, AnkleHeight), 0f, 0f, -0.03f, -0.02f, 12f)
            .With(hold).Rotate(Torso, 10f).Rotate(Head, 22f).Rotate(Shoulder, 45f).AimOff().Rotate(Tail, 30f);
        var falling = HumanoidPoses.Legs(new Vector2(0.26f, 0.1f), new Vector2(0.1f, AnkleHeight), 30f, 10f, -0.12f, -0.26f, 48f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.1f, 0.2f), 80f)).Rotate(Torso, 8f).Rotate(Head, 12f).AimOff().Rotate(Tail, -20f);
        var down = OnBack();
        var bounce = OnBack(76f, 1.2f).Move(Hip, -0.08f, 0.25f - HipHeight);
        var seq = new PoseSequence(d, name, 1.1f)
            .Key(0f, stand, KeyEase.Out).Key(0.12f, hit, KeyEase.In).Key(0.42f, falling, KeyEase.In)
            .Key(0.58f, down, KeyEase.Out).Key(0.7f, bounce, KeyEase.In).Key(0.82f, down).Key(1.1f, down);
        dress?.Invoke(seq.builder);
        seq.Build();
    }

    /// <summary>Knees buckle, then the body pitches forward flat on its front, arms thrown ahead.</summary>
    public static void DieForward(SkeletonData d, string name, Pose hold, Action<AnimationBuilder>? dress = null)
    {
        var buckle = HumanoidPoses.Legs(new Vector2(0.15f, AnkleHeight), new Vector2(-0.16f, 0.13f), 0f, -30f, 0f, -0.1f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.12f, -0.14f), -35f)).Rotate(Torso, -12f).Rotate(Head, -12f).AimOff().Rotate(Tail, 25f);
        var slump = Kneel(0.02f).With(HumanoidPoses.RifleHold(new Vector2(0.1f, -0.2f), -60f)).Rotate(Torso, -22f).Rotate(Head, -25f).AimOff().Rotate(Tail, 20f);
        var pitch = HumanoidPoses.Legs(new Vector2(-0.02f, 0.22f), new Vector2(-0.3f, 0.22f), -80f, -95f, 0.07f, 0.36f - HipHeight, -42f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.08f, 0.1f), 40f)).Rotate(Torso, -14f).Rotate(Head, 10f).AimOff().Rotate(Tail, 45f);
        // Face down, the boots lie on their toes and laces, soles up.
        Pose Prone(float lift) => HumanoidPoses.Legs(new Vector2(-0.36f, 0.14f), new Vector2(-0.32f, 0.16f), -150f, -140f, 0.12f, 0.19f + lift - HipHeight, -82f)
            .With(HumanoidPoses.RifleHold(new Vector2(0.02f, 0.29f), 100f))
            .Rotate(Torso, -6f).Rotate(Head, 35f).AimOff().Rotate(Tail, 70f);
        var seq = new PoseSequence(d, name, 1f)
            .Key(0f, HumanoidPoses.Stand().With(hold), KeyEase.In).Key(0.14f, buckle, KeyEase.Linear).Key(0.28f, slump, KeyEase.In).Key(0.44f, pitch, KeyEase.Linear)
            .Key(0.56f, Prone(0f), KeyEase.Out).Key(0.66f, Prone(0.03f), KeyEase.In).Key(0.76f, Prone(0f)).Key(1f, Prone(0f));
        dress?.Invoke(seq.builder);
        seq.Build();
    }

    /// <summary>Hanging under the canopy: hands up on the risers, legs dangling, a slow sway.</summary>
    public static void Parachute(SkeletonData d, string name)
    {
        Pose At(float sway)
        {
            var p = HumanoidPoses.Legs(new Vector2(0.06f + sway * 0.03f, 0.17f), new Vector2(-0.05f + sway * 0.03f, 0.19f), -35f, -45f, 0f, 0.06f)
                .With(HumanoidPoses.RifleHold(new Vector2(0.02f, 0.3f), 95f))
                .Rotate(HumanoidRig.Root, sway * 6f).Rotate(Chute, -sway * 4f).Rotate(Head, 6f).AimOff().Rotate(Tail, -45f + sway * 12f);
            HumanoidPoses.Arm(p, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(-0.05f, 0.3f), 90f, true);
            return p;
        }
        var seq = new PoseSequence(d, name, 2f).Key(0f, At(-1f)).Key(1f, At(1f)).Key(2f, At(-1f));
        seq.builder.Attachment(ChuteSlot, (0f, WeaponArt.Canopy));
        seq.Build();
    }
}
