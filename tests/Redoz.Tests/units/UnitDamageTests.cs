/*
 * Exercises how a unit loses hit points and what the player sees of it, using a test enemy in a
 * small battle world that each battle test starts and disposes of itself. Hits come in two forms,
 * an AttackData with an attacker and a bare number, and both go through TakeDamage. The tests then
 * compare hit points, floating numbers, the health bar, tint and posted events. Many checks run
 * right after the hit without a frame in between, because the effect must be there at once; frames
 * are run only where something fades or times out.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.units;

/// <summary>How an enemy takes hits: debuffs, critical hits, numbers, the health bar, death and its announcement.</summary>
[Collection("GameData")]
public class UnitDamageTests
{
    /// <summary>
    /// Makes a new list on each call, so a list taken before a hit can be subtracted from one taken
    /// after it to find the number that hit produced.
    /// </summary>
    private static List<TextDamage> ShownTexts() => GameTestHost.Live<TextDamage>().Where(t => t.IsShowing).ToList();

    /// <summary>
    /// Changes only the current hit points and leaves the maximum, so hpPercent is the real share:
    /// 0.6 of 10 points is 6.
    /// </summary>
    private static TestEnemy EnemyAt(BattleWorld world, float hpPercent)
    {
        var enemy = world.SpawnEnemy(Vector2.Zero);
        enemy.stats.SetStats(BattleWorld.ENEMY_HP * hpPercent, StatsType.Hp);
        return enemy;
    }

    /// <summary>
    /// The bonus applies from exactly half health upwards, judged before the hit. At 0.6 a hit of
    /// 1.5 becomes 1.8 and leaves 4.2 of 6; at 0.49 it stays 1.5 and leaves 3.4 of 4.9. A critical
    /// hit has the same factor as a plain one: the flag adds the event and the effect text, not
    /// damage.
    /// </summary>
    [Theory]
    [InlineData(0.6f, true, 1.2f)]
    [InlineData(0.5f, false, 1.2f)]
    [InlineData(0.49f, false, 1f)]
    [InlineData(1f, false, 1.2f)]
    public void MoreDamageWhenHighHp_BitesFromHalfHealth(float hpPercent, bool critical, float factor)
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.GetCriticalHit);
        var shooter = world.SpawnSoldier(new Vector2(-2, 0));
        var enemy = EnemyAt(world, hpPercent);
        // The 20 is a percentage, which gives the factor 1.2.
        var debuffs = new List<DebuffData> { new(DebuffType.TakeMoreDamageWhenHighHP, 0f, 20f) };
        var hit = new AttackData(shooter, 1.5f, 0f, critical, WeaponType.NormalGun, StaticValue.GUN_ID_UZI, debuffs);

        enemy.TakeDamage(hit);

        float dealt = 1.5f * factor;
        Assert.Equal(BattleWorld.ENEMY_HP * hpPercent - dealt, enemy.stats.hp, 4);
        // TakeDamage writes the raised damage back into the attack record, so whoever holds the
        // record afterwards sees what was really dealt.
        Assert.Equal(dealt, hit.damage, 4);
        var text = Assert.Single(ShownTexts());
        int shown = int.Parse(text.Text);
        // The number shown is scaled and varies at random, so it is checked against the two ends
        // of the spread instead of one value.
        Assert.InRange(shown, TextDamage.ShownDamage(dealt, TextDamage.SPREAD_MIN), TextDamage.ShownDamage(dealt, TextDamage.SPREAD_MAX));
        Assert.Equal(critical ? 1 : 0, log.Count(EventID.GetCriticalHit));
        Assert.Equal(critical ? 1 : 0, GameTestHost.Live<EffectTextCRIT>().Count(c => c.IsShowing));
    }

    /// <summary>
    /// Hits with an attack record and bare hits use different sideways spreads, but follow the same
    /// rules for sides and heights.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RapidHits_SpreadTheirNumbers_LeftAndRightAndUpThroughTheHeights(bool bareDamage)
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-2, 0));
        var enemy = world.SpawnEnemy(Vector2.Zero);
        // Both maximum and current points are raised so far that six hits can't kill the enemy or
        // noticeably lower its health.
        enemy.stats.SetStats(1e6f, StatsType.MaxHp);
        enemy.stats.SetStats(1e6f, StatsType.Hp);
        float spreadX = bareDamage ? BaseUnit.BARE_TEXT_SPREAD_X : BaseUnit.TEXT_SPREAD_X;
        var point = new Vector2(enemy.showDamagePoint!.position.X, enemy.showDamagePoint.position.Y);
        var offsets = new List<Vector2>();
        var alignments = new List<WorldTextAlignment>();
        var texts = new List<TextDamage>();
        // No frame runs between the hits, so the six numbers are compared at the places where they
        // started, before any has floated on.
        for (int i = 0; i < 6; i++)
        {
            var before = ShownTexts();
            if (bareDamage) enemy.TakeDamage(1f);
            else enemy.TakeDamage(new AttackData(shooter, 1f));
            var shown = Assert.Single(ShownTexts().Except(before));
            offsets.Add(new Vector2(shown.transform.position.X, shown.transform.position.Y) - point);
            alignments.Add(shown.textDamage.alignment);
            texts.Add(shown);
        }

        Assert.All(offsets, o =>
        {
            // The lower bound keeps a number out of the middle, so its side is always clear; the
            // tiny margins only absorb float rounding.
            Assert.InRange(MathF.Abs(o.X), BaseUnit.TEXT_LANE_EDGE - 1e-4f, spreadX + 1e-4f);
            Assert.True(o.Y >= -1e-4f, $"a number starts at or above its point, not at {o.Y}");
        });
        // Left numbers end at their point, right ones start at theirs: two of them never run together across the middle.
        for (int i = 0; i < offsets.Count; i++)
            Assert.Equal(offsets[i].X < 0f ? WorldTextAlignment.Right : WorldTextAlignment.Left, alignments[i]);
        // Sides must alternate from hit to hit, whichever side the first one takes.
        for (int i = 1; i < offsets.Count; i++)
            Assert.True(MathF.Sign(offsets[i].X) != MathF.Sign(offsets[i - 1].X), $"numbers {i - 1} and {i} are on one side");
        // The first of each side starts in the lowest bands; the rest stack clear of the ones still floating.
        Assert.True(offsets[0].Y < BaseUnit.TEXT_RISE_MAX / 3f && offsets[1].Y < BaseUnit.TEXT_RISE_MAX * 2f / 3f, $"first two at {offsets[0].Y}, {offsets[1].Y}");
        TextLayoutAssert.NoneOverlap(texts);
    }

    /// <summary>
    /// The limit on numbers counts per unit: a further hit on the same enemy makes its oldest ones
    /// fade early, while those of a neighbour are untouched.
    /// </summary>
    [Fact]
    public void AStreamOfHits_ShowsEveryNumber_ButOnlyTheLatestFewStay()
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-2, 0));
        var enemy = world.SpawnEnemy(Vector2.Zero);
        var other = world.SpawnEnemy(new Vector2(3, 0));
        // Five hits of 0.5 take 2.5 of 10 points, so the enemy stays alive throughout.
        const int HITS = 5;
        var shown = new List<TextDamage>();
        for (int i = 0; i < HITS; i++)
        {
            var before = ShownTexts();
            enemy.TakeDamage(new AttackData(shooter, 0.5f));
            // Collected in the order of the hits, so the front of the list holds the oldest
            // numbers.
            shown.Add(Assert.Single(ShownTexts().Except(before)));
        }
        // Another unit's numbers are its own business.
        other.TakeDamage(new AttackData(shooter, 0.5f));
        var ofOther = Assert.Single(ShownTexts().Except(shown));

        // The numbers beyond the kept few. They are marked as fading at once, before a frame has
        // run.
        int early = HITS - BaseUnit.DAMAGE_TEXTS_KEPT;
        Assert.All(shown.Take(early), t => Assert.True(t.IsFadingEarly));
        Assert.All(shown.Skip(early), t => Assert.False(t.IsFadingEarly));
        Assert.False(ofOther.IsFadingEarly);

        // The length of the early fade in frames, rounded up, with two to spare. The kept numbers
        // must outlast it.
        world.host.RunFrames((int)MathF.Ceiling(TextDamage.EARLY_FADE_SECONDS / (1f / 60f)) + 2);
        Assert.All(shown.Take(early), t => Assert.False(t.IsShowing));
        Assert.All(shown.Skip(early), t => Assert.True(t.IsShowing));
        Assert.True(ofOther.IsShowing);
    }

    [Fact]
    public void StunDebuff_StunsForItsDuration_AndTheDeclaredOnesDoNothing()
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-2, 0));
        var enemy = world.SpawnEnemy(Vector2.Zero);
        // Five debuffs in one hit, of which only the stun may act. The others carry values of 50,
        // so an influence on the damage would show in the hit points.
        var debuffs = new List<DebuffData>
        {
            new(DebuffType.Freeze, 1f, 50f), new(DebuffType.Stun, 1.5f, 0f), new(DebuffType.Burn, 2f, 50f),
            new(DebuffType.Knockback, 1f, 50f), new(DebuffType.Electric, 1f, 50f),
        };
        enemy.TakeDamage(new AttackData(shooter, 1f, debuffs: debuffs));
        // The enemy's list of stuns holds one duration, that of the stun and not those of its
        // neighbours.
        Assert.Equal(new[] { 1.5f }, enemy.stuns);
        Assert.Equal(BattleWorld.ENEMY_HP - 1f, enemy.stats.hp, 4);
    }

    /// <summary>
    /// The same reflected hit of 3 meets an enemy with 0.5 points. The final boss keeps them and
    /// shows no number; the other one shows the reflect text, dies and is announced once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reflect_FinalBossesTakeNothing_OthersShowTheWordAndTakeTheHit(bool finalBoss)
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.UnitDie);
        var soldier = world.SpawnSoldier(new Vector2(-2, 0));
        var boss = EnemyAt(world, 0.05f);
        boss.isFinalBoss = finalBoss;
        var reflected = new AttackData(soldier, 3f, debuffs: new List<DebuffData> { new(DebuffType.Reflect, 0f, 3f) });

        boss.TakeDamage(reflected);

        var texts = ShownTexts();
        // The bar is refreshed either way: still up over the untouched boss, gone with the dead one.
        Assert.Equal(finalBoss, boss.HealthBarShown);
        if (finalBoss)
        {
            Assert.Equal(0.5f, boss.stats.hp, 4);
            Assert.Empty(texts);
            Assert.Equal(0, log.Count(EventID.UnitDie));
        }
        else
        {
            Assert.Contains(texts, t => t.Text == BaseEnemy.TEXT_REFLECT && t.color == BaseEnemy.TEXT_REFLECT_COLOR);
            Assert.True(boss.isDead);
            Assert.Equal(1, log.Count(EventID.UnitDie));
        }
    }

    /// <summary>
    /// The reason for which a hit must be ignored: two lie with the target, one with the attacker.
    /// </summary>
    public enum Ignored { Immortal, Dead, AttackerDead }

    [Theory]
    [InlineData(Ignored.Immortal)]
    [InlineData(Ignored.Dead)]
    [InlineData(Ignored.AttackerDead)]
    public void HitsOnTheImmortalOrDead_OrFromTheDead_LeaveNoTrace(Ignored why)
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.UnitDie, EventID.GetCriticalHit);
        var shooter = world.SpawnSoldier(new Vector2(-2, 0));
        var enemy = world.SpawnEnemy(Vector2.Zero);
        // Exactly one flag is set per case. Death is set as a flag and not dealt, so no death
        // event is posted that would spoil the empty log.
        enemy.isImmortal = why == Ignored.Immortal;
        enemy.isDead = why == Ignored.Dead;
        shooter.isDead = why == Ignored.AttackerDead;

        enemy.TakeDamage(new AttackData(shooter, 100f, 0f, true));
        // A bare hit has no attacker whose death could cancel it, so it is left out of that case.
        if (why != Ignored.AttackerDead) enemy.TakeDamage(100f);

        // Compared without a tolerance, since untouched points must be exactly the starting value.
        Assert.Equal(BattleWorld.ENEMY_HP, enemy.stats.hp);
        Assert.Empty(log.posts);
        Assert.Empty(ShownTexts());
        Assert.False(enemy.HealthBarShown);
    }

    /// <summary>
    /// Of 10 points the first blow of 6 leaves 4 and the second kills; the two later hits strike a
    /// dead unit. The announcement must therefore carry the second attack, which is told from the
    /// first by its default weapon type.
    /// </summary>
    [Fact]
    public void Death_IsAnnouncedOnce_WithTheKillingBlow()
    {
        using var world = BattleWorld.Start();
        var log = new EventLog(EventID.UnitDie);
        var shooter = world.SpawnSoldier(new Vector2(-2, 0));
        var enemy = world.SpawnEnemy(Vector2.Zero);
        var blow = new AttackData(shooter, 6f, weapon: WeaponType.SpecialGun, weaponId: StaticValue.GUN_ID_SPREAD);

        enemy.TakeDamage(blow);
        enemy.TakeDamage(new AttackData(shooter, 6f));
        enemy.TakeDamage(new AttackData(shooter, 6f));
        enemy.TakeDamage(3f);

        var death = Assert.Single(log.Payloads<UnitDieData>(EventID.UnitDie));
        Assert.Same(enemy, death.unit);
        Assert.NotSame(blow, death.attackData);
        Assert.Equal(WeaponType.NormalGun, death.attackData.weapon);
        Assert.True(enemy.isDead);
        // Exactly zero, although the two blows add up to 12: hit points don't go negative.
        Assert.Equal(0f, enemy.stats.hp);
        Assert.False(enemy.HealthBarShown, "an empty bar is hidden");
    }

    [Fact]
    public void BareDamageKill_CarriesARecordThatNamesNoWeapon_SoWeaponReadersAreSafe()
    {
        using var world = BattleWorld.Start();
        var weapons = new List<(WeaponType weapon, int id, bool byOwnHand)>();
        // The values are copied out while the event is being handled, so the check doesn't depend
        // on the record staying unchanged afterwards.
        EventDispatcher.Instance.RegisterListener(EventID.UnitDie, (_, param) =>
        {
            var death = (UnitDieData)param!;
            weapons.Add((death.attackData.weapon, death.attackData.weaponId, death.attackData.attacker == death.unit));
        });
        var enemy = world.SpawnEnemy(Vector2.Zero);

        enemy.TakeDamage(4.25f);
        Assert.Equal("42", Assert.Single(ShownTexts()).Text); // 42.5, halves go to even
        Assert.Equal(BaseUnit.BARE_DAMAGE_TEXT_COLOR, ShownTexts()[0].color);
        // 5.75 points are left, so this bare hit kills.
        enemy.TakeDamage(20f);

        // A death by bare damage still has an attack record, with the dead unit itself as
        // attacker, weapon type None and the id for no weapon. Listeners can read it without a
        // null check.
        Assert.Equal(new[] { (WeaponType.None, AttackData.NO_WEAPON_ID, true) }, weapons);
        Assert.True(enemy.isDead);
    }

    /// <summary>
    /// Two hits of 2.5 bring 10 points to 7.5 and then 5, so the bar goes to three quarters and to
    /// half its width.
    /// </summary>
    [Fact]
    public void HealthBar_FollowsTheHitPoints_AndHidesTwoSecondsAfterTheLastHit()
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-2, 0));
        var enemy = world.SpawnEnemy(Vector2.Zero);
        Assert.False(enemy.HealthBarShown);

        enemy.TakeDamage(new AttackData(shooter, 2.5f));
        Assert.True(enemy.HealthBarShown);
        Assert.Equal(TestEnemy.BAR_WIDTH * 0.75f, enemy.healthBar!.size.X, 4);

        // The second hit comes at 1.5 seconds. At 3.0 the bar is still up, though two seconds from
        // the first hit have passed; at 3.6 it is 2.1 seconds past the second hit and hidden.
        world.host.RunSeconds(1.5f);
        enemy.TakeDamage(new AttackData(shooter, 2.5f));
        Assert.Equal(TestEnemy.BAR_WIDTH * 0.5f, enemy.healthBar.size.X, 4);
        world.host.RunSeconds(1.5f);
        Assert.True(enemy.HealthBarShown, "the second hit starts the two seconds again");
        world.host.RunSeconds(0.6f);
        Assert.False(enemy.HealthBarShown);
    }

    /// <summary>
    /// The tint lowers green and blue equally and leaves red at full, so the rig turns red. Once
    /// the time is over, both the rig and the unit's own body colour must be white.
    /// </summary>
    [Fact]
    public void HurtTint_FlushesTheRigRed_AndComesBackToWhite()
    {
        using var world = BattleWorld.Start();
        var shooter = world.SpawnSoldier(new Vector2(-2, 0));
        var enemy = world.SpawnEnemy(Vector2.Zero);
        var rig = enemy.skeletonAnimation!.skeleton;
        enemy.TakeDamage(new AttackData(shooter, 1f));
        world.host.RunFrame();
        Assert.Equal(1f, rig.color.r);
        Assert.InRange(rig.color.g, 0f, 0.9f);
        Assert.Equal(rig.color.g, rig.color.b);
        world.host.RunSeconds(BaseUnit.HURT_TINT_SECONDS + 0.05f);
        Assert.Equal(Color.white, rig.color);
        Assert.Equal(Color.white, enemy.bodyColor);
    }

    /// <summary>
    /// A negative count stands for the default number of flashes.
    /// </summary>
    [Fact]
    public void HurtFlash_FlashesTheRigThreeTimes_WhenAskedForANegativeCount()
    {
        using var world = BattleWorld.Start();
        var enemy = world.SpawnEnemy(Vector2.Zero);
        var flash = enemy.AddComponent<HurtFlashEffect>();
        flash.flashCount = -1;
        flash.Flash();
        var rig = enemy.skeletonAnimation!;
        // Flash may set the phase within the call itself, before a frame has run, so a flash
        // already showing is counted here.
        int flashes = rig.flashPhase == 1f ? 1 : 0;
        float last = rig.flashPhase;
        for (int i = 0; i < 30; i++)
        {
            world.host.RunFrame();
            // Counts only the change from 0 to 1, so a flash that lasts several frames counts
            // once.
            if (rig.flashPhase == 1f && last == 0f) flashes++;
            last = rig.flashPhase;
        }
        Assert.Equal(HurtFlashEffect.DefaultFlashCount, flashes);
        Assert.Equal(0f, rig.flashPhase);
        Assert.Equal(flash.flashColor, rig.flashColor);
    }

    /// <summary>
    /// A unit pooled twice could be handed out for two enemies at the same time. The test therefore
    /// checks the pool's count and also that the next spawn returns this very object.
    /// </summary>
    [Fact]
    public void Deactive_Twice_PoolsTheUnitOnce_AndAnActivationArmsItAgain()
    {
        using var world = BattleWorld.Start();
        var pool = PoolingController.Instance.Pool<TestEnemy>(TestEnemy.POOL);
        var enemy = world.SpawnEnemy(Vector2.Zero);
        // The hit lowers the points and tints the body, which gives the later checks of white
        // colour and full points something to undo.
        enemy.TakeDamage(new AttackData(world.SpawnSoldier(Vector2.One), 1f));

        enemy.Deactive();
        enemy.Deactive();

        Assert.Equal(1, pool.Count);
        Assert.False(enemy.gameObject.activeSelf);
        // The controller no longer knows the unit by its game object, so a lookup finds nothing
        // while it is in the pool.
        Assert.Null(world.controller.GetUnit(enemy.gameObject));
        Assert.Equal(Color.white, enemy.bodyColor);
        var again = world.SpawnEnemy(new Vector2(3, 0));
        Assert.Same(enemy, again);
        Assert.Equal(0, pool.Count);
        Assert.Equal(BattleWorld.ENEMY_HP, again.stats.hp);
        Assert.False(again.isDead);

        // The guard against a second call is lifted by the activation, so the unit goes back to
        // the pool as usual.
        again.Deactive();
        Assert.Equal(1, pool.Count);
    }

    /// <summary>
    /// From a base of 3 speed, 10 points and 2 damage, a change of -10 would give a speed of -7 and
    /// a damage of -8; they stop at the minimum speed and at 0. Points may rise above their start:
    /// 10 plus 15 gives 25.
    /// </summary>
    [Theory]
    [InlineData(StatsType.MoveSpeed, -10f, UnitStats.MIN_MOVE_SPEED)]
    [InlineData(StatsType.Hp, -10f, 0f)]
    [InlineData(StatsType.Damage, -10f, 0f)]
    [InlineData(StatsType.Hp, 15f, 25f)]
    public void AdjustStats_ClampsBelowOnly(StatsType type, float change, float expected)
    {
        var stats = new UnitStats();
        stats.Init(new SO_BaseUnitStats { _hp = 10f, _damage = 2f, _moveSpeed = 3f });
        stats.AdjustStats(change, type);
        // Anything but speed and points is read as damage, so a row for another stat needs its own
        // arm here.
        float value = type switch { StatsType.MoveSpeed => stats.MoveSpeed, StatsType.Hp => stats.HP, _ => stats.Damage };
        Assert.Equal(expected, value, 4);
    }

    /// <summary>
    /// Double points still count as 1, and a quarter gives 0.25.
    /// </summary>
    [Fact]
    public void HpPercent_StaysWithinZeroAndOne()
    {
        using var world = BattleWorld.Start();
        var enemy = world.SpawnEnemy(Vector2.Zero);
        enemy.stats.SetStats(BattleWorld.ENEMY_HP * 2f, StatsType.Hp);
        Assert.Equal(1f, enemy.HpPercent);
        enemy.stats.SetStats(BattleWorld.ENEMY_HP * 0.25f, StatsType.Hp);
        Assert.Equal(0.25f, enemy.HpPercent);
        enemy.stats.SetStats(BattleWorld.ENEMY_HP, StatsType.MaxHp);
        // The enemy still has 2.5 points here, so dividing by a maximum of zero would give
        // infinity, not the expected 0. The zero maximum needs a case of its own.
        enemy.stats.SetStats(0f, StatsType.MaxHp);
        Assert.Equal(0f, enemy.HpPercent);
    }

    /// <summary>
    /// The attack a unit makes by itself has its own damage, no blast radius and no critical flag.
    /// </summary>
    [Fact]
    public void CurrentAttackData_IsTheUnitsPlainHit()
    {
        using var world = BattleWorld.Start();
        var enemy = world.SpawnEnemy(Vector2.Zero);
        var hit = enemy.GetCurentAttackData();
        Assert.Same(enemy, hit.attacker);
        Assert.Equal((BattleWorld.ENEMY_DAMAGE, 0f, false, WeaponType.NormalGun, AttackData.NO_WEAPON_ID),
            (hit.damage, hit.radiusDealDamage, hit.isCritical, hit.weapon, hit.weaponId));
        // Null and not an empty list, so code that goes through the debuffs must allow for it.
        Assert.Null(hit.debuffs);
        // It has no weapon id, yet doesn't count as bare damage, so the missing id alone is not
        // what marks a bare hit.
        Assert.False(hit.IsBareDamage);
    }
}
