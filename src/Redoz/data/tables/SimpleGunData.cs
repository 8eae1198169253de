namespace Redoz;

/// <summary>A gun at a level.</summary>
public sealed class SimpleGunData
{
    public int id;
    public int level;
}
