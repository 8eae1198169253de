/*
 * Applies the learned skills of a skill tree on top of the base soldier's attacks, stats and
 * damage handling. Passive skills act inside overrides: attack records are scaled after the base
 * builds them, and both TakeDamage overloads end in TakeAfterDefences, which may start
 * regeneration. Active skills arrive as events, and each Active method checks its ready flag,
 * lowers it, then starts one coroutine for the effect and one for the cooldown that raises the
 * flag again. Renew ends a running rage before the base resets.
 */
using System.Collections;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Soldier 0: the soldier plus its skill tree — damage bonuses, evade, damage reduction, regeneration at
/// low hit points, the reflect shield, the bomb barrage and rage.
/// </summary>
public sealed class Redoz_0 : Redoz
{
    public const float PERCENT = 100f;
    /// <summary>
    /// A fraction already, unlike skill values, which are percentages and get divided by PERCENT.
    /// </summary>
    public const float REFLECT_SHARE = 0.15f;
    public const string TEXT_EVADE = "EVADE";
    public static readonly Color TEXT_EVADE_COLOR = new(0.5f, 0.5f, 0.5f, 1f);
    public const float SKILL_COOLDOWN = 60f;
    public const int REGEN_TICKS = 5;
    public const int RAGE_TICKS = 15;
    public const float BOMB_STEP = 0.3f;
    public const float BOMB_INTERVAL = 0.05f;
    public const float BOMB_MIN_DAMAGE = 50f;
    public const float BOMB_MAX_DAMAGE = 80f;
    public const float BOMB_HEIGHT_ABOVE_TOP = 1.5f;

    public readonly SkillTreeRedoz_0 skillTree = new();
    public bool isReadyRegen = true;
    public bool isReadyReflect = true;
    public bool isReflect;
    public bool isReadyBomb = true;
    public bool isReadyRage = true;
    public bool isRage;
    /// <summary>Flames licking up from the soldier while the rage lasts.</summary>
    public ParticleEffect? effectRage;

    private readonly WaitForSeconds oneSecond = new(1f);
    private readonly WaitForSeconds bombInterval = new(BOMB_INTERVAL);
    /// <summary>
    /// Kept as fields so that EndRage removes the same modifiers that Rage added.
    /// </summary>
    private ModifierData rageDamage, rageRate, rageCritical;

    protected override void Awake()
    {
        base.Awake();
        // An effect that is already assigned is kept; otherwise one is made on this transform.
        effectRage ??= SoldierEffectRecipes.Rage(transform);
        skillTree.owner = this;
        skillTree.Init(StaticValue.REDOZ_ID_JOHN);
    }

    protected override void RegisterOwnListeners(EventDispatcher bus)
    {
        // With no active skill the event does nothing.
        bus.RegisterListener(EventID.RedozActiveSkill, (_, _) => skillTree.activeSkill?.Excute());
        bus.RegisterListener(EventID.ActiveReflectShield, (_, _) => ActiveReflectShield());
        bus.RegisterListener(EventID.ActiveBomb, (_, _) => ActiveBomb());
        bus.RegisterListener(EventID.ActiveRage, (_, _) => ActiveRage());
    }

    /// <summary>
    /// Turns a percentage into a multiplier: 25 gives 1.25. An unlearned skill or a value of zero
    /// or less gives 1, so callers can multiply without checking first.
    /// </summary>
    private static float Bonus(BaseSkill skill) => skill.IsLearned && skill.value > 0f ? 1f + skill.value / PERCENT : 1f;

    // ---- attack records ----

    // The skill's debuff, made once and shared by every shot's record (no one changes it).
    private List<DebuffData>? highHpDebuff;

    public override AttackData GetGunAttackData()
    {
        var data = base.GetGunAttackData();
        // Only NormalGun takes the normal bonus; every other weapon type counts as special here.
        data.damage *= data.weapon == WeaponType.NormalGun ? Bonus(skillTree.increaseNormalGunDamage) : Bonus(skillTree.increaseSpecialGunDamage);
        if (skillTree.increaseDamageUnitMuchHP.IsLearned)
        {
            highHpDebuff ??= new List<DebuffData> { new(DebuffType.TakeMoreDamageWhenHighHP, 0f, 0f) };
            // Written again on each call, so a changed skill value takes effect without a new
            // list. Records holding this list see the change too.
            highHpDebuff[0].damage = skillTree.increaseDamageUnitMuchHP.value;
            data.debuffs = highHpDebuff;
        }
        return data;
    }

    public override AttackData GetMeleeWeaponAttackData()
    {
        var data = base.GetMeleeWeaponAttackData();
        data.damage *= Bonus(skillTree.increaseMeleeWeaponDamage);
        return data;
    }

    public override AttackData GetGrenadeAttackData(ISoldierGrenade grenade)
    {
        var data = base.GetGrenadeAttackData(grenade);
        if (skillTree.grenadeStun.IsLearned)
            data.debuffs = new List<DebuffData> { new(DebuffType.Stun, skillTree.grenadeStun.value, 0f) };
        return data;
    }

    protected override float GetGrenadeCooldown(ISoldierGrenade grenade)
    {
        var skill = skillTree.decreaseCooldownGrenade;
        // A value of 20 leaves 80% of the grenade's own cooldown.
        return skill.IsLearned ? grenade.Cooldown * (1f - skill.value / PERCENT) : grenade.Cooldown;
    }

    /// <summary>
    /// The skill's value replaces the default duration; it is not added to it.
    /// </summary>
    public override float GetReviveImmortalDuration() =>
        skillTree.increaseImmortalDuration.IsLearned ? skillTree.increaseImmortalDuration.value : defaultReviveImmortalTime;

    protected override float ItemHealValue(float value) => value * Bonus(skillTree.bonusItemHealthValue);

    protected override void CalculateSkillStatsIncrease()
    {
        // Both increases are shares of the base figures, not of the current stats: a value of 10
        // on a base of 200 hit points adds 20.
        if (skillTree.increaseHP.IsLearned) stats.AdjustStats(skillTree.increaseHP.value / PERCENT * BaseHp, StatsType.MaxHp);
        if (skillTree.increaseSpeed.IsLearned) stats.AdjustStats(skillTree.increaseSpeed.value / PERCENT * BaseMoveSpeed, StatsType.MoveSpeed);
    }

    // ---- taking damage ----

    public override void TakeDamage(AttackData attackData)
    {
        // Hits without an attacker, or from another unit that has since died, are dropped before
        // any defence is tried.
        if (isDead || attackData.attacker == null || attackData.attacker.isDead && attackData.attacker != this) return;
        if (isImmortal)
        {
            ShowText(TEXT_BLOCK, TEXT_BLOCK_COLOR);
            // Immortality alone only blocks; the shield must be up to reflect. His own hits are
            // left out because Reflect would call this method on him again and recurse without
            // end.
            if (isReflect && attackData.attacker != this) Reflect(attackData);
            return;
        }
        TakeAfterDefences(attackData.damage);
    }

    /// <summary>
    /// No attacker is known here, so a block never reflects.
    /// </summary>
    public override void TakeDamage(float damage)
    {
        if (isDead) return;
        if (isImmortal)
        {
            ShowText(TEXT_BLOCK, TEXT_BLOCK_COLOR);
            return;
        }
        TakeAfterDefences(damage);
    }

    private void Reflect(AttackData incoming)
    {
        // Taken from the full incoming damage, as the block comes before evade and reduction: a
        // hit of 40 sends back 6.
        float amount = REFLECT_SHARE * incoming.damage;
        var debuffs = new List<DebuffData> { new(DebuffType.Reflect, 0f, amount) };
        incoming.attacker.TakeDamage(new AttackData(this, amount, 0f, false, WeaponType.NormalGun, AttackData.NO_WEAPON_ID, debuffs));
    }

    /// <summary>
    /// The order matters: an evaded hit ends here, so it neither costs hit points nor starts
    /// regeneration.
    /// </summary>
    private void TakeAfterDefences(float damage)
    {
        if (skillTree.evade.IsLearned && Rng.Range(1, 101) <= skillTree.evade.value)
        {
            ShowText(TEXT_EVADE, TEXT_EVADE_COLOR);
            return;
        }
        // A value of 25 turns 100 damage into 75. The clamp keeps the share between 0 and 1, so a
        // reduced hit can't turn into healing or grow.
        if (skillTree.reduceDamageTaken.IsLearned) damage -= damage * Math.Clamp(skillTree.reduceDamageTaken.value / PERCENT, 0f, 1f);
        ApplyDamage(damage);
        // Checked after the damage is applied, so the hit that brings him down to the threshold is
        // the one that starts the healing.
        if (!isDead && HpPercent <= LOW_HP_PERCENT && skillTree.recoverAtLowHP.IsLearned && isReadyRegen) StartCoroutine(Regenerate());
    }

    // ---- skills over time ----

    private IEnumerator Regenerate()
    {
        // Lowered before the first wait, so further hits at low hit points don't start a second
        // run.
        isReadyRegen = false;
        // Fixed once for all ticks: 200 maximum hit points and a value of 4 give 8 per tick, 40
        // over five ticks.
        float heal = stats.maxHp * skillTree.recoverAtLowHP.value / PERCENT;
        for (int i = 0; i < REGEN_TICKS; i++)
        {
            RestoreHP(heal, false);
            yield return oneSecond;
        }
        // The cooldown starts after the last tick's wait, so about 65 seconds pass between one
        // start and the next.
        yield return new WaitForSeconds(SKILL_COOLDOWN);
        isReadyRegen = true;
    }

    public void ActiveReflectShield()
    {
        // An unlearned skill has no value (−1): rage would weaken him, the shield would last no time.
        if (!isReadyReflect || isDead || !skillTree.createReflectShield.IsLearned) return;
        isReadyReflect = false;
        // The cast drops any fraction, so 3.9 gives 3 seconds. The cooldown runs beside the shield
        // and counts from activation, not from the shield's end.
        StartCoroutine(ReflectShield((int)skillTree.createReflectShield.value));
        StartCoroutine(Cooldown(static s => s.isReadyReflect = true));
    }

    private IEnumerator ReflectShield(int seconds)
    {
        // The shield works through isImmortal: TakeDamage reaches its reflect branch only while
        // that is set.
        isReflect = isImmortal = true;
        ShowEffect(effectImmortal, true);
        yield return new WaitForSeconds(seconds);
        isReflect = isImmortal = false;
        ShowEffect(effectImmortal, false);
    }

    public void ActiveBomb()
    {
        if (!isReadyBomb || isDead || !skillTree.activeBomb.IsLearned) return;
        isReadyBomb = false;
        StartCoroutine(BombBarrage(skillTree.activeBomb.value));
        StartCoroutine(Cooldown(static s => s.isReadyBomb = true));
    }

    /// <summary>
    /// The counter is a budget, not a time: each bomb takes 0.3 from it but waits only 0.05
    /// seconds. A value of 2 drops 7 bombs in about a third of a second.
    /// </summary>
    private IEnumerator BombBarrage(float counter)
    {
        var cam = CameraFollow.Current;
        while (counter > 0f)
        {
            counter -= BOMB_STEP;
            // Bombs spread at random between the camera's left and right edges; without a camera
            // they all fall from above the soldier.
            float x = cam != null ? Rng.Range(cam.left.position.X, cam.right.position.X) : transform.position.X;
            float y = cam != null ? cam.top.position.Y + BOMB_HEIGHT_ABOVE_TOP : transform.position.Y + BOMB_HEIGHT_ABOVE_TOP;
            arsenal.DropBomb(new System.Numerics.Vector2(x, y), Rng.Range(BOMB_MIN_DAMAGE, BOMB_MAX_DAMAGE), this);
            yield return bombInterval;
        }
    }

    public void ActiveRage()
    {
        if (!isReadyRage || isDead || !skillTree.rage.IsLearned) return;
        isReadyRage = false;
        StartCoroutine(Rage(skillTree.rage.value / PERCENT));
        StartCoroutine(Cooldown(static s => s.isReadyRage = true));
    }

    private IEnumerator Rage(float share)
    {
        isRage = true;
        ShowEffect(effectRage, true);
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.skeleton.SetSkin(SoldierRig.SkinRage);
        rageDamage = new ModifierData(StatsType.Damage, ModifierType.AddPercentBase, share);
        rageRate = new ModifierData(StatsType.AttackTimePerSecond, ModifierType.AddPercentBase, share);
        rageCritical = new ModifierData(StatsType.CriticalRate, ModifierType.AddPercentBase, share);
        AddModifier(rageDamage);
        AddModifier(rageRate);
        AddModifier(rageCritical);
        ReloadStats();
        // Death is checked once a second, so rage ends on the next tick after he dies, or after 15
        // seconds.
        for (int i = 0; i < RAGE_TICKS && !isDead; i++) yield return oneSecond;
        EndRage();
    }

    private void EndRage()
    {
        // Both Renew and the Rage coroutine can get here; the guard keeps a second call from
        // removing the modifiers twice.
        if (!isRage) return;
        isRage = false;
        ShowEffect(effectRage, false);
        if (skeletonAnimation != null && skeletonAnimation.isValid) skeletonAnimation.skeleton.SetSkin(SoldierRig.SkinDefault);
        RemoveModifier(rageDamage);
        RemoveModifier(rageRate);
        RemoveModifier(rageCritical);
        ReloadStats();
    }

    /// <summary>
    /// Fills the button from 0 towards 1 while the text counts down: after 15 seconds it shows 0.25
    /// and 45. Without a HUD the wait is the same, and the flag is raised only at the end.
    /// </summary>
    private IEnumerator Cooldown(Action<Redoz_0> ready)
    {
        int seconds = (int)SKILL_COOLDOWN;
        hud?.EnableSkill(false);
        for (int i = 0; i < seconds; i++)
        {
            hud?.SetCooldownSkill(i / SKILL_COOLDOWN);
            hud?.SetTextCooldownSkill(seconds - i);
            yield return oneSecond;
        }
        hud?.EnableSkill(true);
        ready(this);
    }

    protected override void ShowSkillOnHud()
    {
        var skill = skillTree.activeSkill;
        hud?.ActiveSkillButton(skill != null);
        // The button has been told there is no skill, and there is no id to take an icon from.
        if (skill == null) return;
        hud?.SetSkillIcon(skill.id);
        hud?.EnableSkill(true);
    }

    protected override void PlayVictory()
    {
        base.PlayVictory();
        var bus = EventDispatcher.Instance;
        if (skillTree.bonusCoin.IsLearned) bus.PostEvent(EventID.BonusCoinCollected, this, skillTree.bonusCoin.value);
        if (skillTree.bonusExp.IsLearned) bus.PostEvent(EventID.BonusExpWin, this, skillTree.bonusExp.value);
    }

    public override void Renew()
    {
        isReflect = false;
        // Rage is undone first, so base.Renew runs with its modifiers and skin already gone.
        if (isRage) EndRage();
        base.Renew();
    }
}
