using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The seven-day daily gift as a row of day tiles with the collect button, or a note when there is nothing to
/// take today. The gifts screen and the new day's popup each hold one; collecting shows what was given.
/// </summary>
public sealed class GiftLadderView : Component
{
    public const string TEXT_NEW_GUN = "NEW GUN: ";
    public const string TEXT_COME_BACK = "COME BACK TOMORROW FOR THE NEXT GIFT";
    public const string TEXT_WEEK_DONE = "THE WEEK IS COMPLETE: A NEW LADDER STARTS TOMORROW";

    public readonly List<GiftDayTile> days = new();
    public UIButton collect = null!;
    public UIText collectNote = null!;

    public void Draw()
    {
        if (!ProfileManager.IsInitialised) return;
        bool passFirstWeek = DailyGift.IsPassFirstWeek, received = DailyGift.IsReceivedToday;
        int next = DailyGift.Day;
        foreach (var tile in days) tile.Draw(passFirstWeek, next, received);
        collect.gameObject.SetActive(DailyGift.CanCollect);
        collectNote.gameObject.SetActive(!DailyGift.CanCollect);
        collectNote.text = next > DailyGiftLadder.DAYS ? TEXT_WEEK_DONE : TEXT_COME_BACK;
    }

    /// <summary>Takes today's gift and shows it; false when there was nothing to take.</summary>
    public bool Collect()
    {
        int gun = DailyGiftLadder.GunOf(DailyGift.Day, DailyGift.IsPassFirstWeek);
        var granted = DailyGift.Collect();
        Draw();
        if (granted == null) return false;
        // A gun gift is shown as the gun, the rest as their cells.
        if (gun != DailyGiftLadder.NO_GUN) Popup.Instance.ShowNewGun(gun, TEXT_NEW_GUN + DailyGiftLadder.GunName());
        else Popup.Instance.ShowReward(granted);
        return true;
    }
}
