using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>How a reward is described: its amount line, and a badge colour and name for when its picture is missing.</summary>
public static class RewardLook
{
    public static readonly Color coinColor = new(1f, 0.78f, 0.16f);
    public static readonly Color gemColor = new(1f, 0.45f, 0.72f);
    public static readonly Color medalColor = new(0.95f, 0.55f, 0.2f);
    public static readonly Color expColor = new(0.55f, 0.9f, 0.35f);
    public static readonly Color itemColor = new(0.62f, 0.5f, 0.95f);
    public static readonly Color boosterColor = new(0.95f, 0.4f, 0.55f);
    public const string KIND_GUN = "GUN";

    /// <summary>The amount line: "1,000" for currencies and stacks, the item's name for a weapon.</summary>
    public static string GetCaption(RewardData reward)
    {
        int gun = RewardUtils.GetGunId(reward.type);
        if (gun >= 0) return GetGunName(gun, reward.type.ToString());
        int melee = RewardUtils.GetMeleeWeaponId(reward.type);
        if (melee >= 0) return GameData.staticMeleeWeaponData?.GetData(melee)?.weaponName ?? reward.type.ToString();
        return "x" + reward.value.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>A gun's name from the gun table, or <paramref name="fallback"/> when the table does not have it.</summary>
    public static string GetGunName(int gunId, string fallback = "") => GameData.staticGunData?.GetData(gunId)?.gunName ?? fallback;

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
        _ => RewardUtils.GetGunId(type) >= 0 ? KIND_GUN : RewardUtils.GetMeleeWeaponId(type) >= 0 ? "MELEE" : "",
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
