/*
 * Raises a player's experience through ReceiveExp and checks what follows: the level, the stored
 * JSON, the events, the popup and the coins and gems paid. Each test gets its own instance, and so
 * a freshly loaded DataWorld over an empty memory store and an empty popup list. GameData, the
 * profile and the event bus are process-wide, so the class joins the GameData collection. With the
 * loaded tables, 120 and 170 experience are level 2, and 350 to 370 are level 3.
 */
namespace Redoz.Tests;

[Collection("GameData")]
public sealed class PlayerProfileRecordTests : IDisposable
{
    private readonly DataWorld world = new DataWorld().Load();
    private readonly List<(IReadOnlyList<RewardData> rewards, string text)> popups = new();

    /// <summary>
    /// Assigned here, after the field initialisers, because the DataWorld constructor sets the hook
    /// to null; disposing the world clears it again.
    /// </summary>
    public PlayerProfileRecordTests() => PlayerRecordHooks.showRewardPopup = (rewards, text) => popups.Add((rewards, text));

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-20)]
    public void Experience_of_zero_or_less_changes_nothing_and_posts_nothing(int amount)
    {
        var heard = world.Listen(EventID.ReceiveExp);
        heard.AddRange(world.Listen(EventID.LevelUp));
        GameData.playerProfile!.ReceiveExp(amount);
        Assert.Equal(0, GameData.playerProfile.exp);
        Assert.Empty(heard);
        Assert.Equal("{\"level\":1,\"exp\":0}", world.StoredPlain(world.Profile.playerProfile)?.Replace(" ", "").Replace("\n", ""));
    }

    [Fact]
    public void Reaching_a_level_ranks_up_posts_level_up_and_shows_that_levels_rewards()
    {
        var order = new List<string>();
        EventDispatcher.Instance.RegisterListener(EventID.LevelUp, (_, p) => order.Add("LevelUp " + p));
        // The listener reads the store while the event is being handled, so the expected text
        // shows that the new level was saved before ReceiveExp was posted.
        EventDispatcher.Instance.RegisterListener(EventID.ReceiveExp, (_, p) => order.Add("ReceiveExp " + p + " stored " + world.StoredPlain(world.Profile.playerProfile)));

        GameData.playerProfile!.ReceiveExp(120);

        Assert.Equal(2, GameData.playerProfile.level);
        Assert.Equal(120, GameData.playerProfile.exp);
        Assert.Equal(new[] { "LevelUp 120", "ReceiveExp 120 stored {\"level\":2,\"exp\":120,\"rewardedLevel\":2}" }, order);
        var popup = Assert.Single(popups);
        Assert.Equal("RANK UP TO LEVEL 2\n<color=yellow>PRIVATE</color>", popup.text);
        Assert.Equal(300, Assert.Single(popup.rewards).value);
    }

    [Fact]
    public void A_gain_across_several_levels_shows_only_the_last_and_a_gain_within_a_level_shows_none()
    {
        GameData.playerProfile!.ReceiveExp(350);
        Assert.Equal(3, GameData.playerProfile.level);
        Assert.Equal("RANK UP TO LEVEL 3\n<color=yellow>CORPORAL</color>", Assert.Single(popups).text);
        GameData.playerProfile.ReceiveExp(10);
        Assert.Single(popups);
        // The total is 360 by now, and a plain int sum with int.MaxValue would wrap to a negative
        // number; the gain must stop at int.MaxValue.
        GameData.playerProfile.ReceiveExp(int.MaxValue);
        Assert.Equal(int.MaxValue, GameData.playerProfile.exp);
    }

    private static (int coin, int gem) Wallet() => (GameData.playerResources!.coin, GameData.playerResources.gem);

    [Fact]
    public void A_ranks_rewards_are_paid_once_and_the_mark_is_saved_before_the_payment()
    {
        var (coin, gem) = Wallet();
        string? storedWhenPaid = null;
        // Captures the stored profile at the moment of payment: a mark saved only afterwards would
        // show up here as a text without rewardedLevel 2.
        EventDispatcher.Instance.RegisterListener(EventID.ReceiveCoin, (_, _) => storedWhenPaid = world.StoredPlain(world.Profile.playerProfile));

        GameData.playerProfile!.ReceiveExp(120);
        Assert.Equal((coin + 300, gem), Wallet());
        Assert.Equal("{\"level\":2,\"exp\":120,\"rewardedLevel\":2}", storedWhenPaid);

        GameData.playerProfile.ReceiveExp(50);
        Assert.Equal((coin + 300, gem), Wallet());
        Assert.Single(popups);
    }

    [Fact]
    public void After_a_restart_a_paid_rank_pays_nothing_again_and_the_next_rank_pays_its_own()
    {
        var (coin, gem) = Wallet();
        GameData.playerProfile!.ReceiveExp(120);

        world.Restart();
        world.Load();
        Assert.Equal(2, GameData.playerProfile!.rewardedLevel);
        Assert.Equal((coin + 300, gem), Wallet());
        GameData.playerProfile.ReceiveExp(50);
        Assert.Equal((coin + 300, gem), Wallet());

        GameData.playerProfile.ReceiveExp(200);
        Assert.Equal(3, GameData.playerProfile.level);
        Assert.Equal((coin + 300, gem + 10), Wallet());
    }

    [Fact]
    public void A_gain_across_several_ranks_pays_each_of_them_and_the_popup_lists_what_was_paid()
    {
        var (coin, gem) = Wallet();
        GameData.playerProfile!.ReceiveExp(350);
        Assert.Equal((coin + 300, gem + 10), Wallet());
        var shown = Assert.Single(popups).rewards.Select(r => (r.type, r.value)).ToList();
        Assert.Equal(new[] { (RewardType.Coin, 300), (RewardType.Gem, 10) }, shown);
    }

    [Fact]
    public void A_profile_saved_before_ranks_paid_counts_its_rank_as_settled()
    {
        // Plant goes past the holder's cached value, so the text is seen only once Restart reopens
        // the profile.
        world.Plant(world.Profile.playerProfile, "{\"level\":2,\"exp\":150}");
        world.Restart();
        world.Load();
        Assert.Equal((2, _PlayerProfile.UNKNOWN_REWARDED_LEVEL), (GameData.playerProfile!.level, GameData.playerProfile.rewardedLevel));
        var (coin, gem) = Wallet();

        // 160 is still level 2, whose 300 coins are not paid late; the next gain makes 360 and
        // pays level 3's 10 gems alone, after which the mark is known.
        GameData.playerProfile!.ReceiveExp(10);
        Assert.Equal((coin, gem), Wallet());
        GameData.playerProfile.ReceiveExp(200);
        Assert.Equal((coin, gem + 10), Wallet());
        Assert.Equal(3, GameData.playerProfile.rewardedLevel);
    }
}
