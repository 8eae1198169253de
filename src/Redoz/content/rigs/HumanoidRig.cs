using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The bones and slots every soldier-like rig shares, facing right with the feet at the origin: legs from
/// the hip, a torso with the head and a shoulder pivot that carries both arms, the gun bone in the near
/// hand and an aim target the shoulder and head can turn toward.
/// </summary>
internal static class HumanoidRig
{
    public const string Root = "root";
    public const string AimTarget = "aim";
    public const string Chute = "chute";
    public const string Hip = "hip";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string Shoulder = "shoulder";
    public const string ArmBack = "armBack";
    public const string ForearmBack = "forearmBack";
    public const string HandBack = "handBack";
    public const string ArmFront = "armFront";
    public const string ForearmFront = "forearmFront";
    public const string HandFront = "handFront";
    public const string Gun = "gun";
    public const string Muzzle = "muzzle";
    public const string Wind = "wind";
    public const string ThighBack = "thighBack";
    public const string ShinBack = "shinBack";
    public const string FootBack = "footBack";
    public const string ThighFront = "thighFront";
    public const string ShinFront = "shinFront";
    public const string FootFront = "footFront";
    public const string Tail = "tail";

    /// <summary>Turns the shoulder pivot (both arms and the gun) toward the aim target.</summary>
    public const string AimConstraintName = "aim";

    /// <summary>Turns the head part of the way toward the aim target.</summary>
    public const string LookConstraintName = "look";

    // Slots, back to front.
    public const string ChuteSlot = "chute";
    public const string ArmBackSlot = "armBack";
    public const string ForearmBackSlot = "forearmBack";
    public const string HandBackSlot = "handBack";
    public const string GrenadeSlot = "grenade";
    public const string ThighBackSlot = "thighBack";
    public const string ShinBackSlot = "shinBack";
    public const string FootBackSlot = "footBack";
    public const string PackSlot = "pack";
    public const string TailSlot = "tail";
    public const string PelvisSlot = "pelvis";
    public const string BodySlot = "body";
    public const string ThighFrontSlot = "thighFront";
    public const string ShinFrontSlot = "shinFront";
    public const string FootFrontSlot = "footFront";
    public const string HeadSlot = "head";
    public const string HeadgearSlot = "headgear";
    public const string WeaponSlot = "weapon";
    public const string ArmFrontSlot = "armFront";
    public const string ForearmFrontSlot = "forearmFront";
    public const string HandFrontSlot = "handFront";

    // Measures the poses are written with.
    public const float HipHeight = 0.55f;
    public const float ThighLength = 0.245f;
    public const float ShinLength = 0.235f;
    public const float UpperArmLength = 0.17f;
    public const float ForearmLength = 0.16f;
    /// <summary>Ankle height that puts the boot's outlined sole on the ground.</summary>
    public const float AnkleHeight = 0.082f;

    /// <summary>Shoulder pivot height above the feet in the set-up pose (the aim target's height).</summary>
    public const float ShoulderHeight = HipHeight + 0.03f + 0.29f;

    public static readonly System.Numerics.Vector2 BackShoulder = new(-0.03f, 0.012f);

    /// <summary>
    /// Makes the rotations of <paramref name="pose"/> the rig's set-up pose, so tracks that key only part of the
    /// body rest on a natural stance. Offsets are left out: poses key them from the bones' own positions.
    /// </summary>
    public static void SetSetupPose(SkeletonData d, Pose pose)
    {
        foreach (var (bone, degrees) in pose.rotations) d.FindBone(bone)!.rotation = degrees;
    }

    public static void AddBonesAndSlots(SkeletonData d)
    {
        d.AddBone(Root, null);
        d.AddBone(AimTarget, Root, 3f, ShoulderHeight);
        d.AddBone(Chute, Root, 0f, 1.22f);
        d.AddBone(Hip, Root, 0f, HipHeight);
        d.AddBone(ThighBack, Hip, -0.035f, 0f, 0f, ThighLength);
        d.AddBone(ShinBack, ThighBack, 0f, -ThighLength, 0f, ShinLength);
        d.AddBone(FootBack, ShinBack, 0f, -ShinLength);
        d.AddBone(ThighFront, Hip, 0.035f, 0f, 0f, ThighLength);
        d.AddBone(ShinFront, ThighFront, 0f, -ThighLength, 0f, ShinLength);
        d.AddBone(FootFront, ShinFront, 0f, -ShinLength);
        d.AddBone(Torso, Hip, 0f, 0.03f, 0f, 0.34f);
        d.AddBone(Tail, Torso, -0.07f, 0.33f);
        d.AddBone(Head, Torso, 0.02f, 0.33f);
        d.AddBone(Shoulder, Torso, 0f, 0.29f);
        d.AddBone(ArmBack, Shoulder, BackShoulder.X, BackShoulder.Y, 0f, UpperArmLength);
        d.AddBone(ForearmBack, ArmBack, UpperArmLength, 0f, 0f, ForearmLength);
        d.AddBone(HandBack, ForearmBack, ForearmLength, 0f);
        d.AddBone(ArmFront, Shoulder, 0f, 0f, 0f, UpperArmLength);
        d.AddBone(ForearmFront, ArmFront, UpperArmLength, 0f, 0f, ForearmLength);
        d.AddBone(HandFront, ForearmFront, ForearmLength, 0f);
        d.AddBone(Gun, HandFront, 0f, 0f);
        d.AddBone(Muzzle, Gun, WeaponArt.RifleMuzzle.X, WeaponArt.RifleMuzzle.Y);
        d.AddBone(Wind, HandFront, 0.06f, 0f);

        d.AddAimConstraint(AimConstraintName, AimTarget, 0f, Shoulder);
        d.AddAimConstraint(LookConstraintName, AimTarget, 0f, Head);

        // A hit flushes the soldier red, not the canopy he hangs from.
        d.AddSlot(ChuteSlot, Chute).isTintedBySkeleton = false;
        d.AddSlot(ArmBackSlot, ArmBack, ArmBackSlot);
        d.AddSlot(ForearmBackSlot, ForearmBack, ForearmBackSlot);
        d.AddSlot(HandBackSlot, HandBack, HandBackSlot);
        d.AddSlot(GrenadeSlot, HandBack);
        d.AddSlot(ThighBackSlot, ThighBack, ThighBackSlot);
        d.AddSlot(ShinBackSlot, ShinBack, ShinBackSlot);
        d.AddSlot(FootBackSlot, FootBack, FootBackSlot);
        d.AddSlot(PackSlot, Torso, PackSlot);
        d.AddSlot(TailSlot, Tail, TailSlot);
        d.AddSlot(PelvisSlot, Hip, PelvisSlot);
        d.AddSlot(BodySlot, Torso, BodySlot);
        d.AddSlot(ThighFrontSlot, ThighFront, ThighFrontSlot);
        d.AddSlot(ShinFrontSlot, ShinFront, ShinFrontSlot);
        d.AddSlot(FootFrontSlot, FootFront, FootFrontSlot);
        d.AddSlot(HeadSlot, Head, HeadSlot);
        d.AddSlot(HeadgearSlot, Head, HeadgearSlot);
        d.AddSlot(WeaponSlot, Gun, WeaponArt.Rifle);
        d.AddSlot(ArmFrontSlot, ArmFront, ArmFrontSlot);
        d.AddSlot(ForearmFrontSlot, ForearmFront, ForearmFrontSlot);
        d.AddSlot(HandFrontSlot, HandFront, HandFrontSlot);
    }
}
