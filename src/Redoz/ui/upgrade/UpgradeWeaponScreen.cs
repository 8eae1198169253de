/*
 * Draws the weapon upgrade page entirely from the state its controller holds. Bind has to run
 * first: it subscribes Redraw to the controller's changed event and hands the list its row
 * callbacks. Enabling the page and wallet movements only ask the controller to refresh, and a tab
 * press only posts an event, so drawing is left to Redraw. Redraw fills the list, the buttons, the
 * soldier preview and the stat table in one pass, and drawnTab is what it remembers from one pass
 * to the next.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The weapon screen on screen: the tabs, the list of the tab's weapons, the selected weapon's name,
/// level, ammunition or stock and its buy buttons, and the stat table. It draws what
/// <see cref="UpgradeWeaponController"/> holds whenever that changes; buttons go to the controller.
/// </summary>
public sealed class UpgradeWeaponScreen : Component
{
    /// <summary>
    /// Inclusive share of the maximum: with room for 200 rounds, 20 left counts as low and 21 does
    /// not.
    /// </summary>
    public const float AMMO_LOW_SHARE = 0.1f;

    public UpgradeWeaponController controller = null!;
    public UpgradeHeader header = null!;
    public ScrollList list = null!;
    public readonly List<(WeaponTab tab, UIButton button)> tabs = new();
    public UIText itemName = null!;
    public UIText itemLevel = null!;
    public UIText itemNote = null!;
    public GameObject equippedTag = null!;
    public PriceButton unlockCoin = null!;
    public PriceButton unlockGem = null!;
    public PriceButton unlockMedal = null!;
    public GameObject dailyGiftHint = null!;
    public PriceButton upgrade = null!;
    public UIText maxLevelLabel = null!;
    public UIButton equip = null!;
    public PriceButton refill = null!;
    public PriceButton buyGrenade = null!;
    public UIText statsFooter = null!;
    public readonly List<WeaponStatRowView> statRows = new();
    public RedozPreview preview = null!;
    /// <summary>
    /// Starts at None, so the first redraw on a real tab counts as a tab change and scrolls to the
    /// selected weapon.
    /// </summary>
    private WeaponTab drawnTab = WeaponTab.None;

    /// <summary>
    /// Call once per screen: a second call would subscribe Redraw again, and each change would then
    /// draw twice.
    /// </summary>
    public void Bind(UpgradeWeaponController weaponController)
    {
        controller = weaponController;
        controller.changed += Redraw;
        list.createRow = UpgradeWeaponScreenBuilder.BuildRow;
        list.bindRow = BindRow;
    }

    /// <summary>
    /// The null check lets the component be enabled before Bind has run. The first opening finds no
    /// tab chosen and switches to Rifle; later openings keep the tab the player left.
    /// </summary>
    protected override void OnEnable()
    {
        if (controller == null) return;
        if (controller.currentTab == WeaponTab.None) controller.OnSwitchTab(WeaponTab.Rifle);
        else controller.Refresh();
    }

    /// <summary>
    /// The tab travels as the event's argument; nothing on the page changes until the controller
    /// reports a change.
    /// </summary>
    public void SelectTab(WeaponTab tab)
    {
        SoundManager.Instance?.PlaySfxClick();
        this.PostEvent(EventID.SwichTabUpgradeWeapon, tab);
    }

    /// <summary>
    /// The cells are read anew for each row, and an index past the end of the current tab's cells
    /// leaves the row untouched.
    /// </summary>
    private void BindRow(RectTransform row, int index)
    {
        var cells = controller.GetCells(controller.currentTab);
        if (index < cells.Count) row.GetComponent<CellViewWeapon>()!.Load(cells[index], controller.currentTab);
    }

    /// <summary>Prices are coloured by the wallet: they follow every receipt and spending while the screen is up.</summary>
    protected override void Start() => this.FollowWallet((_, _) => { if (gameObject.activeInHierarchy) controller.Refresh(); });

    public void Redraw()
    {
        var c = controller;
        var tab = c.currentTab;
        foreach (var (t, button) in tabs)
        {
            var g = button.targetGraphic!;
            g.color = t == tab ? UITheme.orange : UITheme.steel;
            button.transform.localScale = t == tab ? new System.Numerics.Vector3(1.04f, 1.04f, 1f) : System.Numerics.Vector3.One;
        }
        var cells = c.GetCells(tab);
        // Compared before drawnTab is overwritten on the next line; the other way round no tab
        // change would be noticed.
        bool newTab = tab != drawnTab;
        drawnTab = tab;
        list.SetItemCount(cells.Count, resetPosition: newTab);
        if (newTab)
        {
            // FindIndex gives -1 when no cell is selected, and then the list is not scrolled.
            // Redraws within the same tab skip this, so a purchase does not pull the list away
            // from where the player scrolled it.
            int selected = cells.FindIndex(cell => cell.isSelected);
            if (selected >= 0) list.ScrollToIndex(selected, 0.5f);
        }
        list.RefreshRows();

        itemName.text = c.selectedName;
        ShowInPreview();
        var wallet = GameData.playerResources;
        int coins = wallet?.coin ?? 0, gems = wallet?.gem ?? 0, medals = wallet?.medal ?? 0;
        equippedTag.SetActive(c.isSelectedEquipped);
        // Cleared first because only owned special weapons and grenades write a note; other
        // selections would otherwise keep the previous one's ammunition or stock.
        itemNote.text = "";
        itemNote.color = UITheme.textMuted;
        // Both branches show or hide the same set of controls, because these keep their state
        // between redraws. A control added to one branch must be handled in the other too.
        if (!c.isSelectedOwned)
        {
            itemLevel.text = "NOT OWNED";
            itemLevel.color = UpgradePalette.locked;
            PlaceUnlockButtons(coins, gems, medals);
            dailyGiftHint.SetActive(c.hasDailyQuestHint);
            upgrade.Hide();
            maxLevelLabel.gameObject.SetActive(false);
            equip.gameObject.SetActive(false);
            refill.Hide();
            buyGrenade.Hide();
        }
        else
        {
            itemLevel.text = c.isSelectedMaxLevel
                ? "MAX LEVEL " + c.selectedMaxLevel.ToString(CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.InvariantCulture, "LEVEL {0}/{1}", c.selectedLevel, c.selectedMaxLevel);
            itemLevel.color = c.isSelectedMaxLevel ? UpgradePalette.maxLevel : UITheme.gold;
            unlockCoin.Hide();
            unlockGem.Hide();
            unlockMedal.Hide();
            dailyGiftHint.SetActive(false);
            if (c.isSelectedMaxLevel) upgrade.Hide();
            else upgrade.Show(c.requireCoinUpgrade, coins);
            maxLevelLabel.gameObject.SetActive(c.isSelectedMaxLevel);
            equip.gameObject.SetActive(!c.isSelectedEquipped);
            if (tab == WeaponTab.Special)
            {
                refill.Show(c.requireCoinBuyFullAmmo, coins);
                // A maximum of zero or less counts as low before the division is reached; 0 / 0 in
                // floats is NaN, which would compare as not low.
                bool low = c.maxAmmo <= 0 || (float)c.currentAmmo / c.maxAmmo <= AMMO_LOW_SHARE;
                itemNote.text = "AMMO " + string.Format(CultureInfo.InvariantCulture, UpgradeTexts.FORMAT_AMMO, c.currentAmmo, c.maxAmmo);
                itemNote.color = low ? UpgradePalette.notEnoughMoney : UITheme.text;
            }
            else refill.Hide();
            if (tab == WeaponTab.Grenade)
            {
                buyGrenade.Show(c.requireCoinBuyPerGrenade, coins);
                itemNote.text = "IN STOCK  x" + c.grenadeQuantity.ToString("N0", CultureInfo.InvariantCulture);
                itemNote.color = UITheme.text;
            }
            else buyGrenade.Hide();
        }

        // The row views are a fixed set: with five views and three stats, views 3 and 4 are
        // hidden, while stats beyond the last view are not drawn.
        for (int i = 0; i < statRows.Count; i++)
        {
            if (i < c.statRows.Count) statRows[i].Show(c.statRows[i]);
            else statRows[i].gameObject.SetActive(false);
        }
        statsFooter.text = string.Format(CultureInfo.InvariantCulture, "NOW: LEVEL {0}      MAX: LEVEL {1}", c.selectedLevel, c.selectedMaxLevel);
    }

    /// <summary>The soldier in the preview takes up the selection at the level shown.</summary>
    private void ShowInPreview()
    {
        var c = controller;
        switch (c.currentTab)
        {
            case WeaponTab.Grenade:
                // The grenade preview takes a gun as well. Here selectedLevel belongs to the
                // grenade, so the gun's level is looked up separately.
                preview.EquipGrenade(c.SelectingGrenadeId, c.selectedLevel, c.SelectingGunId, GunLevelShown(c.SelectingGunId));
                break;
            case WeaponTab.MeleeWeapon:
                preview.EquipMeleeWeapon(c.SelectingMeleeWeaponId, c.selectedLevel);
                break;
            case WeaponTab.None:
                break;
            // Rifle and Special both come here, as their selection is a gun.
            default:
                preview.EquipGun(c.SelectingGunId, c.selectedLevel);
                break;
        }
    }

    /// <summary>The owned level of a gun, or 1 for one not owned (as the screen shows it).</summary>
    private static int GunLevelShown(int gunId) =>
        GameData.playerGuns != null && GameData.playerGuns.TryGetValue(gunId, out var gun) ? Math.Max(1, gun.level) : 1;

    /// <summary>Only the prices that are offered, side by side and centred.</summary>
    private void PlaceUnlockButtons(int coins, int gems, int medals)
    {
        var c = controller;
        // A price of zero or less means that currency is not offered. The order coin, gem, medal
        // must match the three arrays below, which share one index.
        Span<bool> shown = stackalloc bool[] { c.requireCoinBuyWeapon > 0, c.requireGemBuyWeapon > 0, c.requireMedalBuyWeapon > 0 };
        int count = 0;
        foreach (bool s in shown) if (s) count++;
        float width = UpgradeWeaponScreenBuilder.UNLOCK_WIDTH, gap = 12f;
        // Left edge of the centred group: two buttons 200 wide in a column of 600 take 412 with
        // the gap, so they start at 94 and 306. With nothing offered the value goes unused.
        float x = (UpgradeWeaponScreenBuilder.CENTRE_WIDTH - (count * width + (count - 1) * gap)) * 0.5f;
        PriceButton[] buttons = { unlockCoin, unlockGem, unlockMedal };
        int[] prices = { c.requireCoinBuyWeapon, c.requireGemBuyWeapon, c.requireMedalBuyWeapon };
        int[] balances = { coins, gems, medals };
        for (int i = 0; i < 3; i++)
        {
            if (!shown[i])
            {
                buttons[i].Hide();
                continue;
            }
            buttons[i].Show(prices[i], balances[i]);
            var rt = buttons[i].GetComponent<RectTransform>()!;
            // Only x moves; the height given when the button was built is kept.
            rt.anchoredPosition = new System.Numerics.Vector2(x, rt.anchoredPosition.Y);
            x += width + gap;
        }
    }
}
