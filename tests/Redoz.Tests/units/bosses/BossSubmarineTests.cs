/*
 * Plays out fights with the submarine boss and checks the order of its attacks, its frogmen's
 * phase, its ram, the crush by a landing boat and its death. Most tests use a BossWorld with the
 * soldier on foot and start through StartFight, which sets the arena's points and waits until the
 * boss has surfaced. The ram test builds a BoatWorld instead, because the ram needs a boat to hit.
 * Progress is read from the boss's running counters of rockets, torpedoes, frogmen and rams, so a
 * test waits for a count to be reached before it looks at the next step.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;
using Redoz.Tests.units.vehicles;

namespace Redoz.Tests.units.bosses;

/// <summary>
/// The submarine: its cycle of rockets, frogmen and (in rage) torpedoes, the frogmen's phase that goes on once at
/// most one of them is left, its ram at a boat close in front, the crush of a boat landing among its frogmen, and
/// its one death that sends its frogmen away.
/// </summary>
[Collection("GameData")]
public sealed class BossSubmarineTests
{
    /// <summary>The soldier at x 0; the boss comes up to <paramref name="baseX"/>, its frogmen surface 2 in front of it.</summary>
    private static BossSubmarine StartFight(BossWorld w, float baseX = 9f)
    {
        // The adjustment is applied to the arena before the boss is created from it. With the
        // default base at x 9 the boss starts at x 13, 2.5 below the water line, and its frogmen
        // come up at x 7.
        var sub = w.Spawn<BossSubmarine>(BossType.Submarine, a =>
        {
            a.spawnPosition = new Vector2(baseX + 4f, -2.5f);
            a.basePosition = new Vector2(baseX, 0f);
            a.minionSpawnPoint = new Vector2(baseX - 2f, 0.1f);
        });
        Assert.True(w.RunUntil(() => sub.isEntranceDone, 6f), "the submarine surfaces");
        return sub;
    }

    /// <summary>
    /// Twice the full bar kills in one hit, however much health the unit has left.
    /// </summary>
    private static void Kill(BossWorld w, BaseUnit unit) => unit.TakeDamage(w.SoldierHit(unit.stats.maxHp * 2f));

    /// <summary>
    /// All three are needed: the phase has begun, the spawning has ended and nobody is still to
    /// come. The last frogmen may still be emerging, so tests that need them fully up also check
    /// isEmerging.
    /// </summary>
    private static bool MarinesOut(BossSubmarine sub) => sub.isMarinePhase && !sub.isSpawningMarines && sub.MarinesStillToCome == 0;

    [Fact]
    public void It_surfaces_then_fires_a_volley_of_rockets_and_sends_its_frogmen_above_half_health()
    {
        using var w = new BossWorld();
        var sub = StartFight(w);
        Assert.Equal(1, w.log.Count(EventID.FinalBossStart));
        Assert.True(sub.bodyCollider!.enabled, "its hull can be hit once it is up");
        // The base is at height 0 here, so the depth it dives to is simply minus the constant,
        // compared to three decimals.
        Assert.Equal(w.arena.basePosition.Y - BossSubmarine.UNDER_WATER_DEPTH, sub.underWaterPosY, 3);

        int volley = sub.SubmarineStats!.NumberOfRocket;
        Assert.True(w.RunUntil(() => sub.rocketsFired == volley, 8f), $"a volley of {volley} rockets");
        Assert.True(w.RunUntil(() => MarinesOut(sub), 8f), "then its frogmen");
        Assert.Equal(sub.SubmarineStats.NumberOfMarine, sub.marinesSpawned);
        // Above half health there are no torpedoes, and with the soldier 9 away from the base
        // there is no ram either.
        Assert.Equal(0, sub.torpedoesFired);
        Assert.Equal(0, sub.gores);
        Assert.All(sub.activeMarines.Values, m => Assert.Same(m, GameController.Current!.GetUnit(m.gameObject)));
        // Still a single volley: no rocket is fired while the frogmen are coming out.
        Assert.Equal(volley, sub.rocketsFired);
    }

    [Fact]
    public void In_rage_its_rockets_are_followed_by_torpedoes_and_then_frogmen()
    {
        using var w = new BossWorld();
        var sub = StartFight(w);
        // Exactly half already counts as rage. It is set before the first volley, so that volley
        // has the rage count.
        w.SetHpPercent(0.5f);
        int volley = sub.SubmarineStats!.RageNumberOfRocket;
        Assert.True(w.RunUntil(() => sub.rocketsFired == volley, 10f), $"a rage volley of {volley} rockets");
        Assert.True(w.RunUntil(() => sub.torpedoesFired == sub.SubmarineStats.NumberOfBullet, 8f), "then its torpedoes");
        Assert.True(w.RunUntil(() => MarinesOut(sub), 10f), "then its frogmen");
        Assert.Equal(sub.SubmarineStats.RageNumberOfMarine, sub.marinesSpawned);
        Assert.All(sub.activeMarines.Values, m => Assert.Equal(sub.SubmarineStats.RageMarineLevel, m.level));
    }

    /// <summary>How many frogmen are shot before the last one has come out, and how many after.</summary>
    public static TheoryData<int, int, bool> MarineKills => new()
    {
        // All but one down after they are all out: it goes on.
        { 0, 1, true },
        // Both down while the second is still to come: it goes on as the second comes out, one being left.
        { 1, 0, true },
        // Both down at once once out: it goes on too (at most one left, not exactly one).
        { 0, 2, true },
        // Two still swimming: it waits for them.
        { 0, 0, false },
    };

    /// <summary>
    /// Two frogmen come in all. With one shot early and none later, the count is already low enough
    /// when the second comes out, and no further death would set the next step off, so the end of
    /// spawning has to check it too.
    /// </summary>
    [Theory]
    [MemberData(nameof(MarineKills))]
    public void Its_frogmen_phase_goes_on_once_at_most_one_is_left_checked_also_when_the_last_comes_out(int killedWhileSpawning, int killedAfter, bool goesOn)
    {
        using var w = new BossWorld();
        var sub = StartFight(w);
        Assert.True(w.RunUntil(() => sub.marinesSpawned >= 1 && !sub.activeMarines.Values.First().isEmerging, 10f), "the first frogman comes up");
        for (int i = 0; i < killedWhileSpawning; i++) Kill(w, sub.activeMarines.Values.First());
        // Makes sure the early kill really fell in the gap between the two; otherwise the row
        // would test the same thing as a later kill.
        Assert.True(sub.isSpawningMarines, "the second is still to come");

        Assert.True(w.RunUntil(() => !sub.isSpawningMarines && sub.activeMarines.Values.All(m => !m.isEmerging), 4f), "the spawning ends");
        foreach (var marine in sub.activeMarines.Values.Take(killedAfter).ToList()) Kill(w, marine);
        // Read after the kills, so only a new volley counts as going on. In the row that must
        // wait, the full four seconds pass without one.
        int before = sub.rocketsFired;
        bool fired = w.RunUntil(() => sub.rocketsFired > before, 4f);

        Assert.Equal(goesOn, fired);
        Assert.Equal(!goesOn, sub.isMarinePhase);
    }

    /// <summary>Where the soldier stands in front of the submarine when it looks for its next action (its x minus his).</summary>
    [Theory]
    [InlineData(3.6f, true)]
    [InlineData(7f, false)]
    public void It_rams_only_a_boat_close_in_front(float distance, bool rams)
    {
        using var world = new BoatWorld();
        // The boat is kept from moving by itself, so the distance set up here still holds when the
        // boss chooses its action.
        var boat = world.Launch(BoatWorld.RIVER_LEFT + 2f, autoMove: false);
        float baseX = boat.transform.position.X + distance;
        var arena = new BossArena
        {
            spawnPosition = new Vector2(baseX + 3f, BoatWorld.WATER_LINE - 2f),
            basePosition = new Vector2(baseX, BoatWorld.WATER_LINE),
            minionSpawnPoint = new Vector2(baseX - 2f, BoatWorld.WATER_LINE),
        };
        var sub = (BossSubmarine)BossSpawner.Spawn(BossType.Submarine, 1, arena)!;
        // This world's frames do not refill his health, so he gets a bar large enough to outlast
        // the volley and the ram.
        world.soldier.stats.maxHp = world.soldier.stats.hp = 100000f;
        // Waits for either outcome, so a wrong choice fails at once in the checks below instead of
        // running out the time. The limit here is in frames: 720, or 12 seconds.
        Assert.True(world.host.RunUntil(() => sub.isGoring || sub.isMarinePhase, 60 * 12), "its volley never ended");

        Assert.Equal(sub.SubmarineStats!.NumberOfRocket, sub.rocketsFired);
        Assert.Equal(rams, sub.isGoring);
        if (!rams)
        {
            Assert.True(sub.isMarinePhase, "out of reach it sends its frogmen");
            return;
        }
        // Taken during the wind-up, after the rockets, so the loss measured below comes after the
        // ram has begun.
        float hp = world.soldier.stats.hp;
        Assert.True(sub.marker!.IsShowing, "the ram's reach is marked while it winds up");
        Assert.True(world.host.RunUntil(() => sub.goreHits > 0, 60 * 3), "the ram meets the boat");
        Assert.Equal(1, sub.goreHits);
        Assert.True(world.soldier.stats.hp < hp, "the rider took the ram's hit");
        Assert.True(boat.isKnocking, "the boat is knocked back");
        // The ram's collider goes off with its first hit, so staying in touch with the boat does
        // not hurt it again.
        Assert.False(sub.colliderGore!.IsOn, "one hit per ram");
        Assert.True(world.host.RunUntil(() => MathF.Abs(sub.transform.position.X - baseX) < 0.01f, 60 * 3), "it backs off to its base");
    }

    [Fact]
    public void A_boat_landing_beside_two_frogmen_crushes_both_each_with_its_own_blow()
    {
        using var w = new BossWorld();
        var sub = StartFight(w);
        Assert.True(w.RunUntil(() => MarinesOut(sub) && sub.activeMarines.Values.All(m => !m.isEmerging), 10f));
        var marines = sub.activeMarines.Values.ToList();
        Assert.Equal(2, marines.Count);
        // Enough health to survive the blow, and a round number from which the damage can be read
        // off as 10000 less what is left.
        foreach (var m in marines) m.stats.maxHp = m.stats.hp = 10000f;
        var landing = new Vector3(marines[0].transform.position.X + 0.3f, marines[0].transform.position.Y + 0.5f, 0f);
        // Puts the second frogman 1 to the left of the landing point, while the first is 0.3 to
        // its left, so both are in reach.
        marines[1].transform.position = new Vector3(landing.X - 1f, marines[0].transform.position.Y, 0f);
        var far = new Vector3(landing.X + 5f, landing.Y, 0f);

        // A landing 5 further right must hurt neither of them. The handlers run within the post,
        // so health is read straight after it.
        EventDispatcher.Instance.PostEvent(EventID.BoatTriggerWater, w.soldier, far);
        Assert.All(marines, m => Assert.Equal(10000f, m.stats.hp));
        EventDispatcher.Instance.PostEvent(EventID.BoatTriggerWater, w.soldier, landing);

        var blows = marines.Select(m => 10000f - m.stats.hp).ToList();
        // The upper constant is itself out of range while InRange includes both ends, hence the
        // minus 1.
        Assert.All(blows, b => Assert.InRange(b, BossSubmarine.CRUSH_DAMAGE_MIN, BossSubmarine.CRUSH_DAMAGE_END - 1));
        // One amount shared by both frogmen would fail here.
        Assert.NotEqual(blows[0], blows[1]);
    }

    [Fact]
    public void Its_death_sends_its_frogmen_away_and_is_posted_once()
    {
        using var w = new BossWorld();
        var sub = StartFight(w);
        Assert.True(w.RunUntil(() => MarinesOut(sub), 10f));
        // Copied while the submarine lives, so the frogmen can still be checked once it is dead.
        var marines = sub.activeMarines.Values.ToList();
        var log = new EventLog(EventID.BossSubmarineDie);

        Kill(w, sub);
        Kill(w, sub);
        Assert.Equal(1, log.Count(EventID.BossSubmarineDie));
        Assert.All(marines, m => Assert.True(m.IsDeactivated, "a frogman stayed after the submarine sank"));
        Assert.False(sub.colliderGore!.IsOn);
        // Three more seconds must add no rocket: a dead submarine's cycle has stopped.
        int rockets = sub.rocketsFired;
        w.RunSeconds(3f);
        Assert.Equal(rockets, sub.rocketsFired);
    }

    [Fact]
    public void Each_fight_has_a_new_submarine_that_notes_when_it_came()
    {
        using var w = new BossWorld();
        w.RunSeconds(1f);
        // Read after a second has run, so a time left at zero would not pass, and just before the
        // spawn, since the boss notes its time before any further frame runs.
        float now = Time.time;
        var first = StartFight(w);
        Assert.Equal(now, first.appearTime, 3);
        var second = StartFight(w);
        Assert.NotSame(first, second);
        Assert.True(second.appearTime > first.appearTime);
    }
}
