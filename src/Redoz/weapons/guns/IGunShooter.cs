namespace Redoz;

/// <summary>
/// What the guns need from the unit that holds them beyond <see cref="BaseUnit"/>: the soldier
/// (the player soldier) implements it. A holder that does not gets a plain critical roll on its own stats for
/// <see cref="GetGunAttackData"/> and is never firing.
/// </summary>
public interface IGunShooter
{
    /// <summary>A fresh hit of the gun in hand: a critical roll on the holder's rate, the gun's bonus when critical.</summary>
    AttackData GetGunAttackData();

    /// <summary>The fire button is held (or auto-fire is on).</summary>
    bool IsFiring { get; }
}
