/*
 * Pits special enemies against a live soldier in a small simulated world and checks how they
 * sense, hurt, miss and leave. A test opens an EnemyWorld, with or without a soldier, spawns
 * enemies at chosen places and usually steps the host by frames, by seconds or until a condition
 * holds. It then reads state such as target, isSwinging and hp. Simulated time passes in those
 * host calls, so the order of spawning, stepping and reading matters.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units.enemies;

/// <summary>
/// xUnit does not run tests of one collection in parallel. These tests reach shared static state
/// such as GameController.Current, EventDispatcher.Instance and PoolingController.Instance, so
/// running them side by side would mix their worlds.
/// </summary>
[Collection("GameData")]
public sealed class SpecialistScenarioTests
{
    private const int FRAMES_PER_SECOND = 60;

    /// <summary>
    /// The sign of dx picks the side: 6 starts the sniper six units to the soldier's right, while
    /// -0.6 starts it almost on top of him, slightly to the left.
    /// </summary>
    [Theory]
    [InlineData(EnemySniper.ID, 6f)]
    [InlineData(EnemySniper.ID, -0.6f)]
    [InlineData(EnemyFire.ID, 4f)]
    [InlineData(EnemySpider.ID, 4f)]
    [InlineData(EnemySpider.ID, -5f)]
    [InlineData(EnemyMonkey.ID, 3f)]
    [InlineData(EnemyMarine.ID, -3f)]
    public void Each_specialist_senses_the_soldier_and_hurts_him_within_a_few_seconds(int id, float dx)
    {
        using var world = new EnemyWorld();
        var soldier = world.Soldier();
        float before = soldier.stats.hp;
        var enemy = world.Spawn(id, new Vector2(EnemyWorld.SOLDIER_X + dx, 0.1f));

        // Stops at the first loss of hit points, or gives up after 8 * 60 = 480 frames and returns
        // false. The result is kept so that the target is checked first and a failure names the
        // earlier cause.
        bool hurt = world.host.RunUntil(() => soldier.stats.hp < before, 8 * FRAMES_PER_SECOND);

        Assert.True(enemy.target == soldier, $"kind {id} never took the soldier as its target (state {enemy.state})");
        Assert.True(hurt, $"kind {id} did not hurt the soldier in 8 s (state {enemy.state}, ready {enemy.isReadyAttack}, sight {enemy.isAllowAttackTarget})");
    }

    [Fact]
    public void Spider_spit_hits_the_soldier_and_says_so()
    {
        using var world = new EnemyWorld();
        // Listening starts before the spider exists, so its first hit cannot be missed.
        var log = new EventLog(EventID.EnemyShootHitPlayer);
        var spider = world.Spawn<EnemySpider>(EnemySpider.ID, EnemyWorld.SOLDIER_X + 4.5f);
        Assert.True(world.host.RunUntil(() => log.Count(EventID.EnemyShootHitPlayer) > 0, 6 * FRAMES_PER_SECOND));
        // The run stopped at the first logged hit, so the soldier should have lost one spit's
        // damage, compared to two decimals.
        Assert.Equal(spider.stats.damage, world.Soldier().stats.maxHp - world.Soldier().stats.hp, 2);
        Assert.Equal(EnemySpiderTemplate.NEAR_RADIUS, spider.closeUpRange);
    }

    [Fact]
    public void Spider_does_not_spit_through_a_wall()
    {
        using var world = new EnemyWorld();
        // The wall stands two units from the soldier and the spider four, which puts it across the
        // line between them.
        TrainingGround.Create("Wall", new Vector2(EnemyWorld.SOLDIER_X + 2f, 3f), new Vector2(0.4f, 6f));
        world.host.RunFrames(2);
        var spider = world.Spawn<EnemySpider>(EnemySpider.ID, EnemyWorld.SOLDIER_X + 4f);
        world.host.RunSeconds(5f);
        // Taking a target and being allowed to attack it are separate: the spider still picks the
        // soldier behind the wall, but isAllowAttackTarget stays false and no damage arrives.
        Assert.Equal(world.Soldier(), spider.target);
        Assert.False(spider.isAllowAttackTarget);
        Assert.Equal(world.Soldier().stats.maxHp, world.Soldier().stats.hp);
    }

    [Fact]
    public void Monkey_fist_is_on_only_during_a_swing_and_hurts_only_then()
    {
        using var world = new EnemyWorld();
        var soldier = world.Soldier();
        var monkey = world.Spawn<EnemyMonkey>(EnemyMonkey.ID, EnemyWorld.SOLDIER_X + 2.5f);
        float hp = soldier.stats.hp;
        int swings = 0;
        bool wasSwinging = false;
        for (int frame = 0; frame < 8 * FRAMES_PER_SECOND; frame++)
        {
            world.host.RunFrame();
            // Checked after every frame, so a fist left on for even one frame past the swing fails
            // here.
            Assert.Equal(monkey.isSwinging, monkey.arm!.IsOn);
            if (soldier.stats.hp < hp)
            {
                Assert.True(monkey.isSwinging, $"hurt at frame {frame} outside a swing");
                // Lowering the mark gives each further hit its own check against the swing.
                hp = soldier.stats.hp;
            }
            // Counts the change from not swinging to swinging, so a swing lasting many frames
            // counts once: off, on, on, off, on gives 2.
            if (monkey.isSwinging && !wasSwinging) swings++;
            wasSwinging = monkey.isSwinging;
        }
        Assert.True(swings >= 2, $"only {swings} swings");
        Assert.True(monkey.armHits >= 1);
        // Ties the monkey's own hit count to the damage taken: with 2 hits of 10, the soldier must
        // be down 20. A hit counted but not dealt, or dealt twice, breaks the equality.
        Assert.Equal(monkey.armHits * monkey.stats.damage, soldier.stats.maxHp - soldier.stats.hp, 1);
    }

    [Fact]
    public void Monkey_fist_touching_the_soldier_between_swings_does_nothing()
    {
        using var world = new EnemyWorld();
        var soldier = world.Soldier();
        // Thirty units away the monkey is not swinging after two frames. The contact is then
        // reported by calling OnArmHit directly, which must neither hurt the soldier nor raise
        // armHits.
        var monkey = world.Spawn<EnemyMonkey>(EnemyMonkey.ID, EnemyWorld.SOLDIER_X + 30f);
        world.host.RunFrames(2);
        Assert.False(monkey.isSwinging);
        monkey.OnArmHit(soldier);
        Assert.Equal(soldier.stats.maxHp, soldier.stats.hp);
        Assert.Equal(0, monkey.armHits);
    }

    [Fact]
    public void Monkey_without_a_target_idles_calmly_and_roars_in_turn()
    {
        using var world = new EnemyWorld(withSoldier: false);
        var monkey = world.Spawn<EnemyMonkey>(EnemyMonkey.ID, 3f);
        // Holding the monkey in place keeps walking out of the test, so the body track is left to
        // its idle animations over 360 frames. The set records which ones appeared, not their
        // order.
        monkey.canMove = false;
        var seen = new HashSet<string>();
        for (int frame = 0; frame < 6 * FRAMES_PER_SECOND; frame++)
        {
            world.host.RunFrame();
            seen.Add(EnemyWorld.TrackAnimation(monkey, BaseEnemy.TRACK_BODY));
        }
        Assert.Contains(EnemyMonkeyRig.IdleNormal, seen);
        Assert.Contains(EnemyMonkeyRig.IdleRoar, seen);
    }

    [Theory]
    [InlineData(0.7f, 1.2f)]
    public void Monkey_close_range_stays_within_its_bounds(float min, float max)
    {
        using var world = new EnemyWorld(withSoldier: false);
        var monkey = world.Spawn<EnemyMonkey>(EnemyMonkey.ID, 3f);
        // Repeated because one value inside the bounds would say nothing about the next call's
        // value.
        for (int i = 0; i < 20; i++)
        {
            monkey.SetCloseRange();
            Assert.InRange(monkey.closeUpRange, min, max);
        }
    }

    [Fact]
    public void Marine_is_immortal_and_blind_while_he_comes_out_of_the_water_then_takes_damage()
    {
        using var world = new EnemyWorld();
        // Taken from the templates and registered by hand, because the marine has to start through
        // ActiveFromWater and be added to the controller afterwards.
        var marine = (EnemyMarine)EnemyTemplates.Take(EnemyMarine.ID)!;
        marine.ActiveFromWater(1, new Vector2(EnemyWorld.SOLDIER_X + 2f, -1.5f), 0.05f);
        GameController.Current!.AddUnit(marine.gameObject, marine);
        world.host.RunFrame();
        float hp = marine.stats.hp;
        // A quarter of the marine's hit points, used three times: with 100 hp, the two hits during
        // emergence must leave 100 and the one after it 75.
        var hit = new AttackData(world.Soldier(), hp * 0.25f);

        Assert.True(marine.isEmerging);
        Assert.True(marine.isImmortal);
        Assert.False(marine.farSensor!.IsOn);
        Assert.False(marine.bodyCollider!.enabled);
        Assert.True(marine.Rigid!.isKinematic);
        marine.TakeDamage(hit);
        Assert.Equal(hp, marine.stats.hp);

        // Just past the fade-in he is already in the jump but still below height 0, so the second
        // hit shows that immortality covers the leap as well as the fade.
        world.host.RunSeconds(EnemyMarine.FADE_IN_SECONDS_MARINE + 0.05f);
        Assert.Equal(EnemyMarineRig.JumpForward, EnemyWorld.TrackAnimation(marine, BaseEnemy.TRACK_BODY));
        Assert.True(marine.transform.position.Y < 0f);
        marine.TakeDamage(hit);
        Assert.Equal(hp, marine.stats.hp);

        // Sensor, collider, physics body and immortality must all have switched back by the frame
        // in which isEmerging ends, since they are checked without another step.
        Assert.True(world.host.RunUntil(() => !marine.isEmerging, 2 * FRAMES_PER_SECOND));
        Assert.False(marine.isImmortal);
        Assert.True(marine.farSensor.IsOn);
        Assert.True(marine.bodyCollider.enabled);
        Assert.False(marine.Rigid.isKinematic);
        Assert.True(marine.isReadyAttack);
        Assert.InRange(marine.transform.position.Y, 0f, 0.1f);
        marine.TakeDamage(hit);
        Assert.Equal(hp * 0.75f, marine.stats.hp, 2);
    }

    [Fact]
    public void All_marines_leave_when_told_and_when_the_submarine_dies_but_others_stay()
    {
        using var world = new EnemyWorld(withSoldier: false);
        var first = world.Spawn<EnemyMarine>(EnemyMarine.ID, 4f);
        var second = world.Spawn<EnemyMarine>(EnemyMarine.ID, 6f);
        var spider = world.Spawn<EnemySpider>(EnemySpider.ID, 8f);
        world.host.RunFrames(5);
        EnemyMarine.RemoveAll();
        Assert.True(first.IsDeactivated);
        Assert.True(second.IsDeactivated);
        Assert.False(spider.IsDeactivated);
        // Both marines must be back in their pool; the spawn below relies on that to get one of
        // the same two objects again.
        Assert.Equal(2, PoolingController.Instance.Count(PoolKind.EnemyMarine));

        var third = world.Spawn<EnemyMarine>(EnemyMarine.ID, 4f);
        Assert.True(third == first || third == second, "a marine comes back from the pool");
        world.host.RunFrames(5);
        // The event is posted with the spider as sender, and the reused marine must still react to
        // it after its earlier removal.
        EventDispatcher.Instance.PostEvent(EventID.BossSubmarineDie, spider, null);
        Assert.True(third.IsDeactivated);
        Assert.False(spider.IsDeactivated);
    }

    [Fact]
    public void Marine_cut_misses_a_soldier_who_stepped_out_of_reach_during_the_swing()
    {
        using var world = new EnemyWorld();
        var soldier = world.Soldier();
        var marine = world.Spawn<EnemyMarine>(EnemyMarine.ID, EnemyWorld.SOLDIER_X + 1.5f);
        Assert.True(world.host.RunUntil(() => marine.isSwinging, 6 * FRAMES_PER_SECOND));
        // Read once the swing has begun, so earlier damage does not count. The soldier then jumps
        // to 7.5 units from the marine's starting place before the swing can finish.
        float hp = soldier.stats.hp;
        world.MoveSoldier(EnemyWorld.SOLDIER_X - 6f);
        Assert.True(world.host.RunUntil(() => !marine.isSwinging, 2 * FRAMES_PER_SECOND));
        Assert.Equal(hp, soldier.stats.hp);
    }

    [Theory]
    [InlineData(EnemySniper.ID)]
    [InlineData(EnemyFire.ID)]
    [InlineData(EnemySpider.ID)]
    [InlineData(EnemyMonkey.ID)]
    [InlineData(EnemyMarine.ID)]
    public void Each_specialist_wears_the_look_of_the_map(int id)
    {
        for (int map = 1; map <= FootSoldierRig.MapSkins.Length; map++)
        {
            // Declared inside the loop, so each map's world is disposed before the next is built.
            // Maps count from 1 and the skin array from 0: map 1 expects MapSkins[0].
            using var world = new EnemyWorld(withSoldier: false, map: map);
            var enemy = world.Spawn(id, new Vector2(3f, 0.1f));
            Assert.Equal(FootSoldierRig.MapSkins[map - 1], enemy.SkinName);
            // Compares with the skin the skeleton really wears, as SkinName alone could be right
            // while the drawn look is not.
            Assert.Equal(enemy.SkinName, enemy.skeletonAnimation!.skeleton.skin?.name);
        }
    }
}
