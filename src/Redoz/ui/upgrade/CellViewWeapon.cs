/*
 * Displays one weapon's data in a list row and reports clicks on it. Load copies the state into
 * the widgets and keeps the data; OnClick posts that data with the SelectWeaponCellView event. The
 * row does not mark itself as selected, so a change in the data appears only after Load runs
 * again.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>One row of the weapon list: picture, name, level or lock, the new badge, the equipped tag and the selection frame. A click selects it.</summary>
public sealed class CellViewWeapon : Component
{
    /// <summary>
    /// Built once and shared by the rows. The with expression makes a changed copy, so the theme's
    /// own button look stays as it is.
    /// </summary>
    public static readonly UIPanelLook normalLook = UITheme.buttonLook with { borderColor = UITheme.rim, gloss = 0.12f, shade = 0.3f };
    public static readonly UIPanelLook selectedLook = UITheme.buttonLook with { borderColor = UpgradePalette.selected, borderWidth = 4f, gloss = 0.12f, shade = 0.3f };

    public UIImage background = null!;
    public WeaponPicture picture = null!;
    public UIText nameLabel = null!;
    public UIText levelLabel = null!;
    public GameObject newBadge = null!;
    public GameObject equippedTag = null!;
    public WeaponTab kind;
    public CellViewWeaponData? data;

    public void Load(CellViewWeaponData cell, WeaponTab tab)
    {
        data = cell;
        kind = tab;
        picture.Show(cell.picture, tab, cell.id, cell.name, cell.isLocked);
        nameLabel.text = cell.name;
        // Lock and selection are separate: the lock decides the texts and their colours, the
        // selection decides the frame and background, so a locked row can also be selected.
        nameLabel.color = cell.isLocked ? UITheme.textMuted : UITheme.text;
        levelLabel.text = cell.isLocked ? "LOCKED" : "LV " + cell.level;
        levelLabel.color = cell.isLocked ? UpgradePalette.locked : UITheme.gold;
        newBadge.SetActive(cell.isNew);
        equippedTag.SetActive(cell.isEquipped);
        background.look = cell.isSelected ? selectedLook : normalLook;
        background.color = cell.isSelected ? new Color(0.2f, 0.27f, 0.42f) : UITheme.panel;
    }

    public void OnClick()
    {
        // A row that has not been loaded has nothing to select, so its click makes no sound and
        // posts no event.
        if (data == null) return;
        SoundManager.Instance?.PlaySfxClick();
        this.PostEvent(EventID.SelectWeaponCellView, data);
    }
}
