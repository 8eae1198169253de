/*
 * Runs the launcher in-process through Launcher.Run with string writers for its output and errors,
 * and checks the exit code and the text. A refused argument gives EXIT_BAD_ARGUMENT and one line
 * on errors; a scripted run gives one line of JSON on output, with EXIT_LOST when frames cut it
 * short. Runs share the process-wide profile and GameData, so both are cleared before and after a
 * test, and each test has its own data folder.
 */
using Redoz.Desktop;

namespace Redoz.Tests.desktop;

/// <summary>The program's exit codes and output for scripted runs, run in-process headless.</summary>
[Collection("GameData")]
public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// Only a name so far: no folder is made here, so a test can tell whether the launcher made
    /// one.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "redoz-launcher-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter output = new();
    private readonly StringWriter errors = new();

    public LauncherTests()
    {
        ProfileManager.Close();
        GameData.Clear();
    }

    /// <summary>
    /// Splits on spaces, so an argument here cannot contain one. The data folder comes last: for a
    /// line that ends in a bare --autoplay, the next word is --data-dir, which must not be taken
    /// for the stage.
    /// </summary>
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
        // TrimEnd takes off the final line break, so one that remains would mean a second line.
        string error = errors.ToString().TrimEnd();
        Assert.Contains(named, error);
        Assert.DoesNotContain('\n', error);
        Assert.Equal("", output.ToString());
    }

    /// <summary>
    /// The second row has no --headless: the scene name must be refused before a window opens. 7.7
    /// has the form of a stage, so what is refused is the missing map.
    /// </summary>
    [Theory]
    [InlineData("--headless --scene Nowhere", "--scene 'Nowhere' is not a scene of this program")]
    [InlineData("--scene Nowhere", "--scene 'Nowhere' is not a scene of this program")]
    [InlineData("--headless --autoplay 7.7", "--autoplay stage '7.7' has no map")]
    public void A_bad_scene_or_stage_is_said_before_anything_is_made(string argLine, string named)
    {
        Assert.Equal(Launcher.EXIT_BAD_ARGUMENT, Run(argLine));
        string error = errors.ToString().TrimEnd();
        Assert.StartsWith($"redoz: {named}", error);
        Assert.DoesNotContain('\n', error);
        // Checked before the data folder, the window, the art and the sound: nothing was made, not even the folder.
        Assert.False(Directory.Exists(dataDir));
    }

    /// <summary>
    /// Public because it is a parameter type of a public test method.
    /// </summary>
    public enum Folder { IsAFile, UnderAFile, InUse }

    [Theory]
    [InlineData(Folder.IsAFile, "is a file, not a folder")]
    [InlineData(Folder.UnderAFile, "cannot be made")]
    [InlineData(Folder.InUse, "is in use by another copy of the game")]
    public void A_data_folder_that_cannot_be_used_exits_with_2_and_one_line_and_is_left_untouched(Folder kind, string why)
    {
        string parent = dataDir + "-parent";
        Directory.CreateDirectory(parent);
        try
        {
            string folder = kind switch
            {
                Folder.IsAFile => Path.Combine(parent, "plain"),
                Folder.UnderAFile => Path.Combine(parent, "plain", "data"),
                _ => Path.Combine(parent, "shared"),
            };
            File.WriteAllText(Path.Combine(parent, "plain"), "a file");
            Directory.CreateDirectory(Path.Combine(parent, "shared"));
            // Holds the folder from this same process in the role of another copy. It is released
            // at the end of the try block, before finally deletes the parent.
            using var otherCopy = kind == Folder.InUse ? global::Redoz.Engine.DataFolderLock.TryAcquire(folder, out _) : null;
            // Listed after the lock is taken, so whatever the lock adds is in both listings; names
            // are compared, not contents.
            var before = Directory.GetFileSystemEntries(parent, "*", SearchOption.AllDirectories).Order().ToArray();

            // Calls Launcher.Run directly, as Run would add the usual data folder.
            int exit = Launcher.Run(new[] { "--headless", "--autoplay", "1.1", "--data-dir", folder }, output, errors);

            Assert.Equal(Launcher.EXIT_BAD_ARGUMENT, exit);
            string error = errors.ToString().TrimEnd();
            Assert.StartsWith("redoz: the data folder ", error);
            Assert.Contains(why, error);
            Assert.DoesNotContain('\n', error);
            Assert.Equal("", output.ToString());
            Assert.Equal(before, Directory.GetFileSystemEntries(parent, "*", SearchOption.AllDirectories).Order().ToArray());
        }
        finally
        {
            Directory.Delete(parent, true);
        }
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
        // Without --frames the run goes on until the session ends by itself; the seed is fixed, as
        // the wave and kill limits below are meant for this one run.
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
        // A refused run may not have made the folder, and deleting a missing one throws.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }
}
