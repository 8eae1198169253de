using System.Numerics;

namespace Redoz.Tests.units.enemies;

/// <summary>
/// A crowd of foot soldiers walking, aiming, shooting, firing rockets and slashing allocates nothing per frame once
/// warm. (Thrown grenades are left out: a dynamic body put back into the world and its first contacts allocate
/// inside the physics engine.)
/// </summary>
[Collection("GameData")]
public sealed class EnemyFrameAllocationTests
{
    private const int WARM_FRAMES = 900;
    private const int MEASURED_FRAMES = 300;

    [Fact]
    public void Frames_of_a_gunfight_and_a_knife_fight_allocate_nothing_once_warm()
    {
        using var world = new EnemyWorld();
        var soldier = world.soldier!;
        soldier.stats.SetStats(1e6f, StatsType.MaxHp);
        soldier.stats.SetStats(1e6f, StatsType.Hp);
        var enemies = new[]
        {
            world.Spawn(EnemyRifle.ID, new Vector2(3f, 0.1f)),
            world.Spawn(EnemyKnife.ID, new Vector2(-4f, 0.1f)),
            world.Spawn(EnemyBazooka.ID, new Vector2(5f, 0.1f)),
            world.Spawn(EnemyParachutist.ID, new Vector2(-2f, 3f)),
        };

        world.host.RunFrames(WARM_FRAMES);
        float hpBefore = soldier.stats.hp;
        long allocated = AllocationMeter.LeastOverWindows(() => world.host.RunFrames(MEASURED_FRAMES));

        Assert.All(enemies, e => Assert.Equal(EnemyState.Attack, e.state));
        Assert.True(soldier.stats.hp < hpBefore, "the fight went on while measured");
        Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} frames");
    }
}
