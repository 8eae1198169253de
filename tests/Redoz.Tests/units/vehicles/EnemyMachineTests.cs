/*
 * Puts enemy tanks, helicopters and bombers into a battle range with the soldier and follows them
 * from spawning to their return to the pool. Most tests spawn a machine through EnemyWorld, then
 * either let it act until a condition holds or kill it with one oversized AttackData. Kill events
 * are checked through an EventLog, which has to exist before the blow. Departure is checked in two
 * places: the controller no longer knows the unit, and EnemyTemplates hands out the same object
 * again.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;
using Redoz.Tests.units.enemies;

namespace Redoz.Tests.units.vehicles;

/// <summary>Tanks, the helicopter and the bomber in a real battle range: they fight the soldier, die with their events and leave for their pools.</summary>
[Collection("GameData")]
public sealed class EnemyMachineTests
{
    /// <summary>
    /// Turns seconds into the frame limits that RunUntil and RunFrames take: 10 s is 600 frames.
    /// </summary>
    private const int FRAMES_PER_SECOND = 60;

    [Theory]
    [InlineData(EnemyTank.ID, -5f)]
    [InlineData(EnemyTankCannon.ID, 5f)]
    public void A_tank_turns_to_the_soldier_and_its_shells_hurt_him(int id, float dx)
    {
        using var world = new EnemyWorld();
        var soldier = world.Soldier();
        float before = soldier.stats.hp;
        var tank = world.Spawn(id, new Vector2(EnemyWorld.SOLDIER_X + dx, 0.1f));

        bool hurt = world.host.RunUntil(() => soldier.stats.hp < before, 10 * FRAMES_PER_SECOND);

        Assert.True(tank.target == soldier, $"tank {id} never took the soldier as its target (state {tank.state})");
        // A tank placed to the left of the soldier (dx of -5) has to face right, and one to his
        // right has to face left.
        Assert.Equal(dx < 0f, tank.IsFacingRight);
        Assert.True(hurt, $"tank {id} did not hurt the soldier in 10 s");
        Assert.True(MathF.Abs(tank.transform.position.X - (EnemyWorld.SOLDIER_X + dx)) < 1f, "a tank never drives up to its target");
    }

    [Fact]
    public void The_cannon_tank_lobs_over_a_wall_the_gun_tank_cannot_see_through()
    {
        using var world = new EnemyWorld();
        // The wall is 3 high and centred at 1.5, so it stands from the floor at 0 up to 3, halfway
        // between the gun tank and the soldier.
        TrainingGround.Create("Wall", new Vector2(EnemyWorld.SOLDIER_X - 2.5f, 1.5f), new Vector2(0.4f, 3f));
        var gun = (BaseEnemyTank)world.Spawn(EnemyTank.ID, new Vector2(EnemyWorld.SOLDIER_X - 5f, 0.1f));
        var cannon = (BaseEnemyTank)world.Spawn(EnemyTankCannon.ID, new Vector2(EnemyWorld.SOLDIER_X - 5.5f, 0.1f));

        world.host.RunFrames(6 * FRAMES_PER_SECOND);

        Assert.Equal(world.Soldier(), gun.target);
        // Negative infinity is the value before any attack. The gun tank does have its target, so
        // what holds its fire is the blocked line and not a failure to notice him.
        Assert.True(float.IsNegativeInfinity(gun.lastTimeAttack), "the gun tank fired through a wall");
        Assert.False(float.IsNegativeInfinity(cannon.lastTimeAttack), "the cannon tank never fired over the wall");
    }

    [Theory]
    [InlineData(WeaponType.Grenade, true)]
    [InlineData(WeaponType.NormalGun, false)]
    public void A_tank_kill_posts_its_events_in_order(WeaponType weapon, bool byGrenade)
    {
        using var world = new EnemyWorld();
        // KillEnemyFlying is logged too, so that a tank kill wrongly counted as an aircraft would
        // show up as an extra entry.
        var log = new EventLog(EventID.KillEnemyTank, EventID.UnitDie, EventID.KillTankByGrenade, EventID.KillEnemyFlying);
        var tank = world.Spawn(EnemyTank.ID, new Vector2(8f, 0.1f));

        // One more than its full health makes this single hit deadly; the weapon type decides
        // whether the grenade event follows.
        tank.TakeDamage(new AttackData(world.Soldier(), tank.stats.hp + 1f, 0f, false, weapon, 500));

        var expected = byGrenade
            ? new[] { EventID.KillEnemyTank, EventID.UnitDie, EventID.KillTankByGrenade }
            : new[] { EventID.KillEnemyTank, EventID.UnitDie };
        Assert.Equal(expected, log.posts.Select(p => p.id).ToArray());
    }

    [Theory]
    [InlineData(EnemyHelicopter.ID)]
    [InlineData(EnemyBomber.ID)]
    public void A_shot_down_aircraft_posts_kill_flying_then_unit_die(int id)
    {
        using var world = new EnemyWorld();
        // The tank event is listened for only to prove that it is absent from the exact list
        // below.
        var log = new EventLog(EventID.KillEnemyFlying, EventID.UnitDie, EventID.KillEnemyTank);
        var plane = world.Spawn(id, new Vector2(3f, 4f));

        plane.TakeDamage(new AttackData(world.Soldier(), plane.stats.hp + 1f));

        Assert.Equal(new[] { EventID.KillEnemyFlying, EventID.UnitDie }, log.posts.Select(p => p.id).ToArray());
    }

    [Fact]
    public void The_helicopter_flies_to_a_patrol_point_hovers_and_its_salvo_hurts_the_soldier()
    {
        using var world = new EnemyWorld();
        var soldier = world.Soldier();
        float before = soldier.stats.hp;
        var heli = (EnemyHelicopter)world.Spawn(EnemyHelicopter.ID, new Vector2(12f, 3f));
        // The destination is picked by hand so that the goal is known before any frame runs; the
        // first pick is patrol point 0.
        heli.GetNextDestination();
        heli.SetTarget(soldier);
        var goal = heli.destinationMove;
        var cam = CameraFollow.Current!;
        Assert.Equal(cam.patrolPoints[0].position.X, goal.X, 3);
        Assert.True(goal.Y > cam.transform.position.Y, "patrol points are in the upper half of the view");

        Assert.True(world.host.RunUntil(() => !heli.isMovingToDestination, 10 * FRAMES_PER_SECOND), "never arrived");
        Assert.Equal(goal.X, heli.transform.position.X, 3);
        Assert.Equal(goal.Y, heli.transform.position.Y, 3);
        // Arriving does not make it ready at once; the salvo has to wait for the delay that the
        // next test measures.
        Assert.False(heli.isReadyAttack);
        Assert.True(world.host.RunUntil(() => soldier.stats.hp < before, 8 * FRAMES_PER_SECOND), "the missiles never hurt the soldier");
    }

    [Fact]
    public void The_helicopter_is_ready_a_second_after_arriving_and_moves_on_its_hover_time_after_that()
    {
        using var world = new EnemyWorld();
        var heli = (EnemyHelicopter)world.Spawn(EnemyHelicopter.ID, new Vector2(6f, 4f));
        heli.GetNextDestination();
        heli.SetTarget(world.Soldier());
        Assert.InRange(heli.timeIdle, EnemyHelicopter.MIN_TIME_IDLE, EnemyHelicopter.MAX_TIME_IDLE);
        // Kept from before the flight, to show below that the hover used this value and that it
        // was not drawn anew on departure.
        float hover = heli.timeIdle;
        Assert.True(world.host.RunUntil(() => !heli.isMovingToDestination, 10 * FRAMES_PER_SECOND));
        float arrived = Time.time;

        Assert.True(world.host.RunUntil(() => heli.isReadyAttack, 2 * FRAMES_PER_SECOND));
        Assert.Equal(EnemyHelicopter.READY_AFTER_ARRIVAL_SECONDS, Time.time - arrived, 1);
        float ready = Time.time;
        // The limit is 15 frames, so the salvo has to follow readiness almost at once.
        Assert.True(world.host.RunUntil(() => heli.lastTimeAttack >= ready, FRAMES_PER_SECOND / 4), "no salvo when it became ready");
        Assert.True(world.host.RunUntil(() => heli.isMovingToDestination, 10 * FRAMES_PER_SECOND));
        // The hover is counted from readiness and not from arrival: with a hover of 3 s it leaves
        // 3 s after it became ready, and the delay comes on top.
        Assert.Equal(hover, Time.time - ready, 1);
        Assert.Equal(hover, heli.timeIdle);
        Assert.Equal(1, heli.indexMove);
    }

    [Fact]
    public void A_salvo_of_four_turns_its_missiles_minus_one_zero_one_minus_one_and_the_next_starts_at_zero()
    {
        using var world = new EnemyWorld();
        var heli = (EnemyHelicopter)world.Spawn(EnemyHelicopter.ID, new Vector2(3f, 4f));
        var stats = heli.HelicopterStats!;
        // The count is changed on the stats object itself, so the old value is kept and put back
        // in the finally block even when an assertion fails.
        int kept = stats._numberOfProjectilePerShot;
        stats._numberOfProjectilePerShot = 4;
        try
        {
            heli.SetTarget(world.Soldier());
            float straight = WeaponMath.WorldAngle(heli.missileReleasePoint!);

            heli.FireSalvo();

            var missiles = new List<HomingMissile>();
            EngineObject.FindObjectsOfType(missiles);
            // Brings each missile's angle to the straight line into the range from -180 up to 180.
            // A difference of 315 becomes 495, wraps to 135 and ends as -45.
            var turns = missiles
                .Select(m => (int)MathF.Round(Mod360(m.transform.rotation - straight + 180f) - 180f)).OrderBy(t => t).ToArray();
            // Steps of -1, 0, 1 and -1 at 45 degrees each, sorted because the search promises no
            // firing order. The index then stands at 0 for the next salvo.
            Assert.Equal(new[] { -45, -45, 0, 45 }, turns);
            Assert.Equal(0, heli.indexRotate);
        }
        finally { stats._numberOfProjectilePerShot = kept; }
    }

    /// <summary>
    /// The remainder in C# keeps the sign of the dividend, so 360 is added before the second one:
    /// -45 gives 315.
    /// </summary>
    private static float Mod360(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Fact]
    public void A_bomber_from_the_right_flies_left_drops_bombs_and_leaves_past_the_left_edge()
    {
        using var world = new EnemyWorld();
        var cam = CameraFollow.Current!;
        // Taken and activated by hand, so that the side can be set before Active runs; this also
        // means that the test has to register the unit with the controller itself.
        var bomber = (EnemyBomber)EnemyTemplates.Take(EnemyBomber.ID)!;
        bomber.isFromLeft = false;
        bomber.Active(EnemyBomber.ID, 1, new Vector2(cam.pointAirSpawnRight.position.X, cam.pointAirSpawnRight.position.Y));
        GameController.Current!.AddUnit(bomber.gameObject, bomber);
        float startX = bomber.transform.position.X;
        var pool = PoolingController.Instance.Pool<Bomb>(PoolKind.BulletBomb);
        var falling = new List<Bomb>();

        bool gone = world.host.RunUntil(() =>
        {
            // Checked on each frame while the bomber is active, because after its return to the
            // pool its position no longer matters.
            if (!bomber.IsDeactivated && bomber.transform.position.X > startX) throw new Xunit.Sdk.XunitException("the bomber flew right");
            return bomber.IsDeactivated;
        }, 20 * FRAMES_PER_SECOND);
        // Inactive objects are included so that bombs which have already gone off still count.
        EngineObject.FindObjectsOfType(falling, includeInactive: true);
        int bombs = falling.Count;

        Assert.True(gone, "the bomber never left");
        Assert.True(bombs > 0, "no bomb fell");
        Assert.Null(GameController.Current.GetUnit(bomber.gameObject));
        // Getting the same object back shows that the bomber went into its pool and was not just
        // switched off.
        Assert.Same(bomber, EnemyTemplates.Take(EnemyBomber.ID));
    }

    [Theory]
    [InlineData(EnemyHelicopter.ID)]
    [InlineData(EnemyBomber.ID)]
    public void A_wreck_over_a_pit_leaves_the_registry_for_its_pool(int id)
    {
        using var world = new EnemyWorld(floorRight: 4f);
        // Far right of the floor's end: nothing under it but the drop.
        var plane = world.Spawn(id, new Vector2(12f, 3f));
        plane.TakeDamage(new AttackData(world.Soldier(), plane.stats.hp + 1f));

        // With no ground to hit, the wreck can go only by its time-out; the 3 s on top leave room
        // for what comes before and after it.
        bool gone = world.host.RunUntil(() => plane.IsDeactivated, (int)((BaseEnemyAircraft.WRECK_TIME_OUT_SECONDS + 3f) * FRAMES_PER_SECOND));

        Assert.True(gone, "the wreck never left");
        Assert.Null(GameController.Current!.GetUnit(plane.gameObject));
        Assert.Same(plane, EnemyTemplates.Take(id));
    }

    [Fact]
    public void A_wreck_that_hits_the_ground_explodes_and_leaves()
    {
        using var world = new EnemyWorld();
        var heli = world.Spawn(EnemyHelicopter.ID, new Vector2(4f, 2f));
        heli.TakeDamage(new AttackData(world.Soldier(), heli.stats.hp + 1f));
        // The fall does not have to begin on the frame of the kill, so its start is awaited before
        // the time to the ground is limited.
        Assert.True(world.host.RunUntil(() => ((BaseEnemyAircraft)heli).IsWreckFalling, 3 * FRAMES_PER_SECOND), "the wreck never started to fall");

        bool gone = world.host.RunUntil(() => heli.IsDeactivated, 3 * FRAMES_PER_SECOND);

        Assert.True(gone, "the wreck did not leave when it met the floor");
        // Being below its spawn height of 2 shows that it really fell and did not vanish in the
        // air.
        Assert.True(heli.transform.position.Y < 2f, "it left before it fell");
    }
}
