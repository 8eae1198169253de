/*
 * Runs the main menu in a headless host and checks which notice stands over it: the daily gift
 * first, then word of a newer version. OpenMenu loads the menu scene afresh, so the static getters
 * look the menu and its gift popup up again on each use instead of keeping them. Wallet, date and
 * version answer come from the test's own ProgressWorld, which lasts across those loads. Whatever
 * the menu reads on opening, such as the gift day or the answer code, is set before OpenMenu.
 */
using Redoz.Engine;
using Redoz.Tests.Progression.Quests;

namespace Redoz.Tests.UI;

/// <summary>What the menu offers on arrival: the new day's daily gift over the main page, and word of a newer version, by keys and mouse.</summary>
[Collection("GameData")]
public sealed class MenuArrivalNoticesTests : IDisposable
{
    private readonly ProgressWorld world = new();

    public MenuArrivalNoticesTests()
    {
        // The flag is static and so outlives both scene and test: left true by an earlier test, it
        // would keep the version notice from showing here.
        MainMenu.isNewVersionTold = false;
    }

    public void Dispose()
    {
        // Cleared again on the way out, so tests outside this class that open the menu do not
        // inherit a true flag.
        MainMenu.isNewVersionTold = false;
        world.Dispose();
    }

    private HeadlessHost Host => world.host;
    private static UISelectable? Focused => UIEventSystem.current!.focused;
    private static MainMenu Menu => EngineObject.FindObjectOfType<MainMenu>()!;
    private static DailyGiftPopup Gift => EngineObject.FindObjectOfType<QuestsAndGiftsButtons>()!.dailyGift;

    private void Tap(KeyCode key) => GameTestHost.Tap(Host, key);

    private void OpenMenu()
    {
        // Comes before the load, so the menu starts with the lessons already done; the frames
        // after it let the new scene settle before anything is checked.
        GameTestHost.FinishAllLessons();
        SceneManager.LoadScene(StaticValue.SCENE_MENU);
        Host.RunFrames(3);
    }

    [Fact]
    public void A_new_day_offers_the_gift_on_collect_enter_takes_it_and_the_same_day_does_not_offer_it_again()
    {
        OpenMenu();
        Assert.True(Gift.IsShowing);
        Assert.Same(Gift.ladder.collect, Focused);
        Assert.True(Gift.ladder.days[0].back.color == QuestPalette.rowReady, "today's tile stands out");
        // Read once the menu is open and just before the key, so the 5000 below can come from
        // nothing but the collect.
        int coins = world.Wallet.coin;

        Tap(KeyCode.Return);
        Assert.False(Gift.IsShowing);
        Assert.Equal(coins + 5000, world.Wallet.coin);
        Assert.True(Popup.Instance.IsShowing, "what was given is shown");
        // A second Return is needed: the first collected the gift and raised the reward notice,
        // this one dismisses it and lets the focus fall on Campaign.
        Tap(KeyCode.Return);
        Assert.False(Popup.Instance.IsShowing);
        Assert.Equal("Campaign", Focused?.name);

        OpenMenu();
        Host.RunFrames(3);
        Assert.False(Gift.IsShowing);
        // The ladder has moved from day 1 to day 2 through the collect, though the date is the
        // same; the gift stays hidden because today's was taken.
        Assert.Equal(2, DailyGift.Day);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.None)]
    public void Later_by_the_back_key_or_the_mouse_puts_the_gift_off_and_it_waits_on_the_gifts_screen(KeyCode key)
    {
        OpenMenu();
        int coins = world.Wallet.coin;
        // None is never pressed: it marks the mouse case, which clicks the popup's later button.
        if (key == KeyCode.None) GameTestHost.Click(Host, Gift.later);
        else Tap(key);

        Assert.False(Gift.IsShowing);
        Assert.False(Popup.Instance.IsShowing, "putting it off does not ask to quit");
        Assert.Equal(SceneMenu.Main, Menu.currentScene);
        Assert.Equal(coins, world.Wallet.coin);
        Assert.True(DailyGift.CanCollect);
        var gifts = EngineObject.FindObjectOfType<QuestsAndGiftsButtons>()!;
        Assert.Equal("2", gifts.giftBadge.count.text);
        gifts.gifts.Open();
        Host.RunFrame();
        Assert.True(gifts.gifts.collect.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_pad_alone_puts_the_gift_off_with_b_and_takes_it_on_the_gifts_screen_with_a()
    {
        // Connected before the menu opens, so the whole path, opening included, runs with a pad
        // present.
        Host.input.GamepadConnected = true;
        OpenMenu();
        Pad(GamepadButton.B);
        Assert.False(Gift.IsShowing);
        Assert.False(Popup.Instance.IsShowing, "B puts the gift off; it does not ask to quit");

        var gifts = EngineObject.FindObjectOfType<QuestsAndGiftsButtons>()!.gifts;
        gifts.Open();
        Host.RunFrame();
        Assert.Same(gifts.collect, Focused);
        int coins = world.Wallet.coin;
        Pad(GamepadButton.A);
        Assert.Equal(coins + 5000, world.Wallet.coin);
    }

    private void Pad(GamepadButton button) => GameTestHost.Press(Host, button);

    [Fact]
    public void A_new_day_found_away_from_the_main_page_waits_until_the_player_is_back_there()
    {
        OpenMenu();
        // The first day's gift is put off first, so a popup seen later can be due to the new day
        // alone.
        GameTestHost.Click(Host, Gift.later);
        Menu.ShowCampaign();
        Host.RunFrame();

        world.NextDay();
        Host.RunFrames(3);
        Assert.False(Gift.IsShowing, "not over the world map");

        // Escape leaves the campaign page for the main page, where the waiting gift may now show.
        Tap(KeyCode.Escape);
        Host.RunFrame();
        Assert.Equal(SceneMenu.Main, Menu.currentScene);
        Assert.True(Gift.IsShowing);
    }

    [Fact]
    public void The_first_week_s_gun_day_shows_the_gun_s_picture_and_gives_it_shown_as_the_gun()
    {
        world.Profile.getDailyGiftDay.Set(DailyGiftLadder.DAY_OF_GUN);
        OpenMenu();
        var gun = GameResourcesUtils.GetGunImage(DailyGiftLadder.GIFT_GUN_ID);
        Assert.NotNull(gun);
        // Days count from 1 and tiles from 0, so day 1 is tile 0 and the gun's day is one less
        // than its number.
        var tile = Gift.ladder.days[DailyGiftLadder.DAY_OF_GUN - 1].reward;
        Assert.True(tile.gameObject.activeInHierarchy);
        Assert.True(tile.icon!.enabled);
        Assert.Same(gun!.image, tile.icon.image);
        Assert.False(tile.badge!.enabled, "a picture, not a word");
        Assert.Equal(RewardLook.GetGunName(DailyGiftLadder.GIFT_GUN_ID), tile.amount!.text);

        GameTestHost.Click(Host, Gift.ladder.collect);
        Assert.True(GameData.playerGuns!.ContainsKey(DailyGiftLadder.GIFT_GUN_ID));
        var cell = Popup.Instance.rewardCells[0];
        Assert.True(cell.gameObject.activeInHierarchy);
        Assert.Same(gun.image, cell.icon!.image);
        // Cells are reused between notices, so the ones after the first must be switched off for
        // the gun to stand alone.
        Assert.DoesNotContain(Popup.Instance.rewardCells.Skip(1), c => c.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void A_newer_version_is_told_after_the_gift_and_once_a_run(int code, bool told)
    {
        // Set before the menu opens: 2 leads to the notice, 0 to none.
        world.answerCode = code;
        OpenMenu();
        Assert.True(Gift.IsShowing, "the gift comes first");
        Assert.False(Popup.Instance.IsShowing);
        Tap(KeyCode.Escape);
        Host.RunFrame();

        Assert.Equal(told, Popup.Instance.IsShowing);
        if (!told) return;
        Assert.Equal(MainMenu.UPDATE_TITLE, Popup.Instance.textTitle!.text);
        Assert.Same(Popup.Instance.btnOk, Focused);
        Tap(KeyCode.Return);
        Assert.False(Popup.Instance.IsShowing);

        // The static flag, set by the first telling, survives this reload and holds the notice
        // back.
        OpenMenu();
        Host.RunFrames(3);
        Assert.False(Popup.Instance.IsShowing, "told once a run");
    }
}
