using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A cannon tank's lobbed shell. It explodes on its first contact of any kind: every player unit within
/// the record's radius takes the hit once, with the blast falloff, and the blast shows a medium explosion
/// that jolts the camera.
/// </summary>
public sealed class BulletTankCannon : BallisticBullet
{
    public const int MAX_VICTIMS = 10;
    public const float SHAKE_AMOUNT = 0.15f;
    public const float SHAKE_DURATION = 0.35f;

    public AudioClip? soundExplode;
    public LayerMask layerVictim = BattleLayers.Mask(BattleLayers.REDOZ);
    public readonly Collider2D[] victims = new Collider2D[MAX_VICTIMS];
    private readonly BaseUnit?[] hit = new BaseUnit?[MAX_VICTIMS];

    public BulletTankCannon()
    {
        impactEffect = EffectObjectName.BulletImpactExplodeMedium;
        impactShakeAmount = SHAKE_AMOUNT;
        impactShakeDuration = SHAKE_DURATION;
    }

    public Vector3 destinationRocket
    {
        get => destination;
        set => destination = value;
    }

    protected override void OnContact(Collider2D other)
    {
        if (attackData != null) Blast();
        SpawnHitEffect();
        SoundManager.Instance?.PlaySfx(soundExplode ?? SoundManager.Instance.GetAudioClip(SoundNames.SFX_EXPLOSIVE));
        Deactive();
    }

    private void Blast()
    {
        var center = Position;
        float radius = attackData!.radiusDealDamage;
        int found = Physics2D.OverlapCircleNonAlloc(center, radius, victims, layerVictim);
        int count = 0;
        for (int i = 0; i < found; i++)
        {
            var unit = FindPlayerVictim(victims[i]);
            victims[i] = null!;
            if (unit == null || Array.IndexOf(hit, unit, 0, count) >= 0) continue;
            hit[count++] = unit;
            attackData.damage *= WeaponMath.BlastFalloff(Vector2.Distance(center, unit.BodyCenterPoint), radius);
            unit.TakeDamage(attackData);
        }
        Array.Clear(hit);
    }

    protected override void ReturnToPool() => StoreIn<BulletTankCannon>(PoolKind.BulletTankCannon);
}
