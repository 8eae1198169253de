using System.Numerics;
using static Redoz.HumanoidRig;

namespace Redoz;

/// <summary>
/// Poses of a humanoid rig worked out from where hands and feet should be: arm holds for the rifle and the
/// pistol (in shoulder-pivot space, so aiming turns the whole hold), legs from ankle points on the ground.
/// </summary>
internal static class HumanoidPoses
{
    /// <summary>Where the near hand grips the rifle in the aiming hold (shoulder-pivot space).</summary>
    public static readonly Vector2 RifleGrip = new(0.15f, -0.075f);

    public static readonly Vector2 PistolGrip = new(0.31f, -0.02f);

    /// <summary>Both hands on the rifle, the near one on the grip, the far one on the handguard; the gun at <paramref name="gunAngle"/> in pivot space.</summary>
    public static Pose RifleHold(Vector2 grip, float gunAngle = 0f)
    {
        var pose = new Pose();
        Arm(pose, ArmFront, ForearmFront, HandFront, Vector2.Zero, grip, 0f);
        pose.Rotate(Gun, gunAngle - ArmAngle(pose, ArmFront, ForearmFront, HandFront));
        var fore = grip + RigGeometry.Rotate(WeaponArt.RifleForegrip, gunAngle);
        Arm(pose, ArmBack, ForearmBack, HandBack, BackShoulder, fore, 10f);
        return pose;
    }

    public static Pose RifleHold() => RifleHold(RifleGrip);

    /// <summary>The near arm out straight with the pistol level, the far fist tucked at the chest.</summary>
    public static Pose PistolHold(Vector2 grip, float gunAngle = 0f)
    {
        var pose = new Pose();
        Arm(pose, ArmFront, ForearmFront, HandFront, Vector2.Zero, grip, 0f);
        pose.Rotate(Gun, gunAngle - ArmAngle(pose, ArmFront, ForearmFront, HandFront));
        Arm(pose, ArmBack, ForearmBack, HandBack, BackShoulder, new Vector2(0.1f, -0.14f), 30f);
        // The muzzle bone sits at the rifle's tip in set-up: bring it back to the pistol's.
        pose.Move(Muzzle, WeaponArt.PistolMuzzle.X - WeaponArt.RifleMuzzle.X, WeaponArt.PistolMuzzle.Y - WeaponArt.RifleMuzzle.Y);
        return pose;
    }

    public static Pose PistolHold() => PistolHold(PistolGrip);

    /// <summary>An arm reaching <paramref name="hand"/> from <paramref name="shoulder"/> (pivot space), elbow down, the hand turned <paramref name="wrist"/> from the forearm.</summary>
    public static Pose Arm(Pose pose, string upper, string fore, string hand, Vector2 shoulder, Vector2 target, float wrist, bool elbowUp = false)
    {
        var (a, b) = LimbSolver.Solve(shoulder, UpperArmLength, ForearmLength, target, elbowUp);
        return pose.Rotate(upper, a).Rotate(fore, b).Rotate(hand, wrist);
    }

    /// <summary>Sum of an arm chain's rotations: the hand's angle in pivot space.</summary>
    public static float ArmAngle(Pose pose, string upper, string fore, string hand) =>
        pose.rotations.GetValueOrDefault(upper) + pose.rotations.GetValueOrDefault(fore) + pose.rotations.GetValueOrDefault(hand);

    /// <summary>
    /// Legs with the ankles at points of root space (ground at y = 0), the hip moved by (<paramref name="hipX"/>, <paramref name="hipY"/>)
    /// and turned by <paramref name="hipTurn"/>, each foot at a world angle (0 flat, positive toes up).
    /// </summary>
    public static Pose Legs(Vector2 frontAnkle, Vector2 backAnkle, float frontFoot = 0f, float backFoot = 0f, float hipX = 0f, float hipY = 0f, float hipTurn = 0f)
    {
        var pose = new Pose().Move(Hip, hipX, hipY).Rotate(Hip, hipTurn);
        var hip = new Vector2(hipX, HipHeight + hipY);
        Leg(pose, ThighFront, ShinFront, FootFront, hip + RigGeometry.Rotate(new Vector2(0.035f, 0f), hipTurn), frontAnkle, frontFoot, hipTurn);
        Leg(pose, ThighBack, ShinBack, FootBack, hip + RigGeometry.Rotate(new Vector2(-0.035f, 0f), hipTurn), backAnkle, backFoot, hipTurn);
        return pose;
    }

    /// <summary>Standing easy: feet a little apart, knees soft.</summary>
    public static Pose Stand(float hipY = 0f) => Legs(new Vector2(0.1f, AnkleHeight), new Vector2(-0.1f, AnkleHeight), 0f, 0f, 0f, hipY);

    private static void Leg(Pose pose, string thigh, string shin, string foot, Vector2 root, Vector2 ankle, float footAngle, float hipTurn)
    {
        var (a, b) = LimbSolver.Solve(root, ThighLength, ShinLength, ankle, true);
        float thighRot = a + 90f - hipTurn;
        pose.Rotate(thigh, thighRot).Rotate(shin, b).Rotate(foot, footAngle - (a + 90f) - b);
    }
}
