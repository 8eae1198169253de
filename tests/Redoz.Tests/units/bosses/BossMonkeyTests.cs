/*
 * Plays the ape's fight from landing to brood and counts stones, slams and minions to check their
 * order. Where the spike trap lies decides the course: StartFight puts it far from the soldier by
 * default, so the spikes miss and a second slam follows, while a narrow trap over him brings one
 * stone instead. Both paths end in the brood. The last two tests skip that lead-up by calling
 * ActiveSpawn.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.bosses;

/// <summary>The ape: its strength bands, its spike trap and what a hit or a dodge leads to, and its brood.</summary>
[Collection("GameData")]
public sealed class BossMonkeyTests
{
    /// <summary>Spikes fall between these, far to the soldier's left or right on top of him.</summary>
    private static void TrapOver(BossArena arena, float left, float right)
    {
        // An old trap is destroyed first so that only the new one is left to answer the slam.
        if (arena.spikeTrap != null) EngineObject.Destroy(arena.spikeTrap.gameObject);
        arena.spikeTrap = BossMonkeySpikeTrap.Create(new Vector2(left, 4.8f), new Vector2(right, 4.8f));
    }

    private static BossMonkey StartFight(BossWorld w, float trapLeft = -25f, float trapRight = -20f)
    {
        // The trap is laid through the callback given to Spawn, so it is in place well before the
        // first slam.
        var ape = w.Spawn<BossMonkey>(BossType.Monkey, a => TrapOver(a, trapLeft, trapRight));
        Assert.True(w.RunUntil(() => ape.isEntranceDone, 5f), "the ape lands and roars");
        return ape;
    }

    [Theory]
    [InlineData(1f, 35f, 6)]
    [InlineData(0.66f, 35f, 6)]
    [InlineData(0.64f, 42f, 8)]
    [InlineData(0.36f, 42f, 8)]
    [InlineData(0.34f, 50f, 10)]
    public void Its_stones_and_spikes_grow_in_bands_of_health(float hpPercent, float stoneDamage, int spikes)
    {
        using var w = new BossWorld();
        var ape = StartFight(w);
        // The cases sit just either side of the band edges: 0.66 still gives 35 damage and 6
        // spikes, 0.64 gives 42 and 8, and 0.34 gives 50 and 10.
        w.SetHpPercent(hpPercent);
        Assert.True(w.RunUntil(() => ape.stonesThrown >= 1, 4f), "the opening stones fly");
        Assert.Equal(stoneDamage, ape.lastStoneDamage);
        var trap = w.arena.spikeTrap!;
        // Not dropping is also true before the slam, so the wait needs a spike count above zero to
        // know the fall has begun and ended.
        Assert.True(w.RunUntil(() => trap.spikesDroppedInAll > 0 && !trap.IsDropping, 15f), "the slam brings the spikes down");
        Assert.Equal(spikes, trap.spikesDroppedInAll);
    }

    [Fact]
    public void The_opening_is_two_stones_then_a_slam()
    {
        using var w = new BossWorld();
        var ape = StartFight(w);
        Assert.True(w.RunUntil(() => w.log.Count(EventID.BossMonkeySpikeTrapStart) == 1, 10f));
        Assert.Equal(2, ape.stonesThrown);
        Assert.Equal(1, ape.slams);
        Assert.Equal(ape.NumberSpikes, w.log.Payloads<DropSpikeData>(EventID.BossMonkeySpikeTrapStart)[0].numberSpikes);
    }

    [Fact]
    public void A_dodged_trap_brings_another_slam_and_then_the_brood()
    {
        using var w = new BossWorld();
        var ape = StartFight(w);
        Assert.True(w.RunUntil(() => ape.slams == 2, 20f), "all spikes missed: it slams again");
        // Still the two opening stones: the second slam follows the missed trap with no throw in
        // between.
        Assert.Equal(2, ape.stonesThrown);
        Assert.True(w.RunUntil(() => ape.minionsCalled > 0, 20f), "after the second trap it calls its brood");
        Assert.Equal(2, ape.stonesThrown);
        Assert.Equal(2, ape.slams);
    }

    [Fact]
    public void A_spike_on_the_player_earns_one_stone_before_the_brood()
    {
        using var w = new BossWorld();
        var x = w.soldier.transform.position.X;
        // The trap is 0.1 units wide and centred on the soldier, who stands still, so spikes come
        // down on him.
        var ape = StartFight(w, x - 0.05f, x + 0.05f);
        Assert.True(w.RunUntil(() => ape.slams == 1 && w.log.Count(EventID.BossMonkeySpikeTrapEnd) == 1, 20f));
        Assert.True(w.RunUntil(() => ape.minionsCalled > 0, 20f), "the brood comes");
        // Two opening stones plus the one earned by the hit make three, and there is no second
        // slam.
        Assert.Equal(3, ape.stonesThrown);
        Assert.Equal(1, ape.slams);
    }

    [Fact]
    public void While_its_brood_comes_the_ape_cannot_be_hit_and_the_first_fallen_minion_frees_it()
    {
        using var w = new BossWorld();
        var ape = StartFight(w);
        int expected = ape.NumberMinions;
        ape.ActiveSpawn();
        Assert.True(w.RunUntil(() => ape.minionsCalled == expected && ape.flagChangeStateAfterSpawn, 8f), "the brood has come");
        Assert.False(ape.IsBodyHittable, "its body is out of reach while the brood fights");
        var minions = ape.activeMinions.Values.ToList();
        Assert.Equal(expected, minions.Count);
        Assert.True(minions.Count >= 2);

        var first = minions[0];
        // A blow of 1000 is shrugged off because the minion is still walking; the same minion
        // falls to an ordinary deadly hit once the whole brood stands.
        first.TakeDamage(w.SoldierHit(1000f));
        Assert.False(first.isDead, "a minion walking to its place cannot be hurt");
        Assert.True(w.RunUntil(() => minions.All(m => m.IsAtStand), 8f), "the brood stands");
        first.TakeDamage(w.SoldierHit(first.stats.maxHp + 1f));
        Assert.True(first.isDead);
        // The ape can be hit again in the same call that kills the first minion, while the others
        // live.
        Assert.True(ape.IsBodyHittable, "the first fallen minion ends the phase");
        Assert.False(minions[1].isDead, "the others fight on");

        ape.TakeDamage(w.SoldierHit(ape.stats.maxHp + 1f));
        // The brood is given one frame to go, and a minion may be either dead or deactivated by
        // then.
        w.host.RunFrame();
        Assert.All(minions, m => Assert.True(m.isDead || m.IsDeactivated, "the brood goes with the ape"));
    }

    [Fact]
    public void The_brood_throws_stones_at_the_soldier()
    {
        using var w = new BossWorld();
        var ape = StartFight(w);
        ape.ActiveSpawn();
        // One throw from any minion is enough; the 15 s must cover the call, the walk and the
        // throw.
        Assert.True(w.RunUntil(() => ape.activeMinions.Count > 0 && ape.activeMinions.Values.Any(m => m.stonesThrown > 0), 15f));
    }
}
