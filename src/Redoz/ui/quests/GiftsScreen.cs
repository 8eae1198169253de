using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The gifts screen: the seven-day daily gift with its collect button, the free gifts behind an
/// advertisement, and the star boxes of map 1. Each pays only by its own button; Escape closes it.
/// </summary>
public sealed class GiftsScreen : Component
{
    public const MapType BOX_MAP = MapType.Map_1_Desert;
    public const string FORMAT_STARS = "{0} / {1}";
    public const string TEXT_NEW_GUN = "NEW GUN: ";
    public const string TEXT_COME_BACK = "COME BACK TOMORROW FOR THE NEXT GIFT";
    public const string TEXT_WEEK_DONE = "THE WEEK IS COMPLETE: A NEW LADDER STARTS TOMORROW";

    public readonly List<GiftDayTile> days = new();
    public UIButton collect = null!;
    public UIText collectNote = null!;
    public readonly List<FreeGiftCell> freeGifts = new();
    public readonly List<StarBoxView> boxes = new();
    public UIText starCount = null!;
    private int shownSecondsLeft = -1;

    public bool IsShowing => gameObject.activeSelf;

    public void Open()
    {
        SoundManager.Instance?.PlaySfxClick();
        gameObject.SetActive(true);
        Draw();
    }

    public void Close()
    {
        SoundManager.Instance?.PlaySfxClick();
        gameObject.SetActive(false);
    }

    protected override void Start()
    {
        this.RegisterListener(EventID.NewDay, (_, _) => { if (IsShowing) Draw(); });
    }

    protected override void OnEnable() => Draw();

    protected override void Update()
    {
        // The wait of the next free gift is redrawn as its seconds change.
        int left = FreeGifts.SecondsLeft;
        if (left == shownSecondsLeft) return;
        shownSecondsLeft = left;
        foreach (var cell in freeGifts) cell.Draw();
    }

    public void Draw()
    {
        if (!ProfileManager.IsInitialised) return;
        bool passFirstWeek = DailyGift.IsPassFirstWeek, received = DailyGift.IsReceivedToday;
        int next = DailyGift.Day;
        foreach (var tile in days) tile.Draw(passFirstWeek, next, received);
        collect.gameObject.SetActive(DailyGift.CanCollect);
        collectNote.gameObject.SetActive(!DailyGift.CanCollect);
        collectNote.text = next > DailyGiftLadder.DAYS ? TEXT_WEEK_DONE : TEXT_COME_BACK;
        foreach (var cell in freeGifts) cell.Draw();
        starCount.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_STARS,
            CampaignBoxes.Stars(BOX_MAP), CampaignBoxes.RequireStar(_PlayerCampaignRewardProgressData.BOXES_PER_MAP - 1));
        foreach (var box in boxes) box.Draw(BOX_MAP);
    }

    public void CollectDailyGift()
    {
        var granted = DailyGift.Collect();
        Draw();
        if (granted != null) ShowGranted(granted);
    }

    public void WatchFreeGift(FreeGiftCell cell)
    {
        SoundManager.Instance?.PlaySfxClick();
        cell.isWaitingForAds = true;
        cell.Draw();
        FreeGifts.Watch(cell.times, granted =>
        {
            cell.isWaitingForAds = false;
            Draw();
            if (granted != null) Popup.Instance.ShowReward(granted);
        });
    }

    public void ClaimBox(int index)
    {
        var granted = CampaignBoxes.Claim(BOX_MAP, index);
        Draw();
        if (granted != null) Popup.Instance.ShowReward(granted);
    }

    /// <summary>A gift that was a gun shows the gun's name, the rest their cells.</summary>
    private static void ShowGranted(List<RewardData> granted)
    {
        if (granted.Count > 0) Popup.Instance.ShowReward(granted);
        else Popup.Instance.ShowReward(granted, GiftGunText());
    }

    private static string GiftGunText() => TEXT_NEW_GUN + DailyGiftLadder.GunName();
}
