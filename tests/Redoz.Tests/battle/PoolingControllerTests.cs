/*
 * Checks the pool registry through its public calls: Take, Release, Count, Pool and InitPool. A
 * unit or text reaches its pool by its own Deactive or by an explicit Release, and a later Take
 * hands it out again. The pools hang on a static instance, so each test starts a new battle world
 * first.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>The battle's pools by kind: one per kind, typed by their first user, emptied at battle start.</summary>
[Collection("GameData")]
public class PoolingControllerTests
{
    [Fact]
    public void EveryKindHasItsOwnPool_AndTheBattleStartEmptiesThemAll()
    {
        using var world = BattleWorld.Start();
        var pools = PoolingController.Instance;
        Assert.Equal(62, PoolingController.POOL_COUNT);

        var enemy = world.SpawnEnemy(Vector2.Zero);
        enemy.Deactive();
        var text = EffectController.Instance!.SpawnTextTMP(Vector2.Zero, Color.white, "7", 3f, null);
        text.Deactive();
        Assert.Equal(1, pools.Count(TestEnemy.POOL));
        Assert.Equal(1, pools.Count(PoolKind.TextDamageTMP));
        Assert.Equal(0, pools.Count(PoolKind.EnemyKnife));
        // Two kinds used with the same component type still get separate pools, because the kind
        // is the key and the type is not.
        Assert.NotSame(pools.Pool<TestEnemy>(PoolKind.EnemyRifle), pools.Pool<TestEnemy>(PoolKind.EnemyKnife));

        pools.InitPool();
        // Going through every enum value also covers kinds that nobody has used yet, whose count
        // must be 0 and not an error.
        Assert.All(Enum.GetValues<PoolKind>(), kind => Assert.Equal(0, pools.Count(kind)));
    }

    [Fact]
    public void AKindAskedForWithAnotherType_IsRefused()
    {
        using var world = BattleWorld.Start();
        var pools = PoolingController.Instance;
        // This first request ties the kind to TestEnemy. Asking again with that type returns the
        // same pool, while another type throws, and the message names the type already in place.
        Assert.Same(pools.Pool<TestEnemy>(PoolKind.EnemyGeneral), pools.Pool<TestEnemy>(PoolKind.EnemyGeneral));
        var refused = Assert.Throws<InvalidOperationException>(() => pools.Pool<TestSoldier>(PoolKind.EnemyGeneral));
        Assert.Contains(nameof(TestEnemy), refused.Message);
    }

    [Fact]
    public void Take_ReusesTheLastReleased_ElseMakesOneFromTheTemplate()
    {
        using var world = BattleWorld.Start();
        var pools = PoolingController.Instance;
        var first = pools.Take<TestEnemy>(TestEnemy.POOL, TestEnemy.template);
        var second = pools.Take<TestEnemy>(TestEnemy.POOL, TestEnemy.template);
        Assert.NotSame(first, second);

        pools.Release(TestEnemy.POOL, first);
        pools.Release(TestEnemy.POOL, second);
        // Last in, first out: the second enemy was released last and comes back first.
        Assert.Same(second, pools.Take<TestEnemy>(TestEnemy.POOL, TestEnemy.template));
        Assert.Same(first, pools.Take<TestEnemy>(TestEnemy.POOL, TestEnemy.template));
        Assert.Equal(0, pools.Count(TestEnemy.POOL));
        // Four takes made only two live enemies, so the last two were served from the pool and not
        // from the template.
        Assert.Equal(2, GameTestHost.Live<TestEnemy>().Count);
    }

    /// <summary>
    /// The kind decides the holder: bullets and stones, grenades and texts each have a group. An
    /// enemy kind has none, so its idle object stays without a parent even when a holder is asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData(PoolKind.BulletUzi, "Group Bullet")]
    [InlineData(PoolKind.StoneBossMonkeyMinion, "Group Bullet")]
    [InlineData(PoolKind.BaseGrenadeEnemy, "Group Grenade")]
    [InlineData(PoolKind.TextWHAM, "Group Text")]
    [InlineData(PoolKind.EnemyRifle, null)]
    public void Release_UnderItsHolder_TidiesTheIdleObject(PoolKind kind, string? holder)
    {
        using var world = BattleWorld.Start();
        var idle = new GameObject("Idle").AddComponent<TestMode>();
        PoolingController.Instance.Release(kind, idle, underHolder: true);
        Assert.Equal(holder, idle.transform.parent?.name);
    }
}
