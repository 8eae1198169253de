using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// Stage 1.1 started from the world map and won by the bot: the battle shows the stage's quests, the win screen
/// shows the stars its quests earned, the stars, the day's quests and the achievements reach the store, and the
/// win screen's stage list leads back to the world map with the stage's star and the next stage open.
/// </summary>
[Collection("GameData")]
public sealed class AutoPlayStageStarsTests : IDisposable
{
    private const string STAGE = "1.1";
    private const int MENU_FRAMES = CampaignFlowHost.MENU_FRAMES;
    private const int STAGE_FRAMES = CampaignFlowHost.STAGE_FRAMES;

    private readonly CampaignFlowHost game = new();
    private HeadlessHost host => game.host;

    private static string Active => CampaignFlowHost.Active;

    [Fact]
    public void The_win_screen_shows_the_stars_the_quests_earned_and_they_are_stored()
    {
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_MENU, MENU_FRAMES), "the menu should open");
        game.StartFromWorldMap(STAGE, Difficulty.Normal);
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_GAME_PLAY, MENU_FRAMES), "the battle scene should open");
        var bot = AutoPlaySession.Attach(STAGE, Difficulty.Normal);
        var hud = UIController.Current!;
        host.RunFrame();
        Assert.True(hud.hudQuest!.gameObject.activeSelf, "the battle shows the stage's quests");
        Assert.Equal("STAGE 1.1 - NORMAL", hud.hudQuest.title.text);
        Assert.Equal("Complete the stage", hud.hudQuest.descriptions[0].text);

        Assert.True(host.RunUntil(() => hud.hudWin!.IsOpen, STAGE_FRAMES), $"the stage should be won; {bot.Kills} kills");
        var battle = GameController.Current!;
        var quests = EngineObject.FindObjectOfType<CampaignModeController>()!.quests!;
        // Stage 1.1 asks for a win within a time and with health left: the stars follow from the battle itself.
        var inTime = (QuestFinishStageInTime)quests.listQuest[1];
        var health = (QuestRemainingHp)quests.listQuest[2];
        int expected = 1 + (battle.PlayTime <= inTime.timeRequirement ? 1 : 0) + (battle.Player!.HpPercent >= health.hpPercentRequirement / 100f ? 1 : 0);

        var win = hud.hudWin!;
        Assert.Equal(expected, win.starsShown);
        Assert.Equal(expected, win.stars.Count(s => s.activeSelf));
        Assert.True(win.stars.Take(expected).All(s => s.activeSelf), "the stars fill from the first");
        Assert.Equal(expected, GameData.playerStageStars!.GetStars(STAGE, Difficulty.Normal));

        game.ReloadRecords();
        Assert.Equal(expected, GameData.playerStageStars!.GetStars(STAGE, Difficulty.Normal));
        Assert.Equal(0, GameData.playerStageStars.GetStars(STAGE, Difficulty.Hard));
        Assert.Equal(1, GameData.playerDailyQuests!.First(q => q.type == DailyQuestType.COMPLETE_STAGE).progress);
        Assert.Equal(bot.Kills, GameData.playerDailyQuests!.First(q => q.type == DailyQuestType.KILL_ENEMY).progress);
        Assert.Equal(bot.Kills, GameData.playerAchievements![AchievementType.KILL_ENEMY].progress);
        Assert.Equal(1, GameData.playerAchievements[AchievementType.WIN_STAGE].progress);

        win.SelectStage();
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_MENU, MENU_FRAMES), "the stage list leads back to the menu");
        host.RunFrame();
        var map = EngineObject.FindObjectOfType<MapChooser>()!;
        Assert.True(map.gameObject.activeInHierarchy, "the menu opens on the world map");
        Assert.Equal(SceneMenu.Campaign, EngineObject.FindObjectOfType<MainMenu>()!.currentScene);
        var first = map.mapOverviews[0].stageButtons[0];
        var second = map.mapOverviews[0].stageButtons[1];
        Assert.Equal(STAGE, first.stageNameId);
        Assert.False(first.isLock);
        Assert.Equal(1, first.stars.Count(s => s.color == HudPalette.starOn));
        Assert.False(second.isLock);
        Assert.True(second.focus.activeSelf, "the next stage is the one to play");
        Assert.Equal("1", map.currentStar.text);
        // The rank reached in the win may greet the player first; its ok gives the focus to the map.
        if (Popup.Instance.IsShowing) game.Click(Popup.Instance.btnOk!);
        Assert.Same(second.icon, UIEventSystem.current!.focused);
    }

    public void Dispose() => game.Dispose();
}
