using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The daily gift offered over the main page on a new day: the week's ladder, collect, or later (the gifts
/// screen keeps the gift until it is taken). Collecting closes it and shows what was given.
/// </summary>
public sealed class DailyGiftPopup : Component
{
    public const string SFX_SHOW_DAILY_GIFT = SoundNames.SFX_SHOW_DAILY_GIFT;

    public UIPopup popup = null!;
    public GiftLadderView ladder = null!;
    public UIButton later = null!;

    public bool IsShowing => popup.isOpen;

    public void Open()
    {
        ladder.Draw();
        // With nothing to take, later is the way out and takes the focus.
        popup.focusScope.firstSelected = ladder.collect.gameObject.activeSelf ? ladder.collect : later;
        popup.Open();
        SoundManager.Instance?.PlaySfx(SFX_SHOW_DAILY_GIFT);
    }

    public void Close()
    {
        if (!popup.isOpen) return;
        SoundManager.Instance?.PlaySfxClick();
        popup.Close();
    }

    public void Collect()
    {
        popup.Close();
        ladder.Collect();
    }
}
