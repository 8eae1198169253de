using System.Numerics;

namespace Redoz;

/// <summary>
/// The melee weapon as the soldier uses it: <see cref="ISoldierWeapon.Attack"/> starts a swing's look and
/// sound, <see cref="EndSwing"/> puts the look away; the soldier deals the damage at the rig's hit event.
/// </summary>
public interface ISoldierMeleeWeapon : ISoldierWeapon
{
    /// <summary>Swings per second of the weapon's asset; the soldier waits 1 / this between two swings.</summary>
    float AttacksPerSecond { get; }

    void EndSwing();

    /// <summary>The weapon's "WHAM" over an enemy its swing finished.</summary>
    void ShowKillText(Vector2 at);
}
