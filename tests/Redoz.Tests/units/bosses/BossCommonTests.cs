/*
 * Runs the same checks over several boss types, so what they assert belongs to BaseBoss and the
 * shared events rather than to one boss's moves. The first test loads a full arena scene because
 * it reads the HUD; the others build a BossWorld, whose log keeps the posted events. A test there
 * spawns a boss, lets time pass, strikes it with SoldierHit, then counts events or reads the
 * boss's state. RunUntil returns false if its condition is not met within the given seconds, which
 * is why its result is asserted.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.bosses;

/// <summary>What every boss shares: made new for each fight, its entrance before its fight, and one death with the final-boss events.</summary>
[Collection("GameData")]
public sealed class BossCommonTests
{
    /// <summary>
    /// A type added here joins three theories at once. The first of them also needs a scene named
    /// after the type.
    /// </summary>
    public static TheoryData<BossType> Bosses => new() { BossType.Megatank, BossType.Monkey, BossType.Venom };

    [Theory]
    [MemberData(nameof(Bosses))]
    [InlineData(BossType.Professor)]
    [InlineData(BossType.Megatron)]
    public void A_boss_is_made_new_each_time_and_shows_its_own_name_and_bar_on_the_hud(BossType type)
    {
        // The scene name is built from the enum name, so renaming a BossType value breaks this
        // lookup.
        using var scene = new BossArenaWorld("BossArena." + type);
        var first = scene.Controls.current!;
        var hud = UIController.Current!.hudBoss!;
        Assert.True(hud.Bar.activeSelf, "the boss bar shows when the boss comes");
        Assert.Equal(first.displayName, hud.nameBoss!.text);
        Assert.False(string.IsNullOrEmpty(first.displayName));
        Assert.NotEqual(type.ToString().ToUpperInvariant(), first.displayName);

        scene.host.RunSeconds(4f);
        // The professor's shield goes with its drones.
        if (first is BossProfessor professor)
            foreach (var drone in professor.satellites) drone.TakeDamage(new AttackData(scene.Controls.soldier!, drone.hp + 1f));
        // Taking 0.3 of full health leaves the bar near 0.7. The range is checked as well because
        // bar and boss would also agree if the hit had done nothing.
        first.TakeDamage(new AttackData(scene.Controls.soldier!, first.stats.maxHp * 0.3f));
        Assert.Equal(first.HpPercent, hud.hpBoss.fillAmount, 3);
        Assert.InRange(hud.hpBoss.fillAmount, 0.01f, 0.75f);

        // The second boss comes while the first is alive and hurt, so a reused object would be the
        // same reference and a bar not refilled would stay near 0.7.
        scene.Controls.Spawn(type);
        Assert.NotSame(first, scene.Controls.current);
        Assert.Equal(1f, hud.hpBoss.fillAmount, 3);
    }

    [Theory]
    [InlineData(BossType.Megatank, true)]
    [InlineData(BossType.Venom, true)]
    [InlineData(BossType.Monkey, false)]
    [InlineData(BossType.Professor, false)]
    [InlineData(BossType.Submarine, true)]
    public void The_fight_starts_when_the_entrance_ends(BossType type, bool announcesFight)
    {
        using var w = new BossWorld();
        var boss = w.Spawn<BaseBoss>(type);
        w.host.RunFrames(2);
        Assert.False(boss.isEntranceDone);
        Assert.False(boss.isReadyAttack, "no attack during the entrance");
        Assert.Equal(0, w.log.Count(EventID.FinalBossStart));

        Assert.True(w.RunUntil(() => boss.isEntranceDone, 6f), "the entrance ends");
        // Venom is exempt from ending its entrance at the base position; the other types must
        // stand there to two decimals.
        if (type != BossType.Venom) Assert.Equal(w.arena.basePosition.X, boss.transform.position.X, 2);
        // Monkey and Professor finish their entrance without posting FinalBossStart, so a listener
        // cannot count on that event for every boss.
        Assert.Equal(announcesFight ? 1 : 0, w.log.Count(EventID.FinalBossStart));
        Assert.True(w.RunUntil(() => boss.isReadyAttack, 2f), "its first action comes after the entrance");
    }

    [Theory]
    [InlineData(BossType.Megatank, 1f)]
    [InlineData(BossType.Megatank, 6f)]
    [InlineData(BossType.Monkey, 6f)]
    [InlineData(BossType.Venom, 6f)]
    [InlineData(BossType.Megatron, 6f)]
    [InlineData(BossType.Submarine, 6f)]
    public void A_boss_dies_once_posting_its_events_once_and_ends_the_campaign_stage(BossType type, float secondsBeforeKill)
    {
        using var w = new BossWorld();
        var boss = w.Spawn<BaseBoss>(type);
        w.RunSeconds(secondsBeforeKill);
        // The ape's body can be out of reach while its brood fights; this confirms that the blows
        // below can land.
        if (type == BossType.Monkey) Assert.True(((BossMonkey)boss).IsBodyHittable);

        boss.TakeDamage(w.SoldierHit(boss.stats.maxHp * 2f));
        // The second deadly blow falls on a boss already dead and must add no event to the counts
        // below.
        boss.TakeDamage(w.SoldierHit(boss.stats.maxHp * 2f));
        Assert.True(boss.isDead);
        // The event carries the boss type as an int. Comparing the whole list checks both the
        // value and that it was posted once.
        Assert.Equal(new[] { (int)type }, w.log.Payloads<int>(EventID.FinalBossDie));
        Assert.Equal(1, w.log.posts.Count(p => p.id == EventID.UnitDie && ((UnitDieData)p.param!).unit == boss));
        Assert.Equal(type == BossType.Monkey ? 1 : 0, w.log.Count(EventID.BossMonkeyDie));
        Assert.True(boss.DeathBlastsLeft > 0, "the chain of blasts begins");

        // The stage's finish is awaited first and the boss's removal after it, each with its own
        // limit, so a stall shows which step hung.
        Assert.True(w.RunUntil(() => w.log.Count(EventID.FinishStage) > 0, 10f), "the slow motion ends in the stage's finish");
        Assert.True(w.RunUntil(() => !boss.IsAlive(), 10f), "the boss goes after its death sequence");
        Assert.Equal(0, boss.DeathBlastsLeft);
        // One more second gives a repeated finish or death event time to show before the final
        // counts.
        w.RunSeconds(1f);
        Assert.Equal(1, w.log.Count(EventID.FinishStage));
        Assert.Equal(1, w.log.Count(EventID.FinalBossDie));
        Assert.Equal(0, w.log.Count(EventID.BossSurvivalDie));
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_boss_records_when_it_appears_and_goes_for_good_after_its_death(BossType type)
    {
        using var w = new BossWorld();
        // Time moves on before the spawn so that an appearTime never set, still 0, could not pass.
        w.RunSeconds(1.5f);
        float firstCame = Time.time;
        var first = w.Spawn<BaseBoss>(type);
        Assert.Equal(firstCame, first.appearTime, 3);
        w.RunSeconds(3f);
        first.TakeDamage(w.SoldierHit(first.stats.maxHp * 2f));
        Assert.True(w.RunUntil(() => !first.IsAlive(), 15f), "the dead boss is destroyed, not stored");

        float secondCame = Time.time;
        var second = w.Spawn<BaseBoss>(type);
        Assert.NotSame(first, second);
        Assert.Equal(secondCame, second.appearTime, 3);
        Assert.True(second.appearTime > first.appearTime);
        Assert.False(second.isDead);
        Assert.Equal(1f, second.HpPercent);
    }

    [Fact]
    public void In_survival_a_boss_death_ends_the_boss_wave_instead_of_a_stage()
    {
        using var w = new BossWorld(GameMode.Survival);
        var boss = w.Spawn<BaseBoss>(BossType.Megatank);
        w.RunSeconds(4f);
        // Damage equal to full health is enough: a boss brought to exactly zero dies.
        boss.TakeDamage(w.SoldierHit(boss.stats.maxHp));
        Assert.Equal(1, w.log.Count(EventID.FinalBossDie));
        Assert.True(w.RunUntil(() => w.log.Count(EventID.BossSurvivalDie) > 0, 10f));
        Assert.Equal(0, w.log.Count(EventID.FinishStage));
    }

    [Theory]
    [MemberData(nameof(Bosses))]
    [InlineData(BossType.Megatron)]
    [InlineData(BossType.Submarine)]
    public void Rage_shows_once_when_the_boss_falls_to_half_health(BossType type)
    {
        // In survival the walker fights as soon as it lands, with no briefing to close.
        using var w = new BossWorld(type == BossType.Megatron ? GameMode.Survival : GameMode.Campaign);
        var boss = w.Spawn<BaseBoss>(type);
        Assert.True(w.RunUntil(() => boss.isEntranceDone, 6f));
        // The two hits leave 51% and then a hair under 50%. The extra 0.001 keeps float rounding
        // from leaving the boss just above half.
        boss.TakeDamage(w.SoldierHit(boss.stats.maxHp * 0.49f));
        w.host.RunFrames(2);
        Assert.False(boss.IsRageShown, "above half the boss is calm");
        Assert.False(boss.rageAura!.gameObject.activeSelf);

        boss.TakeDamage(w.SoldierHit(boss.stats.maxHp * 0.01f + 0.001f));
        w.host.RunFrames(2);
        Assert.True(boss.IsRage);
        Assert.True(boss.IsRageShown);
        Assert.True(boss.rageAura!.gameObject.activeSelf, "the rage glow shows");
        Assert.Equal(boss.rageAttachment, boss.skeletonAnimation!.skeleton.FindSlot(boss.rageSlot!)!.attachmentName);
    }

    [Fact]
    public void Melee_weapons_do_not_stun_a_boss()
    {
        using var w = new BossWorld();
        var boss = w.Spawn<BossMegatank>(BossType.Megatank);
        Assert.False(boss.isEffectMeleeWeapon);
        // The stun is asked of the boss directly, with no weapon involved, so the refusal must lie
        // in the boss itself.
        boss.GetStun(2f);
        Assert.False(boss.isStun);
        Assert.True(boss.isFinalBoss);
    }
}
