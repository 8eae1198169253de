using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The tank's tracks as a weapon: a trigger over its front that is on only during a charge. The first time it
/// meets the registered player the tank's charge hit lands and the wheel switches itself off (one hit per charge).
/// </summary>
public sealed class BossMegatankColliderWheel : Component
{
    public BossMegatank? boss;
    public Collider2D? col;

    public bool IsOn => col != null && col.enabled;

    protected override void Awake()
    {
        col ??= GetComponent<Collider2D>();
        boss ??= GetComponentInParent<BossMegatank>();
    }

    public void SetOn(bool on)
    {
        if (col != null) col.enabled = on;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (boss == null || !IsOn) return;
        var unit = BaseBullet.FindPlayerVictim(other);
        if (unit != null) boss.OnWheelHit(unit);
    }
}
