/*
 * Tests the sniper's two ways of fighting, rifle with laser at a distance and knife up close,
 * along with its randomly drawn close range and the events its death raises. Each test spawns one
 * sniper in an EnemyWorld at an offset from the soldier, and the soldier is moved when the sniper
 * has to change weapons.
 */
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units.enemies;

/// <summary>
/// Shares the GameData collection with the other tests that set up the static game state, so xUnit
/// does not run them in parallel with these.
/// </summary>
[Collection("GameData")]
public sealed class EnemySniperTests
{
    [Fact]
    public void Sniper_sights_the_soldier_from_afar_and_shoots_him()
    {
        using var world = new EnemyWorld();
        var sniper = world.Spawn<EnemySniper>(EnemySniper.ID, world.SoldierX() + 6f);
        float hp = world.Soldier().stats.hp;
        Assert.True(world.host.RunUntil(() => sniper.target == world.Soldier(), 30));
        // Lets the aim and the laser settle after the target is taken.
        world.host.RunFrames(2);
        Assert.True(sniper.Gun!.IsLaserShown);
        Assert.True(sniper.isAiming);
        Assert.False(sniper.IsFacingRight);
        Assert.True(world.host.RunUntil(() => world.Soldier().stats.hp < hp, 600));
        // The hit must have come from the rifle, so the knife may not be out at six units.
        Assert.False(sniper.isUsingKnife);
        // He holds his post.
        Assert.Equal(world.SoldierX() + 6f, sniper.transform.position.X, 1);
    }

    [Fact]
    public void Sniper_knifes_in_the_near_circle_and_takes_the_rifle_back_a_second_after_he_leaves()
    {
        using var world = new EnemyWorld();
        // Half a unit away puts the soldier inside the near circle from the start.
        var sniper = world.Spawn<EnemySniper>(EnemySniper.ID, world.SoldierX() + 0.5f);
        float hp = world.Soldier().stats.hp;
        Assert.True(world.host.RunUntil(() => sniper.isUsingKnife, 30));
        Assert.False(sniper.Gun!.IsShown);
        Assert.True(sniper.knife!.IsShown);
        Assert.False(sniper.Gun.IsLaserShown);
        Assert.True(world.host.RunUntil(() => world.Soldier().stats.hp < hp, 240));
        // RunUntil stops on the first frame with lost health, so the difference is a single knife
        // hit.
        Assert.Equal(SniperKnifeDamage(sniper), hp - world.Soldier().stats.hp, 2);

        // Four units to the left of the sniper is outside the near circle but still in rifle
        // sight.
        world.MoveSoldier(sniper.transform.position.X - 4f);
        Assert.True(world.host.RunUntil(() => !sniper.isUsingKnife, 30));
        Assert.True(sniper.Gun.IsShown);
        Assert.False(sniper.knife.IsShown);
        // The checks at 0.9 and 1.1 seconds after the switch bracket the one-second wait: the
        // rifle is shown at once but can't fire until then.
        world.host.RunSeconds(0.9f);
        Assert.False(sniper.isReadyAttack);
        world.host.RunSeconds(0.2f);
        Assert.True(sniper.isReadyAttack);
        Assert.True(sniper.Gun.IsLaserShown);
    }

    [Fact]
    public void Close_range_is_drawn_within_its_bounds_on_every_renewal()
    {
        using var world = new EnemyWorld();
        var sniper = world.Spawn<EnemySniper>(EnemySniper.ID, world.SoldierX() + 8f);
        for (int i = 0; i < 20; i++)
        {
            // Each renewal draws the range anew, and the near sensor has to take on the same
            // radius, or the knife would come out at a different distance than closeUpRange says.
            sniper.Renew();
            Assert.InRange(sniper.closeUpRange, EnemySniper.MIN_CLOSE_RANGE_SNIPER, EnemySniper.MAX_CLOSE_RANGE_SNIPER);
            Assert.Equal(sniper.closeUpRange, sniper.nearSensor!.Radius);
        }
    }

    [Theory]
    [InlineData(StaticValue.GUN_ID_AWP, 1)]
    [InlineData(StaticValue.GUN_ID_M4, 0)]
    [InlineData(AttackData.NO_WEAPON_ID, 0)]
    public void Death_announces_the_sniper_kill_and_the_AWP_kill_only_for_that_gun(int weaponId, int awpKills)
    {
        using var world = new EnemyWorld();
        var sniper = world.Spawn<EnemySniper>(EnemySniper.ID, world.SoldierX() + 8f);
        var log = new EventLog(EventID.KillEnemySniper, EventID.KillEnemySniperByGunAWP, EventID.UnitDie);
        // A wounding AWP hit that takes half the health. It must not count as an AWP kill when
        // another weapon deals the last blow, as in the second and third rows.
        sniper.TakeDamage(new AttackData(world.Soldier(), sniper.stats.hp * 0.5f, 0f, false, WeaponType.NormalGun, StaticValue.GUN_ID_AWP));
        // Health is read again here, so this is twice what the first hit left and certain to kill.
        sniper.TakeDamage(new AttackData(world.Soldier(), sniper.stats.hp * 2f, 0f, false, WeaponType.NormalGun, weaponId));
        Assert.True(sniper.isDead);
        Assert.Equal(1, log.Count(EventID.KillEnemySniper));
        Assert.Equal(awpKills, log.Count(EventID.KillEnemySniperByGunAWP));
        Assert.Equal(1, log.Count(EventID.UnitDie));
        Assert.True(world.host.RunUntil(() => sniper.IsDeactivated, 180));
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.EnemySniper));
    }

    private static float SniperKnifeDamage(EnemySniper sniper) => ((SO_EnemySniperStats)sniper.baseStats!).KnifeDamage;
}
