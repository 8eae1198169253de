using Redoz.Engine;

namespace Redoz.Tests.battle.survival;

/// <summary>The scripted player against the real machines on a survival arena, with the player's controls only.</summary>
[Collection("GameData")]
public sealed class AutoPlaySurvivalMachineTests : IDisposable
{
    private const int FRAMES_PER_SECOND = 60;
    private const int HELICOPTERS_DOWN = 3;
    private const float SOLDIER_HP = 100_000f;

    private readonly SurvivalWorld world = SurvivalWorld.Start(seed: 3, withTestEnemies: false, beforeSetUp: OnlyHelicopters);

    /// <summary>Every draw of every tier fields a helicopter, so the arena fills with them as a wave comes in.</summary>
    private static void OnlyHelicopters(SurvivalModeController mode)
    {
        for (int tier = 1; tier <= SurvivalWaveRules.TIER_COUNT; tier++)
        {
            var kinds = mode.TierList(tier);
            kinds.Clear();
            kinds.Add(SurvivalEnemy.Helicopter);
        }
    }

    [Fact]
    public void The_scripted_player_shoots_down_helicopters_hovering_at_the_top_of_the_arena()
    {
        var bot = AutoPlaySession.AttachSurvival();
        Assert.True(world.host.RunUntil(() => world.controller.Player != null && world.controller.IsGameStarted, 5 * FRAMES_PER_SECOND), "the bot should start the run");
        // He is made to outlast them: what is measured is whether he brings them down, not whether he survives a sky full.
        var soldier = world.controller.Player!;
        soldier.stats.SetStats(SOLDIER_HP, StatsType.MaxHp);
        soldier.stats.SetStats(SOLDIER_HP, StatsType.Hp);

        bool down = world.host.RunUntil(() => world.mode.vehicleKill >= HELICOPTERS_DOWN || bot.IsFinished, 90 * FRAMES_PER_SECOND);

        Assert.True(down && !bot.IsFinished, $"{world.mode.vehicleKill} helicopters shot down in 90 s");
    }

    public void Dispose() => world.Dispose();
}
