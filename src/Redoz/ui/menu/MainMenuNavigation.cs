namespace Redoz;

/// <summary>Which page the menu opens on when the battle hands back to it; cleared once used.</summary>
public enum MainMenuNavigation
{
    None = 0,
    OpenWorldMap = 1,
    ShowUpgradeWeapon = 2,
    ShowUpgradeSoldier = 3,
    ShowUpgradeSkill = 4,
}
