/*
 * Loads a whole boss arena headless, runs it for set stretches of game time and reads the HUD
 * objects the scene made. Those objects are reached through GameController.Current,
 * UIController.Current or a scene search, so each test builds its arena first and keeps it until
 * its last assertion.
 */
using Redoz.Engine;

namespace Redoz.Tests.units.bosses;

/// <summary>The arena scene as a player watches it: its clock runs, its on-screen buttons keep clear of the boss, no lesson covers it.</summary>
[Collection("GameData")]
public sealed class BossArenaSceneTests
{
    [Theory]
    [InlineData("BossArena.Megatank")]
    [InlineData("BossArena.Venom")]
    public void The_clock_counts_game_seconds_and_stops_while_paused(string scene)
    {
        using var arena = new BossArenaWorld(scene);
        var controller = GameController.Current!;
        var clock = UIController.Current!.textGameTime!;
        Assert.Equal("00:00", clock.text);

        // Stopping at 3.5 s keeps clear of a whole second, so the constructor's few frames cannot
        // tip the count. Later 3.5 + 1 reads 00:04, where counting the 2 paused seconds would give
        // 00:06.
        arena.host.RunSeconds(3.5f);
        Assert.Equal(3, controller.PlayTime);
        Assert.Equal("00:03", clock.text);

        controller.IsPaused = true;
        arena.host.RunSeconds(2f);
        Assert.Equal("00:03", clock.text);

        controller.IsPaused = false;
        arena.host.RunSeconds(1f);
        Assert.Equal("00:04", clock.text);
    }

    [Fact]
    public void The_touch_controls_start_hidden_and_no_booster_lesson_shows()
    {
        using var arena = new BossArenaWorld("BossArena.Megatank");
        arena.host.RunSeconds(1f);
        var fade = EngineObject.FindObjectOfType<HudControlsFade>()!;
        Assert.True(fade.IsHiddenForKeys);
        Assert.False(fade.group.blocksRaycasts, "hidden buttons take no clicks");
        Assert.Null(UIController.Current!.tutorialGamePlay?.Showing);
    }
}
