/*
 * Measures the bytes allocated while weapons fire and bullets fly. Both tests set up a
 * BattleWorld, run it until the pools have filled, and then let AllocationMeter run windows of
 * frames and report the least. They also check that shots landed or bullets stayed in flight,
 * because an idle scene would pass for nothing.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>Once the pools are warm, firing, flying and hitting allocate nothing.</summary>
[Collection("GameData")]
public class WeaponFrameAllocationTests
{
    private const int WARM_FRAMES = 240;
    private const int MEASURED_FRAMES = 180;

    [Theory]
    [InlineData(StaticValue.GUN_ID_UZI)]
    [InlineData(StaticValue.GUN_ID_AWP)]
    [InlineData(StaticValue.GUN_ID_SHOTGUN)]
    [InlineData(StaticValue.GUN_ID_SPREAD)]
    [InlineData(StaticValue.GUN_ID_ROCKET_CHASER)]
    [InlineData(StaticValue.GUN_ID_SPLIT)]
    [InlineData(StaticValue.GUN_ID_FIRE_BALL)]
    [InlineData(StaticValue.GUN_ID_KAME_POWER)]
    public void HoldingFireIntoATarget_AllocatesNothingOnceWarm(int id)
    {
        using var world = BattleWorld.Start();
        var gunner = TestGunner.Spawn(world, new Vector2(-4f, 0f));
        // Otherwise TestGunner makes a new AttackData for each shot, and the test's own helper
        // would show up in the measurement.
        gunner.reuseRecords = true;
        var gun = gunner.Equip(id);
        var ground = new GameObject("Ground") { layer = BattleLayers.GROUND };
        ground.transform.position = new Vector3(0f, -3.5f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(40f, 0.5f);
        var muzzle = WeaponMath.Flat(gun.firePoint!.position);
        var near = TestDummy.Spawn(world, new Vector2(muzzle.X + 2f, muzzle.Y), new Vector2(0.6f, 3f));
        var far = TestDummy.Spawn(world, new Vector2(muzzle.X + 3.5f, muzzle.Y + 1f), new Vector2(0.6f, 1f));
        // The dummies keep no ledger of the hits during the measurement; hitCount is enough to
        // show that the shots land.
        near.keepLedger = far.keepLedger = false;
        TestGunner.Press(true);

        world.host.RunFrames(WARM_FRAMES);
        long allocated = AllocationMeter.LeastOverWindows(() => world.host.RunFrames(MEASURED_FRAMES));

        Assert.True(gunner.shots > 0);
        Assert.True(near.hitCount > 0, "the shots land");
        Assert.True(allocated == 0, $"gun {id}: {allocated} bytes over {MEASURED_FRAMES} frames");
    }

    [Fact]
    public void AThousandBulletsInFlight_AllocateNothing()
    {
        using var world = BattleWorld.Start();
        var shooter = TestGunner.Spawn(world, new Vector2(-6f, 0f));
        var record = new AttackData(shooter, 1f);
        var point = new GameObject("Release").transform;
        var bullets = new List<BulletUzi>();
        for (int i = 0; i < 1000; i++)
        {
            var b = PoolingController.Instance.Take<BulletUzi>(PoolKind.BulletUzi, ProjectileTemplates.BulletUzi);
            // The remainder picks the column and the integer division the row: 50 columns 0.1
            // apart and 20 rows 0.3 apart. Bullet 999 starts at x = -6 + 4.9 = -1.1 and y = -3 +
            // 5.7 = 2.7.
            point.position = new Vector3(-6f + (i % 50) * 0.1f, -3f + (i / 50) * 0.3f, 0f);
            b.Active(record, point, 0.5f, null);
            bullets.Add(b);
        }
        world.host.RunFrames(30);
        long allocated = AllocationMeter.LeastOverWindows(() => world.host.RunFrames(60));
        // Proves that the thousand bullets were still in flight after the measurement and had not
        // quietly gone back to the pool.
        Assert.All(bullets, b => Assert.True(b.IsActive));
        Assert.True(allocated == 0, $"{allocated} bytes over 60 frames");
    }
}
