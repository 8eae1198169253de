/*
 * Ties the three kinds of gift to one screen that GiftsScreenBuilder fills in. Draw repaints all
 * of it from the records, while Update repaints just the free gift cells as the wait runs down. A
 * press goes to CollectDailyGift, WatchFreeGift or ClaimBox, which calls the matching rules class
 * and then Draw, so the screen follows the records and does not count for itself.
 */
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

    public GiftLadderView ladder = null!;
    public List<GiftDayTile> days => ladder.days;
    public UIButton collect => ladder.collect;
    public UIText collectNote => ladder.collectNote;
    public readonly List<FreeGiftCell> freeGifts = new();
    public readonly List<StarBoxView> boxes = new();
    public UIText starCount = null!;
    /// <summary>
    /// Starts at -1 so that a first wait of zero or more counts as a change and gets the cells
    /// drawn.
    /// </summary>
    private int shownSecondsLeft = -1;

    public bool IsShowing => gameObject.activeSelf;

    public void Open()
    {
        SoundManager.Instance?.PlaySfxClick();
        gameObject.SetActive(true);
        // Needed for an Open while the screen is already active, when SetActive changes nothing.
        Draw();
    }

    public void Close()
    {
        SoundManager.Instance?.PlaySfxClick();
        gameObject.SetActive(false);
    }

    protected override void Start()
    {
        // A hidden screen can skip the new day, because Open draws it from the records anyway.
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
        ladder.Draw();
        foreach (var cell in freeGifts) cell.Draw();
        // The second number is what the last box asks for; boxes count from 0, hence BOXES_PER_MAP
        // - 1.
        starCount.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_STARS,
            CampaignBoxes.Stars(BOX_MAP), CampaignBoxes.RequireStar(_PlayerCampaignRewardProgressData.BOXES_PER_MAP - 1));
        foreach (var box in boxes) box.Draw(BOX_MAP);
    }

    public void CollectDailyGift()
    {
        ladder.Collect();
        Draw();
    }

    public void WatchFreeGift(FreeGiftCell cell)
    {
        SoundManager.Instance?.PlaySfxClick();
        // Set before Watch is called, so a callback that came at once would still clear it last.
        // Until then the cell's button stays grey and cannot start a second advertisement.
        cell.isWaitingForAds = true;
        cell.Draw();
        FreeGifts.Watch(cell.times, granted =>
        {
            cell.isWaitingForAds = false;
            Draw();
            // A null grant means there is nothing to show; the redraw above has still made the
            // button usable again if CanWatch allows it.
            if (granted != null) Popup.Instance.ShowReward(granted);
        });
    }

    public void ClaimBox(int index)
    {
        var granted = CampaignBoxes.Claim(BOX_MAP, index);
        Draw();
        if (granted != null) Popup.Instance.ShowReward(granted);
    }
}
