/*
 * Drives the tank through cannon, plasma and charge and checks which move follows which.
 * StartFight brings it past its entrance; a test then places the soldier, sets health or calls
 * ActiveGore or ActivePlasma to jump straight to a move, and reads the tank's flags and counters.
 * How a rocket ends picks the next move: a hit leads to plasma, a miss to a charge if the soldier
 * is far and to plasma if he is near. EndRocket forces such an end without waiting for a flight.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.bosses;

/// <summary>The tank's cycle: cannon first, then what its own rocket's end decides, and its run of charges in rage.</summary>
[Collection("GameData")]
public sealed class BossMegatankTests
{
    /// <summary>
    /// Hands back the tank as soon as its entrance is over, before its first rocket, so tests can
    /// still arrange the soldier and walls ahead of the cannon.
    /// </summary>
    private static BossMegatank StartFight(BossWorld w)
    {
        var tank = w.Spawn<BossMegatank>(BossType.Megatank);
        Assert.True(w.RunUntil(() => tank.isEntranceDone, 5f), "the tank reaches its base");
        return tank;
    }

    /// <summary>A rocket of <paramref name="shooter"/> that ends now with <paramref name="result"/>.</summary>
    private static void EndRocket(BaseUnit shooter, EventID result)
    {
        var rocket = PoolingController.Instance.Take<RocketBossMegatank>(PoolKind.RocketBossMegatank, ProjectileTemplates.RocketBossMegatank);
        rocket.Active(new AttackData(shooter, 1f), shooter.transform, new Vector3(-40f, -20f, 0f), null);
        // The result is posted while the rocket is still active and tied to its shooter, because
        // the tank acts only on rockets of its own. Only then is the rocket put away.
        EventDispatcher.Instance.PostEvent(result, rocket, null);
        rocket.Deactive();
    }

    [Fact]
    public void The_first_action_after_the_entrance_is_a_rocket_marked_where_it_will_land()
    {
        using var w = new BossWorld();
        var tank = StartFight(w);
        Assert.Equal(0, tank.rocketsFired);
        Assert.True(w.RunUntil(() => tank.rocketsFired == 1, 3f), "the cannon fires within its delay and wind-up");
        Assert.True(tank.marker!.IsShowing, "the landing point is marked");
        Assert.Equal(w.soldier.transform.position.X, tank.marker.transform.position.X, 1);
    }

    [Theory]
    [InlineData(EventID.RocketMegatankHitPlayer, -6f, false)]
    [InlineData(EventID.RocketMegatankMissPlayer, -6f, true)]
    [InlineData(EventID.RocketMegatankMissPlayer, 2.5f, false)]
    public void Its_rockets_end_decides_between_plasma_and_a_charge(EventID result, float soldierX, bool charges)
    {
        using var w = new BossWorld();
        var tank = StartFight(w);
        // The hit gives plasma even with the soldier far off at -6. The miss gives a charge at -6
        // but plasma at 2.5, where he is close.
        w.soldier.transform.position = new Vector3(soldierX, 0.1f, 0f);
        w.host.RunFrame();
        EndRocket(tank, result);
        // The wait ends at whichever move comes first, so the two assertions together show that
        // one was chosen and the other was not.
        Assert.True(w.RunUntil(() => tank.flagPlasma || tank.gores > 0, 3f), "the tank acts on its rocket");
        Assert.Equal(charges, tank.gores > 0);
        Assert.Equal(!charges, tank.flagPlasma);
    }

    [Fact]
    public void A_rocket_of_another_tank_is_none_of_its_business()
    {
        using var w = new BossWorld();
        var tank = StartFight(w);
        // The other shooter is a rifle enemy, which serves as well as a second tank: all that
        // matters is that the rocket is not this tank's.
        var other = w.world.Spawn(EnemyRifle.ID, new Vector2(-10f, 0.1f));
        EndRocket(other, EventID.RocketMegatankHitPlayer);
        w.RunSeconds(1.2f);
        Assert.False(tank.flagPlasma, "a foreign rocket starts no plasma");
        Assert.Equal(0, tank.plasmaShots);
        Assert.True(w.RunUntil(() => tank.rocketsFired == 1, 2f), "the tank keeps to its own cannon cycle");
    }

    [Theory]
    [InlineData(0.8f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(0.4f, 3)]
    public void Below_half_health_the_tank_charges_three_times_in_a_row(float hpPercent, int charges)
    {
        using var w = new BossWorld();
        var tank = StartFight(w);
        // Exactly half health still gives a single charge; three need less than half. The plasma
        // differs, being already stronger at exactly half.
        w.SetHpPercent(hpPercent);
        tank.ActiveGore();
        Assert.True(w.RunUntil(() => tank.flagPlasma, 12f), "after its charges the tank turns to plasma");
        Assert.Equal(charges, tank.gores);
        // The run's counter must be back at zero, or the next run would start partly used up.
        Assert.Equal(0, tank.countGoreTime);
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.5f, true)]
    public void At_half_health_the_plasma_fires_faster_and_harder(float hpPercent, bool rage)
    {
        using var w = new BossWorld();
        var tank = StartFight(w);
        w.SetHpPercent(hpPercent);
        tank.ActivePlasma();
        Assert.True(w.RunUntil(() => tank.flagPlasma, 2f));
        // The result is ignored on purpose: this only waits for the plasma to end, with a second
        // to spare beyond its duration.
        w.RunUntil(() => tank.flagCannon || !tank.flagPlasma, tank.TankStats!.PlasmaDuration + 1f);
        var stats = tank.TankStats!;
        // The stats hold shots per second, so the interval is their inverse. For example, 4 shots
        // a second for 3 s gives 3 / 0.25 = 12 expected, and 11 to 13 pass because frame steps can
        // shift one shot either way.
        float interval = rage ? 1f / stats.RageAttackTimeSecond : 1f / stats.AttackTimePerSecond;
        int expected = (int)MathF.Floor(stats.PlasmaDuration / interval);
        Assert.InRange(tank.plasmaShots, expected - 1, expected + 1);
    }

    /// <summary>Puts the soldier <paramref name="offset"/> along x from the tank, standing.</summary>
    private static void PlaceSoldier(BossWorld w, BossMegatank tank, float offset)
    {
        w.soldier.transform.position = new Vector3(tank.transform.position.X + offset, 0.1f, 0f);
        // The physics body is moved together with the transform so the two agree when the next
        // frame runs.
        if (w.soldier.Rigid != null) w.soldier.Rigid.position = new Vector2(w.soldier.transform.position.X, 0.1f);
        w.host.RunFrame();
    }

    [Theory]
    [InlineData(-1f, float.PositiveInfinity, true)]
    [InlineData(1f, float.NegativeInfinity, true)]
    [InlineData(-6f, float.PositiveInfinity, false)]
    // The arena's wall right behind the hull leaves no room: it fires from where it stands.
    [InlineData(-1f, 0.2f, false)]
    public void Under_its_own_hull_it_backs_away_before_it_fires(float soldierOffset, float wallBehind, bool backsOff)
    {
        using var w = new BossWorld();
        var tank = StartFight(w);
        var camera = CameraFollow.Current!;
        float tankX = tank.transform.position.X;
        // An infinite value means no wall is set. With 0.2 the right margin lies 0.2 units behind
        // the hull, too little room to back away from a soldier on the left.
        if (float.IsFinite(wallBehind)) camera.SetMarginRight(tankX + BossMegatank.HALF_LENGTH + wallBehind);
        PlaceSoldier(w, tank, soldierOffset);
        float soldierX = w.soldier.transform.position.X;

        Assert.True(w.RunUntil(() => tank.rocketsFired == 1, 6f), "the cannon fires");
        Assert.Equal(backsOff ? 1 : 0, tank.backOffs);
        float range = MathF.Abs(tank.transform.position.X - soldierX);
        // After backing off, the distance to the soldier must match the set range; otherwise the
        // tank must not have moved at all.
        if (backsOff) Assert.Equal(BossMegatank.BACK_OFF_RANGE, range, 1);
        else Assert.Equal(tankX, tank.transform.position.X, 2);
        Assert.InRange(tank.transform.position.X, camera.marginLeft + BossMegatank.HALF_LENGTH - 0.01f, camera.marginRight - BossMegatank.HALF_LENGTH + 0.01f);
    }

    [Fact]
    public void With_nobody_to_fire_at_as_the_cannon_comes_up_it_readies_the_cannon_again()
    {
        using var w = new BossWorld();
        var tank = StartFight(w);
        // At 6 units the soldier is clear of the hull, so the tank winds up at once without
        // backing off first.
        PlaceSoldier(w, tank, -6f);
        // The cannon is winding up (its flag taken) when the soldier leaves the battle.
        Assert.True(w.RunUntil(() => tank.skeletonAnimation!.state.GetCurrent(BossMegatank.TRACK_WEAPON)?.animation.name == tank.cannonShoot, 3f));
        w.soldier.Deactive();

        // With no target the ready flag waits untaken.
        Assert.True(w.RunUntil(() => tank.flagCannon, 4f), "the cannon comes round again rather than wait on a rocket it never fired");
        // No rocket was fired, so the flag came back without any rocket's end to trigger it.
        Assert.Equal(0, tank.rocketsFired);
        Assert.Null(tank.rocketInFlight);
    }

    [Theory]
    [InlineData(-6f, true)]
    [InlineData(-1.5f, false)]
    public void A_rocket_gone_without_landing_counts_as_a_miss(float soldierOffset, bool charges)
    {
        using var w = new BossWorld();
        var tank = StartFight(w);
        // The soldier stands far off until the rocket flies, so no back-off delays the shot. He is
        // moved afterwards because his distance when the rocket ends decides the next move.
        PlaceSoldier(w, tank, -6f);
        Assert.True(w.RunUntil(() => tank.rocketInFlight != null, 6f), "a rocket is in the air");
        PlaceSoldier(w, tank, soldierOffset);
        // The rocket is put away with no hit or miss event, so the tank has to notice the loss
        // itself. It then follows the miss rule: a charge at 6 units, plasma at 1.5.
        tank.rocketInFlight!.Deactive();

        Assert.True(w.RunUntil(() => tank.flagPlasma || tank.gores > 0, 4f), "the tank goes on with its cycle");
        Assert.Null(tank.rocketInFlight);
        Assert.Equal(charges, tank.gores > 0);
    }

    [Fact]
    public void A_charge_at_a_soldier_against_the_wall_stops_with_the_hull_inside_the_arena()
    {
        using var w = new BossWorld();
        var tank = StartFight(w);
        var camera = CameraFollow.Current!;
        PlaceSoldier(w, tank, -6f);
        // The wall stands 0.4 units beyond the soldier. A tank centred on him would push its hull
        // through it, so its centre must stop at wall + HALF_LENGTH.
        float wall = w.soldier.transform.position.X - 0.4f;
        camera.SetMarginLeft(wall);
        tank.ActiveGore();

        Assert.True(w.RunUntil(() => tank.isWindingUp, 2f));
        // The marker already shows the shortened end point during the wind-up, so the player is
        // warned of the place where the tank really stops.
        Assert.Equal(wall + BossMegatank.HALF_LENGTH, tank.marker!.transform.position.X, 2);
        // The position is read only once the charge is both counted and over, not while the tank
        // still moves.
        Assert.True(w.RunUntil(() => tank.gores == 1 && !tank.isGoring, 4f), "the charge ends");
        Assert.Equal(wall + BossMegatank.HALF_LENGTH, tank.transform.position.X, 2);
    }
}
