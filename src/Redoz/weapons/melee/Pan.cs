/*
 * Loads the pan's stats for the current level into baseStats, from which BaseMeleeWeapon.Init
 * copies the damage and critical numbers.
 */
namespace Redoz;

/// <summary>Melee weapon 601, the frying pan.</summary>
public sealed class Pan : BaseMeleeWeapon
{
    public const string PATH_STATS = "Scriptable Object/Melee Weapon/Pan/pan_lv{0}";

    public Pan() => type = MeleeWeaponType.Pan;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_MeleeWeaponStats>(PATH_STATS, level);
}
