using Redoz.Engine;

namespace Redoz;

/// <summary>
/// What every gun, grenade and melee weapon has: its attack sounds and the four numbers it adds to the
/// holder's stats (damage, attacks per second, critical rate and critical bonus in percent), filled
/// from its stats asset.
/// </summary>
public abstract class BaseWeapon : BaseEquipment
{
    public AudioClip?[] attackSounds = Array.Empty<AudioClip?>();
    public float damage;
    public float attackTimePerSecond;
    /// <summary>Percent, 0–100.</summary>
    public float criticalRate;
    /// <summary>Percent of extra damage of a critical hit.</summary>
    public float criticalDamageBonus;

    /// <summary>Stores <paramref name="level"/>; the first call only also loads the stats asset (<see cref="BaseEquipment.LoadScriptableObject"/>).</summary>
    public override void Init(int level)
    {
        base.Init(level);
        if (isLoadedScriptableObject) return;
        isLoadedScriptableObject = true;
        LoadScriptableObject();
    }

    /// <summary>
    /// <see cref="Init"/> at the current level, then adds damage, attacks per second, critical rate and
    /// critical bonus to the unit's live stats, in that order.
    /// </summary>
    public override void ApplyOptions(BaseUnit unit)
    {
        Init(level);
        var stats = unit.stats;
        stats.AdjustStats(damage, StatsType.Damage);
        stats.AdjustStats(attackTimePerSecond, StatsType.AttackTimePerSecond);
        stats.AdjustStats(criticalRate, StatsType.CriticalRate);
        stats.AdjustStats(criticalDamageBonus, StatsType.CriticalDamageBonus);
    }

    /// <summary>One attack with the record the holder built.</summary>
    public virtual void Attack(AttackData attackData) { }

    /// <summary>One of <see cref="attackSounds"/>, picked at random, on the sound manager's effects channel at 0 dB.</summary>
    public virtual void PlaySoundAttack()
    {
        var clip = PickAttackSound();
        if (clip != null) SoundManager.Instance?.PlaySfx(clip, 0f);
    }

    /// <summary>A uniformly drawn attack clip, or null when there is none.</summary>
    protected AudioClip? PickAttackSound() => attackSounds.Length == 0 ? null : attackSounds[Rng.Range(0, attackSounds.Length)];
}
