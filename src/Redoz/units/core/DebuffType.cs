namespace Redoz;

/// <summary>
/// Side effects a hit can carry. Only <see cref="Stun"/>, <see cref="TakeMoreDamageWhenHighHP"/> and
/// <see cref="Reflect"/> do anything; the others are carried but have no effect.
/// </summary>
public enum DebuffType
{
    None = 0,
    Stun = 1,
    Freeze = 2,
    Knockback = 3,
    Burn = 4,
    Electric = 5,
    TakeMoreDamageWhenHighHP = 6,
    Reflect = 7,
}
