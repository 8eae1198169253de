/*
 * Breaks barrels in a small battle world and checks who the blast reaches. Each test spawns a
 * shooter and its targets, places barrels with PlaceBarrel, and then calls TakeDamage directly
 * instead of firing a shot. Breaking, the blast and any chain reaction finish within that call, so
 * the blast tests assert straight after it. Where units must be found by their colliders,
 * Physics2D.SyncTransforms has to run first.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units;

/// <summary>Breakable obstacles and barrels: how they take hits, break, and hurt what stands around them.</summary>
[Collection("GameData")]
public class DestructibleUnitTests
{
    private const float BARREL_HP = 3f;
    /// <summary>
    /// This is more than BARREL_HP, so the blast of one barrel is enough to break another.
    /// </summary>
    private const float BARREL_DAMAGE = 4f;

    /// <summary>
    /// The mask selects the layers the blast can hurt, and 0 means it hurts nobody. The frame runs
    /// last so that the unit starts up with its stats and settings in place.
    /// </summary>
    private static DestructibleUnit PlaceBarrel(BattleWorld world, Vector2 at, int victimLayers)
    {
        var go = new GameObject("Barrel") { tag = BattleTags.DESTRUCTIBLE_OBSTACLE };
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<CircleCollider2D>().radius = 0.3f;
        var barrel = go.AddComponent<DestructibleUnit>();
        barrel.baseStats = new SO_BaseUnitStats { _hp = BARREL_HP, _damage = BARREL_DAMAGE };
        barrel.isDealDamageAround = true;
        barrel.layerVictimExplode = victimLayers;
        barrel.destructEffect = EffectObjectName.ExplosionGas;
        world.host.RunFrame();
        return barrel;
    }

    private static AttackData Shot(BaseUnit shooter, float damage) => new(shooter, damage);

    [Fact]
    public void ABarrelAmongSevenEnemies_HurtsFiveOfThem()
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-6, 0));
        var barrel = PlaceBarrel(world, Vector2.Zero, BattleLayers.Mask(BattleLayers.ENEMY_BODY));
        // Equal angles on a circle of radius 0.6 put all seven at the same distance, so only the
        // cap on victims can spare any.
        var enemies = Enumerable.Range(0, 7).Select(i => world.SpawnEnemy(Direction(MathF.Tau * i / 7) * 0.6f)).ToList();
        // No frame runs between spawning and the hit, so the colliders must be moved to their new
        // positions by hand.
        Physics2D.SyncTransforms();
        Assert.Same(barrel, world.controller.GetUnit(barrel.gameObject));

        barrel.TakeDamage(Shot(shooter, BARREL_HP));

        // Which enemies are hit is left open; only the numbers count, with the rest at full
        // health.
        Assert.Equal(DestructibleUnit.MAX_VICTIMS, enemies.Count(e => e.stats.hp == BattleWorld.ENEMY_HP - BARREL_DAMAGE));
        Assert.Equal(enemies.Count - DestructibleUnit.MAX_VICTIMS, enemies.Count(e => e.stats.hp == BattleWorld.ENEMY_HP));
        Assert.True(barrel.isDead);
        Assert.False(barrel.gameObject.activeSelf);
        Assert.Null(world.controller.GetUnit(barrel.gameObject));
        Assert.True(EffectController.Instance!.fxExplosiveGas!.isPlaying);
        Assert.Equal(Vector3.Zero, EffectController.Instance.fxExplosiveGas.transform.position);
        Assert.Equal(DestructibleUnit.BLAST_SHAKE_AMOUNT, world.camera.shakeAmount);
    }

    [Fact]
    public void AnEnemyWithTwoCollidersInTheBlast_IsHurtOnce()
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-6, 0));
        var barrel = PlaceBarrel(world, Vector2.Zero, BattleLayers.Mask(BattleLayers.ENEMY_BODY));
        var enemy = world.SpawnEnemy(new Vector2(0.5f, 0));
        // The arm is a second collider on the enemy's layer. Counting colliders instead of units
        // would take the damage twice, 8 instead of 4.
        var arm = new GameObject("Arm") { layer = BattleLayers.ENEMY_BODY };
        arm.transform.SetParent(enemy.transform, false);
        arm.AddComponent<CircleCollider2D>().radius = 0.2f;
        Physics2D.SyncTransforms();

        barrel.TakeDamage(Shot(shooter, BARREL_HP));

        Assert.Equal(BattleWorld.ENEMY_HP - BARREL_DAMAGE, enemy.stats.hp);
    }

    [Fact]
    public void TwoBarrelsSideBySide_BreakEachOtherOnce_AndBothHurtTheEnemyBetweenThem()
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-6, 0));
        // The barrels keep the default layer, so the mask must include it for them to reach each
        // other.
        int victims = BattleLayers.Mask(BattleLayers.ENEMY_BODY) | BattleLayers.Mask(BattleLayers.DEFAULT);
        var first = PlaceBarrel(world, Vector2.Zero, victims);
        var second = PlaceBarrel(world, new Vector2(0.8f, 0), victims);
        var enemy = world.SpawnEnemy(new Vector2(0.4f, 0));
        var log = new EventLog(EventID.UnitDie);
        Physics2D.SyncTransforms();

        first.TakeDamage(Shot(shooter, BARREL_HP));

        Assert.True(first.isDead && second.isDead);
        // The second barrel breaks inside the first one's blast, and its own blast meets a barrel
        // that is already dead, which ends the chain. The enemy loses 4 to each, 8 in all.
        Assert.Equal(BattleWorld.ENEMY_HP - 2 * BARREL_DAMAGE, enemy.stats.hp);
        // Both blasts share one effect object, so it rests where the later one went off.
        Assert.Equal(new Vector3(0.8f, 0, 0), EffectController.Instance!.fxExplosiveGas!.transform.position);
        // A broken barrel does not post UnitDie.
        Assert.Empty(log.posts);
    }

    [Fact]
    public void AHitObstacle_BlinksRed_ShowsNoNumber_AndIgnoresTheDeadsShots()
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-6, 0));
        var crate = PlaceBarrel(world, Vector2.Zero, 0);

        crate.TakeDamage(Shot(shooter, 1f));
        world.host.RunSeconds(DestructibleUnit.BLINK_SECONDS * 0.5f);
        Assert.True(crate.isBlinkingEffect);
        Assert.True(crate.bodyColor.g < 1f, "the crate turns red");
        // With the half already run, this makes 1.5 blink lengths, well past the end.
        world.host.RunSeconds(DestructibleUnit.BLINK_SECONDS);
        Assert.Equal(Color.white, crate.bodyColor);
        Assert.False(crate.isBlinkingEffect);

        shooter.isDead = true;
        crate.TakeDamage(Shot(shooter, 1f));
        // Only the first hit counted: 3 less 1 leaves 2, and the dead shooter's hit took nothing.
        Assert.Equal(BARREL_HP - 1f, crate.stats.hp);
        Assert.DoesNotContain(GameTestHost.Live<TextDamage>(), t => t.IsShowing);
    }

    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
