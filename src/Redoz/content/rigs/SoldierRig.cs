using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The player soldier's rig: names of its animations, bones, events and skins as the soldier's code uses
/// them, and the builder. Animations are written in <see cref="SoldierAnimations"/>.
/// </summary>
public static class SoldierRig
{
    public const string Name = "soldier";

    // Animations.
    public const string IdleRifle = "idleRifle";
    public const string IdlePistol = "idlePistol";
    public const string IdleInJet = "idleInJet";
    public const string Move = "move";
    public const string Jump = "jump";
    public const string Crouch = "crouch";
    public const string CrouchShoot = "crouchShoot";
    public const string LookDown = "lookDown";
    public const string AimRifle = "aimRifle";
    public const string AimPistol = "aimPistol";
    public const string AimUp = "aimUp";
    public const string AimDown = "aimDown";
    public const string AimCross = "aimCross";
    public const string ShootRifle = "shootRifle";
    public const string ShootPistol = "shootPistol";
    public const string ThrowGrenade = "throwGrenade";
    public const string Knife = "knife";
    public const string Pan = "pan";
    public const string Guitar = "guitar";
    public const string Die = "die";
    public const string DieForward = "die2";
    public const string Victory = "victory";
    public const string Parachute = "parachute";
    public const string FallBackward = "fallBackward";
    public const string Rage = "rage";

    /// <summary>Every animation the rig must have, in gallery order.</summary>
    public static readonly string[] Animations =
    {
        IdleRifle, IdlePistol, IdleInJet, Move, Jump, Crouch, CrouchShoot, LookDown, AimRifle, AimPistol, AimUp, AimDown, AimCross,
        ShootRifle, ShootPistol, ThrowGrenade, Knife, Pan, Guitar, Die, DieForward, Victory, Parachute, FallBackward, Rage,
    };

    public static readonly string[] DieAnimations = { Die, DieForward };

    /// <summary>Animations that only make sense once through (the gallery does not loop them; shots loop there as bursts).</summary>
    public static readonly string[] SinglePlays = { Jump, ThrowGrenade, Knife, Pan, Guitar, Die, DieForward, FallBackward, Rage };

    // Bones.
    public const string AimBone = HumanoidRig.AimTarget;
    public const string GunBone = HumanoidRig.Gun;
    public const string MeleeWeaponBone = HumanoidRig.Gun;
    public const string WindBone = HumanoidRig.Wind;
    public const string MuzzleBone = HumanoidRig.Muzzle;
    public const string GrenadeBone = HumanoidRig.HandBack;

    // Events.
    public const string EventFootstep = "footstep";
    public const string EventMeleeAttack = "hit";
    public const string EventThrowGrenade = "throw";
    public const string EventShoot = "shoot";

    // Skins.
    public const string SkinDefault = SkeletonData.DefaultSkinName;
    public const string SkinRage = "rage";

    // Weapon slot and what it can show.
    public const string WeaponSlot = HumanoidRig.WeaponSlot;

    /// <summary>What the rig's own weapon slot shows for an animation when nothing else holds the weapon (gallery, previews).</summary>
    public static string WeaponFor(string animation) => animation switch
    {
        IdlePistol or AimPistol or ShootPistol => WeaponArt.Pistol,
        Knife => WeaponArt.Knife,
        Pan => WeaponArt.Pan,
        Guitar => WeaponArt.Guitar,
        _ => WeaponArt.Rifle,
    };

    public static SkeletonData Build()
    {
        var d = new SkeletonData(Name) { defaultMix = 0.12f };
        HumanoidRig.AddBonesAndSlots(d);
        HumanoidRig.SetSetupPose(d, SoldierAnimations.Setup);
        d.AddEvent(EventFootstep);
        d.AddEvent(EventMeleeAttack);
        d.AddEvent(EventThrowGrenade);
        d.AddEvent(EventShoot);
        SoldierArt.Add(d, SoldierArt.Default, null);
        SoldierArt.Add(d, SoldierArt.Rage, SkinRage);
        WeaponArt.Add(d, new Color(0.36f, 0.3f, 0.22f), new Color(0.3f, 0.42f, 0.2f));
        SoldierAnimations.Add(d);
        return d;
    }
}
