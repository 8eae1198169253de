/*
 * Measures what each skill of the tree does to a live soldier. Skills lists the skill fields by
 * reflection, and the theory looks up the matching Probe, measures, learns the skill, measures
 * again and compares the result with the probe's expectation. Both measurements run on the same
 * soldier in the same world, so a measuring method must itself set the health, ready flag or
 * cooldown it depends on. The helpers below the theory are those measuring methods.
 */
using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>
/// The skill tree of soldier 0, one row per skill: the number the skill names is measured on a live soldier
/// in the training scene, then the skill is learned at level 1 and the number measured again; it must have
/// moved by exactly what the skill's level-1 value says.
/// </summary>
[Collection("GameData")]
public sealed class SoldierSkillTests
{
    /// <summary>
    /// A float, so that dividing the evaded count by it keeps the fraction. At a chance of 5 %,
    /// 4000 tries scatter the share by about 0.0034, well inside the probe's tolerance of 0.012.
    /// </summary>
    private const float EVADE_TRIALS = 4000f;

    /// <summary>How to measure what a skill changes, and what it should read once learned with value v.</summary>
    private sealed record Probe(Func<TrainingWorld, Redoz_0, float> measure, Func<float, float, TrainingWorld, Redoz_0, float> expected, float tolerance = 0.001f);

    private static float Percent(float v) => v / 100f;

    /// <summary>
    /// Keyed by field name. An expectation gets the reading before learning, the level-1 value, the
    /// world and the soldier as he is after learning. Damage skills scale the first reading, so a
    /// value of 10 turns 50 into 55, while health and speed add a percentage of the base stats
    /// instead. Skills whose effect is absent before learning ignore the first reading.
    /// </summary>
    private static readonly Dictionary<string, Probe> probes = new()
    {
        [nameof(SkillTreeRedoz_0.increaseMeleeWeaponDamage)] = new(
            (_, s) => { s.SwitchWeapon(WeaponType.MeleeWeapon); return NoCritical(s, s.GetMeleeWeaponAttackData); },
            (before, v, _, _) => before * (1f + Percent(v))),
        [nameof(SkillTreeRedoz_0.increaseNormalGunDamage)] = new(
            (_, s) => NoCritical(s, s.GetGunAttackData),
            (before, v, _, _) => before * (1f + Percent(v))),
        [nameof(SkillTreeRedoz_0.increaseSpecialGunDamage)] = new(
            (w, s) => { if (s.currentWeaponType != WeaponType.SpecialGun) w.Controls.EquipSpecialGun(s, StaticValue.GUN_ID_SPREAD); return NoCritical(s, s.GetGunAttackData); },
            (before, v, _, _) => before * (1f + Percent(v))),
        [nameof(SkillTreeRedoz_0.grenadeStun)] = new(
            (_, s) => Debuff(s.GetGrenadeAttackData(s.grenadePrefab!), DebuffType.Stun)?.duration ?? 0f,
            (_, v, _, _) => v),
        [nameof(SkillTreeRedoz_0.increaseDamageUnitMuchHP)] = new(
            (_, s) => Debuff(s.GetGunAttackData(), DebuffType.TakeMoreDamageWhenHighHP)?.damage ?? 0f,
            (_, v, _, _) => v),
        [nameof(SkillTreeRedoz_0.activeBomb)] = new(
            (w, s) => CountBombs(w, s),
            (_, v, _, _) => BombsFor(v)),
        [nameof(SkillTreeRedoz_0.increaseImmortalDuration)] = new(
            (_, s) => s.GetReviveImmortalDuration(),
            (_, v, _, _) => v),
        [nameof(SkillTreeRedoz_0.increaseHP)] = new(
            (_, s) => s.stats.maxHp,
            (before, v, _, s) => before + Percent(v) * s.baseStats!.HP),
        [nameof(SkillTreeRedoz_0.evade)] = new(
            (_, s) => EvadedShare(s),
            (_, v, _, _) => Percent(v), tolerance: 0.012f),
        [nameof(SkillTreeRedoz_0.reduceDamageTaken)] = new(
            (_, s) => HpLostTo(s, 100f),
            (before, v, _, _) => before * (1f - Percent(v))),
        [nameof(SkillTreeRedoz_0.recoverAtLowHP)] = new(
            (w, s) => HealedAtLowHp(w, s),
            (_, v, _, s) => Redoz_0.REGEN_TICKS * Percent(v) * s.stats.maxHp, tolerance: 0.01f),
        [nameof(SkillTreeRedoz_0.createReflectShield)] = new(
            (w, s) => ShieldSeconds(w, s),
            (_, v, _, _) => (int)v, tolerance: 0.05f),
        [nameof(SkillTreeRedoz_0.bonusCoin)] = new(
            (w, s) => VictoryPayload(w, s, EventID.BonusCoinCollected),
            (_, v, _, _) => v),
        [nameof(SkillTreeRedoz_0.bonusExp)] = new(
            (w, s) => VictoryPayload(w, s, EventID.BonusExpWin),
            (_, v, _, _) => v),
        [nameof(SkillTreeRedoz_0.increaseSpeed)] = new(
            (_, s) => s.stats.moveSpeed,
            (before, v, _, s) => before + Percent(v) * s.baseStats!.MoveSpeed),
        [nameof(SkillTreeRedoz_0.bonusItemHealthValue)] = new(
            (_, s) => HealedByItem(s),
            (before, v, _, _) => before * (1f + Percent(v)), tolerance: 0.01f),
        [nameof(SkillTreeRedoz_0.decreaseCooldownGrenade)] = new(
            (w, s) => GrenadeCooldownSeconds(w, s),
            (before, v, _, _) => before * (1f - Percent(v)), tolerance: 1.5f / 60f),
        [nameof(SkillTreeRedoz_0.rage)] = new(
            (w, s) => RagedDamage(w, s),
            (before, v, _, _) => before * (1f + Percent(v))),
    };

    public static TheoryData<string> Skills()
    {
        var names = new TheoryData<string>();
        // GetFields also returns inherited public fields, so the declaring type is checked. A
        // skill field added to the tree becomes a test row by itself and fails until it has a
        // probe.
        foreach (var field in typeof(SkillTreeRedoz_0).GetFields())
            if (field.DeclaringType == typeof(SkillTreeRedoz_0) && typeof(BaseSkill).IsAssignableFrom(field.FieldType)) names.Add(field.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Skills))]
    public void EachSkill_LearnedAtLevelOne_MovesTheNumberItNames_ByItsValue(string skillField)
    {
        Assert.True(probes.TryGetValue(skillField, out var probe), $"no probe for skill {skillField}: every skill of the tree needs one");
        using var world = new TrainingWorld();
        var soldier = (Redoz_0)world.Soldier;
        // The reference is taken before learning and read again afterwards, so the later check of
        // skill.value goes through the same object.
        var skill = (BaseSkill)typeof(SkillTreeRedoz_0).GetField(skillField)!.GetValue(soldier.skillTree)!;
        Assert.False(skill.IsLearned);

        float before = probe.measure(world, soldier);
        Learn(soldier, skill.id);
        // The values start at level 1, so index 0 belongs to the level that Learn sets.
        float value = GameData.staticRedozSkillData!.GetData(skill.id)!.values[0];
        Assert.Equal(value, skill.value);
        float after = probe.measure(world, soldier);

        // Worked out after learning on purpose: the regeneration probe, for one, needs the maximum
        // health that holds now.
        float expected = probe.expected(before, value, world, soldier);
        // A skill that is expected to change nothing would pass without proving anything.
        Assert.NotEqual(before, expected);
        // The tolerance is relative above 1 and absolute below: 0.001 allows 0.2 on an expected
        // 200, but 0.001 on an expected 0.3.
        Assert.True(MathF.Abs(after - expected) <= probe.tolerance * MathF.Max(1f, MathF.Abs(expected)),
            $"{skillField} (value {value}): before {before}, after {after}, expected {expected}");
    }

    private static void Learn(Redoz_0 soldier, int skillId)
    {
        // The level goes into the player's progress first, then the tree is set up again, and the
        // stats are reloaded last so that they can take in the learned skill.
        GameData.playerRedozSkills!.GetRedozSkillProgress(StaticValue.REDOZ_ID_JOHN)![skillId] = 1;
        soldier.skillTree.Init(StaticValue.REDOZ_ID_JOHN);
        soldier.ReloadStats();
    }

    // ---- measurements ----

    /// <summary>The damage of a fresh record with critical hits ruled out.</summary>
    private static float NoCritical(Redoz_0 s, Func<AttackData> record)
    {
        // The rate must be in place before the record is made, which is why callers pass a
        // function and not a finished record. It is set on each call, so a ReloadStats in between
        // does not matter.
        s.stats.criticalRate = -1f;
        var data = record();
        Assert.False(data.isCritical);
        return data.damage;
    }

    /// <summary>
    /// Gives null both when the record has no debuff list and when the type is not in it; the
    /// probes read that as 0.
    /// </summary>
    private static DebuffData? Debuff(AttackData data, DebuffType type) => data.debuffs?.Find(d => d.type == type);

    private static float CountBombs(TrainingWorld w, Redoz_0 s)
    {
        // The counter wraps the soldier's own arsenal for the length of the barrage. The inner one
        // is put back afterwards, so the second measurement does not wrap a wrapper.
        var counter = new CountingArsenal(s.arsenal);
        s.arsenal = counter;
        s.isReadyBomb = true;
        s.ActiveBomb();
        w.host.RunSeconds(3f);
        s.arsenal = counter.inner;
        return counter.bombs;
    }

    /// <summary>The barrage's rule: a counter from v loses 0.3 per bomb while it is above 0.</summary>
    private static float BombsFor(float v)
    {
        int bombs = 0;
        // With a step of 0.3, a value of 1 runs through 1, 0.7, 0.4 and 0.1, which makes 4 bombs.
        for (float counter = v; counter > 0f; counter -= Redoz_0.BOMB_STEP) bombs++;
        return bombs;
    }

    private static float EvadedShare(Redoz_0 s)
    {
        int evaded = 0;
        for (int i = 0; i < EVADE_TRIALS; i++)
        {
            // Health is refilled before each hit, so an evaded hit leaves it exactly at the
            // maximum and damage never adds up over the tries.
            s.stats.hp = s.stats.maxHp;
            s.TakeDamage(1f);
            if (s.stats.hp == s.stats.maxHp) evaded++;
        }
        return evaded / EVADE_TRIALS;
    }

    private static float HpLostTo(Redoz_0 s, float damage)
    {
        // Starting from full health makes the two readings comparable: if 100 damage costs 100
        // before, a value of 5 should bring the loss to 95.
        s.stats.hp = s.stats.maxHp;
        s.TakeDamage(damage);
        return s.stats.maxHp - s.stats.hp;
    }

    /// <summary>A hit that leaves him at 15 %, then what five seconds give back.</summary>
    private static float HealedAtLowHp(TrainingWorld w, Redoz_0 s)
    {
        s.isReadyRegen = true;
        float low = s.stats.maxHp * 0.15f;
        // One point above the mark, so that the hit of 1 lands on it: with 200 maximum health the
        // mark is 30, he starts at 31 and drops to 30.
        s.stats.hp = low + 1f;
        // The first heal comes with the hit itself.
        s.TakeDamage(1f);
        // The extra half second leaves room for the last tick.
        w.host.RunSeconds(Redoz_0.REGEN_TICKS + 0.5f);
        return s.stats.hp - low;
    }

    private static float ShieldSeconds(TrainingWorld w, Redoz_0 s)
    {
        s.isReadyReflect = true;
        s.ActiveReflectShield();
        // Immortality stands for the shield here. If the call does not switch it on at once, the
        // reading is 0, as for an unlearned skill.
        if (!s.isImmortal) return 0f;
        float start = Time.time;
        Assert.True(w.host.RunUntil(() => !s.isImmortal, 60 * 20));
        return Time.time - start;
    }

    private static float VictoryPayload(TrainingWorld w, Redoz_0 s, EventID id)
    {
        float paid = 0f;
        // Must be registered before the stage finishes. If no float payload arrives the reading
        // stays 0, and each measurement writes to its own variable.
        EventDispatcher.Instance.RegisterListener(id, (_, p) => { if (p is float f) paid = f; });
        s.OnFinishStage(0f);
        w.host.RunFrames(3);
        return paid;
    }

    private static float HealedByItem(Redoz_0 s)
    {
        // Health starts at 1 to leave room for the heal. The amount passed is 0, so the gain comes
        // from the item-drop flag alone.
        s.stats.hp = 1f;
        s.RestoreHP(0f, isFromItemDrop: true);
        return s.stats.hp - 1f;
    }

    private static float GrenadeCooldownSeconds(TrainingWorld w, Redoz_0 s)
    {
        // A cooldown left over from the first measurement must end before a new one can be timed.
        Assert.True(w.host.RunUntil(() => !s.isCooldownGrenade, 60 * 20));
        s.OnUseSupportGrenade(2);
        s.ReleaseGrenade();
        Assert.True(s.isCooldownGrenade);
        // The end is noticed only when a frame has run, which is why the probe allows an error of
        // one and a half frames.
        float start = Time.time;
        Assert.True(w.host.RunUntil(() => !s.isCooldownGrenade, 60 * 20));
        return Time.time - start;
    }

    private static float RagedDamage(TrainingWorld w, Redoz_0 s)
    {
        // Set anew each time so that an earlier activation cannot block this one; the damage is
        // then read one frame later.
        s.isReadyRage = true;
        s.ActiveRage();
        w.host.RunFrame();
        return s.stats.damage;
    }
}
