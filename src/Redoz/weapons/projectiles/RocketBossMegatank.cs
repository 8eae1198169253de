using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The Megatank boss's lobbed rocket. On any contact it hurts the player when the player is what it
/// touched, explodes, and posts <see cref="EventID.RocketMegatankHitPlayer"/> or
/// <see cref="EventID.RocketMegatankMissPlayer"/>.
/// </summary>
public sealed class RocketBossMegatank : BallisticBullet
{
    public AudioClip? soundExplode;
    public bool isHitPlayer;

    public RocketBossMegatank() => impactEffect = EffectObjectName.ExplosionBomb;

    public Vector3 destinationRocket
    {
        get => destination;
        set => destination = value;
    }

    protected override void OnShown() => isHitPlayer = false;

    protected override void OnContact(Collider2D other)
    {
        var player = FindPlayerVictim(other);
        if (player != null && attackData != null)
        {
            player.TakeDamage(attackData);
            isHitPlayer = true;
        }
        SpawnHitEffect();
        SoundManager.Instance?.PlaySfx(soundExplode ?? SoundManager.Instance.GetAudioClip(SoundNames.SFX_EXPLOSIVE));
        EventDispatcher.Instance.PostEvent(isHitPlayer ? EventID.RocketMegatankHitPlayer : EventID.RocketMegatankMissPlayer, this, null);
        Deactive();
    }

    protected override void ReturnToPool() => StoreIn<RocketBossMegatank>(PoolKind.RocketBossMegatank);
}
