/*
 * Fires instant shots for the soldier, who decides when. Create sets the id, fills the clip and
 * makes a separate tracer object; ApplyOptions then gives the stats the numbers for that id.
 * Attack spends ammunition and ReleaseCrossBullets does not, but both end in Shoot, which casts
 * one ray, shows the streak and hurts the unit it meets.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A stand-in gun until the real guns are wired to the soldier: instant hits along the aim, found through
/// the unit registry, at a fixed rate and damage. Special-gun ids get a slower, harder shot and a clip.
/// </summary>
public sealed class TrainingRifle : Component, ISoldierWeapon
{
    public const float RANGE = 12f;
    public const float NORMAL_DAMAGE = 3f;
    public const float NORMAL_ATTACKS_PER_SECOND = 8f;
    public const float SPECIAL_DAMAGE = 8f;
    public const float SPECIAL_ATTACKS_PER_SECOND = 4f;
    public const int SPECIAL_AMMO = 60;
    public const float CRITICAL_RATE = 10f;
    public const float CRITICAL_BONUS = 50f;
    public const float CROSS_SPREAD_DEGREES = 20f;
    public const int SPECIAL_GUN_FIRST_ID = 100;

    /// <summary>
    /// Ground is included so that it stops the ray: an enemy behind it is not hit.
    /// </summary>
    private static readonly int hitMask = BattleLayers.Mask(BattleLayers.ENEMY_BODY) | BattleLayers.Mask(BattleLayers.VEHICLE_ENEMY) | BattleLayers.Mask(BattleLayers.GROUND);

    public int id;
    public int ammo = ISoldierWeapon.UNLIMITED_AMMO;
    public ShotTracer? tracer;

    public int Id => id;
    public bool IsSpecial => id >= SPECIAL_GUN_FIRST_ID;
    public bool IsPistol => id == StaticValue.GUN_ID_P100;
    public float CriticalDamageBonus => CRITICAL_BONUS;
    public int Ammo => ammo;

    public static TrainingRifle Create(int gunId, Transform holder)
    {
        var go = new GameObject("Training Rifle " + gunId);
        go.transform.SetParent(holder, false);
        var gun = go.AddComponent<TrainingRifle>();
        gun.id = gunId;
        // Needs the id set first, because IsSpecial reads it to choose between 60 shots and
        // unlimited.
        gun.RefillAmmo();
        var tracerObject = new GameObject("Shot Tracer");
        gun.tracer = tracerObject.AddComponent<ShotTracer>();
        return gun;
    }

    public void ApplyOptions(UnitStats stats)
    {
        stats.AdjustStats(IsSpecial ? SPECIAL_DAMAGE : NORMAL_DAMAGE, StatsType.Damage);
        stats.AdjustStats(IsSpecial ? SPECIAL_ATTACKS_PER_SECOND : NORMAL_ATTACKS_PER_SECOND, StatsType.AttackTimePerSecond);
        stats.AdjustStats(CRITICAL_RATE, StatsType.CriticalRate);
        stats.AdjustStats(CRITICAL_BONUS, StatsType.CriticalDamageBonus);
    }

    public void SetShown(bool shown) => gameObject.SetActive(shown);

    public void Attack(AttackData attackData, ShotAim aim)
    {
        // Unlimited ammunition is -1, so it passes both tests and is never counted down.
        if (ammo == 0) return;
        if (ammo > 0)
        {
            ammo--;
            // Posted once, as the count reaches 0; the last shot is still fired below.
            if (ammo == 0) EventDispatcher.Instance.PostEvent(EventID.OutOfAmmo, this, null);
        }
        Shoot(attackData, aim.origin, aim.direction);
    }

    public void ReleaseCrossBullets(AttackData attackData, Vector2 origin, bool isFacingRight)
    {
        float side = isFacingRight ? 1f : -1f;
        // Tilts 20 degrees from straight up towards the facing side: 70 degrees when facing right,
        // 110 when facing left.
        float radians = (90f - CROSS_SPREAD_DEGREES * side) * MathF.PI / 180f;
        Shoot(attackData, origin, new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
    }

    public void RefillAmmo() => ammo = IsSpecial ? SPECIAL_AMMO : ISoldierWeapon.UNLIMITED_AMMO;

    public void Discard()
    {
        // The tracer has no parent, so destroying the gun would leave it behind.
        if (tracer != null) Destroy(tracer.gameObject);
        Destroy(gameObject);
    }

    private void Shoot(AttackData attackData, Vector2 origin, Vector2 direction)
    {
        var hit = Physics2D.Raycast(origin, direction, RANGE, hitMask);
        var end = hit.collider != null ? hit.point : origin + direction * RANGE;
        tracer?.Show(origin, end);
        if (hit.collider == null) return;
        var unit = GameController.Current?.GetUnit(hit.collider.gameObject) ?? GameController.Current?.GetUnit(hit.collider.transform.root.gameObject);
        // Ground gives no unit, so such a shot ends with its streak only. The damage dealt is the
        // attack data's, not this class's constants.
        if (unit == null || unit == attackData.attacker) return;
        unit.TakeDamage(attackData);
        EffectController.Instance?.SpawnParticleEffect(EffectObjectName.BulletImpactNormal, end);
    }
}
