/*
 * Lays out the weapon screen once in code and hands its widgets to an UpgradeWeaponScreen, which
 * keeps them to show the selected weapon. Build creates the root, its controller and its screen
 * component first, because the helpers that fill the columns write into the screen and bind
 * buttons to the controller. The preview is the exception to the hierarchy: its world is a
 * separate object far below the origin, tied to the screen only by the PreviewStage window that
 * switches it on and off. List rows are built later and separately, through BuildRow.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds the weapon screen: header; tabs and the list on the left; the preview's place, the selected
/// weapon and its buttons in the middle; the stat table on the right.
/// </summary>
public static class UpgradeWeaponScreenBuilder
{
    /// <summary>
    /// The three columns depend on each other: the list covers x 16 to 416, the centre 430 to 800
    /// and the stats 814 to 1266, with gaps of 14. Widening one means moving those to its right.
    /// </summary>
    public const float LIST_WIDTH = 400f;
    /// <summary>
    /// Used both for the list's row spacing and for the cell's own height in BuildRow, so the two
    /// cannot drift apart.
    /// </summary>
    public const float ROW_HEIGHT = 96f;
    public const float CENTRE_X = 430f;
    public const float CENTRE_WIDTH = 370f;
    /// <summary>
    /// Three of these fit side by side in the centre column: 3 × 116 = 348 of 370, leaving 22 for
    /// the gaps.
    /// </summary>
    public const float UNLOCK_WIDTH = 116f;
    public const float STATS_X = 814f;
    public const float STATS_WIDTH = 452f;
    public const float TOP = UpgradeLayout.CONTENT_TOP;
    public const float PREVIEW_HEIGHT = 290f;
    /// <summary>Where the range's floor starts, from the top of the preview frame.</summary>
    public const float PREVIEW_FLOOR_TOP = 236f;
    /// <summary>The preview's frame around its window.</summary>
    public const float PREVIEW_BORDER = 6f;
    /// <summary>The preview's world stands far from anything a battle or a menu puts in the main view.</summary>
    public static readonly Vector3 PREVIEW_WORLD_ORIGIN = new(0f, -5000f, 0f);

    /// <summary>
    /// Returns the screen hidden, with its labels still empty; the caller has to activate it. The
    /// two callbacks go straight to the header.
    /// </summary>
    public static UpgradeWeaponScreen Build(Transform parent, Action onBack, Action onExchange)
    {
        var root = UpgradeScreenBackdrop.Create(parent, "Weapon Screen");
        var controller = root.gameObject.AddComponent<UpgradeWeaponController>();
        var screen = root.gameObject.AddComponent<UpgradeWeaponScreen>();
        screen.header = UpgradeHeaderBuilder.Build(root.transform, "WEAPONS", onBack, onExchange);

        (WeaponTab tab, string label)[] tabs = { (WeaponTab.Rifle, "RIFLE"), (WeaponTab.Special, "SPECIAL"), (WeaponTab.Grenade, "GRENADE"), (WeaponTab.MeleeWeapon, "MELEE") };
        for (int i = 0; i < tabs.Length; i++)
        {
            // A local copy for each turn of the loop, since the click handler runs long
            // afterwards. Had it captured i, every tab would read tabs[4], past the end of the
            // array.
            var tab = tabs[i].tab;
            // The step of 101 is the width of 95 plus a gap of 6, so the fourth tab ends at 16 +
            // 303 + 95 = 414, just inside the list's right edge.
            var button = UpgradeLayout.Button(root.transform, "Tab " + tab, tabs[i].label, 16 + i * 101, TOP, 95, 50, UITheme.steel, () => screen.SelectTab(tab));
            screen.tabs.Add((tab, button));
        }
        screen.list = UIFactory.CreateScrollList(root.transform, "List", new Vector2(LIST_WIDTH, 548), ROW_HEIGHT);
        UpgradeLayout.At(screen.list, 16, TOP + 60, LIST_WIDTH, 548);

        BuildCentre(root.transform, screen, controller);
        BuildStats(root.transform, screen);
        // Binding waits until both columns are built, so that the screen holds all its widgets by
        // then.
        screen.Bind(controller);
        root.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Several widgets here share one place on purpose, and none is hidden here: which of them show
    /// depends on the selected weapon's state, so the screen has to switch them.
    /// </summary>
    private static void BuildCentre(Transform root, UpgradeWeaponScreen screen, UpgradeWeaponController controller)
    {
        var centre = UIFactory.CreateRect(root, "Selected", new Vector2(CENTRE_WIDTH, 610));
        UpgradeLayout.At(centre, CENTRE_X, TOP, CENTRE_WIDTH, 610);
        var c = centre.transform;

        // The weapon preview: a small framed firing range where the soldier uses the selected weapon.
        var range = UIFactory.CreateInset(c, "Preview", new Vector2(CENTRE_WIDTH, PREVIEW_HEIGHT));
        UpgradeLayout.At(range, 0, 0, CENTRE_WIDTH, PREVIEW_HEIGHT);
        // The window first, so that the drawn floor lies over the world's lower edge.
        screen.preview = BuildPreview(range.transform);
        // Spans 236 to 282 of the frame's 290, and its top edge is the line BuildPreview aligns
        // the figures' feet to.
        var floor = UIFactory.CreateImage(range.transform, "Floor", new Vector2(CENTRE_WIDTH - 16, 46), new Color(0.16f, 0.2f, 0.3f));
        floor.look = new UIPanelLook(cornerRadius: 10f, shade: -0.3f);
        floor.raycastTarget = false;
        UpgradeLayout.At(floor, 8, PREVIEW_FLOOR_TOP, CENTRE_WIDTH - 16, 46);

        screen.itemName = UpgradeLayout.Label(c, "", UITheme.titleSize - 8, 0, 300, CENTRE_WIDTH, 44, TextAlignment.MiddleCenter, "Name");
        screen.itemName.upperCase = true;
        screen.itemName.color = UITheme.gold;
        screen.itemLevel = UpgradeLayout.Label(c, "", UITheme.bodySize - 2, 10, 346, 220, 32, name: "Level");
        var tag = Pill(c, "Equipped", "EQUIPPED", UpgradePalette.equipped, CENTRE_WIDTH - 132, 348, 128, 30);
        screen.equippedTag = tag.gameObject;
        screen.itemNote = UpgradeLayout.Label(c, "", UITheme.bodySize - 4, 10, 382, CENTRE_WIDTH - 20, 30, name: "Note");

        // Row one ends at 502 and row two at 590, inside the column's 610.
        const float row1 = 424f, row2 = 512f, rowHeight = 78f;
        // All three unlock buttons start at x 0, one over another. They need placing side by side
        // when a weapon can be bought in more than one currency.
        screen.unlockCoin = PriceButton.Create(c, "Unlock Coin", "UNLOCK", Currency.Coin, 0, row1, UNLOCK_WIDTH, rowHeight, UITheme.orange, controller.UnlockWeaponByCoin);
        screen.unlockGem = PriceButton.Create(c, "Unlock Gem", "UNLOCK", Currency.Gem, 0, row1, UNLOCK_WIDTH, rowHeight, UITheme.blue, controller.UnlockWeaponByGem);
        screen.unlockMedal = PriceButton.Create(c, "Unlock Medal", "UNLOCK", Currency.Medal, 0, row1, UNLOCK_WIDTH, rowHeight, UITheme.purple, controller.UnlockWeaponByMedal);
        var hint = UpgradeLayout.Label(c, "ALSO FOUND IN THE DAILY GIFT", UITheme.smallSize, 0, row2 + 20, CENTRE_WIDTH, 34, TextAlignment.MiddleCenter, "Daily Gift Hint");
        hint.color = UITheme.gold;
        screen.dailyGiftHint = hint.gameObject;

        // Takes the same rectangle as the MAX LEVEL label, so only one of the two should be
        // visible. Equip beside it starts at 230 + 12 = 242 and ends at the column's edge, 370.
        screen.upgrade = PriceButton.Create(c, "Upgrade", "UPGRADE", Currency.Coin, 0, row1, 230, rowHeight, UITheme.green, controller.UpgradeWeapon);
        screen.maxLevelLabel = UpgradeLayout.Label(c, "MAX LEVEL", UITheme.bodySize, 0, row1, 230, rowHeight, TextAlignment.MiddleCenter, "Max Level");
        screen.maxLevelLabel.color = UpgradePalette.maxLevel;
        screen.equip = UpgradeLayout.Button(c, "Equip", "EQUIP", 242, row1, 128, rowHeight, UITheme.blue, controller.EquipWeapon);
        // Shares its rectangle with the grenade purchase below, and the daily gift hint crosses
        // the same row.
        screen.refill = PriceButton.Create(c, "Refill", "FULL AMMO", Currency.Coin, 0, row2, 230, rowHeight, UITheme.orange, controller.BuyFullAmmo);
        screen.buyGrenade = PriceButton.Create(c, "Buy Grenade", "BUY 1", Currency.Coin, 0, row2, 230, rowHeight, UITheme.orange, controller.BuyGrenade);
    }

    /// <summary>
    /// Builds the window inside the frame and the world it looks into, then gives both the same
    /// view, so that what PreviewStage draws and what RedozPreview counts as in view agree.
    /// </summary>
    private static RedozPreview BuildPreview(Transform frame)
    {
        float width = CENTRE_WIDTH - 2f * PREVIEW_BORDER, height = PREVIEW_HEIGHT - 2f * PREVIEW_BORDER;
        // Has no parent, so hiding or destroying the screen does not reach it directly; the
        // stage's OnEnable, OnDisable and OnDestroy do that.
        var world = new GameObject("Weapon Preview World");
        world.transform.position = PREVIEW_WORLD_ORIGIN;
        // It runs only while the window is shown: the window switches it on.
        world.SetActive(false);
        var stage = UIFactory.CreateRect(frame, "Preview Window", new Vector2(width, height)).gameObject.AddComponent<PreviewStage>();
        stage.raycastTarget = false;
        UpgradeLayout.At(stage, PREVIEW_BORDER, PREVIEW_BORDER, width, height);
        // Should the stage be enabled before this assignment, its OnEnable finds no world and
        // leaves it off. The world then starts when the screen is next shown.
        stage.world = world;
        // Pixels per world unit: the window is 290 - 12 = 278 high and shows 2.5 units, giving
        // 111.2.
        float ppu = height / (2f * PreviewStage.VIEW_HALF_HEIGHT);
        // The floor line of the world sits on the top of the drawn floor.
        float floorBelowCentre = (height * 0.5f - (PREVIEW_FLOOR_TOP - PREVIEW_BORDER)) / ppu;
        var centre = new Vector2(0f, RedozPreview.FLOOR_Y - floorBelowCentre);
        // The stage needs the centre in world coordinates, while the preview below takes it
        // relative to the world's root, as its shots and grenades move in local space.
        stage.worldCenter = new Vector2(PREVIEW_WORLD_ORIGIN.X, PREVIEW_WORLD_ORIGIN.Y) + centre;
        var preview = RedozPreview.Create(world.transform);
        preview.viewCenter = centre;
        // Shots outside this area return to the pool. The half width follows the window's shape:
        // 1.25 × 358 / 278 is about 1.61, wide enough for the soldier at -1.15 and the dummy at
        // 0.95.
        preview.viewHalfSize = new Vector2(PreviewStage.VIEW_HALF_HEIGHT * width / height, PreviewStage.VIEW_HALF_HEIGHT);
        return preview;
    }

    private static void BuildStats(Transform root, UpgradeWeaponScreen screen)
    {
        var panel = UIFactory.CreatePanel(root, "Stats", new Vector2(STATS_WIDTH, 610));
        UpgradeLayout.At(panel, STATS_X, TOP, STATS_WIDTH, 610);
        var p = panel.transform;
        var title = UpgradeLayout.Label(p, "STATS", UITheme.bodySize + 2, 20, 12, 200, 40, name: "Title");
        title.color = UITheme.gold;
        var now = UpgradeLayout.Label(p, "NOW", UITheme.smallSize, 146, 18, 136, 30, TextAlignment.MiddleCenter, "Now");
        now.color = UITheme.textMuted;
        var max = UpgradeLayout.Label(p, "MAX LEVEL", UITheme.smallSize, 290, 18, 146, 30, TextAlignment.MiddleCenter, "Max");
        max.color = UITheme.textMuted;
        // Rows of 80 at steps of 90 start at 64 and end at 504, clear of the footer at 526. Their
        // order in the list is their order from the top.
        for (int i = 0; i < 5; i++) screen.statRows.Add(StatRow(p, i, 64 + i * 90));
        screen.statsFooter = UpgradeLayout.Label(p, "", UITheme.smallSize, 20, 526, STATS_WIDTH - 40, 60, TextAlignment.MiddleCenter, "Footer");
        screen.statsFooter.color = UITheme.textMuted;
    }

    /// <summary>
    /// Creates an empty line; WeaponStatRowView.Show later fills in the texts and shows or hides
    /// both grade badges.
    /// </summary>
    private static WeaponStatRowView StatRow(Transform panel, int index, float y)
    {
        var back = UIFactory.CreateInset(panel, "Stat " + index, new Vector2(STATS_WIDTH - 28, 80));
        UpgradeLayout.At(back, 14, y, STATS_WIDTH - 28, 80);
        var row = back.gameObject.AddComponent<WeaponStatRowView>();
        var t = back.transform;
        row.label = UpgradeLayout.Label(t, "", UITheme.smallSize, 12, 0, 120, 80, name: "Label");
        row.label.color = UITheme.textMuted;
        row.now = UpgradeLayout.Label(t, "", UITheme.bodySize, 132, 4, 98, 44, TextAlignment.MiddleCenter, "Now");
        row.nowGrade = GradeBadge.Create(t, 158, 44);
        row.max = UpgradeLayout.Label(t, "", UITheme.bodySize, 282, 4, 120, 44, TextAlignment.MiddleCenter, "Max");
        row.maxGrade = GradeBadge.Create(t, 319, 44);
        // Not kept in the row, because Show never changes it.
        var arrow = UpgradeLayout.Label(t, ">", UITheme.bodySize, 236, 4, 40, 44, TextAlignment.MiddleCenter, "Arrow");
        arrow.color = UITheme.textMuted;
        return row;
    }

    /// <summary>One row of the list, made by the list as it needs them.</summary>
    public static RectTransform BuildRow(RectTransform content)
    {
        // The cell is built before it is known which weapon it will show, so its texts stay empty
        // and the click goes to the cell itself.
        var back = UIFactory.CreateImage(content.transform, "Cell", new Vector2(LIST_WIDTH, ROW_HEIGHT), UITheme.panel);
        back.look = CellViewWeapon.normalLook;
        var cell = back.gameObject.AddComponent<CellViewWeapon>();
        cell.background = back;
        var button = back.gameObject.AddComponent<UIButton>();
        button.pressedScale = 0.97f;
        button.onClick.AddListener(cell.OnClick);
        var t = back.transform;
        cell.picture = WeaponPicture.Create(t, 12, 10, 132, ROW_HEIGHT - 20, withName: false);
        cell.nameLabel = UpgradeLayout.Label(t, "", UITheme.smallSize + 2, 158, 12, LIST_WIDTH - 172, 36, name: "Name");
        cell.nameLabel.upperCase = true;
        cell.levelLabel = UpgradeLayout.Label(t, "", UITheme.smallSize, 158, 52, 110, 30, name: "Level");
        // Added after the picture so that it lies over the picture's top left corner.
        cell.newBadge = Pill(t, "New", "NEW", UpgradePalette.newBadge, 6, 4, 58, 24).gameObject;
        cell.equippedTag = Pill(t, "Equipped", "EQUIPPED", UpgradePalette.equipped, LIST_WIDTH - 136, 54, 122, 28).gameObject;
        return back.rectTransform;
    }

    /// <summary>A small rounded tag with a word on it.</summary>
    public static UIImage Pill(Transform parent, string name, string text, Color color, float x, float y, float width, float height)
    {
        var pill = UIFactory.CreateImage(parent, name, new Vector2(width, height), color);
        // A radius of half the height makes the ends full half circles, 15 for a pill 30 high.
        pill.look = new UIPanelLook(cornerRadius: height * 0.5f, shade: 0.3f, borderWidth: 2f, borderColor: UITheme.rim, gloss: 0.4f);
        // Lets a press on the tag reach what lies under it, such as the list row's button.
        pill.raycastTarget = false;
        UpgradeLayout.At(pill, x, y, width, height);
        var label = UIFactory.CreateText(pill.transform, text, height * 0.62f, name: "Text");
        label.rectTransform.Stretch(6, 1, 6, 3);
        // The text size follows the height alone, so a long word in a narrow pill has to shrink.
        label.shrinkToFit = true;
        return pill;
    }
}
