namespace Redoz;

/// <summary>The holder object a pooled kind may put its idle instances under.</summary>
public enum PoolGroup
{
    None,
    Bullet,
    Grenade,
    Effect,
    Text,
}
