using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// Stage 1.1 won the way a player wins it: from the menu into the battle, the bot playing, the win screen
/// with the stage's coins and rewards, the stage saved as passed, and the menu's wallet showing the new coins.
/// </summary>
[Collection("GameData")]
public sealed class AutoPlayCampaignFlowTests : IDisposable
{
    private const string STAGE = "1.1";
    private const int MENU_FRAMES = 900;
    /// <summary>The jet's delivery and a whole short stage, with room to spare (headless frames are cheap).</summary>
    private const int STAGE_FRAMES = 60 * 60 * 3;

    private readonly MemoryKeyValueStore store = new();
    private readonly HeadlessHost host;

    public AutoPlayCampaignFlowTests()
    {
        ProfileManager.Close();
        GameData.Clear();
        host = new HeadlessHost(seed: 1, settings: store);
        host.context.batchMode = true;
        RedozGame.Install(host.context);
        SceneManager.LoadScene(RedozGame.FirstScene);
    }

    private static string Active => SceneManager.GetActiveScene().name;

    private static int CoinsOf(IEnumerable<RewardData> rewards) => rewards.Where(r => r.type == RewardType.Coin).Sum(r => r.value);

    [Fact]
    public void A_stage_won_from_the_menu_opens_the_win_screen_saves_the_pass_and_the_menu_shows_the_new_coins()
    {
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_MENU, MENU_FRAMES), "the menu should open");
        var launcher = EngineObject.FindObjectOfType<StageLauncher>()!;
        host.RunFrame();
        int walletBefore = GameData.playerResources!.coin;
        int rankBefore = GameData.playerProfile!.level;
        Assert.Equal(walletBefore.ToString("N0"), launcher.coinLabel!.text);
        Assert.False(MapUtils.IsStagePassed(STAGE, Difficulty.Normal));

        launcher.StartStage(STAGE);
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_GAME_PLAY, MENU_FRAMES), "the battle scene should open");
        var bot = AutoPlaySession.Attach(STAGE, Difficulty.Normal);
        Assert.True(host.RunUntil(() => bot.IsFinished, STAGE_FRAMES), $"the stage should end; {bot.Kills} kills");
        Assert.True(bot.Result!.win, bot.Result.ToJson());

        var hud = UIController.Current!;
        Assert.True(host.RunUntil(() => hud.hudWin!.IsOpen, 60 * 10), "the win screen should open");
        var rewards = hud.hudWin!.winRewards;
        int won = CoinsOf(rewards);
        Assert.True(won > bot.Coins, $"the win pays the coins picked up ({bot.Coins}) and the stage's own; it shows {won}");
        Assert.Contains(rewards, r => r.type != RewardType.Coin);
        // The win's experience may rank the player up; each rank reached pays its own coins too.
        won += RankRewards.CoinsBetween(rankBefore, GameData.playerProfile.level);
        Assert.Equal(walletBefore + won, GameData.playerResources!.coin);

        // What the next session reads back from the store.
        ProfileManager.Close();
        ProfileManager.Init(store);
        GameDataLoader.LoadPlayerRecords();
        Assert.True(MapUtils.IsStagePassed(STAGE, Difficulty.Normal));
        Assert.Equal(walletBefore + won, GameData.playerResources!.coin);

        hud.BackToMainMenu();
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_MENU, MENU_FRAMES), "home leads back to the menu");
        host.RunFrame();
        Assert.Equal((walletBefore + won).ToString("N0"), EngineObject.FindObjectOfType<StageLauncher>()!.coinLabel!.text);
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
