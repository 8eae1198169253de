using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// Stage 1.1 won the way a player wins it: from the world map into the battle, the bot playing, the win screen
/// with the stage's coins and rewards, the stage saved as passed, and the menu's header showing the new coins.
/// </summary>
[Collection("GameData")]
public sealed class AutoPlayCampaignFlowTests : IDisposable
{
    private const string STAGE = "1.1";
    private const int MENU_FRAMES = CampaignFlowHost.MENU_FRAMES;
    private const int STAGE_FRAMES = CampaignFlowHost.STAGE_FRAMES;

    private readonly CampaignFlowHost game = new();
    private HeadlessHost host => game.host;

    private static string Active => CampaignFlowHost.Active;

    private static int CoinsOf(IEnumerable<RewardData> rewards) => rewards.Where(r => r.type == RewardType.Coin).Sum(r => r.value);

    [Fact]
    public void A_stage_won_from_the_menu_opens_the_win_screen_saves_the_pass_and_the_menu_shows_the_new_coins()
    {
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_MENU, MENU_FRAMES), "the menu should open");
        var header = EngineObject.FindObjectOfType<Header>()!;
        host.RunFrame();
        int walletBefore = GameData.playerResources!.coin;
        int rankBefore = GameData.playerProfile!.level;
        Assert.Equal(walletBefore.ToString("N0"), header.coin.text);
        Assert.False(MapUtils.IsStagePassed(STAGE, Difficulty.Normal));

        game.StartFromWorldMap(STAGE, Difficulty.Normal);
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

        game.ReloadRecords();
        Assert.True(MapUtils.IsStagePassed(STAGE, Difficulty.Normal));
        Assert.Equal(walletBefore + won, GameData.playerResources!.coin);

        hud.BackToMainMenu();
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_MENU, MENU_FRAMES), "home leads back to the menu");
        host.RunFrame();
        Assert.Equal((walletBefore + won).ToString("N0"), EngineObject.FindObjectOfType<Header>()!.coin.text);
    }

    public void Dispose() => game.Dispose();
}
