/*
 * Follows the walker from its drop into the fight, then checks its leap, its foot and its looks
 * one by one. The game mode decides how the fight opens: the campaign holds it until
 * ShowInfoBossDone is posted, while survival starts it on landing. Tests that need a walker ready
 * to act therefore use survival. Dropped returns in either state, so a campaign test must still
 * close the briefing itself.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units.bosses;

/// <summary>The walking machine: its briefing before the fight, its leap's landing kept on screen, its feet's share of a hit and its worn looks.</summary>
[Collection("GameData")]
public sealed class BossMegatronTests
{
    private static BossMegatron Dropped(BossWorld w)
    {
        var walker = w.Spawn<BossMegatron>(BossType.Megatron);
        // Either flag ends the wait: the campaign stops at the briefing, survival goes straight to
        // a finished entrance.
        Assert.True(w.RunUntil(() => walker.isWaitingBriefing || walker.isEntranceDone, 3f), "it drops in");
        return walker;
    }

    [Fact]
    public void In_the_campaign_the_fight_waits_for_the_briefing_to_close()
    {
        using var w = new BossWorld();
        // The briefing request gets a log of its own, made before the walker is spawned so that no
        // early request is missed.
        var log = new EventLog(EventID.ShowInfoBossMegatron);
        var walker = Dropped(w);
        Assert.True(w.RunUntil(() => log.Count(EventID.ShowInfoBossMegatron) == 1, 2f), "the briefing is asked for");
        w.RunSeconds(2f);
        Assert.False(walker.isEntranceDone, "no fight while the briefing shows");
        Assert.False(walker.head!.enabled);
        // Closing the briefing takes effect within this call: the entrance, the head and the start
        // event are checked with no frame run in between.
        EventDispatcher.Instance.PostEvent(EventID.ShowInfoBossDone, EventDispatcher.Instance, null);
        Assert.True(walker.isEntranceDone);
        Assert.True(walker.head.enabled);
        Assert.Equal(1, w.log.Count(EventID.FinalBossStart));
        Assert.True(w.RunUntil(() => walker.shots > 0, 4f), "it opens with its cannon");
    }

    [Fact]
    public void In_survival_it_fights_as_soon_as_it_lands()
    {
        using var w = new BossWorld(GameMode.Survival);
        var walker = Dropped(w);
        Assert.True(walker.isEntranceDone);
        Assert.Equal(1, w.log.Count(EventID.FinalBossStart));
    }

    [Theory]
    [InlineData(-100f, -2f)]
    [InlineData(100f, 2f)]
    [InlineData(0f, 0f)]
    public void A_leap_never_lands_closer_than_two_units_to_the_screen_edges(float playerOffset, float spread)
    {
        using var w = new BossWorld();
        var camera = CameraFollow.Current!;
        float left = camera.left.position.X, right = camera.right.position.X;
        // Offsets of 100 units put the player far off screen, and the spread pushes the same way,
        // so the result must be held at the margin. With both at zero it stays at the centre.
        float x = BossMegatron.LandingX((left + right) / 2f + playerOffset, spread);
        Assert.InRange(x, left + BossMegatron.LANDING_EDGE_MARGIN - 1e-3f, right - BossMegatron.LANDING_EDGE_MARGIN + 1e-3f);
        if (playerOffset == 0f) Assert.Equal((left + right) / 2f, x, 3);
    }

    [Fact]
    public void A_leap_marks_its_landing_and_comes_down_there()
    {
        using var w = new BossWorld(GameMode.Survival);
        var walker = Dropped(w);
        walker.ActiveJump();
        Assert.True(w.RunUntil(() => walker.marker!.IsShowing, 6f), "the landing is marked");
        // The marked x is kept now, while the marker shows, to compare with where the walker
        // stands once it is hidden.
        float markX = walker.marker!.transform.position.X;
        Assert.Equal(walker.landingX, markX, 3);
        Assert.True(w.RunUntil(() => !walker.marker.IsShowing, 3f));
        Assert.Equal(markX, walker.transform.position.X, 3);
        Assert.Equal(w.arena.basePosition.Y, walker.transform.position.Y, 3);
        Assert.Equal(1, walker.jumps);
    }

    [Fact]
    public void A_hit_on_a_foot_counts_for_four_fifths()
    {
        using var w = new BossWorld(GameMode.Survival);
        var walker = Dropped(w);
        float hp = walker.stats.hp;
        var shot = w.SoldierHit(100f);
        // Looking up the foot's own object must give the foot, not the walker, or its reduced
        // share would be bypassed.
        Assert.Same(walker.foot, GameController.Current!.GetUnit(walker.foot!.gameObject));
        walker.foot.TakeDamage(shot);
        // 100 × 0.8 takes 80 from the walker's own health, while the shot itself must still read
        // 100 afterwards.
        Assert.Equal(hp - 80f, walker.stats.hp, 3);
        Assert.Equal(100f, shot.damage);
    }

    [Theory]
    [InlineData(0.8f, BossMegatronRig.Skin100)]
    [InlineData(0.5f, BossMegatronRig.Skin100)]
    [InlineData(0.4f, BossMegatronRig.Skin50)]
    [InlineData(0.25f, BossMegatronRig.Skin100)]
    [InlineData(0.2f, BossMegatronRig.Skin25)]
    public void Its_plating_shows_its_damage(float hpPercent, string skin)
    {
        using var w = new BossWorld(GameMode.Survival);
        var walker = Dropped(w);
        // One point is added and then struck off again, so the hit that updates the skin leaves
        // exactly the given share of health.
        walker.stats.hp = walker.stats.maxHp * hpPercent + 1f;
        walker.TakeDamage(w.SoldierHit(1f));
        Assert.Equal(skin, walker.CurrentSkin);
        // A skeleton with no skin set counts as wearing the default one.
        Assert.Equal(skin, walker.skeletonAnimation!.skeleton.skin?.name ?? SkeletonData.DefaultSkinName);
    }
}
