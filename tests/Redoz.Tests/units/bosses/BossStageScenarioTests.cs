using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;
using Redoz.Tests.battle.modes;

namespace Redoz.Tests.units.bosses;

/// <summary>A boss in a real campaign stage: brought in through the boss entry point and shot down by the soldier, it ends the stage once.</summary>
[Collection("GameData")]
public sealed class BossStageScenarioTests
{
    [Theory]
    [InlineData(BossType.Megatank)]
    [InlineData(BossType.Venom)]
    public void The_soldier_shoots_down_a_boss_and_the_stage_is_won(BossType type)
    {
        using var world = CampaignWorld.Start("1.8");
        world.Deliver();
        var log = new EventLog(EventID.FinalBossStart, EventID.FinalBossDie, EventID.FinishStage);
        var soldier = world.Soldier;
        var feet = soldier.transform.position;
        var ground = Physics2D.Raycast(new Vector2(feet.X, feet.Y + 0.5f), -Vector2.UnitY, 10f, BattleLayers.GroundMask);
        Assert.True(ground.collider != null, "the soldier stands over ground");
        var at = ground.point;
        // The arena stands just ahead of him, on his ground.
        var arena = new BossArena { spawnPosition = new Vector2(at.X + 8f, at.Y), basePosition = new Vector2(at.X + 5f, at.Y) };
        arena.furthestLaserPoint = new Vector2(at.X - 4f, at.Y);
        arena.nearestLaserPoint = new Vector2(at.X + 2f, at.Y);
        var camera = CameraFollow.Current!;
        camera.SetMarginLeft(at.X - 8f);
        camera.SetMarginRight(at.X + 9f);
        var boss = BossSpawner.Spawn(type, 1, arena)!;
        Assert.Same(boss, world.controller.GetUnit(boss.gameObject));
        Assert.True(world.host.RunUntil(() => boss.isEntranceDone, 60 * 5), "the boss makes its entrance");
        Assert.Equal(1, log.Count(EventID.FinalBossStart));

        // A short fight: the boss is worn down to a few of his shots.
        boss.stats.hp = boss.stats.maxHp * 0.05f;
        EventDispatcher.Instance.PostEvent(EventID.ClickButtonShoot, EventDispatcher.Instance, true);
        Assert.True(world.host.RunUntil(() =>
        {
            soldier.stats.hp = soldier.stats.maxHp;
            return boss.isDead;
        }, 60 * 20), $"the soldier's fire brings the boss down (hp {boss.stats.hp}, soldier at {soldier.transform.position}, facing right {soldier.IsFacingRight}, boss at {boss.transform.position})");
        Assert.Equal(new[] { (int)type }, log.Payloads<int>(EventID.FinalBossDie));

        Assert.True(world.host.RunUntil(() => world.mode.IsEnded, 60 * 15), "the boss's death ends the battle");
        Assert.Equal(1, log.Count(EventID.FinishStage));
        Assert.Equal(1, log.Count(EventID.FinalBossDie));
        Assert.True(MapUtils.IsStagePassed("1.8", Difficulty.Normal), "the stage is recorded as won");
    }

    /// <summary>
    /// The ape's arena on its stage: the soldier walks through the last zone's triggers; its guard falling opens
    /// the arena and ends nothing; the soldier in the arena brings the boss after its warning; the boss's death
    /// ends the stage, once.
    /// </summary>
    [Fact]
    public void On_the_apes_stage_the_guard_opens_the_arena_and_only_the_boss_death_ends_the_stage()
    {
        using var world = CampaignWorld.Start("3.3");
        world.Deliver();
        var log = new EventLog(EventID.FinishStage, EventID.FinalBossDie);
        var soldier = world.Soldier;
        var map = EngineObject.FindObjectOfType<Map>()!;
        var arenas = new List<TriggerPointBossMonkey>();
        EngineObject.FindObjectsOfType(arenas, includeInactive: true);
        var arena = Assert.Single(arenas);
        var template = MapUtils.GetMapPrefab("3.3")!;
        var lastZone = template.zones[^1];
        Assert.False(arena.gameObject.activeSelf, "the arena waits for its zone to be cleared");
        // Through the last zone's pack, entry and lock triggers.
        foreach (var t in template.triggers)
        {
            if (!t.IsZoneTrigger || t.position.x < lastZone.wallStart) continue;
            soldier.transform.position = new Vector3(t.position.x, 1.3f, 0f);
            world.host.RunFrames(3);
        }
        Assert.Equal(lastZone.id, map.CurrentZoneId);

        var units = new List<BaseUnit>();
        world.controller.GetUnits(units);
        int guards = 0;
        foreach (var unit in units)
            if (unit is BaseEnemy guard && guard is not BaseBoss && !guard.isDead && guard.zoneId == lastZone.id)
            {
                guard.TakeDamage(new AttackData(soldier, guard.stats.hp + 1f));
                guards++;
            }
        Assert.True(guards > 0, "the arena's zone has a guard");
        Assert.True(world.host.RunUntil(() =>
        {
            soldier.stats.hp = soldier.stats.maxHp;
            return arena.boss != null;
        }, 60 * 10), "with the guard down the arena opens around the soldier and the boss comes after its warning");
        Assert.False(world.mode.IsEnded, "the stage goes on while the boss lives");
        Assert.Equal(0, log.Count(EventID.FinishStage));

        var boss = (BossMonkey)arena.boss!;
        boss.TakeDamage(new AttackData(soldier, boss.stats.hp + 1f));
        Assert.True(world.host.RunUntil(() => world.mode.IsEnded, 60 * 15), "the boss's death ends the stage");
        Assert.Equal(1, log.Count(EventID.FinishStage));
        Assert.Equal(1, log.Count(EventID.FinalBossDie));
    }
}
