namespace Redoz;

/// <summary>
/// One debuff inside a hit. <see cref="damage"/> is a percentage for
/// <see cref="DebuffType.TakeMoreDamageWhenHighHP"/> and the reflected amount for <see cref="DebuffType.Reflect"/>.
/// </summary>
public sealed class DebuffData
{
    public DebuffType type;
    public float duration;
    public float damage;

    public DebuffData(DebuffType type, float duration, float damage)
    {
        this.type = type;
        this.duration = duration;
        this.damage = damage;
    }
}
