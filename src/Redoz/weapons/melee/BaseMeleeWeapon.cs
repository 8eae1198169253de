using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier's melee weapon: a passive holder of its stats and effects. The soldier swings it
/// automatically when enemies are close, deals the swing's damage at its animation event, and shows the
/// swing effect (<see cref="WindBlade"/>) on its hand bone and a "WHAM" over enemies it finishes.
/// </summary>
public abstract class BaseMeleeWeapon : BaseWeapon
{
    public SO_MeleeWeaponStats? baseStats;
    public WindBlade? windEffect;
    public MeleeWeaponType type;
    /// <summary>The "WHAM" text's template.</summary>
    public Template? effectTextPrefab;

    /// <summary>Loads the asset on first use, then takes damage, swings per second and the critical numbers from it.</summary>
    public override void Init(int level)
    {
        base.Init(level);
        if (baseStats == null) return;
        damage = baseStats.Damage;
        attackTimePerSecond = baseStats.AttackTimePerSecond;
        criticalRate = baseStats.CriticalRate;
        criticalDamageBonus = baseStats.CriticalDamageBonus;
    }

    /// <summary>The swing's damage is the soldier's animation event.</summary>
    public override void Attack(AttackData attackData) { }

    /// <summary>Shows the swing effect and starts its animation, or hides it.</summary>
    public virtual void ActiveEffect(bool isActive) => windEffect?.Active(isActive);

    /// <summary>Makes the swing effect follow <paramref name="boneName"/> of <paramref name="skeleton"/>, no longer a child of the weapon (it keeps its place).</summary>
    public virtual void InitEffect(SkeletonAnimation skeleton, string boneName)
    {
        if (windEffect == null) return;
        var follower = windEffect.GetComponent<BoneFollower>() ?? windEffect.AddComponent<BoneFollower>();
        follower.SetBone(skeleton, boneName);
        windEffect.transform.SetParent(null, true);
    }

    /// <summary>A "WHAM" at <paramref name="position"/> under <paramref name="parent"/> (from its pool, else a copy of the template; nothing without one).</summary>
    public virtual void SpawnEffectText(Vector2 position, Transform? parent)
    {
        var pooled = PoolingController.Instance.Pool<EffectTextWHAM>(PoolKind.TextWHAM).New();
        var text = pooled ?? (effectTextPrefab != null ? Instantiate<EffectTextWHAM>(effectTextPrefab) : null);
        text?.ActiveAmongTexts(position, parent);
    }

    protected override void OnDestroy()
    {
        // The effect left the weapon's tree in InitEffect; it goes with the weapon.
        if (windEffect != null && windEffect.transform.parent == null) Destroy(windEffect.gameObject);
    }
}
