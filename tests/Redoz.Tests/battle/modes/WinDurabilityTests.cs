using Redoz.Engine;

namespace Redoz.Tests.battle.modes;

/// <summary>
/// Stage 1.1 played by the bot on a real store file: a win is announced (the win screen, the bot's result)
/// only once its save is on disk, so a process killed at any moment never loses a win it showed.
/// </summary>
[Collection("GameData")]
public sealed class WinDurabilityTests : IDisposable
{
    private const string STAGE = "1.1";
    /// <summary>The jet's delivery and a whole short stage, with room to spare.</summary>
    private const int STAGE_FRAMES = 60 * 60 * 3;
    /// <summary>Frames the game runs on with its writer stopped: far more than any save takes.</summary>
    private const int STOPPED_WRITER_FRAMES = 300;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "redoz-durable-" + Guid.NewGuid().ToString("N"));
    private readonly string storePath;
    private readonly SettingsStore store;
    private readonly HeadlessHost host;
    private readonly AutoPlayer bot;

    public WinDurabilityTests()
    {
        ProfileManager.Close();
        GameData.Clear();
        Directory.CreateDirectory(folder);
        storePath = Path.Combine(folder, SettingsStore.DefaultFileName);
        store = SettingsStore.Open(storePath);
        host = new HeadlessHost(seed: 1, settings: store, dataDirectory: folder);
        RedozGame.Install(host.context);
        bot = AutoPlaySession.Begin(STAGE, Difficulty.Normal);
    }

    private static CampaignModeController Mode => (CampaignModeController)GameController.Current!.modeController!;

    /// <summary>What the next start of the game reads from the file: is the stage passed, and the coins.</summary>
    private (bool passed, int coins) NextStartReads()
    {
        using var nextStart = SettingsStore.Open(storePath);
        Assert.Null(nextStart.KeptAsidePath);
        ProfileManager.Close();
        GameData.Clear();
        ProfileManager.Init(nextStart);
        GameDataLoader.LoadAll();
        var read = (MapUtils.IsStagePassed(STAGE, Difficulty.Normal), GameData.playerResources!.coin);
        ProfileManager.Close();
        return read;
    }

    [Fact]
    public void A_win_announced_is_on_disk_for_the_next_start()
    {
        Assert.True(host.RunUntil(() => bot.IsFinished, STAGE_FRAMES), $"the stage should end; {bot.Kills} kills");
        Assert.True(bot.Result!.win, bot.Result.ToJson());
        Assert.True(Mode.IsWinAnnounced);
        Assert.True(UIController.Current!.hudWin!.IsOpen);
        int coinsShown = GameData.playerResources!.coin;

        // Killed right after the announcement: no Dispose, no flush, only what is on disk.
        Assert.Equal((true, coinsShown), NextStartReads());
    }

    [Fact]
    public void A_writer_killed_between_write_and_rename_leaves_nothing_announced_and_the_old_profile_readable()
    {
        Assert.True(host.RunUntil(() => bot.IsPlaying, STAGE_FRAMES), "the battle should start");
        int coinsBefore = GameData.playerResources!.coin;
        Assert.True(store.Flush(Patience));

        using var parked = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        store.AfterTempFlushed = _ =>
        {
            parked.Set();
            release.Wait(Patience);
            throw new IOException("the process was killed before the rename");
        };
        try
        {
            Assert.True(host.RunUntil(() => Mode.IsEnded, STAGE_FRAMES), $"the stage should end; {bot.Kills} kills");
            Assert.True(parked.Wait(Patience), "the settlement's save should have reached the writer");
            host.RunFrames(STOPPED_WRITER_FRAMES);

            Assert.False(Mode.IsWinAnnounced);
            Assert.False(UIController.Current!.hudWin!.IsOpen, "the win screen must wait for the save");
            Assert.False(bot.IsFinished, "the scripted run must not report a win that is not on disk");

            // The process dies here: the next start finds the profile as it was before the win, and readable.
            Assert.Equal((false, coinsBefore), NextStartReads());
        }
        finally
        {
            release.Set();
            store.Flush(Patience);
            store.AfterTempFlushed = null;
        }
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        host.Dispose();
        ProfileManager.Close();
        GameData.Clear();
        try { Directory.Delete(folder, true); }
        catch (IOException) { } // best effort: a stray temp folder must not fail the test
    }
}
