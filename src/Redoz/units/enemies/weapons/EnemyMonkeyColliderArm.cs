using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The hitting end of the ape's arm: a trigger on its fist that is on only while a punch or smash swings.
/// Every time it meets the registered player during a swing, the owner's hit lands.
/// </summary>
public sealed class EnemyMonkeyColliderArm : Component
{
    public EnemyMonkey? owner;
    public Collider2D? col;

    public bool IsOn => col != null && col.enabled;

    protected override void Awake()
    {
        col ??= GetComponent<Collider2D>();
        owner ??= GetComponentInParent<EnemyMonkey>();
    }

    public void SetOn(bool on)
    {
        if (col != null) col.enabled = on;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (owner == null || !IsOn) return;
        var unit = BaseBullet.FindPlayerVictim(other);
        if (unit != null) owner.OnArmHit(unit);
    }
}
