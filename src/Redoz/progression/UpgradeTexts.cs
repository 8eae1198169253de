/*
 * Holds the wording of refusals, confirmations and labels as constants, so that callers pass a
 * name instead of a literal. The FORMAT entries are templates whose numbered slots the caller
 * fills in order.
 */
namespace Redoz;

/// <summary>The player-facing texts of the upgrade screens and the exchange: toasts and confirmations, as the game words them.</summary>
public static class UpgradeTexts
{
    public const string NOT_ENOUGH_COINS = "Not enough coins";
    /// <summary>Buying or unlocking grenades, upgrades, ammunition: the lower-case wording.</summary>
    public const string NOT_ENOUGH_COINS_LOWER = "not enough coins";
    public const string NOT_ENOUGH_GEMS = "not enough gems";
    /// <summary>
    /// Differs from NOT_ENOUGH_GEMS only in its capital letter, so merging the two would change
    /// what the player reads.
    /// </summary>
    public const string NOT_ENOUGH_GEMS_SKILL = "Not enough gems";
    public const string NOT_ENOUGH_MEDALS = "not enough medals";
    public const string GUN_HAS_MAX_AMMO = "gun has max ammo";
    public const string NOT_ENOUGH_SKILL_POINT = "not enough skill point";
    public const string NO_SKILL_POINTS_SPENT = "you did not spend any skill points";

    public const string TITLE_RESET_SKILL = "reset skill";
    public const string FORMAT_RESET_SKILL = "Use <color=yellow>{0} gems</color> to reset skill points?\nGems spent on upgrading are non-refundable";

    public const string TITLE_CONFIRMATION = "confirmation";
    /// <summary>
    /// Slot 0 is the medals given and slot 1 the coins received; n0 groups the digits and drops
    /// decimals, so 12500 shows as 12,500 in an English culture.
    /// </summary>
    public const string FORMAT_EXCHANGE_MEDAL = "would you like to exchange <color=#ffff00ff>{0:n0}</color> medal to <color=#ffff00ff>{1:n0}</color> coins?";
    public const string FORMAT_EXCHANGE_GEM = "would you like to exchange <color=#00ffffff>{0:n0}</color> gems to <color=#ffff00ff>{1:n0}</color> coins?";

    public const string FORMAT_POINTS = "POINTS:  <color=yellow>{0}</color>";
    public const string FORMAT_LEVEL = "Level {0}";
    public const string FORMAT_AMMO = "{0}/{1}";
    public const string FORMAT_PERCENT = "{0}%";
}
