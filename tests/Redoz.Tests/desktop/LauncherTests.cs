using Redoz.Desktop;

namespace Redoz.Tests.desktop;

/// <summary>The program's exit codes and output for scripted runs, run in-process headless.</summary>
[Collection("GameData")]
public sealed class LauncherTests : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "redoz-launcher-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public LauncherTests()
    {
        ProfileManager.Close();
        GameData.Clear();
    }

    private int Run(string argLine) =>
        Launcher.Run(argLine.Split(' ', StringSplitOptions.RemoveEmptyEntries).Concat(new[] { "--data-dir", dataDir }).ToArray(), output, errors);

    [Theory]
    [InlineData("--headless --autoplay", "--autoplay")]
    [InlineData("--headless --autoplay 1.1:Easy", "Easy")]
    [InlineData("--headless --autoplay 9.9", "9.9")]
    [InlineData("--headless --autoplay 1.1 --scene Menu", "--scene")]
    public void A_bad_autoplay_argument_exits_with_2_and_one_line_naming_it(string argLine, string named)
    {
        Assert.Equal(Launcher.EXIT_BAD_ARGUMENT, Run(argLine));
        string error = errors.ToString().TrimEnd();
        Assert.Contains(named, error);
        Assert.DoesNotContain('\n', error);
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void A_run_cut_short_by_frames_prints_one_line_of_json_and_exits_as_a_loss()
    {
        Assert.Equal(Launcher.EXIT_LOST, Run("--headless --autoplay 1.1:hard --frames 120"));
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.StartsWith("{\"stage\":\"1.1\",\"difficulty\":\"Hard\",\"win\":false,\"seconds\":", lines[0]);
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public void A_survival_run_cut_short_prints_one_line_with_its_wave_score_kills_and_seconds()
    {
        Assert.Equal(Launcher.EXIT_LOST, Run("--headless --autoplay survival --seed 1 --frames 600"));
        string[] lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        using var json = System.Text.Json.JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.Equal("survival", root.GetProperty("mode").GetString());
        Assert.Equal(1, root.GetProperty("wave").GetInt32());
        Assert.InRange(root.GetProperty("seconds").GetInt32(), 5, 10);
        Assert.True(root.GetProperty("kills").GetInt32() >= 0);
        Assert.True(root.GetProperty("score").GetInt32() >= 0);
        Assert.False(root.GetProperty("ended").GetBoolean());
    }

    [Fact]
    public void Survival_on_seed_1_is_played_past_wave_5_and_ends_with_one_line_and_exit_0()
    {
        Assert.Equal(Launcher.EXIT_OK, Run("--headless --autoplay survival --seed 1"));
        var line = Assert.Single(output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var json = System.Text.Json.JsonDocument.Parse(line);
        var root = json.RootElement;
        Assert.True(root.GetProperty("wave").GetInt32() >= 5, line);
        Assert.True(root.GetProperty("ended").GetBoolean(), line);
        Assert.True(root.GetProperty("kills").GetInt32() >= 4 * 10, $"four waves of at least ten enemies fell: {line}");
    }

    public void Dispose()
    {
        ProfileManager.Close();
        GameData.Clear();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }
}
