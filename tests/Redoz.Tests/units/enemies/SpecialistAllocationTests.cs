/*
 * Checks that five specialist kinds allocate no memory per frame, first without a soldier and then
 * while fighting one. Both tests run warm-up frames first, so that one-time allocations fall
 * outside the measurement, and then let AllocationMeter take the least reading over its windows.
 * Further asserts make sure the enemies were really busy, since a idle scene would pass for
 * nothing.
 */
using System.Numerics;

namespace Redoz.Tests.units.enemies;

/// <summary>The specialists' own per-frame work allocates nothing once they are warm.</summary>
[Collection("GameData")]
public sealed class SpecialistAllocationTests
{
    private const int WARM_FRAMES = 240;
    private const int MEASURED_FRAMES = 240;

    [Fact]
    public void Idling_patrolling_and_roaring_specialists_allocate_nothing_once_warm()
    {
        using var world = new EnemyWorld(withSoldier: false);
        var ids = new[] { EnemySniper.ID, EnemyFire.ID, EnemySpider.ID, EnemyMonkey.ID, EnemyMarine.ID };
        var enemies = new List<BaseEnemy>();
        for (int i = 0; i < ids.Length; i++)
        {
            // Two of each kind stand 2 units apart and the kinds start 4 apart, filling x -10 to 8
            // on the floor.
            enemies.Add(world.Spawn(ids[i], new Vector2(-10f + i * 4f, 0.1f)));
            enemies.Add(world.Spawn(ids[i], new Vector2(-8f + i * 4f, 0.1f)));
        }
        world.host.RunFrames(WARM_FRAMES);
        long allocated = AllocationMeter.LeastOverWindows(() => world.host.RunFrames(MEASURED_FRAMES));

        Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} frames");
        Assert.Contains(enemies, e => e.state == EnemyState.Patrol);
        Assert.All(enemies, e => Assert.False(e.isDead));
    }

    [Fact]
    public void Specialists_fighting_the_soldier_allocate_nothing_once_warm()
    {
        using var world = new EnemyWorld();
        var soldier = world.Soldier();
        var placed = new (int id, float dx)[] { (EnemySniper.ID, 6f), (EnemyFire.ID, 3.5f), (EnemySpider.ID, -4f), (EnemyMonkey.ID, 2.5f), (EnemyMarine.ID, -2f) };
        var enemies = new List<BaseEnemy>();
        foreach (var (id, dx) in placed) enemies.Add(world.Spawn(id, new Vector2(EnemyWorld.SOLDIER_X + dx, 0.1f)));
        float hpBefore = 0f, hurt = 0f;
        // Sums the damage of each frame before refilling his health. The sums live in captured
        // floats, so the bookkeeping adds no allocation of its own to the measured frames.
        void Frame()
        {
            hpBefore = soldier.stats.hp;
            world.host.RunFrame();
            hurt += hpBefore - soldier.stats.hp;
            // Kept alive, so the fight goes on.
            soldier.stats.hp = soldier.stats.maxHp;
        }
        for (int i = 0; i < WARM_FRAMES * 2; i++) Frame();
        // Drops the damage of the warm-up, so the check below proves that the fight went on while
        // measured.
        hurt = 0f;
        long allocated = AllocationMeter.LeastOverWindows(() => { for (int i = 0; i < MEASURED_FRAMES; i++) Frame(); });

        Assert.True(hurt > 0f, "the specialists keep hurting the soldier");
        Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} frames");
    }
}
