/*
 * Runs each hazard of the preview range, and poison pools laid by the test, against the soldier in
 * a full TriggerWorld. A test puts him on or near the device, steps frames and compares positions,
 * health or move speed with values taken beforehand. Contacts come from the physics step, so a few
 * frames follow each Put before its effect is checked. Waits around timed events fall just short
 * of the moment and then just past it.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.triggers;

/// <summary>Lifts carry the soldier, the bridge blows up under him, poison slows and hurts him, all through the real scene.</summary>
[Collection("GameData")]
public class HazardTests
{
    private static float Y(Component c) => c.transform.position.Y;
    private static float Y(Transform t) => t.position.Y;

    [Fact]
    public void Lift_CarriesTheSoldierUpOnce_AndNeverMovesAgain()
    {
        using var world = new TriggerWorld();
        var lift = world.Find<Elevator>();
        world.Put(HazardPreviewMap.LIFT_X, 0.5f);
        world.host.RunFrames(5);
        Assert.True(lift.IsStarted);
        Assert.False(lift.isMoving, "the lift waits a second before it rises");
        Assert.True(world.host.RunUntil(() => lift.IsArrived, 60 * 8));
        world.host.RunFrames(10);
        Assert.Equal(HazardPreviewMap.LIFT_TOP, Y(lift.baseElevator!), 3);
        Assert.InRange(Y(world.soldier), HazardPreviewMap.LIFT_TOP - 0.2f, HazardPreviewMap.LIFT_TOP + 0.5f);
        // The side colliders are off after arrival, so they no longer hold him on the platform.
        Assert.All(lift.sideColliders, c => Assert.False(c.enabled));

        // Back to the lift's starting spot, to show that a second visit doesn't send it off again.
        world.Put(HazardPreviewMap.LIFT_X, 0.5f);
        world.host.RunSeconds(3f);
        Assert.Equal(HazardPreviewMap.LIFT_TOP, Y(lift.baseElevator!), 3);
    }

    [Fact]
    public void ShuttleLift_TakesTwoSecondsALeg_WaitsAtEachEnd_AndCarriesTheSoldier()
    {
        using var world = new TriggerWorld();
        var shuttle = world.Find<AutomaticElevator>();
        // From its next stop at the bottom, with its top raised to 5 above.
        Assert.True(world.host.RunUntil(() => !shuttle.isMoving && !shuttle.isMovingDown, 60 * 10));
        shuttle.topPoint!.position = new Vector3(HazardPreviewMap.SHUTTLE_X, Y(shuttle.botPoint!) + 5f, 0f);
        world.Put(HazardPreviewMap.SHUTTLE_X, 0.5f);
        // Returns on the frame the leg begins, which is the zero point for the times below.
        Assert.True(world.host.RunUntil(() => shuttle.isMoving, 60 * 3));
        int before = shuttle.LegsDone;
        world.host.RunSeconds(1.9f);
        // The leg takes 2 s: not done at 1.9 s, done at 2.1 s.
        Assert.Equal(before, shuttle.LegsDone);
        world.host.RunSeconds(0.2f);
        Assert.Equal(before + 1, shuttle.LegsDone);
        Assert.InRange(Y(world.soldier), Y(shuttle.topPoint) - 0.3f, Y(shuttle.topPoint) + 0.5f);
        // 1.5 s at the top, then 2 s down.
        world.host.RunSeconds(3.3f);
        // The second leg ends at 2 + 1.5 + 2 = 5.5 s. The clock stands at 5.4 s here and at 5.8 s
        // after the next wait.
        Assert.Equal(before + 1, shuttle.LegsDone);
        world.host.RunSeconds(0.4f);
        Assert.Equal(before + 2, shuttle.LegsDone);
        Assert.Equal(Y(shuttle.botPoint!), Y(shuttle.elevator!), 3);
    }

    [Fact]
    public void ExplosiveBridge_BlowsUpUnderTheSoldier_AndHeFalls()
    {
        using var world = new TriggerWorld();
        var bridge = world.Find<ExplosiveBridge>();
        world.Put(HazardPreviewMap.BRIDGE_X, 0.3f);
        Assert.True(world.host.RunUntil(() => bridge.Touches >= 1, 30), "he lands on the bridge");
        Assert.False(bridge.IsExploded);
        // His touch arms every charge, but the bridge holds for a moment before it goes.
        Assert.All(bridge.c4, c => Assert.True(c.IsArmed));
        world.host.RunSeconds(0.6f);
        Assert.True(bridge.IsExploded);
        Assert.False(bridge.gameObject.activeSelf);
        // Green near zero is what is left of the tint once it has turned red.
        Assert.True(bridge.sprite!.tint.g < 0.05f, "the bridge had turned red");
        world.host.RunSeconds(0.5f);
        Assert.True(Y(world.soldier) < -0.5f, $"he falls into the pit (y {Y(world.soldier):0.##})");
    }

    private const float POOL_X = -3f;

    /// <summary>The soldier standing still at <see cref="POOL_X"/>, then a pool laid under him; his move speed before it.</summary>
    private static PoisonTrap PoolUnderSoldier(TriggerWorld world, out float speed, float lifeTime = 100f)
    {
        world.Put(POOL_X);
        world.host.RunFrames(5);
        // Read before the pool is laid, as it is the unslowed speed that the callers compare with.
        speed = world.soldier.stats.moveSpeed;
        var pool = PoolingController.Instance.Take<PoisonTrap>(PoolKind.PoisonTrap, HazardTemplates.PoisonTrap);
        // Set ahead of Active, so the pool starts with this life time.
        pool.lifeTime = lifeTime;
        pool.Active(new Vector2(POOL_X, 0f));
        world.host.RunFrames(4);
        return pool;
    }

    [Fact]
    public void PoisonPool_SlowsTheSoldierOnce_HurtsHimEachTick_AndTheSlowEndsWhenHeLeaves()
    {
        using var world = new TriggerWorld();
        var pool = PoolUnderSoldier(world, out float speed);
        Assert.Single(pool.victims.units);
        Assert.Equal(speed * 0.5f, world.soldier.stats.moveSpeed, 3);
        float hp = world.soldier.stats.hp;
        world.host.RunSeconds(2.05f);
        // Still half after two seconds of ticks. A slow added on each tick would have brought it
        // lower, to a quarter after the second.
        Assert.Equal(speed * 0.5f, world.soldier.stats.moveSpeed, 3);
        Assert.True(world.soldier.stats.hp < hp, "the pool hurts him while he stands in it");

        world.Put(-9f);
        world.host.RunFrames(3);
        Assert.Empty(pool.victims.units);
        Assert.Equal(speed, world.soldier.stats.moveSpeed, 3);
    }

    [Fact]
    public void PoisonPool_ThatDriesUpUnderTheSoldier_TakesItsSlowWithIt()
    {
        using var world = new TriggerWorld();
        var pool = PoolUnderSoldier(world, out float speed, lifeTime: 5f);
        Assert.Equal(speed * 0.5f, world.soldier.stats.moveSpeed, 3);
        world.Heal();
        // The pool has already run four frames, so 5.1 s more is certain to outlast its 5 s life.
        world.host.RunSeconds(pool.lifeTime + 0.1f);
        Assert.False(pool.isActive);
        Assert.False(pool.gameObject.activeSelf, "the dried-up pool is hidden in its pool");
        Assert.Equal(speed, world.soldier.stats.moveSpeed, 3);
        // Getting the same object back shows that the dried-up pool was returned for reuse.
        Assert.Same(pool, PoolingController.Instance.Take<PoisonTrap>(PoolKind.PoisonTrap, HazardTemplates.PoisonTrap));
    }

    [Fact]
    public void PoisonPool_ReleasesTheSlowOfAUnitThatDies()
    {
        using var world = new TriggerWorld();
        var pool = PoolUnderSoldier(world, out float speed);
        // Only the death event is posted, with no damage, and no frame runs before the checks: the
        // pool must let go of the unit inside its event handler.
        EventDispatcher.Instance.PostEvent(EventID.UnitDie, world.soldier, new UnitDieData(world.soldier, AttackData.BareDamage(world.soldier, 0f)));
        Assert.Empty(pool.victims.units);
        Assert.Equal(speed, world.soldier.stats.moveSpeed, 3);
    }

    [Fact]
    public void PoisonWater_HurtsTheSoldierAtOnce_ThenOnEveryTickMoreThanHalfASecondApart()
    {
        using var world = new TriggerWorld();
        var water = world.Find<PoisonWater>();
        world.Put(HazardPreviewMap.POISON_X);
        float full = world.soldier.stats.maxHp;
        Assert.True(world.host.RunUntil(() => water.victims.Count == 1, 30));
        // One more frame, so the water has dealt its first tick before the health is noted.
        world.host.RunFrame();
        float afterFirst = world.soldier.stats.hp;
        Assert.True(afterFirst < full, "the first tick comes as he walks in");
        world.host.RunSeconds(0.45f);
        // Exact equality is meant: at 0.45 s no tick may have come, while at 0.55 s the next one
        // must have.
        Assert.Equal(afterFirst, world.soldier.stats.hp);
        world.host.RunSeconds(0.1f);
        Assert.True(world.soldier.stats.hp < afterFirst, "the next tick comes just over half a second later");
    }

    [Fact]
    public void PoisonWater_SparesARiderAndTheDead()
    {
        using var world = new TriggerWorld();
        var water = world.Find<PoisonWater>();
        world.soldier.isOnVehicle = true;
        world.Put(HazardPreviewMap.POISON_X);
        world.host.RunSeconds(1f);
        Assert.Equal(0, water.victims.Count);

        world.soldier.isOnVehicle = false;
        // Off the vehicle he would count as a victim, so he is moved out before the enemy goes in.
        world.Put(-3f);
        world.host.RunFrames(3);
        var enemy = EnemyTemplates.Take(EnemyRifle.ID)!;
        enemy.Active(EnemyRifle.ID, 1, new Vector2(HazardPreviewMap.POISON_X, 0.1f));
        GameController.Current!.AddUnit(enemy.gameObject, enemy);
        Assert.True(world.host.RunUntil(() => water.victims.Contains(enemy), 30), "an enemy standing in it is a victim");
        TriggerWorld.Kill(enemy);
        // No frame runs after the kill, so the removal has to come with the death itself.
        Assert.False(water.victims.Contains(enemy), "the dead leave the water's victims at once");
    }

    [Fact]
    public void LabAutoDoor_SlidesUpWhenTheSoldierComesNear_AndStaysOpen()
    {
        using var world = new TriggerWorld();
        var sensor = world.Find<LabAutoDoorSensor>();
        // The closed height is noted before he comes near, as the open height is measured from it.
        float closed = Y(sensor.door!);
        world.Put(HazardPreviewMap.AUTO_DOOR_X - 2f);
        world.host.RunFrames(3);
        Assert.True(sensor.isOpeningDoor);
        Assert.True(world.host.RunUntil(() => sensor.IsOpen, 60 * 3));
        Assert.Equal(closed + LabAutoDoorSensor.DOOR_RISE, Y(sensor.door!), 3);
        // Past the door's line, where he must still be after 20 frames.
        world.Put(HazardPreviewMap.AUTO_DOOR_X + 2f);
        world.host.RunFrames(20);
        Assert.True(world.soldier.transform.position.X > HazardPreviewMap.AUTO_DOOR_X, "he stands past the open door");
    }
}
