namespace Redoz;

/// <summary>What one row of the weapon list shows.</summary>
public sealed class CellViewWeaponData
{
    public int id;
    public string name = "";
    /// <summary>Resource path of the item's picture.</summary>
    public string picturePath = "";
    /// <summary>0 when not owned.</summary>
    public int level;
    /// <summary>Not owned.</summary>
    public bool isLocked;
    public bool isNew;
    public bool isEquipped;
    public bool isSelected;
}
