namespace Redoz;

/// <summary>An owned gun.</summary>
public sealed class PlayerGunData
{
    public int id;
    public int level;
    /// <summary>Remaining ammunition; only special guns use it. Never below 0.</summary>
    public int ammo;
    /// <summary>The "new" badge, shown until the gun is selected on the weapon screen.</summary>
    public bool isNew;
}
