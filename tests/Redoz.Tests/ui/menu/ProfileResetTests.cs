/*
 * Changes the player's records, resets them through the settings' buttons and compares the outcome
 * with a text snapshot taken at the start. The store is kept in a field because the last step
 * closes the profile and loads it again from that same store, which tells a reset in memory from
 * one that was also saved.
 */
using Redoz.Engine;

namespace Redoz.Tests.UI;

/// <summary>The settings' reset through the player's path: asked first, then every record new, in memory and in the store.</summary>
[Collection("GameData")]
public sealed class ProfileResetTests : IDisposable
{
    private readonly MemoryKeyValueStore store = new();
    private readonly HeadlessHost host;

    public ProfileResetTests()
    {
        host = GameTestHost.StartInMenu(seed: 3, store);
    }

    public void Dispose() => GameTestHost.Stop(host);

    private void Click(UIButton button) => GameTestHost.Click(host, button);

    private static string Records() => string.Join("\n",
        DataJson.Serialize(GameData.playerResources), DataJson.Serialize(GameData.playerCampaignStageProgress),
        DataJson.Serialize(GameData.playerStageStars), DataJson.Serialize(GameData.playerProfile), DataJson.Serialize(GameData.playerGuns));

    [Fact]
    public void Reset_asks_first_and_then_leaves_no_old_record_in_memory_or_in_the_store()
    {
        // Taken before any progress; both later comparisons rest on it.
        string fresh = Records();
        MapUtils.UnlockCampaignProgress(new StageData("1.1", Difficulty.Normal));
        GameData.playerStageStars!.RecordStars("1.1", Difficulty.Normal, 3);
        GameData.playerProfile!.ReceiveExp(500);
        // Set after the experience: the ranks it reaches pay coins of their own.
        GameData.playerResources!.coin = 987654;
        GameData.playerResources.Save();
        // A notice raised by the gains would stand over the menu and get in the way of the clicks
        // below.
        Popup.Instance.Hide();
        host.RunFrame();
        // Without this the final comparison could pass with nothing to reset.
        Assert.NotEqual(fresh, Records());

        var menu = EngineObject.FindObjectOfType<MainMenu>()!;
        Click(GameObject.Find("Settings")!.GetComponent<UIButton>()!);
        Click(menu.setting.popup.transform.Find("Panel")!.Find("Reset")!.gameObject.GetComponent<UIButton>()!);
        Assert.True(Popup.Instance.IsShowing, "the reset is asked first");
        // No must leave the coins untouched and reopen the settings, from which Reset is pressed a
        // second time.
        Click(Popup.Instance.btnNo!);
        Assert.Equal(987654, GameData.playerResources!.coin);
        Assert.True(menu.setting.IsShowing, "no goes back to the settings");

        Click(menu.setting.popup.transform.Find("Panel")!.Find("Reset")!.gameObject.GetComponent<UIButton>()!);
        Click(Popup.Instance.btnYes!);
        Assert.Equal(StaticValue.SCENE_LOGIN, SceneManager.GetActiveScene().name);
        host.RunFrames(3);

        Assert.Equal(fresh, Records());
        // Loading from the reopened store replaces the records in memory, so old values still
        // stored would show up here.
        ProfileManager.Close();
        ProfileManager.Init(store);
        GameDataLoader.LoadPlayerRecords();
        Assert.Equal(fresh, Records());
        Assert.False(MapUtils.IsStagePassed("1.1", Difficulty.Normal));
    }
}
