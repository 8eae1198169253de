using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The hostile side of the unit core: how an enemy takes a hit, applies the hit's debuffs, flushes
/// red, shows its number, keeps its health bar and announces its death. The behaviour shell
/// (sensors, states, movement, weapons, drops) builds on this.
/// </summary>
public abstract class BaseEnemy : BaseUnit, IZoneMember
{
    public const float CRIT_TEXT_OFFSET_Y = 1f;
    /// <summary>At or above this share of hit points the "more damage when high" debuff bites.</summary>
    public const float HIGH_HP_PERCENT = 0.5f;
    public const float HEALTH_BAR_SHOW_SECONDS = 2f;
    public const string TEXT_REFLECT = "REFLECT";
    public const float TEXT_REFLECT_SIZE = 3.5f;
    public static readonly Color TEXT_REFLECT_COLOR = new(0f, 1f, 1f, 1f);

    public bool isMiniBoss;
    /// <summary>Final bosses are immune to reflected damage.</summary>
    public bool isFinalBoss;

    // Placement, from the stage's enemy record (or set by a spawner).
    public int zoneId;
    public int packId;
    public bool isMainUnit = true;
    public bool canMove = true;
    public bool canJump = true;
    /// <summary>Walks on over ledges instead of turning back at them (side spawns, runners).</summary>
    public bool isRunPassArea = true;
    /// <summary>Coins always dropped at death, on top of the rolled item.</summary>
    public int bounty;

    public int ZoneId => zoneId;
    public bool IsMainUnit => isMainUnit;

    /// <summary>
    /// Activation from a stage's enemy record: id and position from the record, the stage's enemy
    /// <paramref name="level"/>, then zone, pack, main-unit and movement flags, bounty and items.
    /// </summary>
    public virtual void Active(EnemySpawnData data, int level)
    {
        Active(data.id, level, new Vector2(data.position.x, data.position.y));
        zoneId = data.zoneId;
        packId = data.packId;
        isMainUnit = data.isMainUnit;
        canMove = data.isCanMove;
        canJump = data.isCanJump;
        isRunPassArea = data.isRunPassArea;
        bounty = data.bounty;
        itemDropList.Clear();
        itemDropList.AddRange(data.items);
    }

    /// <summary>A side spawn: after the kind's own short delay the enemy goes for the player wherever it is.</summary>
    public virtual void DelayTargetPlayer() { }

    /// <summary>
    /// The standard victim path: ignored while immortal or dead, or when the attacker has died; a
    /// critical hit shows "CRIT" and posts <see cref="EventID.GetCriticalHit"/>; debuffs may change the
    /// damage; positive damage flushes the body, shows the number and lowers hit points; the bar is
    /// refreshed; at 0 hit points the enemy dies and posts <see cref="EventID.UnitDie"/> once.
    /// </summary>
    public override void TakeDamage(AttackData attackData)
    {
        if (isImmortal || isDead) return;
        if (attackData.attacker == null || attackData.attacker.isDead) return;

        if (attackData.isCritical)
        {
            EffectController.Instance?.SpawnTextCRIT(BodyCenterPoint + new Vector2(0f, CRIT_TEXT_OFFSET_Y), null);
            EventDispatcher.Instance.PostEvent(EventID.GetCriticalHit, this, null);
        }

        ApplyDebuffs(attackData);

        if (attackData.damage > 0f)
        {
            EffectTakeDamage();
            ShowTextDamageTaken(attackData);
            stats.AdjustStats(-attackData.damage, StatsType.Hp);
        }

        UpdateHealthBar(true);
        if (stats.hp <= 0f) DieAndAnnounce(attackData);
    }

    /// <summary>Bare damage: no attacker, no debuffs, no critical; a kill still announces itself (with a bare-damage record).</summary>
    public override void TakeDamage(float damage)
    {
        if (isImmortal || isDead) return;
        if (damage > 0f)
        {
            EffectTakeDamage();
            ShowTextDamageTaken(damage);
            stats.AdjustStats(-damage, StatsType.Hp);
        }
        UpdateHealthBar(true);
        if (stats.hp <= 0f) DieAndAnnounce(AttackData.BareDamage(this, damage));
    }

    private void DieAndAnnounce(AttackData killingBlow)
    {
        Die();
        EventDispatcher.Instance.PostEvent(EventID.UnitDie, this, new UnitDieData(this, killingBlow));
    }

    /// <summary>Each activation starts with a full bar, hidden until the first hit.</summary>
    public override void Renew()
    {
        base.Renew();
        UpdateHealthBar(false);
        ActiveHealthBar(false);
    }

    public override void ApplyDebuffs(AttackData attackData)
    {
        var debuffs = attackData.debuffs;
        if (debuffs == null) return;
        for (int i = 0; i < debuffs.Count; i++)
        {
            var debuff = debuffs[i];
            switch (debuff.type)
            {
                case DebuffType.Stun:
                    GetStun(debuff.duration);
                    break;
                case DebuffType.TakeMoreDamageWhenHighHP:
                    if (HpPercent >= HIGH_HP_PERCENT) attackData.damage *= 1f + debuff.damage / CriticalHit.PERCENT;
                    break;
                case DebuffType.Reflect:
                    if (isFinalBoss) attackData.damage = 0f;
                    else EffectController.Instance?.SpawnTextTMP(BodyCenterPoint, TEXT_REFLECT_COLOR, TEXT_REFLECT, TEXT_REFLECT_SIZE, null);
                    break;
            }
        }
    }

    public override void EffectTakeDamage() => PlayHurtTint();

    /// <summary>Fill to the share of hit points left; shown while above 0; with auto-hide it goes again <see cref="HEALTH_BAR_SHOW_SECONDS"/> after the last hit.</summary>
    public override void UpdateHealthBar(bool isAutoHide)
    {
        if (healthBar == null) return;
        float percent = HpPercent;
        healthBar.size = new Vector2(healthBarSizeX * percent, healthBar.size.Y);
        ActiveHealthBar(percent > 0f);
        if (isAutoHide && percent > 0f) healthBar.HideAfter(HEALTH_BAR_SHOW_SECONDS);
    }
}
