using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>The bot decides every frame of a battle, so its judgement allocates nothing once warm.</summary>
[Collection("GameData")]
public class AutoPilotAllocationTests
{
    private const int WARM_FRAMES = 60;
    private const int MEASURED_FRAMES = 120;

    [Fact]
    public void Deciding_while_fighting_a_group_across_a_pit_allocates_nothing()
    {
        // The two stretches leave a pit from 6 to 8.5, and all four enemies stand beyond it.
        var ground = new[] { AutoPlayGround.Flat(-10f, 6f), AutoPlayGround.Flat(8.5f, 60f) };
        using var stage = new AutoPlayGround(ground, new[] { 9f, 10f, 11f, 12f });
        // The enemies must last through 60 warm and 120 measured frames, or the pilot would run
        // out of targets midway.
        foreach (var enemy in stage.enemies) enemy.isImmortal = true;
        var seen = Measure(stage, null);
        Assert.Contains(AutoPilotIntent.Fight, seen);
    }

    [Fact]
    public void Deciding_while_hurt_among_pickups_with_an_enemy_on_a_platform_allocates_nothing()
    {
        var ledge = new MapPlatformData { position = new MapPoint(10f, 2.2f), width = 4f };
        using var stage = new AutoPlayGround(new[] { AutoPlayGround.Flat(-10f, 60f) }, new[] { ledge }, new[] { 12f });
        stage.enemies[0].isImmortal = true;
        AutoPlayGround.StandOn(stage.enemies[0], ledge, 12f);
        // Half health gives the soldier a reason to go for the health pack, which the FetchPack
        // check below relies on.
        stage.soldier.stats.hp = stage.soldier.stats.maxHp * 0.5f;
        var drops = ItemDropController.Instance;
        drops.Spawn(new List<ItemDropData> { new(ItemDropType.Coin, 4f, 100f), new(ItemDropType.Health, 0f, 100f) }, new Vector2(7f, 1f), null);
        var seen = Measure(stage, drops.transform);
        Assert.Contains(AutoPilotIntent.FetchPack, seen);
    }

    private static HashSet<AutoPilotIntent> Measure(AutoPlayGround stage, Transform? drops)
    {
        var pilot = new AutoPilot();
        var controller = stage.world.controller;
        var seen = new HashSet<AutoPilotIntent>();

        for (int i = 0; i < WARM_FRAMES; i++)
        {
            pilot.Decide(stage.soldier, controller, stage.map, 1f / 60f, false, drops);
            stage.host.RunFrame();
        }
        long allocated = 0;
        for (int i = 0; i < MEASURED_FRAMES; i++)
        {
            // The first query of a frame brings the physics world up to date; that is the engine's cost, not the bot's.
            Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 0.01f);
            // Every decision is on a new frame and cannot be replayed: each is measured once.
            allocated += AllocationMeter.Once(() => pilot.Decide(stage.soldier, controller, stage.map, 1f / 60f, false, drops));
            seen.Add(pilot.intent);
            stage.host.RunFrame();
        }

        Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} decisions");
        return seen;
    }
}
