using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A spike of the Monkey boss's ceiling trap: placed at a point, it hangs for a second, then falls along
/// its −y axis. Hitting the player posts <see cref="EventID.BossMonkeySpikeHitPlayer"/>; any contact
/// breaks it with a shower of stones; ending it posts <see cref="EventID.BossMonkeySpikeDeactive"/>.
/// </summary>
public sealed class Spike : BaseBullet
{
    public const float DROP_DELAY = 1f;
    public const float SHAKE_AMOUNT = 0.15f;
    public const float SHAKE_DURATION = 0.35f;

    public bool isReady;
    private float hangTimer;

    public Spike()
    {
        impactEffect = EffectObjectName.StoneRainExplosion;
        impactShakeAmount = SHAKE_AMOUNT;
        impactShakeDuration = SHAKE_DURATION;
        impactSound = SoundNames.SFX_EXPLOSIVE;
        isDeactiveWhenOutScreen = false;
    }

    public override void Active(AttackData attackData, Transform releasePoint, float moveSpeed, Transform? parent)
    {
        var p = releasePoint.position;
        Active(attackData, p.X, p.Y, moveSpeed, parent);
    }

    public void Active(AttackData attackData, float x, float y, float moveSpeed, Transform? parent)
    {
        TakeRecord(attackData);
        this.moveSpeed = moveSpeed;
        SetTagAndLayer();
        Place(new Vector3(x, y, 0f), 0f, parent);
        isReady = false;
        hangTimer = 0f;
        Show();
    }

    public override void Move()
    {
        if (!isReady)
        {
            hangTimer += Time.deltaTime;
            if (hangTimer < DROP_DELAY) return;
            isReady = true;
        }
        var step = -transform.up * (moveSpeed * Time.deltaTime);
        transform.position += new Vector3(step, 0f);
    }

    protected override void OnContact(Collider2D other)
    {
        var player = FindPlayerVictim(other);
        if (player != null && attackData != null)
        {
            player.TakeDamage(attackData);
            EventDispatcher.Instance.PostEvent(EventID.BossMonkeySpikeHitPlayer, this, attackData);
        }
        SpawnHitEffect();
        Deactive();
    }

    protected override void OnDeactive()
    {
        isReady = false;
        EventDispatcher.Instance.PostEvent(EventID.BossMonkeySpikeDeactive, this, null);
    }

    protected override void ReturnToPool() => StoreIn<Spike>(PoolKind.Spike);
}
