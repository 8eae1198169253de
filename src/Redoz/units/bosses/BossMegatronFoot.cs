using Redoz.Engine;

namespace Redoz;

/// <summary>A foot of the walking machine: a unit of its own in the registry so bullets find it, passing four fifths of each hit to the machine.</summary>
public sealed class BossMegatronFoot : BaseUnit
{
    public BossMegatron? boss;
    public Collider2D? col;

    public void SetOn(bool on)
    {
        if (col != null) col.enabled = on;
        var registry = GameController.Current;
        if (registry == null) return;
        if (on) registry.AddUnit(gameObject, this);
        else registry.RemoveUnit(gameObject);
    }

    public override void TakeDamage(AttackData attackData) => boss?.TakeFootHit(attackData);

    public override void TakeDamage(float damage)
    {
        if (boss != null) boss.TakeDamage(damage * BossMegatron.FOOT_DAMAGE_SHARE);
    }
}
