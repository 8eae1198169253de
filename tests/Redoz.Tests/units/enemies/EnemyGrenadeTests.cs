/*
 * Checks the enemy grenade in two layers. The pure formulas for blast falloff and launch velocity
 * are tested on numbers alone; then real grenades are taken from their template, activated in a
 * battle world and exploded by hand or left to fly. Active must come before Explode, because it
 * hands over the attack record and the position the blast uses.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.enemies;

/// <summary>The thrown enemy grenade: its launch lands it on the target point; its blast weakens with distance.</summary>
[Collection("GameData")]
public sealed class EnemyGrenadeTests
{
    /// <summary>
    /// Between half a unit and the radius the factor drops from 1 to 0.6. For radius 2, a distance
    /// of 1.25 is halfway, so it gives 0.8. Beyond the radius it stays at 0.6, and a radius of 0.5
    /// leaves no falloff at all.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 2f, 1f)]
    [InlineData(0.5f, 2f, 1f)]
    [InlineData(1.25f, 2f, 0.8f)]
    [InlineData(2f, 2f, 0.6f)]
    [InlineData(3f, 2f, 0.6f)]
    [InlineData(0.4f, 0.5f, 1f)]
    public void The_blast_keeps_full_damage_within_half_a_unit_and_falls_to_sixty_percent_at_the_radius(float distance, float radius, float expected) =>
        Assert.Equal(expected, BaseGrenadeEnemy.DamageFactor(distance, radius), 4);

    /// <summary>
    /// The direction supplies only the steepness; the side comes from the target. From (0, 1.2) to
    /// (4, 0) with slope 0.8/0.6 the flight takes about 1.15 s, so the velocity is about (3.47,
    /// 4.62).
    /// </summary>
    [Theory]
    [InlineData(0f, 1.2f, 4f, 0f, 0.6f, 0.8f)]
    [InlineData(0f, 1.2f, -3f, 0f, -0.6f, 0.8f)]
    [InlineData(0f, 1.2f, 5f, 1.5f, 0.6f, 0.8f)]
    [InlineData(2f, 3f, 6f, -1f, 0.8f, 0.6f)]
    public void The_launch_passes_through_the_target_point(float sx, float sy, float tx, float ty, float dirX, float dirY)
    {
        const float gravity = 9.81f;
        var start = new Vector2(sx, sy);
        var v = BaseGrenadeEnemy.LaunchVelocity(start, new Vector2(tx, ty), new Vector2(dirX, dirY), gravity);
        Assert.Equal(MathF.Sign(tx - sx), MathF.Sign(v.X));
        Assert.Equal(MathF.Atan2(dirY, MathF.Abs(dirX)), MathF.Atan2(v.Y, MathF.Abs(v.X)), 3);
        // Finds the time at which the flight reaches the target's x, then checks the height there
        // with the usual formula for a throw under gravity.
        float t = (tx - sx) / v.X;
        float y = sy + v.Y * t - 0.5f * gravity * t * t;
        Assert.Equal(ty, y, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.2f)]
    [InlineData(2.1f)]
    public void A_blast_beside_the_soldier_takes_the_record_weakened_by_his_distance(float offsetX)
    {
        using var world = new EnemyWorld();
        var soldier = world.soldier!;
        var thrower = world.Spawn(EnemyGrenade.ID, new Vector2(-20f, 0.1f));
        const float damage = 30f, radius = 2.5f;
        float before = soldier.stats.hp;
        // The offset is measured from the body centre, so it equals the distance the falloff uses;
        // the largest, 2.1, is still inside the radius of 2.5.
        var center = soldier.BodyCenterPoint + new Vector2(offsetX, 0f);
        var grenade = BaseGrenadeEnemy.Take(EnemyWeaponTemplates.Grenade);
        grenade.Active(new AttackData(thrower, damage, radius), center, center + new Vector2(1f, 0f), new Vector2(0.6f, 0.8f));

        grenade.Explode();

        float expected = damage * BaseGrenadeEnemy.DamageFactor(offsetX, radius);
        Assert.Equal(expected, before - soldier.stats.hp, 3);
        Assert.False(grenade.IsActive);
        // After the blast the grenade is back in its pool, ready for the next Take.
        Assert.Equal(1, PoolingController.Instance.Count(PoolKind.BaseGrenadeEnemy));
    }

    [Fact]
    public void A_thrown_grenade_lands_by_the_soldier_and_hurts_him()
    {
        using var world = new EnemyWorld();
        var soldier = world.soldier!;
        var thrower = world.Spawn(EnemyGrenade.ID, new Vector2(-20f, 0.1f));
        float before = soldier.stats.hp;
        var grenade = BaseGrenadeEnemy.Take(EnemyWeaponTemplates.Grenade);
        grenade.Active(new AttackData(thrower, 30f, 2f), new Vector2(-4f, 1.2f), WeaponMath.Flat(soldier.transform.position), new Vector2(0.6f, 0.8f));

        // Allows 180 frames for the grenade to land and go off by itself.
        Assert.True(world.host.RunUntil(() => !grenade.IsActive, 180), "the grenade never went off");
        Assert.True(soldier.stats.hp < before);
    }
}
