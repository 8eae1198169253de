using Redoz.Engine;

namespace Redoz;

/// <summary>What one row of the weapon list shows.</summary>
public sealed class CellViewWeaponData
{
    public int id;
    public string name = "";
    /// <summary>The item's picture; null until its art is registered.</summary>
    public Sprite? picture;
    /// <summary>0 when not owned.</summary>
    public int level;
    /// <summary>Not owned.</summary>
    public bool isLocked;
    public bool isNew;
    public bool isEquipped;
    public bool isSelected;
}
