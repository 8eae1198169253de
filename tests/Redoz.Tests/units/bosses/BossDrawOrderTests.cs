using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.bosses;

/// <summary>How a boss is drawn against the soldier and the scenery: the soldier under or inside it stays in sight, and goes back to his place outside it.</summary>
[Collection("GameData")]
public sealed class BossDrawOrderTests
{
    /// <summary>Puts the soldier's body on the boss's body centre.</summary>
    private static void StandInside(Redoz soldier, BaseBoss boss)
    {
        var centre = boss.bodyCenterPoint!.position;
        soldier.transform.position = new Vector3(centre.X, centre.Y - soldier.colliderBody.offset.Y, 0f);
    }

    [Theory]
    [InlineData(BossType.Megatank)]
    [InlineData(BossType.Monkey)]
    [InlineData(BossType.Venom)]
    [InlineData(BossType.Professor)]
    [InlineData(BossType.Megatron)]
    public void The_soldier_inside_a_boss_is_drawn_in_front_of_it_and_back_in_his_place_outside(BossType type)
    {
        using var arena = new BossArenaWorld("BossArena." + type);
        var boss = arena.Controls.current!;
        var soldier = arena.Controls.soldier!;
        var bossRig = boss.skeletonAnimation!;
        var soldierRig = soldier.skeletonAnimation!;
        arena.host.RunSeconds(6f);

        // Over the ground and its decor, under the foot soldiers a boss calls, its rage glow behind it.
        Assert.Equal(soldierRig.sortingLayer, bossRig.sortingLayer);
        Assert.InRange(bossRig.sortingOrder, GroundRenderer.SORTING_ORDER + 1, BaseEnemy.SORTING_ORDER_MIN - 1);
        Assert.True(boss.rageAura!.sortingLayer == bossRig.sortingLayer && boss.rageAura.sortingOrder < bossRig.sortingOrder, "the rage glow lies behind the body");

        StandInside(soldier, boss);
        arena.host.RunFrame();
        Assert.True(soldierRig.sortingOrder > bossRig.sortingOrder, $"inside the boss the soldier ({soldierRig.sortingOrder}) draws in front of it ({bossRig.sortingOrder})");
        Assert.True(soldierRig.sortingOrder < BaseEnemy.SORTING_ORDER_MIN, "still under the foot soldiers");

        soldier.transform.position = new Vector3(BossArenaScene.SOLDIER_START, 0f);
        arena.host.RunFrames(2);
        Assert.Equal(RedozTemplate.RIG_SORTING_ORDER, soldierRig.sortingOrder);
    }

    [Fact]
    public void A_boss_gone_leaves_the_soldier_in_his_place()
    {
        using var arena = new BossArenaWorld("BossArena.Megatank");
        var boss = arena.Controls.current!;
        var soldier = arena.Controls.soldier!;
        arena.host.RunSeconds(6f);
        StandInside(soldier, boss);
        arena.host.RunFrame();
        Assert.NotEqual(RedozTemplate.RIG_SORTING_ORDER, soldier.skeletonAnimation!.sortingOrder);

        boss.TakeDamage(new AttackData(soldier, boss.stats.hp + 1f));
        arena.host.RunFrames(2);
        Assert.Equal(RedozTemplate.RIG_SORTING_ORDER, soldier.skeletonAnimation.sortingOrder);
    }
}
