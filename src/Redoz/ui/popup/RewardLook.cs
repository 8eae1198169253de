using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>How a reward is drawn: its picture path, a short caption, a badge colour and mark for when the picture is missing.</summary>
public static class RewardLook
{
    public const string PATH_REWARD_ICON = "Sprites/Reward Icon/";

    public static readonly Color coinColor = new(1f, 0.78f, 0.16f);
    public static readonly Color gemColor = new(0.35f, 0.85f, 1f);
    public static readonly Color medalColor = new(0.95f, 0.55f, 0.2f);
    public static readonly Color expColor = new(0.55f, 0.9f, 0.35f);
    public static readonly Color itemColor = new(0.62f, 0.5f, 0.95f);
    public static readonly Color boosterColor = new(0.95f, 0.4f, 0.55f);

    /// <summary>The reward's picture path, or null for a reward that has none.</summary>
    public static string? GetIconPath(RewardType type)
    {
        string? name = type switch
        {
            RewardType.Coin => "reward_coin",
            RewardType.Gem => "reward_gem",
            RewardType.Exp => "reward_exp",
            RewardType.Medal => "reward_medal",
            RewardType.TournamentTicket => "reward_tournament_ticket",
            RewardType.BoosterHp => "reward_booster_hp",
            RewardType.BoosterDamage => "reward_booster_damage",
            RewardType.BoosterCoinMagnet => "reward_booster_coin_magnet",
            RewardType.BoosterSpeed => "reward_booster_speed",
            RewardType.BoosterCritical => "reward_booster_critical",
            RewardType.GunM4 => "reward_gun_m4",
            RewardType.GunSpread => "reward_gun_spread",
            RewardType.GunScarH => "reward_gun_scar_H",
            RewardType.GunBullpup => "reward_gun_bullpup",
            RewardType.GunKamePower => "reward_gun_kame_power",
            RewardType.GunSniperRifle => "reward_gun_sniper_rifle",
            RewardType.GunTeslaMini => "reward_gun_tesla_mini",
            RewardType.GunLaser => "reward_gun_laser",
            RewardType.GunFlame => "reward_gun_flame",
            RewardType.GrenadeF1 => "reward_grenade_f1",
            RewardType.GrenadeTet => "reward_grenade_tet",
            RewardType.MeleeWeaponPan => "reward_melee_weapon_pan",
            RewardType.MeleeWeaponGuitar => "reward_melee_weapon_guitar",
            _ => null,
        };
        return name == null ? null : PATH_REWARD_ICON + name;
    }

    /// <summary>The amount line: "1,000" for currencies and stacks, the item's name for a weapon.</summary>
    public static string GetCaption(RewardData reward)
    {
        int gun = RewardUtils.GetGunId(reward.type);
        if (gun >= 0) return GameData.staticGunData?.GetData(gun)?.gunName ?? reward.type.ToString();
        int melee = RewardUtils.GetMeleeWeaponId(reward.type);
        if (melee >= 0) return GameData.staticMeleeWeaponData?.GetData(melee)?.weaponName ?? reward.type.ToString();
        return "x" + reward.value.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>The kind in a word or two ("COINS", "HP BOOSTER"), shown when there is no picture.</summary>
    public static string GetKindName(RewardType type) => type switch
    {
        RewardType.Coin => "COINS",
        RewardType.Gem => "GEMS",
        RewardType.Exp => "EXP",
        RewardType.Stamina => "STAMINA",
        RewardType.Medal => "MEDALS",
        RewardType.TournamentTicket => "TICKETS",
        RewardType.BoosterHp => "HP BOOST",
        RewardType.BoosterDamage => "DAMAGE BOOST",
        RewardType.BoosterCoinMagnet => "MAGNET",
        RewardType.BoosterSpeed => "SPEED BOOST",
        RewardType.BoosterCritical => "CRIT BOOST",
        RewardType.GrenadeF1 => "FRAG",
        RewardType.GrenadeTet => "FIRECRACKER",
        _ => RewardUtils.GetGunId(type) >= 0 ? "GUN" : RewardUtils.GetMeleeWeaponId(type) >= 0 ? "MELEE" : "",
    };

    public static Color GetColor(RewardType type) => type switch
    {
        RewardType.Coin => coinColor,
        RewardType.Gem => gemColor,
        RewardType.Medal => medalColor,
        RewardType.Exp => expColor,
        RewardType.Stamina or RewardType.TournamentTicket => expColor,
        >= RewardType.BoosterHp and <= RewardType.BoosterCritical => boosterColor,
        _ => itemColor,
    };
}
