/*
 * Fires the laser, tesla and flame guns in a simulated battle and checks whom each damage tick
 * reaches and what it costs in ammunition. A case starts a BattleWorld, spawns a TestGunner at the
 * left, equips a gun, sets dummies at or near muzzle height where it needs them, then holds the
 * trigger while the host runs frames. TestGunner.Press is static, so the held button is state that
 * does not belong to one gunner. Results are read from the dummies' hit lists, the gun's
 * ammunition and the beam's on/off state.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>The three beam guns: ticks, ammunition per tick, the tesla's chain, weapon switches while firing.</summary>
[Collection("GameData")]
public class BeamTests
{
    /// <summary>
    /// Dummies are placed at this height so that a level beam meets them; it has to be read after
    /// Equip, when the gun has its fire point.
    /// </summary>
    private static float Y(BaseGun gun) => gun.firePoint!.position.Y;

    [Fact]
    public void TheLaser_HitsUpToThreeEnemiesEachTick_WithAFreshRecordEach_AndStopsAtWalls()
    {
        using var world = BattleWorld.Start();
        var gunner = TestGunner.Spawn(world, new Vector2(-5f, 0f));
        var gun = (GunLaser)gunner.Equip(StaticValue.GUN_ID_LASER);
        float y = Y(gun);
        // Four dummies stand at x -3, -2, -1 and 0, all in front of the wall, so only the cap of
        // three can spare the fourth. The dummy at x 3 is spared by the wall as well.
        var dummies = Enumerable.Range(0, 4).Select(i => TestDummy.Spawn(world, new Vector2(-3f + i, y))).ToArray();
        var wall = new GameObject("Wall") { layer = BattleLayers.GROUND };
        wall.transform.position = new Vector3(2f, 0f, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 4f);
        var beyond = TestDummy.Spawn(world, new Vector2(3f, y));
        // One frame before firing lets physics see the new colliders.
        world.host.RunFrame();

        TestGunner.Press(true);
        world.host.RunSeconds(0.55f);
        TestGunner.Press(false);

        int ticks = dummies[0].hits.Count;
        // The lower bound matters as much as the upper: without it the equal counts below would
        // also hold at zero ticks.
        Assert.InRange(ticks, 4, 6);
        Assert.Equal(ticks, dummies[1].hits.Count);
        Assert.Equal(ticks, dummies[2].hits.Count);
        Assert.Empty(dummies[3].hits);
        Assert.Empty(beyond.hits);
        Assert.NotSame(dummies[0].hits[0], dummies[1].hits[0]);
        // The wall is centred at x 2 and 0.3 wide, so its near face is at 2 - 0.15 = 1.85. The
        // beam runs on to there although its three victims stand nearer.
        Assert.Equal(1.85f, gun.laser!.hitPoint.X, 2);
        Assert.False(gun.laser.IsOn);
    }

    [Fact]
    public void ABeamWithoutVictims_SpendsNothing()
    {
        using var world = BattleWorld.Start();
        var gunner = TestGunner.Spawn(world, new Vector2(-5f, 0f));
        foreach (int id in new[] { StaticValue.GUN_ID_LASER, StaticValue.GUN_ID_TESLA, StaticValue.GUN_ID_FLAME })
        {
            var gun = gunner.Equip(id);
            // Ammunition only counts down when the gun is not infinite; left on, the check for 5
            // rounds would prove nothing.
            gun.isInfinityAmmo = false;
            gun.ammo = 5;
            TestGunner.Press(true);
            world.host.RunSeconds(0.6f);
            TestGunner.Press(false);
            Assert.Equal(5, gun.ammo);
            // The gun is put away before the next one is equipped, so a single beam gun is out in
            // each round.
            gun.gameObject.SetActive(false);
        }
    }

    [Fact]
    public void TheTesla_ChainsToAtMostThreeMore_EvenWhenTheAssetSaysFive_NearestFirst()
    {
        using var world = BattleWorld.Start();
        var stats = StatsAssetLoader.Load<SO_GunTeslaStats>(GunTesla.PATH_STATS, 1)!;
        // Replaces the stats asset under the path the gun loads from, so it must come before
        // Equip. The other three values are copied, which leaves the chain length as the one
        // difference.
        Resources.Register(string.Format(GunTesla.PATH_STATS, 1), new SO_GunTeslaStats
        {
            _damage = stats.Damage, _attackTimePerSecond = stats.AttackTimePerSecond, _timeApplyDamage = stats.TimeApplyDamage, _numberEnemyChain = 5,
        });
        var gunner = TestGunner.Spawn(world, new Vector2(-5f, 0f));
        var gun = (GunTesla)gunner.Equip(StaticValue.GUN_ID_TESLA);
        Assert.Equal(5, ((SO_GunTeslaStats)gun.baseStats!).NumberEnemyChain);
        float y = Y(gun);
        var victim = TestDummy.Spawn(world, new Vector2(-2f, y));
        // The five stand 2 above the victim's height and 0.5 to 2.5 to its right, so their
        // distances from it grow with the index: about 2.06, 2.24, 2.5, 2.83 and 3.2. That fixes
        // which three are nearest.
        var others = new[] { 0.5f, 1f, 1.5f, 2f, 2.5f }.Select(d => TestDummy.Spawn(world, new Vector2(-2f + d, y + 2f))).ToArray();
        var behind = TestDummy.Spawn(world, new Vector2(-5.5f, y + 1f));
        world.host.RunFrame();

        TestGunner.Press(true);
        world.host.RunSeconds(0.5f);

        var tesla = gun.tesla!;
        Assert.Same(victim, tesla.victim);
        Assert.Equal(3, tesla.subs.Count(s => s.IsShowing));
        Assert.Equal(new[] { others[0], others[1], others[2] }, tesla.subs.Select(s => (TestDummy?)s.victim).ToArray());
        int ticks = victim.hits.Count;
        // Guards the equal counts that follow against passing with no ticks at all.
        Assert.True(ticks >= 3);
        Assert.All(others.Take(3), o => Assert.Equal(ticks, o.hits.Count));
        Assert.Empty(others[3].hits);
        Assert.Empty(behind.hits);
        // One record per tick for the whole chain.
        Assert.Same(victim.hits[0], others[0].hits[0]);

        TestGunner.Press(false);
        // No frame runs after the release, so letting go must clear the victim and the side beams
        // within the call itself.
        Assert.Null(tesla.victim);
        Assert.All(tesla.subs, s => Assert.False(s.IsShowing));
    }

    [Fact]
    public void PutAwayWhileFiring_TheBeamGoesOut_AndComesBackWhenTakenOutWithTheButtonStillHeld()
    {
        using var world = BattleWorld.Start();
        var gunner = TestGunner.Spawn(world, new Vector2(-5f, 0f));
        var laser = (GunLaser)gunner.Equip(StaticValue.GUN_ID_LASER);
        TestGunner.Press(true);
        Assert.True(laser.laser!.IsOn);
        laser.gameObject.SetActive(false);
        Assert.False(laser.laser.IsOn);
        // The beam follows the button when the gun comes back: still held here, it lights again at
        // once; released first, as below, it stays dark.
        laser.gameObject.SetActive(true);
        Assert.True(laser.laser.IsOn);
        TestGunner.Press(false);
        laser.gameObject.SetActive(false);
        laser.gameObject.SetActive(true);
        Assert.False(laser.laser.IsOn);
    }

    [Fact]
    public void TheFlame_BurnsEveryEnemyInsideEachTick_WithPlainHits_AndSpendsPerTick()
    {
        using var world = BattleWorld.Start();
        var gunner = TestGunner.Spawn(world, new Vector2(-5f, 0f));
        var gun = (GunFlame)gunner.Equip(StaticValue.GUN_ID_FLAME);
        gun.isInfinityAmmo = false;
        gun.ammo = 100;
        float x = gun.firePoint!.position.X, y = Y(gun);
        var near = TestDummy.Spawn(world, new Vector2(x + 0.8f, y));
        // Both dummies at 0.8 and 2 from the muzzle are inside the flame, the one at 4 is not.
        var far = TestDummy.Spawn(world, new Vector2(x + 2f, y));
        var outside = TestDummy.Spawn(world, new Vector2(x + 4f, y));
        world.host.RunFrame();

        TestGunner.Press(true);
        Assert.True(gun.flame!.isActive);
        world.host.RunSeconds(0.5f);
        TestGunner.Press(false);

        float tick = ((SO_GunFlameStats)gun.baseStats!).TimeApplyDamage;
        int ticks = near.hits.Count;
        // One tick fewer is allowed because the first may come late. With a tick of 0.1 s, for
        // example, half a second gives 4 to 5.
        Assert.InRange(ticks, (int)(0.5f / tick) - 1, (int)(0.5f / tick));
        Assert.Equal(ticks, far.hits.Count);
        Assert.Empty(outside.hits);
        Assert.All(near.hits, h => Assert.False(h.isCritical));
        Assert.All(near.hits, h => Assert.Equal(AttackData.NO_WEAPON_ID, h.weaponId));
        // A tick costs one round however many it burns: two dummies were hit each time, yet only
        // the tick count is gone.
        Assert.Equal(100 - ticks, gun.ammo);
        Assert.False(gun.flame.isActive);
        Assert.Empty(gun.flame.victims);
    }

    [Fact]
    public void BeamsPressedDry_PostOutOfAmmo_AndStayOff()
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.OutOfAmmo);
        var gunner = TestGunner.Spawn(world, new Vector2(-5f, 0f));
        var tesla = (GunTesla)gunner.Equip(StaticValue.GUN_ID_TESLA);
        tesla.isInfinityAmmo = false;
        tesla.ammo = 0;
        TestGunner.Press(true);
        Assert.False(tesla.tesla!.IsOn);
        // The event is posted by the press itself, since no frame is run in between.
        Assert.Equal(1, log.Count(EventID.OutOfAmmo));
    }
}
