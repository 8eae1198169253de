using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The top bar of the menu pages: the rank with its name, its level and a bar of the way to the next rank, and
/// the coins, gems and medals, which follow every receipt and spending as it is posted.
/// </summary>
public sealed class Header : Component
{
    public const string FORMAT_LEVEL = "RANK LEVEL: {0}";
    public const float BAR_WIDTH = 240f;
    public const float BAR_HEIGHT = 16f;

    public UIText rankName = null!;
    public UIText level = null!;
    public UIText rankBadge = null!;
    /// <summary>The fill of the rank bar: its share is the way from this rank to the next.</summary>
    public UIImage levelBar = null!;
    public UIText coin = null!;
    public UIText gem = null!;
    public UIText medal = null!;

    protected override void Start()
    {
        this.FollowWallet((_, _) => FillData());
        this.RegisterListener(EventID.ReceiveExp, (_, _) => UpdatePlayerInfo());
        FillData();
    }

    protected override void OnEnable() => FillData();

    public void FillData()
    {
        if (UpgradeHeader.ShowWallet(coin, gem, medal)) UpdatePlayerInfo();
    }

    public void UpdatePlayerInfo()
    {
        var profile = GameData.playerProfile;
        if (profile == null || level == null) return;
        var ranks = GameData.staticRankData;
        level.text = string.Format(CultureInfo.InvariantCulture, FORMAT_LEVEL, profile.level);
        rankName.text = ranks?.GetRankName(profile.level) ?? "";
        rankBadge.text = profile.level.ToString(CultureInfo.InvariantCulture);
        float fraction = RankProgress.Fraction(profile.level, profile.exp, ranks);
        levelBar.fillAmount = fraction;
    }
}
