/*
 * Drives one shared popup through a MetaWorld, which xUnit makes anew for each test case because
 * it builds the class afresh, and which Dispose ends afterwards. The tests call the popup's own
 * methods instead of pressing its buttons, then read back the active flags and texts of its parts.
 * Notices and the reward box use the same title, content and buttons, so each check also covers
 * the parts that must be hidden; toasts have their own text and animation and end as host time
 * passes.
 */
using Redoz.Tests.Progression;

namespace Redoz.Tests.UI.Upgrade;

/// <summary>The questions, reward box and toasts of the popup layer, as the upgrade screens and reward grants use them.</summary>
[Collection("GameData")]
public sealed class NoticeAndToastTests : IDisposable
{
    private readonly MetaWorld world = new();
    private Popup Popup => world.Popup;

    public void Dispose() => world.Dispose();

    private (bool yes, bool no, bool ok) Buttons => (Popup.btnYes!.gameObject.activeSelf, Popup.btnNo!.gameObject.activeSelf, Popup.btnOk!.gameObject.activeSelf);

    [Theory]
    [InlineData(PopupType.YesNo, true, true, false)]
    [InlineData(PopupType.Ok, false, false, true)]
    public void A_notice_shows_its_title_and_message_in_capitals_with_the_buttons_of_its_type(PopupType type, bool yes, bool no, bool ok)
    {
        // The message comes first and the title second, the reverse of the order in which they are
        // checked below.
        Popup.Show("reset now?", "reset skill", type);
        Assert.True(Popup.IsShowing);
        Assert.Equal((yes, no, ok), Buttons);
        Assert.Equal(("RESET SKILL", "RESET NOW?"), (Popup.textTitle!.displayedText, Popup.textContent!.displayedText));
        Assert.False(Popup.rewardPopup!.activeSelf);
    }

    [Fact]
    public void Each_answer_runs_its_own_callback_once_and_closes_the_notice()
    {
        var answers = new List<string>();
        Popup.Show("sure?", "confirmation", PopupType.YesNo, () => answers.Add("yes"), () => answers.Add("no"));
        // The repeated call checks that a closed notice no longer holds its callback; otherwise
        // the list would read no, no, yes, yes.
        Popup.No();
        Popup.No();
        Popup.Show("sure?", "confirmation", PopupType.YesNo, () => answers.Add("yes"), () => answers.Add("no"));
        Popup.Yes();
        Popup.Yes();
        Assert.Equal(new[] { "no", "yes" }, answers);
        Assert.False(Popup.IsShowing);
    }

    [Fact]
    public void An_answer_that_asks_the_next_question_leaves_that_question_open()
    {
        // The second question opens inside Yes, while the first is still being answered, so Yes
        // must not close the popup after running the callback.
        Popup.Show("first?", "confirmation", PopupType.YesNo, () => Popup.Show("second?", "confirmation", PopupType.Ok));
        Popup.Yes();
        Assert.True(Popup.IsShowing);
        Assert.Equal("second?", Popup.textContent!.text);
    }

    [Theory]
    [InlineData(0, "YOU'VE GOT REWARDS!")]
    [InlineData(2, "RANK UP")]
    [InlineData(7, "")]
    public void The_reward_box_fills_one_cell_per_reward_up_to_its_cells_under_its_line(int count, string line)
    {
        // The values 100, 200 and so on differ for each reward, so the final comparison checks the
        // order of the cells as well as their number.
        var rewards = Enumerable.Range(1, count).Select(i => new RewardData(RewardType.Coin, i * 100)).ToList();
        Popup.ShowReward(rewards, line);
        Assert.Equal("CONGRATULATIONS", Popup.textTitle!.text);
        Assert.False(Popup.textContent!.gameObject.activeSelf);
        Assert.True(Popup.rewardPopup!.activeSelf);
        Assert.Equal((false, false, true), Buttons);
        // An empty line falls back to the default heading, which the case with seven rewards
        // covers.
        Assert.Equal(line.Length == 0 ? "YOU'VE GOT REWARDS!" : line, Popup.textRewardContent!.text);
        var shown = Popup.rewardCells.Where(c => c.gameObject.activeSelf).Select(c => c.amount!.text).ToList();
        Assert.Equal(rewards.Take(Popup.rewardCells.Count).Select(r => "x" + r.value.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), shown);
    }

    [Theory]
    [InlineData(0, ToastMessage.CLIP_SHORT, ToastMessage.SHORT_SECONDS)]
    [InlineData(1, ToastMessage.CLIP_LONG, ToastMessage.LONG_SECONDS)]
    public void A_toast_plays_its_short_or_long_clip_and_goes_away_on_its_own(int length, string clip, float seconds)
    {
        Popup.ShowToastMessage("not enough gems", length);
        var toast = Popup.toastAnim!;
        Assert.Equal(clip, toast.currentClip);
        Assert.Equal("NOT ENOUGH GEMS", Popup.textToastContent!.displayedText);
        // The two runs end 0.1 seconds before and 0.1 seconds after the toast's length, which
        // leaves room for whole frames.
        world.host.RunSeconds(seconds - 0.1f);
        Assert.True(toast.IsShowing);
        world.host.RunSeconds(0.2f);
        Assert.False(toast.IsShowing);
    }
}
