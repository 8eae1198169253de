/*
 * Checks how ReceiveExp on the player profile adds experience, raises the level, posts events,
 * stores the record and hands rewards to the popup hook. The constructor points the static
 * PlayerRecordHooks.showRewardPopup at a list, so tests read popups there without a user
 * interface. GameData and the hooks are static, so the class belongs to the "GameData" collection,
 * whose tests xUnit does not run in parallel.
 */
namespace Redoz.Tests;

[Collection("GameData")]
public sealed class PlayerProfileRecordTests : IDisposable
{
    private readonly DataWorld world = new DataWorld().Load();
    private readonly List<(IReadOnlyList<RewardData> rewards, string text)> popups = new();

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
        // Spaces and line breaks are stripped so the comparison depends on the values and not on
        // the layout of the stored text.
        Assert.Equal("{\"level\":1,\"exp\":0}", world.StoredPlain(world.Profile.playerProfile)?.Replace(" ", "").Replace("\n", ""));
    }

    [Fact]
    public void Reaching_a_level_ranks_up_posts_level_up_and_shows_that_levels_rewards()
    {
        var order = new List<string>();
        EventDispatcher.Instance.RegisterListener(EventID.LevelUp, (_, p) => order.Add("LevelUp " + p));
        // Reads the stored text while the event is being delivered, so the expected string also
        // proves that the save comes before the ReceiveExp event.
        EventDispatcher.Instance.RegisterListener(EventID.ReceiveExp, (_, p) => order.Add("ReceiveExp " + p + " stored " + world.StoredPlain(world.Profile.playerProfile)));

        GameData.playerProfile!.ReceiveExp(120);

        Assert.Equal(2, GameData.playerProfile.level);
        Assert.Equal(120, GameData.playerProfile.exp);
        Assert.Equal(new[] { "LevelUp 120", "ReceiveExp 120 stored {\"level\":2,\"exp\":120}" }, order);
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
        // 350 + 10 = 360 is still level 3, so the popup list keeps its single entry.
        GameData.playerProfile.ReceiveExp(10);
        Assert.Single(popups);
        // A plain 32-bit sum of 360 and int.MaxValue would wrap to a negative number; the total
        // must stop at the maximum instead.
        GameData.playerProfile.ReceiveExp(int.MaxValue);
        Assert.Equal(int.MaxValue, GameData.playerProfile.exp);
    }
}
