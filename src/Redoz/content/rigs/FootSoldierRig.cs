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
    // The knife fighter's own stances, and the riot-shield set of the lab knife fighter.
    public const string IdleKnife = "idleKnife";
    public const string MoveKnife = "moveKnife";
    public const string RunKnife = "runKnife";
    public const string IdleShield = "idleShield";
    public const string WalkShield = "walkShield";
    public const string RunShield = "runShield";
    public const string MeleeAttackShield = "meleeAttackShield";
    public const string DieShield = "dieShield";
    public const string DieShieldForward = "dieShield2";

    /// <summary>Every animation the rig must have, in gallery order.</summary>
    public static readonly string[] Animations =
    {
        Idle, Move, MoveFast, Aim, Shoot, ThrowGrenade, MeleeAttack, Die, DieForward, Parachute,
        IdleKnife, MoveKnife, RunKnife, IdleShield, WalkShield, RunShield, MeleeAttackShield, DieShield, DieShieldForward,
    };

    public static readonly string[] DieAnimations = { Die, DieForward };
    public static readonly string[] DieShieldAnimations = { DieShield, DieShieldForward };

    /// <summary>Animations that only make sense once through (the gallery does not loop them; shots loop there as bursts).</summary>
    public static readonly string[] SinglePlays = { Aim, ThrowGrenade, MeleeAttack, Die, DieForward, MeleeAttackShield, DieShield, DieShieldForward };

    // Bones.
    public const string AimBone = HumanoidRig.AimTarget;
    public const string GunBone = HumanoidRig.Gun;
    public const string KnifeBone = HumanoidRig.Gun;
    public const string FirePointBone = HumanoidRig.Muzzle;
    public const string WindBone = HumanoidRig.Wind;
    public const string GrenadeBone = HumanoidRig.HandBack;
    /// <summary>Carries the riot shield in front of the chest.</summary>
    public const string ShieldBone = "shield";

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
    public const string HeadgearSlot = HumanoidRig.HeadgearSlot;
    public const string PackSlot = HumanoidRig.PackSlot;
    public const string GrenadeSlot = HumanoidRig.GrenadeSlot;
    public const string ShieldSlot = "shield";

    // Kind looks the game sets by code: the officer's cap, the grenadier's pouch, a grenade in hand.
    public const string OfficerCap = "officer_cap";
    public const string GrenadeBandolier = "grenade_pouch";
    public const string GrenadeProp = WeaponArt.Grenade;
    public const string ShieldLook = WeaponArt.Shield;
    // The rifles of the three maps: wood furniture in the desert, black polymer in the lab, olive in the jungle.
    public const string RifleMap1 = WeaponArt.Rifle;
    public const string RifleMap2 = "rifle_lab";
    public const string RifleMap3 = "rifle_jungle";
    public const string Pistol = WeaponArt.Pistol;
    public const string Knife = WeaponArt.Knife;
    public const string Bazooka = WeaponArt.Bazooka;

    /// <summary>What the rig's own weapon slot shows for an animation when no weapon object is attached (gallery).</summary>
    public static string WeaponFor(string animation) =>
        animation == MeleeAttack || Array.IndexOf(ShieldAnimations, animation) >= 0 ? WeaponArt.Knife : WeaponArt.Rifle;

    private static readonly string[] ShieldAnimations = { IdleKnife, MoveKnife, RunKnife, IdleShield, WalkShield, RunShield, MeleeAttackShield, DieShield, DieShieldForward };

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        HumanoidRig.AddBonesAndSlots(d);
        d.AddBone(ShieldBone, HumanoidRig.Torso, 0.19f, 0.12f);
        // Empty in set-up: only the shield animations show it (and move it in front of the body).
        d.AddSlot(ShieldSlot, ShieldBone);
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
        WeaponArt.AddRifleVariant(d, RifleMap2, new Color(0.13f, 0.13f, 0.15f));
        WeaponArt.AddRifleVariant(d, RifleMap3, new Color(0.33f, 0.37f, 0.2f));
        d.AddAttachment(PackSlot, FootSoldierArt.GrenadePouch());
        d.AddAttachment(ShieldSlot, FootSoldierArt.RiotShield());
        FootSoldierAnimations.Add(d);
        FootSoldierShieldAnimations.Add(d);
        return d;
    }
}
