using Redoz.Engine;

namespace Redoz.Tests.battle.survival;

/// <summary>Survival played the way a player plays it: the scripted player presses start on the guide and fights the waves with the controls.</summary>
[Collection("GameData")]
public sealed class AutoPlaySurvivalTests : IDisposable
{
    private readonly HeadlessHost host = GameTestHost.Start(seed: 1);

    [Fact]
    public void The_scripted_player_starts_from_the_guide_and_clears_the_first_wave_with_the_real_enemies()
    {
        host.context.batchMode = true;
        var bot = AutoPlaySession.BeginSurvival();
        var mode = EngineObject.FindObjectOfType<SurvivalModeController>()!;
        Assert.True(host.RunUntil(() => mode.WavesCompleted >= 1 || bot.IsFinished, 60 * 150), $"wave 1 should be cleared; {bot.Kills} kills");
        Assert.Equal(1, mode.WavesCompleted);
        Assert.True(bot.StartPressed, "the bot should press the guide's start button");
        Assert.False(bot.IsFinished, "the soldier should still be alive after the first wave");
        Assert.True(mode.soldierKill >= mode.currentWaveData!.numberUnits - mode.currentWaveData.units.Count(u => u == SurvivalEnemy.Bomber) - 3,
            $"the kills ({mode.soldierKill}) should be about the wave's {mode.currentWaveData.numberUnits} enemies");
        Assert.True(mode.totalScore > 0);
    }

    public void Dispose() => GameTestHost.Stop(host);
}
