using Redoz.Engine;

namespace Redoz;

/// <summary>The Monkey boss's lobbed stone: it hurts the player it lands on and breaks apart on any contact.</summary>
public sealed class StoneBossMonkey : BallisticBullet
{
    public AudioClip? soundBreak;
    public AudioClip? soundMoving;

    public StoneBossMonkey()
    {
        impactEffect = EffectObjectName.StoneBrokenMedium;
        impactSound = SoundNames.SFX_EXPLOSIVE;
    }

    protected override void OnContact(Collider2D other)
    {
        if (attackData != null) FindPlayerVictim(other)?.TakeDamage(attackData);
        SpawnHitEffect();
        if (soundBreak != null) SoundManager.Instance?.PlaySfx(soundBreak);
        Deactive();
    }

    protected override void ReturnToPool() => StoreIn<StoneBossMonkey>(PoolKind.StoneBossMonkey);
}
