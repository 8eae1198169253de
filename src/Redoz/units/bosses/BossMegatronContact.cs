using Redoz.Engine;

namespace Redoz;

/// <summary>A trigger of the walking machine that hurts the registered player on contact while it is on (its hammer, its underside).</summary>
public abstract class BossMegatronContact : Component
{
    public BossMegatron? boss;
    public Collider2D? col;

    public bool IsOn => col != null && col.enabled;

    protected override void Awake()
    {
        col ??= GetComponent<Collider2D>();
        boss ??= GetComponentInParent<BossMegatron>();
    }

    public void SetOn(bool on)
    {
        if (col != null) col.enabled = on;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (boss == null || !IsOn) return;
        var unit = BaseBullet.FindPlayerVictim(other);
        if (unit != null) OnPlayer(boss, unit);
    }

    protected abstract void OnPlayer(BossMegatron boss, BaseUnit unit);
}
