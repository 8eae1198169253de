using Redoz.Engine;

namespace Redoz;

/// <summary>A Monkey minion's small lobbed stone: it hurts the player it lands on and breaks apart on any contact.</summary>
public sealed class StoneBossMonkeyMinion : BallisticBullet
{
    public AudioClip? soundMoving;

    public StoneBossMonkeyMinion()
    {
        impactEffect = EffectObjectName.StoneBrokenSmall;
        impactSound = SoundNames.SFX_EXPLOSIVE;
    }

    protected override void OnContact(Collider2D other)
    {
        if (attackData != null) FindPlayerVictim(other)?.TakeDamage(attackData);
        SpawnHitEffect();
        Deactive();
    }

    protected override void ReturnToPool() => StoreIn<StoneBossMonkeyMinion>(PoolKind.StoneBossMonkeyMinion);
}
