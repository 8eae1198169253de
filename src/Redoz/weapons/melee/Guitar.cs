/*
 * Loads the guitar's stats for the current level into baseStats, from which BaseMeleeWeapon.Init
 * copies the damage and critical numbers.
 */
namespace Redoz;

/// <summary>Melee weapon 602, the electric guitar.</summary>
public sealed class Guitar : BaseMeleeWeapon
{
    public const string PATH_STATS = "Scriptable Object/Melee Weapon/Guitar/guitar_lv{0}";

    public Guitar() => type = MeleeWeaponType.Guitar;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_MeleeWeaponStats>(PATH_STATS, level);
}
