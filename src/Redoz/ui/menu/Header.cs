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
    /// <summary>The floating gains and spendings, made once and used in turn.</summary>
    public readonly List<ResourcesChangeText> poolTextChange = new();

    protected override void Start()
    {
        this.FollowWallet((_, _) => FillData());
        this.RegisterListener(EventID.ReceiveCoin, (_, v) => ChangeValue(true, v, coin));
        this.RegisterListener(EventID.ConsumeCoin, (_, v) => ChangeValue(false, v, coin));
        this.RegisterListener(EventID.ReceiveGem, (_, v) => ChangeValue(true, v, gem));
        this.RegisterListener(EventID.ConsumeGem, (_, v) => ChangeValue(false, v, gem));
        this.RegisterListener(EventID.ReceiveMedal, (_, v) => ChangeValue(true, v, medal));
        this.RegisterListener(EventID.ConsumeMedal, (_, v) => ChangeValue(false, v, medal));
        this.RegisterListener(EventID.ReceiveExp, (_, _) => UpdatePlayerInfo());
        FillData();
    }

    protected override void OnEnable() => FillData();

    public void FillData()
    {
        if (UpgradeHeader.ShowWallet(coin, gem, medal)) UpdatePlayerInfo();
    }

    /// <summary>A floating "+n" or "-n" under the counter that changed; the oldest in use is taken again when all are busy.</summary>
    private void ChangeValue(bool isReceive, object? value, UIText counter)
    {
        if (value is not int amount || amount <= 0 || poolTextChange.Count == 0 || !gameObject.activeInHierarchy) return;
        var free = poolTextChange[0];
        foreach (var text in poolTextChange)
            if (!text.IsActive) { free = text; break; }
        free.transform.SetAsLastSibling();
        var box = counter.transform.parent!.gameObject.GetComponent<RectTransform>()!;
        free.Active(isReceive, amount, box.anchoredPosition + new System.Numerics.Vector2(0f, box.sizeDelta.Y));
        poolTextChange.Remove(free);
        poolTextChange.Add(free);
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
