using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The submarine's ram as a weapon: a trigger over its bow that is on only during a ram. It sits on the enemy
/// bullets' layer, which meets the boat (boss hulls do not), so the ram lands on the boat itself; the first
/// registered player it meets takes the hit and the ram goes cold (one hit per ram).
/// </summary>
public sealed class BossSubmarineColliderGore : Component
{
    public BossSubmarine? boss;
    public Collider2D? col;

    public bool IsOn => col != null && col.enabled;

    protected override void Awake()
    {
        col ??= GetComponent<Collider2D>();
        boss ??= GetComponentInParent<BossSubmarine>();
    }

    public void SetOn(bool on)
    {
        if (col != null) col.enabled = on;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (boss == null || !IsOn) return;
        var unit = BaseBullet.FindPlayerVictim(other);
        if (unit == null) return;
        SetOn(false);
        boss.OnGoreHit(unit);
    }
}
