using Redoz.Desktop;

namespace Redoz.Tests.battle.autoplay;

/// <summary>The whole of stage 1.1 played headless by the bot, as `--headless --autoplay 1.1` does.</summary>
[Collection("GameData")]
public sealed class AutoPlayStageTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "redoz-stage-" + Guid.NewGuid().ToString("N"));

    public AutoPlayStageTests()
    {
        ProfileManager.Close();
        GameData.Clear();
    }

    [Fact]
    public void Bot_wins_stage_1_1_on_normal()
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int exit = Launcher.Run(new[] { "--headless", "--autoplay", "1.1", "--data-dir", dataDir }, output, errors);

        string line = output.ToString().Trim();
        Assert.True(exit == Launcher.EXIT_OK, $"exit {exit}: {line} {errors}");
        Assert.StartsWith("{\"stage\":\"1.1\",\"difficulty\":\"Normal\",\"win\":true,", line);
        Assert.DoesNotContain("\"kills\":0,", line);
    }

    public void Dispose()
    {
        ProfileManager.Close();
        GameData.Clear();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }
}
