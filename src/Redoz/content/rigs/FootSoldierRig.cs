using Redoz.Engine;

namespace Redoz;

/// <summary>The enemy foot soldier's rig: its animation, bone, event and skin names and the builder.</summary>
public static class FootSoldierRig
{
    public const string Name = "foot_soldier";

    // Animations.
    public const string Idle = "idle";
    public const string Move = "move";
    public const string MoveFast = "moveFast";
    public const string Aim = "aim";
    public const string Shoot = "shoot";
    public const string ThrowGrenade = "throwGrenade";
    public const string MeleeAttack = "meleeAttack";
    public const string Die = "die";
    public const string DieForward = "die2";
    public const string Parachute = "parachute";

    /// <summary>Every animation the rig must have, in gallery order.</summary>
    public static readonly string[] Animations = { Idle, Move, MoveFast, Aim, Shoot, ThrowGrenade, MeleeAttack, Die, DieForward, Parachute };

    public static readonly string[] DieAnimations = { Die, DieForward };

    /// <summary>Animations that only make sense once through (the gallery does not loop them; shots loop there as bursts).</summary>
    public static readonly string[] SinglePlays = { Aim, ThrowGrenade, MeleeAttack, Die, DieForward };

    // Bones.
    public const string AimBone = HumanoidRig.AimTarget;
    public const string GunBone = HumanoidRig.Gun;
    public const string KnifeBone = HumanoidRig.Gun;
    public const string FirePointBone = HumanoidRig.Muzzle;
    public const string WindBone = HumanoidRig.Wind;
    public const string GrenadeBone = HumanoidRig.HandBack;

    // Events.
    public const string EventShoot = "shoot";
    public const string EventThrowGrenade = "throw";
    public const string EventMeleeAttack = "hit";
    public const string EventFootstep = "footstep";

    // Skins: one per map (map 1 desert, map 2 lab, map 3 jungle); the default skin is the desert look.
    public const string SkinDefault = SkeletonData.DefaultSkinName;
    public const string SkinMap1 = "desert";
    public const string SkinMap2 = "lab";
    public const string SkinMap3 = "jungle";
    public static readonly string[] MapSkins = { SkinMap1, SkinMap2, SkinMap3 };

    public const string WeaponSlot = HumanoidRig.WeaponSlot;

    /// <summary>What the rig's own weapon slot shows for an animation when no weapon object is attached (gallery).</summary>
    public static string WeaponFor(string animation) => animation == MeleeAttack ? WeaponArt.Knife : WeaponArt.Rifle;

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        HumanoidRig.AddBonesAndSlots(d);
        HumanoidRig.SetSetupPose(d, FootSoldierAnimations.Setup);
        d.AddEvent(EventShoot);
        d.AddEvent(EventThrowGrenade);
        d.AddEvent(EventMeleeAttack);
        d.AddEvent(EventFootstep);
        FootSoldierArt.Add(d, FootSoldierArt.Desert, FootSoldierHeadgear.WrappedHelmet, null);
        FootSoldierArt.Add(d, FootSoldierArt.Desert, FootSoldierHeadgear.WrappedHelmet, SkinMap1);
        FootSoldierArt.Add(d, FootSoldierArt.Lab, FootSoldierHeadgear.GasMask, SkinMap2);
        FootSoldierArt.Add(d, FootSoldierArt.Jungle, FootSoldierHeadgear.BushHat, SkinMap3);
        WeaponArt.Add(d, new Color(0.42f, 0.27f, 0.16f), new Color(0.35f, 0.36f, 0.3f));
        FootSoldierAnimations.Add(d);
        return d;
    }
}
