namespace Redoz;

/// <summary>An owned grenade kind and how many the player has.</summary>
public sealed class PlayerGrenadeData
{
    public int id;
    public int level;
    public int quantity;
    public bool isNew;
}
