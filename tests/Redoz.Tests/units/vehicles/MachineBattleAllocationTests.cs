using Redoz.Engine;

namespace Redoz.Tests.units.vehicles;

/// <summary>A stage frame with the machine fight laid on allocates nothing once every pool has been filled.</summary>
[Collection("GameData")]
public sealed class MachineBattleAllocationTests
{
    // A minute of fighting: the effect and text pools grow to the most that ever show at once.
    private const int WARM_FRAMES = 3600;
    private const int MEASURED_FRAMES = 300;

    [Fact]
    public void Helicopters_tanks_a_bomber_run_and_thirty_soldiers_allocate_nothing_once_warm()
    {
        using var host = GameTestHost.Start(seed: 3);
        BootServices.EnsureData();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData("1.1", Difficulty.Normal);
        SceneManager.LoadScene(StaticValue.SCENE_GAME_PLAY);
        host.RunFrame();
        EventDispatcher.Instance.PostEvent(EventID.SelectBoosterDone, EventDispatcher.Instance, null);
        var controller = GameController.Current!;
        Assert.True(host.RunUntil(() => controller.IsGameStarted, 60 * 10), "the soldier was never delivered");
        controller.Player!.isImmortal = true;
        var battle = MachineBattle.Around(controller.Player);
        host.RunFrames(WARM_FRAMES);
        var missiles = new List<HomingMissile>();

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(MEASURED_FRAMES);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        EngineObject.FindObjectsOfType(missiles, includeInactive: true);
        Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} frames");
        Assert.True(missiles.Count > 0, "the helicopters never fired");
        Assert.Equal(MachineBattle.FOOT_SOLDIERS + 4, battle.enemies.Count);
        Assert.All(battle.enemies, e => Assert.False(e.IsDeactivated));
        ProfileManager.Close();
        GameData.Clear();
    }
}
