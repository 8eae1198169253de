using Redoz.Desktop;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// The bot in full control of the ape's and the walker's arenas, as `--headless --autoplay BossArena.NAME` runs
/// them: with the starting kit and its tactics (the ape's stones and spikes dodged, the walker's hammer, shells and
/// corners kept clear of) it brings the boss down on seed 1.
/// </summary>
[Collection("GameData")]
public sealed class MonkeyMegatronArenaTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "redoz-arena-" + Guid.NewGuid().ToString("N"));

    public MonkeyMegatronArenaTests()
    {
        ProfileManager.Close();
        GameData.Clear();
    }

    [Theory]
    [InlineData("Monkey")]
    [InlineData("Megatron")]
    public void Bot_beats_the_boss_in_its_arena(string boss)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = Launcher.Run(new[] { "--headless", "--autoplay", "BossArena." + boss, "--seed", "1", "--data-dir", dataDir }, output, errors);
        string line = output.ToString().Trim();
        Assert.True(exit == Launcher.EXIT_OK, $"arena {boss}, exit {exit}: {line} {errors}");
        Assert.StartsWith("{\"stage\":\"BossArena." + boss + "\",\"difficulty\":\"Normal\",\"win\":true,", line);
    }

    public void Dispose()
    {
        ProfileManager.Close();
        GameData.Clear();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
