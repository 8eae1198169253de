using System.Numerics;

namespace Redoz;

/// <summary>
/// A gun or melee weapon as the soldier uses it. The soldier decides when to attack (the fire rate
/// comes from the stats this weapon adds in <see cref="ApplyOptions"/>); the weapon only delivers.
/// </summary>
public interface ISoldierWeapon
{
    /// <summary>The weapon id of the tables (guns 0–8 and 100–108, melee 600–602).</summary>
    int Id { get; }

    /// <summary>Held like a pistol (the soldier picks the pistol idle, shoot and aim animations).</summary>
    bool IsPistol { get; }

    /// <summary>Percent added to a critical hit's damage.</summary>
    float CriticalDamageBonus { get; }

    /// <summary>Shots left, or <see cref="UNLIMITED_AMMO"/>.</summary>
    int Ammo { get; }

    /// <summary>Adds the weapon's damage, attacks per second, critical rate and critical bonus to the soldier's stats.</summary>
    void ApplyOptions(UnitStats stats);

    void SetShown(bool shown);

    /// <summary>Every frame: a gun turns its barrel (and a beam with it) along <paramref name="direction"/>, so it follows the aim between shots.</summary>
    void AimAlong(Vector2 direction);

    /// <summary>
    /// A gun fires one shot along <paramref name="aim"/> and hits through the unit registry. A melee weapon
    /// plays its swing's look and sound only: the soldier deals melee damage at the rig's hit event.
    /// </summary>
    void Attack(AttackData attackData, ShotAim aim);

    /// <summary>The extra diagonal shots of a fast gun when the soldier starts aiming up while firing.</summary>
    void ReleaseCrossBullets(AttackData attackData, Vector2 origin, bool isFacingRight);

    /// <summary>Back to the full ammunition of its asset (a second drop of the same gun kind).</summary>
    void RefillAmmo();

    /// <summary>The weapon leaves the battle (a drop gun run dry).</summary>
    void Discard();

    public const int UNLIMITED_AMMO = -1;
}
