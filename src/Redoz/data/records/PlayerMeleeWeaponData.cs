namespace Redoz;

/// <summary>An owned melee weapon.</summary>
public sealed class PlayerMeleeWeaponData
{
    public int id;
    public int level;
    public bool isNew;
}
