/*
 * Runs the installed game on a HeadlessHost and follows it from scene to scene by the name of the
 * active one. Tests start through StartGame, which clears the static profile and game data,
 * installs the game and loads its first scene; after that they step frames, press keys or call the
 * screens' own methods. The key-value store handed in plays the part of the saved settings, so a
 * test can prepare it beforehand, read it afterwards or open it again for a second run. Scene,
 * popup and game data are process-wide, so a host has to be disposed before the next one starts.
 */
using Redoz.Engine;

namespace Redoz.Tests.core;

/// <summary>The program's start: boot, the privacy question, the title, the loading screen and the menu, run headless.</summary>
[Collection("GameData")]
public class BootFlowTests
{
    private static HeadlessHost StartGame(IKeyValueStore? store = null, bool batch = false)
    {
        // Both are static and outlive the host of an earlier test, so without this a run could
        // start with another player's records.
        ProfileManager.Close();
        GameData.Clear();
        var host = new HeadlessHost(seed: 3, settings: store ?? new MemoryKeyValueStore());
        // Set before Install and the first scene load, so that whatever they start already sees
        // the flag. The tests that pass batch reach the menu without a key press.
        host.context.batchMode = batch;
        RedozGame.Install(host.context);
        SceneManager.LoadScene(RedozGame.FirstScene);
        return host;
    }

    /// <summary>
    /// The key is down for exactly one frame. No frame is run after the release, so the caller's
    /// next frame is the first to see the key up.
    /// </summary>
    private static void PressAnyKey(HeadlessHost host)
    {
        host.input.SetKey(KeyCode.Space, true);
        host.RunFrame();
        host.input.SetKey(KeyCode.Space, false);
    }

    private static string Active => SceneManager.GetActiveScene().name;

    [Fact]
    public void FirstRun_GoesFromBootToTitle_SeedsThePlayer_AndAKeyLeadsThroughLoadingToTheMenu()
    {
        var store = new MemoryKeyValueStore();
        using var host = StartGame(store);
        host.RunFrames(2);
        Assert.Equal(StaticValue.SCENE_LOGIN, Active);
        Assert.NotNull(GameData.staticGunData);
        Assert.NotNull(GameData.playerGuns);
        // The store began empty, so whatever it holds now was written by this first run.
        Assert.True(store.Values.Count > 10, "the new player's records should be stored");
        Assert.True(store.SaveCount > 0, "the login flushes the store");

        // Nothing happens before the title has landed, then a key starts the game.
        host.RunSeconds(1.5f);
        Assert.True(EngineObject.FindObjectOfType<Login>()!.isReady);
        PressAnyKey(host);
        // Read after the frame that saw the key, so the measured time can only come out shorter
        // than the real wait, never longer.
        float pressedAt = Time.realtimeSinceStartup;
        // Kept in a local so that the same screen can be looked at again after the scene has
        // changed.
        var loading = Popup.Instance.loading;
        Assert.True(loading.gameObject.activeSelf, "the loading screen opens");

        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_MENU, 600));
        Assert.True(Time.realtimeSinceStartup - pressedAt >= Loading.MINIMUM_SECONDS, "the loading screen stays up at least 3 s");
        // The menu scene becomes active first and the loading screen closes after it, hence one
        // more frame before the check.
        host.RunFrame();
        Assert.False(loading.gameObject.activeSelf, "the loading screen closes once the menu has loaded");
        Assert.True(SoundManager.Instance.IsAlive());
        Assert.True(SceneFading.Instance.IsAlive());
    }

    [Fact]
    public void WorldMapStage_ReachesTheBattleScene_AndBackLeadsToTheMenu()
    {
        using var host = StartGame(batch: true);
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_MENU, 900));
        EngineObject.FindObjectOfType<MainMenu>()!.ShowCampaign();
        var map = EngineObject.FindObjectOfType<MapChooser>()!;
        // The stage shown here is the one Play starts: "1.1" comes back below as the current
        // stage's id.
        map.ShowStageInformation("1.1");
        map.stageInfoController.Play();
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_GAME_PLAY, 600));
        Assert.Equal(GameMode.Campaign, GameData.mode);
        Assert.Equal("1.1", GameData.currentStage!.id);

        // Leaving a battle in slow motion must not slow the menu. The scale is checked before
        // another frame runs, so BackToMainMenu itself has to reset it.
        Time.timeScale = 0.5f;
        UIController.Current!.BackToMainMenu();
        Assert.Equal(1f, Time.timeScale);
        Assert.True(host.RunUntil(() => Active == StaticValue.SCENE_MENU, 600));
    }

    [Theory]
    [InlineData("true", "", true)]
    [InlineData("true", "NON_PERSONALIZED", false)]
    [InlineData("", "", false)]
    [InlineData("false", "", false)]
    public void PrivacyQuestion_OnlyInTheEu_AndOnlyWithoutAStoredAnswer(string isInEu, string consent, bool asked)
    {
        var store = new MemoryKeyValueStore();
        // A setting is written only when its argument has text, so the other rows run with the key
        // missing altogether. A missing region setting counts as outside the EU.
        if (isInEu.Length > 0) store.SetString(Root.IS_IN_EU_SETTING, isInEu);
        if (consent.Length > 0) store.SetString(Popup.CONSENT_KEY, consent);
        using var host = StartGame(store);
        host.RunFrames(3);
        Assert.Equal(asked, Popup.Instance.privacy!.isOpen);
        // While the question is open the boot scene stays active; the login follows only when
        // there is nothing to ask.
        Assert.Equal(asked ? BootScene.NAME : StaticValue.SCENE_LOGIN, Active);
    }

    [Theory]
    [InlineData(true, "PERSONALIZED")]
    [InlineData(false, "NON_PERSONALIZED")]
    public void PrivacyAnswer_IsStoredAndSaved_ThenTheLoginOpens(bool agree, string stored)
    {
        var store = new MemoryKeyValueStore();
        store.SetString(Root.IS_IN_EU_SETTING, "true");
        using var host = StartGame(store);
        host.RunFrames(2);
        // Booting may save too, so only a rise above this count shows that the answer itself was
        // saved.
        int saves = store.SaveCount;
        if (agree) Popup.Instance.AgreePrivacy(); else Popup.Instance.DeclinePrivacy();
        host.RunFrames(2);
        Assert.Equal(stored, store.GetString(Popup.CONSENT_KEY));
        Assert.True(store.SaveCount > saves);
        Assert.False(Popup.Instance.privacy!.isOpen);
        Assert.Equal(StaticValue.SCENE_LOGIN, Active);
    }

    [Fact]
    public void HeadlessRun_BootsToTheMenu_AndASecondRunReadsTheSameProfileBack()
    {
        string dir = Path.Combine(Path.GetTempPath(), "redoz-boot-" + Guid.NewGuid().ToString("N"));
        string file = Path.Combine(dir, SettingsStore.DefaultFileName);
        try
        {
            Directory.CreateDirectory(dir);
            // The block disposes the first host before the file is read, and the second run opens
            // the same file afresh.
            using (var host = StartGame(SettingsStore.Open(file), batch: true))
            {
                host.RunFrames(600);
                Assert.Equal(StaticValue.SCENE_MENU, Active);
            }
            string first = File.ReadAllText(file);
            Assert.Contains(".", first);

            using (var host = StartGame(SettingsStore.Open(file), batch: true))
            {
                host.RunFrames(600);
                Assert.Equal(StaticValue.SCENE_MENU, Active);
            }
            // The second run only boots and idles, so it must load the profile and leave the text
            // exactly as it was. A record seeded again or changed on loading would show up here.
            Assert.Equal(first, File.ReadAllText(file));
        }
        finally
        {
            // The profile is let go before its folder is deleted, also when an assertion has
            // failed.
            ProfileManager.Close();
            GameData.Clear();
            Directory.Delete(dir, true);
        }
    }
}
