/*
 * Shows one free gift according to the FreeGifts records; times is its number in the day, counted
 * from 1. Draw reads those records afresh and keeps no result of its own, so it has to run again
 * whenever they, the seconds left or isWaitingForAds change.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>One free gift: its rewards, and the watch button (only the next gift's, once no wait runs), the wait, or "taken".</summary>
public sealed class FreeGiftCell : Component
{
    public const string FORMAT_WAIT = "{0:D2}:{1:D2}";

    public int times;
    public readonly List<RewardElement> rewards = new();
    public UIButton watch = null!;
    public UIText countDown = null!;
    public UIText taken = null!;
    public bool isWaitingForAds;

    public void Draw()
    {
        var list = GameData.staticFreeGiftData?.GetRewards(times);
        for (int i = 0; i < rewards.Count; i++)
        {
            bool shown = list != null && i < list.Count;
            rewards[i].gameObject.SetActive(shown);
            if (shown) rewards[i].Fill(list![i]);
        }
        bool isTaken = FreeGifts.IsTaken(times);
        bool isNext = times == FreeGifts.TakenToday + 1;
        int left = FreeGifts.SecondsLeft;
        taken.gameObject.SetActive(isTaken);
        // Exactly one of taken, countDown and watch is shown. With one gift taken and time left,
        // gift 1 says taken, gift 2 counts down and gift 3 shows its button.
        bool waiting = !isTaken && isNext && left > 0;
        countDown.gameObject.SetActive(waiting);
        // Minutes are not carried into hours: 125 seconds give 02:05, and 3725 give 62:05.
        if (waiting) countDown.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, FORMAT_WAIT, left / 60, left % 60);
        watch.gameObject.SetActive(!isTaken && !waiting);
        QuestPalette.SetUsable(watch, !isWaitingForAds && FreeGifts.CanWatch(times), UITheme.purple);
    }
}
