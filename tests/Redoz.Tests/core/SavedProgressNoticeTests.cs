/*
 * Boots the game on a real SettingsStore file and checks what the player is told about his saves.
 * Boot opens the store in a temporary folder and leaves it in a field, so that a test can break
 * its writes, wait for them with Flush or ask how far they have got. Each test has a folder of its
 * own, because xUnit makes a new instance per test and calls Dispose after it. Anything that must
 * be on disk at the start therefore has to be written before Boot.
 */
using Redoz.Engine;

namespace Redoz.Tests.core;

/// <summary>What the player sees about his saved progress: a kept-aside profile named on the title, and a banner while saves fail.</summary>
[Collection("GameData")]
public sealed class SavedProgressNoticeTests : IDisposable
{
    /// <summary>
    /// The limit passed to Flush, whose result the tests assert.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "redoz-notice-" + Guid.NewGuid().ToString("N"));
    private readonly string storePath;
    private SettingsStore? store;
    private HeadlessHost? host;

    public SavedProgressNoticeTests()
    {
        Directory.CreateDirectory(folder);
        storePath = Path.Combine(folder, SettingsStore.DefaultFileName);
    }

    private HeadlessHost Boot()
    {
        ProfileManager.Close();
        GameData.Clear();
        store = SettingsStore.Open(storePath);
        host = new HeadlessHost(seed: 3, settings: store, dataDirectory: folder);
        // Batch mode is off so that the title waits for the player, as it must for the notice to
        // be read.
        host.context.batchMode = false;
        RedozGame.Install(host.context);
        SceneManager.LoadScene(RedozGame.FirstScene);
        return host;
    }

    private static string Active => SceneManager.GetActiveScene().name;

    [Fact]
    public void A_profile_kept_aside_is_named_on_the_title_once_and_the_title_waits_for_the_player_to_read_it()
    {
        // Cut-off JSON, written before Boot because opening the store is what sets a broken file
        // aside and records its new path.
        File.WriteAllText(storePath, "{\"coins\": not json");
        var game = Boot();
        Assert.True(game.RunUntil(() => EngineObject.FindObjectOfType<Login>()?.isReady == true, 600), "the title should land");

        var popup = Popup.Instance;
        Assert.True(popup.IsShowing, "the notice should be open over the title");
        Assert.Contains(Path.GetFileName(store!.KeptAsidePath!), popup.textContent!.text);
        Assert.Equal(ProfileNotices.TITLE, popup.textTitle!.text);
        // With no input for 120 frames the title must stay, or the notice would vanish unread.
        game.RunFrames(120);
        Assert.Equal(StaticValue.SCENE_LOGIN, Active);

        popup.Yes();
        Assert.False(popup.IsShowing);
        Assert.False(ProfileNotices.HasAny, "the notice is given once");
        game.input.SetKey(KeyCode.Space, true);
        game.RunFrame();
        game.input.SetKey(KeyCode.Space, false);
        Assert.True(game.RunUntil(() => Active == StaticValue.SCENE_MENU, 900), "a key then leads on to the menu");
    }

    [Fact]
    public void While_saves_fail_a_banner_says_so_and_it_goes_once_a_retry_reaches_the_disk()
    {
        var game = Boot();
        game.RunFrames(5);
        var warning = EngineObject.FindObjectOfType<SaveWarning>()!;
        Assert.False(warning.IsShowing);

        bool diskFull = true;
        // Throws once the temporary file has been flushed, so the save fails as it would on a full
        // disk. The flag is read and written through Volatile because the hook may run on another
        // thread than the test.
        store!.AfterTempFlushed = _ =>
        {
            if (Volatile.Read(ref diskFull)) throw new IOException("no space left on device");
        };
        Prefs.SetString("probe", "1");
        Prefs.Save();
        // True although the write fails: Flush tells that the attempt is over, not that it
        // succeeded.
        Assert.True(store.Flush(Patience));
        // The extra 0.1 s makes sure that one of the banner's checks falls within the time.
        game.RunSeconds(SaveWarning.CHECK_SECONDS + 0.1f);
        Assert.True(warning.IsShowing, "the banner should show while writes fail");

        Volatile.Write(ref diskFull, false);
        // The banner's own retry puts the waiting save on disk, with no change made by the game.
        game.RunSeconds(SaveWarning.CHECK_SECONDS + 0.1f);
        Assert.True(store.Flush(Patience));
        // A second round is needed: the check before it started the retry, and only a later one
        // can see that it worked.
        game.RunSeconds(SaveWarning.CHECK_SECONDS + 0.1f);
        Assert.False(warning.IsShowing, "the banner goes once saving works again");
        Assert.Contains("\"probe\"", File.ReadAllText(storePath));
    }

    public static TheoryData<string> Announcements => new() { "reward notice", "purchase sound" };

    [Theory]
    [MemberData(nameof(Announcements))]
    public void A_claim_or_purchase_is_announced_only_once_its_save_is_on_disk(string announcement)
    {
        var game = Boot();
        Assert.True(game.RunUntil(() => EngineObject.FindObjectOfType<Login>()?.isReady == true, 600), "the title should land");
        int coins = GameData.playerResources!.coin + 250;

        GameData.playerResources.ReceiveCoin(250);
        // Read right after the coins are added, so it marks the state that includes them. Taken
        // earlier, it could be satisfied by an older save.
        long claimed = store!.Captured;
        if (announcement == "reward notice") Popup.Instance.ShowReward(new List<RewardData> { new(RewardType.Coin, 250) });
        else UpgradeFeedback.Play(UpgradeFeedback.SFX_PURCHASE_SUCCESS);

        // No frame or flush stands between the announcement and this line, so the announcing code
        // itself must have waited for the disk.
        Assert.True(store.IsWrittenThrough(claimed), "the announcement came before the save reached the disk");
        // Reads the file as a new start would. The static profile and game data are emptied first,
        // so the coins compared below can only come from disk.
        using var nextStart = SettingsStore.Open(storePath);
        ProfileManager.Close();
        GameData.Clear();
        ProfileManager.Init(nextStart);
        GameDataLoader.LoadAll();
        Assert.Equal(coins, GameData.playerResources!.coin);
        // Parts the profile from this store before the using declaration disposes it.
        ProfileManager.Close();
    }

    /// <summary>
    /// The host and the profile are closed before the folder goes, since the save file lives in it.
    /// The host is null if a test failed before Boot had made one.
    /// </summary>
    public void Dispose()
    {
        host?.Dispose();
        ProfileManager.Close();
        GameData.Clear();
        try { Directory.Delete(folder, true); }
        catch (IOException) { } // best effort
    }
}
