namespace Redoz;

/// <summary>How a gun is held: the soldier picks its pistol or rifle animations by it.</summary>
public enum GunType
{
    Pistol = 0,
    Rifle = 1,
}
