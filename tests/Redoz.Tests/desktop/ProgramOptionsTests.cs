using Redoz.Desktop;

namespace Redoz.Tests.desktop;

public class ProgramOptionsTests
{
    [Fact]
    public void AllFlags_Parse()
    {
        var o = ProgramOptions.Parse(new[] { "--screenshot", "shot.png", "--frames", "300", "--data-dir", "saves", "--seed", "42", "--scene", "Gallery", "--training-weapon", "103" }, out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(Path.GetFullPath("shot.png"), o!.ScreenshotPath);
        Assert.Equal(300, o.FramesToRun);
        Assert.Equal("saves", o.DataDir);
        Assert.Equal(42UL, o.Seed);
        Assert.Equal("Gallery", o.Scene);
        Assert.Equal(103, o.TrainingWeapon);
        Assert.False(o.Headless);
    }

    [Fact]
    public void NoFlags_RunsUntilThePlayerQuits_AndAScreenshotAloneUsesTheDefaultFrames()
    {
        Assert.Null(ProgramOptions.Parse(Array.Empty<string>(), out _)!.FramesToRun);
        Assert.Equal(ProgramOptions.DefaultScreenshotFrames, ProgramOptions.Parse(new[] { "--screenshot", "a.png" }, out _)!.FramesToRun);
        Assert.True(ProgramOptions.Parse(new[] { "--headless", "--frames", "600" }, out _)!.Headless);
    }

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
    [InlineData("--frames 10 extra", "extra")]
    public void BadFlagsOrValues_GiveOneLineNamingTheFlag(string argLine, string namedFlag)
    {
        var o = ProgramOptions.Parse(argLine.Split(' '), out var error);
        Assert.Null(o);
        Assert.NotNull(error);
        Assert.Contains(namedFlag, error);
        Assert.DoesNotContain('\n', error);
    }
}
