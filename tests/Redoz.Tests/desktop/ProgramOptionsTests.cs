/*
 * Checks ProgramOptions.Parse, which returns either the options with a null error or null options
 * with one line naming the flag at fault. The tests cover the values taken, the defaults when a
 * flag is absent, and the combinations refused, such as --headless with --screenshot. Argument
 * lines in the tables are split at single spaces, so a row must not hold double spaces or quoted
 * values.
 */
using Redoz.Desktop;
using Redoz;

namespace Redoz.Tests.desktop;

public class ProgramOptionsTests
{
    [Fact]
    public void AllFlags_Parse()
    {
        var o = ProgramOptions.Parse(new[] { "--screenshot", "shot.png", "--frames", "300", "--data-dir", "saves", "--seed", "42", "--scene", "Gallery", "--training-weapon", "103", "--frame-stats", "--dev" }, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        // The screenshot path is made absolute, while the data folder below is kept as typed.
        Assert.Equal(Path.GetFullPath("shot.png"), o!.ScreenshotPath);
        Assert.Equal(300, o.FramesToRun);
        Assert.Equal("saves", o.DataDir);
        // The seed is an unsigned 64-bit number, which is why -1 is refused further down.
        Assert.Equal(42UL, o.Seed);
        Assert.Equal("Gallery", o.Scene);
        Assert.Equal(103, o.TrainingWeapon);
        Assert.True(o.FrameStats);
        Assert.True(o.Dev);
        Assert.False(o.Headless);
    }

    [Fact]
    public void NoFlags_RunsUntilThePlayerQuits_AndAScreenshotAloneUsesTheDefaultFrames()
    {
        // A null FramesToRun sets no limit; a screenshot needs an end, so on its own it brings
        // DefaultScreenshotFrames, and an explicit --frames replaces that.
        Assert.Null(ProgramOptions.Parse(Array.Empty<string>(), out _)!.FramesToRun);
        Assert.False(ProgramOptions.Parse(Array.Empty<string>(), out _)!.Dev, "the developer tools are not offered unless asked for");
        Assert.Equal(ProgramOptions.DefaultScreenshotFrames, ProgramOptions.Parse(new[] { "--screenshot", "a.png" }, out _)!.FramesToRun);
        Assert.True(ProgramOptions.Parse(new[] { "--headless", "--frames", "600" }, out _)!.Headless);
    }

    [Fact]
    public void AScriptedStage_CanBePicturedAtAFrame()
    {
        var o = ProgramOptions.Parse(new[] { "--autoplay", "1.2", "--screenshot", "bot.png", "--frames", "1500" }, out var error);
        Assert.Null(error);
        Assert.Equal("1.2", o!.AutoPlayStage);
        Assert.Equal(Path.GetFullPath("bot.png"), o.ScreenshotPath);
        Assert.Equal(1500, o.FramesToRun);
    }

    [Theory]
    [InlineData("survival")]
    [InlineData("Survival")]
    public void A_scripted_survival_run_is_asked_for_by_name(string word)
    {
        var o = ProgramOptions.Parse(new[] { "--headless", "--autoplay", word }, out var error);
        Assert.Null(error);
        // Either spelling is stored as the constant, so later code can compare without regard to
        // the typed case.
        Assert.Equal(AutoPlaySession.SURVIVAL, o!.AutoPlayStage);
        Assert.True(o.IsAutoPlay);
    }

    /// <summary>
    /// The rows fall into a few rules. A flag's value must be present, and another flag does not
    /// count as one. Frames start at 1. A stage is two numbers joined by a point or a known
    /// BossArena name, with a difficulty only as a known name or 0 to 2; survival takes no
    /// difficulty. --autoplay excludes --scene and --training-weapon, and --kit needs a campaign
    /// stage. A word without a flag is refused by its own name.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames")]
    [InlineData("--frames abc", "--frames")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames -3", "--frames")]
    [InlineData("--seed x", "--seed")]
    [InlineData("--seed -1", "--seed")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--scene", "--scene")]
    [InlineData("--training-weapon", "--training-weapon")]
    [InlineData("--training-weapon laser", "--training-weapon")]
    [InlineData("--fly", "--fly")]
    [InlineData("--headless --screenshot a.png", "--screenshot")]
    [InlineData("--headless --frame-stats", "--frame-stats")]
    [InlineData("--frames 10 extra", "extra")]
    [InlineData("--autoplay", "--autoplay")]
    [InlineData("--autoplay --headless", "--autoplay")]
    [InlineData("--autoplay 1.1:Easy", "--autoplay")]
    [InlineData("--autoplay 1.1:3", "--autoplay")]
    [InlineData("--autoplay 1.1:", "--autoplay")]
    [InlineData("--autoplay one", "--autoplay")]
    [InlineData("--autoplay 1.", "--autoplay")]
    [InlineData("--autoplay ../1.1", "--autoplay")]
    [InlineData("--autoplay 1.1 --scene Training", "--autoplay")]
    [InlineData("--autoplay survival --scene Menu", "--autoplay")]
    [InlineData("--autoplay survival:Hard", "--autoplay")]
    [InlineData("--autoplay 1.1 --training-weapon 600", "--autoplay")]
    [InlineData("--autoplay 3.8 --kit", "--kit")]
    [InlineData("--autoplay 3.8 --kit maxed", "--kit")]
    [InlineData("--autoplay 3.8 --kit 1", "--kit")]
    [InlineData("--kit late", "--kit")]
    [InlineData("--autoplay survival --kit late", "--kit")]
    [InlineData("--autoplay BossArena.Monkey --kit late", "--kit")]
    [InlineData("--autoplay survival --kit earned", "--kit")]
    [InlineData("--autoplay BossArena", "--autoplay")]
    [InlineData("--autoplay BossArena.Dragon", "--autoplay")]
    [InlineData("--autoplay BossArena.Megatank:Easy", "--autoplay")]
    [InlineData("--autoplay BossArena.Megatank --scene Menu", "--autoplay")]
    [InlineData("--server", "--server")]
    [InlineData("--server localhost:5080", "--server")]
    [InlineData("--server ftp://127.0.0.1/", "--server")]
    [InlineData("--server file:///etc/passwd", "--server")]
    public void BadFlagsOrValues_GiveOneLineNamingTheFlag(string argLine, string namedFlag)
    {
        var o = ProgramOptions.Parse(argLine.Split(' '), out var error);
        Assert.Null(o);
        Assert.NotNull(error);
        Assert.Contains(namedFlag, error);
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// The difficulty is Normal when left out, and otherwise a name in any case or its number: 0
    /// Normal, 1 Hard, 2 Crazy. A boss stage typed in lower case comes back in its proper spelling,
    /// so bossarena.venom:Hard gives BossArena.Venom.
    /// </summary>
    [Theory]
    [InlineData("--autoplay 1.1", "1.1", Difficulty.Normal)]
    [InlineData("--autoplay 1.8:Hard", "1.8", Difficulty.Hard)]
    [InlineData("--autoplay 2.3:crazy", "2.3", Difficulty.Crazy)]
    [InlineData("--autoplay 1.1:NORMAL", "1.1", Difficulty.Normal)]
    [InlineData("--autoplay 1.2:0", "1.2", Difficulty.Normal)]
    [InlineData("--autoplay 1.2:1", "1.2", Difficulty.Hard)]
    [InlineData("--headless --autoplay 10.12:2 --seed 5", "10.12", Difficulty.Crazy)]
    [InlineData("--autoplay BossArena.Megatank", "BossArena.Megatank", Difficulty.Normal)]
    [InlineData("--autoplay bossarena.venom:Hard", "BossArena.Venom", Difficulty.Hard)]
    [InlineData("--headless --autoplay BossArena.Megatron:2", "BossArena.Megatron", Difficulty.Crazy)]
    public void Autoplay_TakesAStageAndAnOptionalDifficultyByNameOrNumber(string argLine, string stage, Difficulty difficulty)
    {
        var o = ProgramOptions.Parse(argLine.Split(' '), out var error);
        Assert.Null(error);
        Assert.True(o!.IsAutoPlay);
        Assert.Equal(stage, o.AutoPlayStage);
        Assert.Equal(difficulty, o.AutoPlayDifficulty);
    }

    /// <summary>
    /// Earned is the default for a campaign stage. The third row puts --kit first, so the rule that
    /// a kit needs a stage can be judged only after the whole line is read.
    /// </summary>
    [Theory]
    [InlineData("--autoplay 3.8", AutoPlayKit.Earned)]
    [InlineData("--autoplay 3.8:Hard --kit late", AutoPlayKit.Late)]
    [InlineData("--kit LATE --autoplay 3.3", AutoPlayKit.Late)]
    [InlineData("--autoplay 1.1 --kit starting", AutoPlayKit.Starting)]
    [InlineData("--autoplay 2.4 --kit Earned", AutoPlayKit.Earned)]
    public void A_campaign_stage_s_bot_brings_the_kit_asked_for(string argLine, AutoPlayKit kit)
    {
        var o = ProgramOptions.Parse(argLine.Split(' '), out var error);
        Assert.Null(error);
        Assert.Equal(kit, o!.AutoPlayKit);
    }

    /// <summary>
    /// Only http and https are taken. A host and port without a scheme parse as a URI whose scheme
    /// is the host name, so being a valid URI is not enough, as the refused rows above show. Uri
    /// itself adds the final slash to an address without a path, which is why the first row
    /// compares equal.
    /// </summary>
    [Theory]
    [InlineData("--server http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("--server https://scores.example.org/redoz/", "https://scores.example.org/redoz/")]
    public void Server_TakesAnHttpAddress(string argLine, string address)
    {
        var o = ProgramOptions.Parse(argLine.Split(' '), out var error);
        Assert.Null(error);
        Assert.Equal(new Uri(address), o!.Server);
    }

    [Fact]
    public void WithoutAutoplay_NoStageIsChosen()
    {
        var o = ProgramOptions.Parse(new[] { "--headless" }, out _)!;
        Assert.False(o.IsAutoPlay);
        Assert.Null(o.AutoPlayStage);
    }
}
