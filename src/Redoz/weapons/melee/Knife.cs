/*
 * Loads the knife's stats for the current level into baseStats, from which BaseMeleeWeapon.Init
 * copies the damage and critical numbers.
 */
namespace Redoz;

/// <summary>Melee weapon 600, the combat knife.</summary>
public sealed class Knife : BaseMeleeWeapon
{
    public const string PATH_STATS = "Scriptable Object/Melee Weapon/Knife/knife_lv{0}";

    public Knife() => type = MeleeWeaponType.Knife;

    public override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_MeleeWeaponStats>(PATH_STATS, level);
}
