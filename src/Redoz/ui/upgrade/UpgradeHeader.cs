using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The top bar of an upgrade screen: back, the screen's title, and the coins, gems and medals, which
/// follow every receipt and spending as it is posted.
/// </summary>
public sealed class UpgradeHeader : Component
{
    public UIText title = null!;
    public UIText coin = null!;
    public UIText gem = null!;
    public UIText medal = null!;
    public UIButton back = null!;
    public UIButton exchange = null!;

    protected override void Start()
    {
        this.FollowWallet((_, _) => FillData());
        FillData();
    }

    protected override void OnEnable() => FillData();

    public void FillData() => ShowWallet(coin, gem, medal);

    /// <summary>The wallet's coins, gems and medals in three counters; false when there is no wallet yet.</summary>
    public static bool ShowWallet(UIText? coin, UIText gem, UIText medal)
    {
        var wallet = GameData.playerResources;
        if (wallet == null || coin == null) return false;
        coin.text = wallet.coin.ToString("N0", CultureInfo.InvariantCulture);
        gem.text = wallet.gem.ToString("N0", CultureInfo.InvariantCulture);
        medal.text = wallet.medal.ToString("N0", CultureInfo.InvariantCulture);
        return true;
    }
}
