using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>
/// Holding the fire button with each gun for two seconds against a standing target deals what the gun's
/// stats and fire rate predict, within one shot.
/// </summary>
[Collection("GameData")]
public class GunHoldFireTests
{
    private const float HOLD_SECONDS = 2f;
    private const float SETTLE_SECONDS = 2.5f;

    public static IEnumerable<object[]> AllGuns() => GunTemplates.Ids.Select(id => new object[] { id });

    [Theory]
    [MemberData(nameof(AllGuns))]
    public void HoldingFireForTwoSeconds_DealsThePredictedDamage_WithinOneShot(int id)
    {
        using var world = BattleWorld.Start();
        var gunner = TestGunner.Spawn(world, new Vector2(-4f, 0f));
        var gun = gunner.Equip(id);
        var muzzle = WeaponMath.Flat(gun.firePoint!.position);
        // A wide target for the fire ball, whose ball burns all along its flight; a tall one for the spread.
        var size = id == StaticValue.GUN_ID_FIRE_BALL ? new Vector2(16f, 3f) : new Vector2(0.6f, 3f);
        var at = id == StaticValue.GUN_ID_FIRE_BALL ? new Vector2(muzzle.X + 6f, muzzle.Y) : new Vector2(muzzle.X + 1.5f, muzzle.Y);
        var dummy = TestDummy.Spawn(world, at, size);
        world.host.RunFrame();

        TestGunner.Press(true);
        world.host.RunSeconds(HOLD_SECONDS);
        TestGunner.Press(false);
        world.host.RunSeconds(SETTLE_SECONDS);

        var (expected, oneShot) = Predict(gun, id);
        Assert.True(gunner.shots > 0 || IsBeam(id), "the cadence fired");
        Assert.True(MathF.Abs(dummy.TotalDamage - expected) <= oneShot + 1e-3f,
            $"gun {id}: dealt {dummy.TotalDamage} in {dummy.hits.Count} hits over {gunner.shots} shots; predicted {expected} (one shot {oneShot})");
    }

    private static bool IsBeam(int id) => id is StaticValue.GUN_ID_LASER or StaticValue.GUN_ID_TESLA or StaticValue.GUN_ID_FLAME;

    /// <summary>The damage two seconds of fire should deal, and the damage of one shot (or one beam tick).</summary>
    private static (float expected, float oneShot) Predict(BaseGun gun, int id)
    {
        var stats = gun.baseStats!;
        float damage = stats.Damage;
        switch (id)
        {
            case StaticValue.GUN_ID_LASER:
                return (Ticks(((SO_GunLaserStats)stats).TimeApplyDamage) * damage, damage);
            case StaticValue.GUN_ID_TESLA:
                return (Ticks(((SO_GunTeslaStats)stats).TimeApplyDamage) * damage, damage);
            case StaticValue.GUN_ID_FLAME:
                return (Ticks(((SO_GunFlameStats)stats).TimeApplyDamage) * damage, damage);
            case StaticValue.GUN_ID_KAME_POWER:
            {
                // A full shot every charge time while held, then the release fires what has charged since.
                float charge = ((SO_GunKamePowerStats)stats).ChargeTime;
                int full = (int)MathF.Floor(HOLD_SECONDS / charge);
                float p = Math.Clamp((HOLD_SECONDS - full * charge) / charge, GunKamePower.MIN_CHARGE, 1f);
                return (damage * (full + p), damage);
            }
            case StaticValue.GUN_ID_FIRE_BALL:
            {
                var s = (SO_GunFireBallStats)stats;
                float perBall = MathF.Floor(s.Distance / s.BulletSpeed / s.TimeApplyDamage) * damage;
                return (HOLD_SECONDS * stats.AttackTimePerSecond * perBall, perBall);
            }
            case StaticValue.GUN_ID_SPREAD:
                return (HOLD_SECONDS * stats.AttackTimePerSecond * GunSpread.BULLETS * damage, GunSpread.BULLETS * damage);
            default:
                return (HOLD_SECONDS * stats.AttackTimePerSecond * damage, damage);
        }
    }

    private static float Ticks(float interval) => MathF.Floor(HOLD_SECONDS / interval);
}
