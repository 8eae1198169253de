/*
 * Opens the quests and gifts screens from the main menu and checks what their buttons pay, hide
 * and reveal. The constructor loads the menu once and clears the daily gift out of the way, so the
 * buttons object it keeps stays valid through the test. Tests set progress or stars first, open a
 * screen with Click, and compare wallet values read just before a press with those after it.
 * Paying presses raise a notice, which has to be closed before the screen beneath is used again.
 */
using Redoz.Engine;
using Redoz.Tests.Progression.Quests;

namespace Redoz.Tests.ui.quests;

/// <summary>The quests and gifts screens opened from the main menu and used with the mouse and the back key, as a player does.</summary>
[Collection("GameData")]
public sealed class QuestsAndGiftsScreenTests : IDisposable
{
    private readonly ProgressWorld world = new();
    private readonly QuestsAndGiftsButtons buttons;

    public QuestsAndGiftsScreenTests()
    {
        GameTestHost.FinishAllLessons();
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        world.host.RunFrames(2);
        // The popup offered on arrival would cover the menu's buttons; putting it off also leaves
        // the day's gift to be collected on the gifts screen.
        GameTestHost.PutOffDailyGift(world.host);
        buttons = EngineObject.FindObjectOfType<QuestsAndGiftsButtons>()!;
    }

    public void Dispose() => world.Dispose();

    private HeadlessHost Host => world.host;

    private void Click(UIButton button)
    {
        // Checked first, so a hidden or disabled button fails by name instead of as a press that
        // did nothing.
        Assert.True(button.gameObject.activeInHierarchy && button.interactable, button.name + " is not there to press");
        Host.input.PointerPosition = button.rectTransform.rect.center;
        // Press and release get a frame each, so the host sees the pointer go down and then up
        // over the button.
        Host.input.SetPointer(0, true);
        Host.RunFrame();
        Host.input.SetPointer(0, false);
        Host.RunFrame();
    }

    private void Click(string menuButton) => Click(GameObject.Find(menuButton)!.GetComponent<UIButton>()!);

    private void CloseNotice()
    {
        Assert.True(Popup.Instance.IsShowing, "a notice should be showing");
        Click(Popup.Instance.btnOk!);
        Assert.False(Popup.Instance.IsShowing);
    }

    private void PressBack()
    {
        Host.input.SetKey(KeyCode.Escape, true);
        Host.RunFrame();
        Host.input.SetKey(KeyCode.Escape, false);
        Host.RunFrame();
    }

    [Fact]
    public void A_ready_daily_quest_is_claimed_by_its_own_button_once_and_the_back_key_closes_the_screen()
    {
        // Set before the screen opens, which makes this one quest ready.
        world.SetDailyProgress(DailyQuestType.GET_FREE_COIN, 3);
        Click("Quests");
        var screen = buttons.quests;
        Assert.True(screen.IsShowing);
        Assert.Equal(DailyQuestTracker.dayTypes.Length, screen.rows.Count(r => r.gameObject.activeSelf));
        // Rows follow the order of dayTypes, so the quest's index there is also its row.
        int ready = Array.IndexOf(DailyQuestTracker.dayTypes, DailyQuestType.GET_FREE_COIN);
        // Compares the full list of rows with a claim button: the ready row must have one and the
        // others none.
        Assert.Equal(new[] { ready }, Enumerable.Range(0, screen.rows.Count).Where(i => screen.rows[i].claim.gameObject.activeSelf));
        Assert.True(screen.dailyBadge.gameObject.activeSelf);
        Assert.Equal("1", screen.dailyBadge.count.text);

        int gems = world.Wallet.gem;
        Click(screen.rows[ready].claim);

        // Just the gem rewards are summed, since the gem balance is what is compared.
        int reward = GameData.staticDailyQuestData!.GetData(DailyQuestType.GET_FREE_COIN)!.rewards.Where(r => r.type == RewardType.Gem).Sum(r => r.value);
        Assert.Equal(gems + reward, world.Wallet.gem);
        Assert.True(Popup.Instance.IsShowing, "the rewards are shown");
        Assert.False(screen.rows[ready].claim.gameObject.activeSelf);
        Assert.True(screen.rows[ready].achieved.gameObject.activeSelf);
        Assert.False(screen.dailyBadge.gameObject.activeSelf);

        // The first press goes to the notice on top and the second to the screen, so one press
        // must not close both.
        PressBack();
        Assert.True(screen.IsShowing, "the back key is the notice's while it shows");
        Assert.False(Popup.Instance.IsShowing, "the back key closes the notice");
        PressBack();
        Assert.False(screen.IsShowing);
        Assert.Equal(gems + reward, world.Wallet.gem);
    }

    [Fact]
    public void The_achievement_tab_pages_through_the_whole_table()
    {
        Click("Quests");
        var screen = buttons.quests;
        Click(screen.achievementTab);
        int count = GameData.staticAchievementData!.Count;
        // Division rounded up: 7 entries at 3 a page would give (7 + 2) / 3 = 3 pages, the last
        // one part full.
        int pages = (count + QuestsScreen.ROWS_PER_PAGE - 1) / QuestsScreen.ROWS_PER_PAGE;
        Assert.Equal($"PAGE 1 / {pages}", screen.pageLabel.text);
        Assert.False(screen.previousPage.interactable);
        var titles = new List<string>();
        for (int p = 0; p < pages; p++)
        {
            titles.AddRange(screen.rows.Where(r => r.gameObject.activeSelf).Select(r => r.title.text));
            // No press on the last page, where the next button is disabled and Click would fail.
            if (p < pages - 1) Click(screen.nextPage);
        }
        Assert.False(screen.nextPage.interactable);
        // Distinct titles must equal the table's count, so a skipped or repeated page shows up;
        // this needs the titles in the table to be unique.
        Assert.Equal(count, titles.Distinct().Count());
    }

    [Fact]
    public void The_day_s_gift_and_a_free_gift_pay_once_and_the_wait_counts_down()
    {
        Click("Gifts");
        var screen = buttons.gifts;
        Assert.True(screen.collect.gameObject.activeSelf);
        int coins = world.Wallet.coin;
        Click(screen.collect);
        Assert.Equal(coins + 5000, world.Wallet.coin);
        Assert.False(screen.collect.gameObject.activeSelf);
        Assert.True(screen.collectNote.gameObject.activeSelf);
        Assert.True(screen.days[0].takenMark.activeSelf);
        Assert.False(screen.days[1].takenMark.activeSelf);
        // The reward notice lies over the free gifts, so it goes before they are pressed.
        CloseNotice();

        var first = screen.freeGifts[0];
        var second = screen.freeGifts[1];
        Assert.True(first.watch.interactable);
        Assert.False(second.watch.interactable);
        coins = world.Wallet.coin;
        Click(first.watch);
        // Gifts are numbered from 1 here, while the screen's list starts at 0: reward 1 belongs to
        // freeGifts[0].
        int gift = GameData.staticFreeGiftData!.GetRewards(1)!.Where(r => r.type == RewardType.Coin).Sum(r => r.value);
        Assert.Equal(coins + gift, world.Wallet.coin);
        CloseNotice();
        Assert.True(first.taken.gameObject.activeSelf);
        Assert.True(second.countDown.gameObject.activeSelf);
        // Four seconds in, six remain, which fits a wait of ten; the next 6.5 seconds bring the
        // total to 10.5, past its end.
        Host.RunSeconds(4f);
        Assert.Equal("00:06", second.countDown.text);
        Host.RunSeconds(6.5f);
        Assert.True(second.watch.gameObject.activeSelf && second.watch.interactable);
    }

    [Fact]
    public void A_ready_star_box_opens_from_its_button_and_stays_open()
    {
        // Nine stars are enough for the first box but not for the second, and they are set before
        // the screen opens.
        ProgressWorld.SetMapOneStars(9);
        Click("Gifts");
        var box = buttons.gifts.boxes[0];
        Assert.False(buttons.gifts.boxes[1].claim.interactable);
        // The whole wallet is compared as text, so the test holds whichever resource the box pays.
        string before = DataJson.Serialize(GameData.playerResources);
        Click(box.claim);
        Assert.NotEqual(before, DataJson.Serialize(GameData.playerResources));
        Assert.True(box.opened.gameObject.activeSelf);
        Assert.False(box.claim.gameObject.activeSelf);
    }
}
