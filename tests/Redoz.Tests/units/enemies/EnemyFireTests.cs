/*
 * Checks the flamethrower enemy against a soldier: when its flame lights and goes out, what the
 * flame does to him, and which animation track the spray plays on. Each test spawns the enemy at a
 * distance from the soldier, since that distance decides whether it finds a target, walks in or
 * burns him. Frames are then run until the expected state appears, within a frame limit.
 */
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units.enemies;

[Collection("GameData")]
public sealed class EnemyFireTests
{
    [Fact]
    public void Flame_lights_in_the_far_circle_burns_and_slows_the_soldier_and_goes_out_when_he_leaves()
    {
        using var world = new EnemyWorld();
        // Read before the flame can touch him, as the reference for both the slowed speed and its
        // return.
        float speed = world.Soldier().stats.moveSpeed;
        // Three units beyond the far circle, so twenty frames must pass without a target or a
        // flame.
        var fire = world.Spawn<EnemyFire>(EnemyFire.ID, world.SoldierX() + EnemyFireTemplate.FAR_RADIUS + 3f);
        world.host.RunFrames(20);
        Assert.False(fire.IsFlameOn);
        Assert.Null(fire.target);

        world.MoveSoldier(fire.transform.position.X - 4f);
        Assert.True(world.host.RunUntil(() => fire.IsFlameOn, 30));
        float hp = world.Soldier().stats.hp;
        // He walks in until the flame reaches: then it burns on its tick and slows.
        Assert.True(world.host.RunUntil(() => world.Soldier().stats.hp < hp, 600));
        var stats = (SO_EnemyFireStats)fire.baseStats!;
        Assert.Equal(speed * (1f - stats.SlowPercent / 100f), world.Soldier().stats.moveSpeed, 3);
        float afterFirst = world.Soldier().stats.hp;
        // Three and a half intervals after the first burn hold three more ticks, or four if the
        // timing falls that way. The lost health is divided by the damage of one tick, so the
        // range accepts either count.
        world.host.RunSeconds(stats.TimeApplyDamage * 3.5f);
        Assert.InRange((afterFirst - world.Soldier().stats.hp) / stats.Damage, 2.9f, 4.1f);

        // Leaving must undo the slow as well as the flame, and bring back exactly the speed he had
        // before.
        world.MoveSoldier(world.SoldierX() - 12f);
        Assert.True(world.host.RunUntil(() => !fire.IsFlameOn, 30));
        Assert.Equal(speed, world.Soldier().stats.moveSpeed, 3);
    }

    [Fact]
    public void Flame_goes_out_when_the_soldier_dies()
    {
        using var world = new EnemyWorld();
        var fire = world.Spawn<EnemyFire>(EnemyFire.ID, world.SoldierX() + 3f);
        Assert.True(world.host.RunUntil(() => fire.IsFlameOn, 30));
        // Ten times his maximum health kills him in one hit; the enemy then gets two frames to
        // notice and let go of its target.
        world.Soldier().TakeDamage(new AttackData(fire, world.Soldier().stats.maxHp * 10f));
        Assert.True(world.Soldier().isDead);
        world.host.RunFrames(2);
        Assert.False(fire.IsFlameOn);
        Assert.Null(fire.target);
    }

    [Fact]
    public void Flamethrower_death_puts_the_flame_out_and_announces_the_kill()
    {
        using var world = new EnemyWorld();
        var fire = world.Spawn<EnemyFire>(EnemyFire.ID, world.SoldierX() + 3f);
        Assert.True(world.host.RunUntil(() => fire.IsFlameOn, 30));
        var log = new EventLog(EventID.KillEnemyFire);
        fire.TakeDamage(new AttackData(world.Soldier(), fire.stats.maxHp * 2f));
        // No frame has run since the blow, so the flame must go out within the death itself and
        // not on a later update.
        Assert.False(fire.IsFlameOn);
        Assert.Equal(1, log.Count(EventID.KillEnemyFire));
        float speed = world.Soldier().stats.moveSpeed;
        Assert.Equal(world.Soldier().baseStats!.MoveSpeed, speed, 3);
    }

    [Fact]
    public void Close_range_is_drawn_between_two_and_three()
    {
        using var world = new EnemyWorld();
        var fire = world.Spawn<EnemyFire>(EnemyFire.ID, world.SoldierX() + 9f);
        for (int i = 0; i < 20; i++)
        {
            // Renew draws the range afresh each time, so twenty rounds sample it rather than check
            // a single draw.
            fire.Renew();
            Assert.InRange(fire.closeUpRange, EnemyFire.MIN_CLOSE_RANGE_FIRE, EnemyFire.MAX_CLOSE_RANGE_FIRE);
        }
    }

    [Fact]
    public void Spray_rides_over_the_run_while_he_walks_in_and_takes_the_whole_body_once_close()
    {
        using var world = new EnemyWorld();
        var fire = world.Spawn<EnemyFire>(EnemyFire.ID, world.SoldierX() + 4.5f);
        Assert.True(world.host.RunUntil(() => fire.IsFlameOn, 30));
        // Gives the tracks a few frames to pick up the new state before they are read.
        world.host.RunFrames(3);
        Assert.Equal(EnemyFireRig.Spray, EnemyWorld.TrackAnimation(fire, BaseEnemy.TRACK_ACTION));
        Assert.Equal(FootSoldierRig.MoveFast, EnemyWorld.TrackAnimation(fire, BaseEnemy.TRACK_BODY));
        // A victim in nearbyVictims marks the switch: the enemy has arrived and no longer runs, so
        // the spray moves from the action track to the body track and the action track is left
        // empty.
        Assert.True(world.host.RunUntil(() => fire.nearbyVictims.Count > 0, 240));
        world.host.RunFrames(3);
        Assert.Equal(EnemyFireRig.Spray, EnemyWorld.TrackAnimation(fire, BaseEnemy.TRACK_BODY));
        Assert.Equal("", EnemyWorld.TrackAnimation(fire, BaseEnemy.TRACK_ACTION));
    }
}
