using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// The whole game on a headless host from its first scene, on an in-memory store, as a player starts it:
/// for scenario tests that go from the menu into a battle. Only for tests in the "GameData" collection.
/// </summary>
internal sealed class CampaignFlowHost : IDisposable
{
    public const int MENU_FRAMES = 900;
    /// <summary>The jet's delivery and a whole short stage, with room to spare (headless frames are cheap).</summary>
    public const int STAGE_FRAMES = 60 * 60 * 3;

    public readonly MemoryKeyValueStore store = new();
    public readonly HeadlessHost host;

    public CampaignFlowHost()
    {
        ProfileManager.Close();
        GameData.Clear();
        host = new HeadlessHost(seed: 1, settings: store);
        host.context.batchMode = true;
        RedozGame.Install(host.context);
        SceneManager.LoadScene(RedozGame.FirstScene);
    }

    public static string Active => SceneManager.GetActiveScene().name;

    /// <summary>A click of the mouse on a button on screen, a moment after it showed.</summary>
    public void Click(UIButton button) => GameTestHost.Click(host, button);

    public void Click(string name) => Click(GameObject.Find(name)!.GetComponent<UIButton>()!);

    /// <summary>The player's way into a stage: the main page's campaign button, the stage on the world map, its difficulty, start.</summary>
    public void StartFromWorldMap(string stageId, Difficulty difficulty)
    {
        host.RunFrames(2);
        GameTestHost.PutOffDailyGift(host);
        Click("Campaign");
        Click("Stage " + stageId);
        var panel = EngineObject.FindObjectOfType<StageInformation>()!;
        Assert.True(panel.IsOpen, "the stage panel opens");
        Click(panel.difficulties[(int)difficulty].button);
        Click(panel.btnStartEnable);
    }

    /// <summary>What the next session reads back from the store.</summary>
    public void ReloadRecords()
    {
        ProfileManager.Close();
        ProfileManager.Init(store);
        GameDataLoader.LoadPlayerRecords();
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
    }
}
