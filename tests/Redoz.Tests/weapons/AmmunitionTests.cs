/*
 * Pins down how guns spend rounds and what happens at zero. Most tests take a gun from Armed, fire
 * it directly and compare three things: the ammo left, the active bullets of the gun's type and
 * the OutOfAmmo events in an EventLog. The laser is the exception: it fires through
 * TestGunner.Press and spends by ticks, so that test has to run frames.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>Ammunition: who runs dry, the shot that empties the gun, bursts, beams, the HUD count.</summary>
[Collection("GameData")]
public class AmmunitionTests
{
    /// <summary>
    /// Sets up a gunner with a gun of limited ammunition. The world is handed over undisposed, so
    /// the caller has to dispose it.
    /// </summary>
    private static (BattleWorld world, TestGunner gunner, BaseGun gun) Armed(int id, int ammo, bool withData = false)
    {
        var world = BattleWorld.Start(withPlayerData: withData);
        var gunner = TestGunner.Spawn(world, new Vector2(-4f, 0f));
        var gun = gunner.Equip(id);
        // Equip decides by itself whether a gun is infinite, so the flag and the count are
        // overwritten after it.
        gun.isInfinityAmmo = false;
        gun.ammo = ammo;
        return (world, gunner, gun);
    }

    /// <summary>
    /// Counts only active bullets, leaving out those that are switched off.
    /// </summary>
    private static int Live<T>() where T : BaseBullet => GameTestHost.Live<T>().Count(b => b.IsActive);

    [Fact]
    public void ASpecialGunWithThreeRounds_FiresTwo_TheThirdEmptiesItSilently_TheFourthPostsOutOfAmmo()
    {
        var (world, gunner, gun) = Armed(StaticValue.GUN_ID_FAMAS, 3);
        using var _ = world;
        var log = new EventLog(EventID.OutOfAmmo);
        var attack = gunner.GetGunAttackData();

        // No frames run between the shots, so no bullet can fly off and the live count shows
        // exactly what was released.
        gun.Attack(attack);
        gun.Attack(attack);
        Assert.Equal(2, Live<BulletFamasGun>());
        Assert.Equal(1, gun.ammo);

        // The step from 1 to 0 uses up the round without a bullet, and without the event.
        gun.Attack(attack);
        Assert.Equal(2, Live<BulletFamasGun>());
        Assert.Equal(0, gun.ammo);
        Assert.Equal(0, log.Count(EventID.OutOfAmmo));

        // From 0 the count stays where it is, and only now is the event posted.
        gun.Attack(attack);
        Assert.Equal(2, Live<BulletFamasGun>());
        Assert.Equal(0, gun.ammo);
        Assert.Equal(1, log.Count(EventID.OutOfAmmo));
    }

    [Fact]
    public void ADiagonalBurstWithTwoRounds_GoesToMinusOne_ReleasesNothing_ThenTheNextShotPostsOutOfAmmo()
    {
        var (world, gunner, gun) = Armed(StaticValue.GUN_ID_FAMAS, 2);
        using var _ = world;
        var log = new EventLog(EventID.OutOfAmmo);
        var cross = new GameObject("Cross Point").transform;
        cross.rotation = 45f;

        gun.ReleaseCrossBullets(gunner.GetGunAttackData(), cross, true);
        // The burst takes three rounds in one go, so 2 becomes -1, and a count below zero releases
        // no bullet.
        Assert.Equal(-1, gun.ammo);
        Assert.Equal(0, Live<BulletFamasGun>());

        // The next ordinary shot brings the negative count back to 0 as it posts the event.
        gun.Attack(gunner.GetGunAttackData());
        Assert.Equal(0, gun.ammo);
        Assert.Equal(1, log.Count(EventID.OutOfAmmo));
        Assert.Equal(0, Live<BulletFamasGun>());
    }

    [Fact]
    public void TheDiagonalBurst_FansThreeBulletsSharingOneRecord_AndTheBaseGunOnlySpends()
    {
        var (world, gunner, gun) = Armed(StaticValue.GUN_ID_UZI, 10);
        using var _ = world;
        var cross = new GameObject("Cross Point").transform;
        cross.position = new Vector3(-4f, 1f, 0f);
        cross.rotation = 45f;
        var attack = gunner.GetGunAttackData();

        gun.ReleaseCrossBullets(attack, cross, true);

        var bullets = GameTestHost.Live<BulletUzi>().Where(b => b.IsActive).ToList();
        Assert.Equal(7, gun.ammo);
        Assert.Equal(3, bullets.Count);
        // The three bullets carry the very record that was passed in, not copies.
        Assert.All(bullets, b => Assert.Same(attack, b.attackData));
        Assert.All(bullets, b => Assert.Same(PoolingController.Instance.groupBullet, b.transform.parent));
        var angles = bullets.Select(b => b.transform.rotation).OrderBy(a => a).ToArray();
        // The fan starts at the cross point's 45 degrees and rises in steps of 22.5. Angles are
        // rounded to take out float error.
        Assert.Equal(new[] { 45f, 67.5f, 90f }, angles.Select(a => MathF.Round(a, 3)).ToArray());

        // A gun without a burst spends and releases nothing.
        var awp = gunner.Equip(StaticValue.GUN_ID_AWP);
        awp.isInfinityAmmo = false;
        awp.ammo = 5;
        // This gun still pays the three rounds, 5 down to 2, although no bullet appears.
        awp.ReleaseCrossBullets(attack, cross, true);
        Assert.Equal(2, awp.ammo);
        Assert.Equal(0, Live<BulletAWP>());
    }

    [Fact]
    public void SpreadFire_SpendsOneRoundForFiveBullets_FannedTenDegreesApart()
    {
        var (world, gunner, gun) = Armed(StaticValue.GUN_ID_SPREAD, 10);
        using var _ = world;
        gun.Attack(gunner.GetGunAttackData());
        Assert.Equal(9, gun.ammo);
        var angles = GameTestHost.Live<BulletSpreadGun>().Where(b => b.IsActive).Select(b => MathF.Round(b.transform.rotation, 3)).OrderBy(a => a).ToArray();
        // Five bullets for one round, centred on the firing direction; angles below zero are kept
        // negative rather than wrapped to 340 or 350.
        Assert.Equal(new[] { -20f, -10f, 0f, 10f, 20f }, angles);
    }

    [Fact]
    public void NormalGunsNeverRunDry_SpecialGunsDo_AndAGunTheTableDoesNotKnowIsInfinite()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        var gunner = TestGunner.Spawn(world, new Vector2(-4f, 0f));
        Assert.True(gunner.Equip(StaticValue.GUN_ID_M4).isInfinityAmmo);
        var spread = gunner.Equip(StaticValue.GUN_ID_SPREAD);
        Assert.False(spread.isInfinityAmmo);

        var uzi = gunner.Equip(StaticValue.GUN_ID_UZI);
        uzi.ammo = 0;
        // An infinite gun ignores its count: five shots at 0 ammo give five bullets, and the count
        // stays at 0.
        for (int i = 0; i < 5; i++) uzi.Attack(gunner.GetGunAttackData());
        Assert.Equal(0, uzi.ammo);
        Assert.Equal(5, Live<BulletUzi>());

        // Has to come last, because the guns above need the table. The same gun that was limited a
        // moment ago is infinite without it.
        GameData.staticGunData = null;
        var unknown = gunner.Equip(StaticValue.GUN_ID_SPREAD);
        Assert.True(unknown.isInfinityAmmo);
    }

    [Fact]
    public void TheFirstInitTakesTheStoredAmmunition_LaterInitsKeepTheCount()
    {
        using var world = BattleWorld.Start(withPlayerData: true);
        // The stored entry must exist before Equip, which is when the gun picks up its 37 rounds.
        GameData.playerGuns![StaticValue.GUN_ID_SPREAD] = new PlayerGunData { id = StaticValue.GUN_ID_SPREAD, level = 1, ammo = 37 };
        var gunner = TestGunner.Spawn(world, new Vector2(-4f, 0f));
        var gun = gunner.Equip(StaticValue.GUN_ID_SPREAD);
        Assert.Equal(37, gun.ammo);
        gun.Attack(gunner.GetGunAttackData());
        // A second Init must not refill the gun: after one shot it stays at 36 instead of
        // returning to 37.
        gun.Init(2);
        Assert.Equal(36, gun.ammo);
    }

    [Fact]
    public void EveryChange_TellsTheHudTheNewCount()
    {
        var told = new List<(bool, int)>();
        // The callback is static and would outlive the test, so the finally block clears it even
        // when an assertion fails.
        BaseGun.updateGunTypeText = (normal, ammo) => told.Add((normal, ammo));
        try
        {
            var (world, gunner, gun) = Armed(StaticValue.GUN_ID_SPLIT, 3);
            using var _ = world;
            gun.Attack(gunner.GetGunAttackData());
            gun.Attack(gunner.GetGunAttackData());
            // The list starts at 2 because Armed sets the count of 3 directly, which is not
            // reported; only the shots are.
            Assert.Equal(new[] { (false, 2), (false, 1) }, told);
        }
        finally
        {
            BaseGun.updateGunTypeText = null;
        }
    }

    [Fact]
    public void TheLaserWithOneRound_BurnsUntilATickThatHits_ThenTheTickAfterPostsOutOfAmmo()
    {
        var (world, gunner, gun) = Armed(StaticValue.GUN_ID_LASER, 1);
        using var _ = world;
        var log = new EventLog(EventID.OutOfAmmo);
        float tick = ((SO_GunLaserStats)gun.baseStats!).TimeApplyDamage;

        // No victim yet: ticks spend nothing.
        TestGunner.Press(true);
        // Three full ticks pass, with half a tick to spare, while the beam touches nothing.
        world.host.RunSeconds(tick * 3.5f);
        Assert.Equal(1, gun.ammo);
        var laser = ((GunLaser)gun).laser!;
        Assert.True(laser.IsOn);

        // Placed three units ahead on the gunner's own row, in the path of the beam.
        var dummy = TestDummy.Spawn(world, new Vector2(-1f, 0f));
        Assert.True(world.host.RunUntil(() => gun.ammo == 0, 30), "the first tick on the target spends the last round");
        Assert.Equal(0, log.Count(EventID.OutOfAmmo));
        Assert.True(laser.IsOn, "the beam keeps burning at 0");
        // Remembered to show that the tick which posts the event still hurts the target.
        int hitsAtZero = dummy.hits.Count;
        Assert.True(world.host.RunUntil(() => log.Count(EventID.OutOfAmmo) == 1, 30), "the next tick posts out of ammo");
        Assert.True(dummy.hits.Count > hitsAtZero);

        // Pressed again while dry, it stays off and says so.
        TestGunner.Press(false);
        // No frame runs after the release, so the beam must go out within the call.
        Assert.False(laser.IsOn);
        TestGunner.Press(true);
        Assert.False(laser.IsOn);
        // The first event came from the tick at zero, the second from pressing fire with an empty
        // gun.
        Assert.Equal(2, log.Count(EventID.OutOfAmmo));
    }
}
