/*
 * Builds two panels side by side, the soldier's card and the level and stats panel, and stores
 * their widgets in UpgradeSoldierScreen. The texts start blank: UpgradeSoldierController raises
 * its change event and the screen's Redraw fills them. The upgrade button calls that controller,
 * while back, exchange and skill tree go to the callbacks passed in. Bind follows the last widget
 * because Redraw touches nearly the whole set, and the root is then switched off until the screen
 * is opened.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the soldier screen: the soldier's card on the left, level, stats and buttons on the right.</summary>
public static class UpgradeSoldierScreenBuilder
{
    private const float TOP = UpgradeLayout.CONTENT_TOP;

    public static UpgradeSoldierScreen Build(Transform parent, Action onBack, Action onExchange, Action onSkillTree)
    {
        var root = UpgradeScreenBackdrop.Create(parent, "Soldier Screen");
        var controller = root.gameObject.AddComponent<UpgradeSoldierController>();
        var screen = root.gameObject.AddComponent<UpgradeSoldierScreen>();
        screen.header = UpgradeHeaderBuilder.Build(root.transform, "SOLDIER", onBack, onExchange);

        var card = UIFactory.CreatePanel(root.transform, "Card", new Vector2(520, 610));
        UpgradeLayout.At(card, 16, TOP, 520, 610);
        var c = card.transform;
        screen.portrait = SoldierPortrait.Create(c, 16, 16, 488, 330);
        screen.redozName = UpgradeLayout.Label(c, "", UITheme.titleSize - 6, 20, 356, 480, 48, name: "Name");
        screen.redozName.upperCase = true;
        screen.redozName.color = UITheme.gold;
        screen.country = UpgradeLayout.Label(c, "", UITheme.smallSize, 20, 402, 480, 30, name: "Country");
        screen.country.upperCase = true;
        screen.country.color = UITheme.textMuted;
        screen.description = UpgradeLayout.Label(c, "", UITheme.smallSize, 20, 440, 480, 150, TextAlignment.UpperLeft, "Description");
        screen.description.wrap = true;

        var info = UIFactory.CreatePanel(root.transform, "Info", new Vector2(714, 610));
        // The card ends at 16 + 520 = 536, which leaves a gap of 16 before this panel.
        UpgradeLayout.At(info, 552, TOP, 714, 610);
        var i = info.transform;
        screen.level = UpgradeLayout.Label(i, "", UITheme.titleSize + 4, 30, 20, 400, 60, name: "Level");
        screen.level.upperCase = true;
        screen.levelBar = UIFactory.CreateBar(i, "Level Bar", new Vector2(650, 24), UITheme.gold);
        // CreateBar returns the fill image, whose parent is the bar's frame. The frame is what
        // gets placed; Redraw later changes the fill's fillAmount.
        UpgradeLayout.At(screen.levelBar.transform.parent!.gameObject.GetComponent<RectTransform>()!, 32, 90, 650, 24);

        // The captions line up with the value columns in StatRow: the row starts at 32 and its
        // values at 218 and 438, which gives 250 and 470 here. Shift both places together.
        var captionNow = UpgradeLayout.Label(i, "NOW", UITheme.smallSize, 250, 136, 180, 30, TextAlignment.MiddleCenter, "Now");
        captionNow.color = UITheme.textMuted;
        var captionMax = UpgradeLayout.Label(i, "MAX LEVEL", UITheme.smallSize, 470, 136, 180, 30, TextAlignment.MiddleCenter, "Max");
        captionMax.color = UITheme.textMuted;
        (screen.hpNow, screen.hpMax) = StatRow(i, "HP", 172);
        (screen.speedNow, screen.speedMax) = StatRow(i, "SPEED", 262);

        // Shares its rectangle with the max level label below. Redraw hides the button and shows
        // the label at the maximum level, and does the reverse below it.
        screen.upgrade = PriceButton.Create(i, "Upgrade", "UPGRADE", Currency.Coin, 32, 372, 320, 92, UITheme.green, controller.UpgradeRedoz);
        screen.maxLevelLabel = UpgradeLayout.Label(i, "MAX LEVEL", UITheme.titleSize - 6, 32, 372, 320, 92, TextAlignment.MiddleCenter, "Max Level");
        screen.maxLevelLabel.color = UpgradePalette.maxLevel;
        var note = UpgradeLayout.Label(i, "EVERY LEVEL GIVES ONE SKILL POINT", UITheme.smallSize, 32, 476, 650, 30, TextAlignment.MiddleLeft, "Note");
        note.color = UITheme.textMuted;

        screen.skillTree = UpgradeLayout.Button(i, "Skill Tree", "SKILL TREE", 382, 372, 300, 92, UITheme.purple, onSkillTree);
        var badge = UIFactory.CreateImage(screen.skillTree.transform, "Badge", new Vector2(40, 40), UpgradePalette.newBadge);
        badge.look = UITheme.RoundLook(40);
        badge.raycastTarget = false;
        // On a 300 wide button this sticks out 10 units to the right and 12 above the top edge.
        UpgradeLayout.At(badge, 270, -12, 40, 40);
        screen.numberUnusedSkillPoints = UIFactory.CreateText(badge.transform, "0", UITheme.smallSize, name: "Count");
        screen.numberUnusedSkillPoints.rectTransform.Stretch(0, 0, 0, 3);
        // Redraw switches the whole badge, so the count inside it disappears too when no points
        // are left.
        screen.notiSkillPoints = badge.gameObject;

        screen.Bind(controller);
        // Activating the root later runs the screen's OnEnable, which asks the controller for
        // fresh values.
        root.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Returns the two value texts for Redraw to fill; the name, arrow and background stay fixed.
    /// Rows are 78 high, so tops at 172 and 262 leave 12 units between them.
    /// </summary>
    private static (UIText now, UIText max) StatRow(Transform panel, string name, float y)
    {
        var back = UIFactory.CreateInset(panel, name, new Vector2(650, 78));
        UpgradeLayout.At(back, 32, y, 650, 78);
        var t = back.transform;
        var label = UpgradeLayout.Label(t, name, UITheme.bodySize, 20, 0, 180, 78, name: "Label");
        label.color = UITheme.textMuted;
        var now = UpgradeLayout.Label(t, "", UITheme.titleSize - 8, 218, 0, 180, 78, TextAlignment.MiddleCenter, "Now");
        var arrow = UpgradeLayout.Label(t, ">", UITheme.bodySize, 400, 0, 36, 78, TextAlignment.MiddleCenter, "Arrow");
        arrow.color = UITheme.textMuted;
        var max = UpgradeLayout.Label(t, "", UITheme.titleSize - 8, 438, 0, 180, 78, TextAlignment.MiddleCenter, "Max");
        return (now, max);
    }
}
