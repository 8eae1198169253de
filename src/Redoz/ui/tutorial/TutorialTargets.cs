using Redoz.Engine;

namespace Redoz;

/// <summary>Finds the controls the lessons point at, on screens whose rows and panels come and go; none when not on screen.</summary>
public static class TutorialTargets
{
    public static UIButton? Named(GameObject page, string name) => page.transform.Find(name)?.gameObject.GetComponent<UIButton>();

    /// <summary>The weapon list's row of <paramref name="id"/>, the list scrolled to it first when it is out of view.</summary>
    public static UISelectable? WeaponCell(UpgradeWeaponScreen screen, int id)
    {
        var row = WeaponCell(screen.list, id);
        if (row != null) return row;
        var cells = screen.controller.GetCells(screen.controller.currentTab);
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].id != id) continue;
            screen.list.ScrollToIndex(i, 0.5f);
            return WeaponCell(screen.list, id);
        }
        return null;
    }

    /// <summary>The row of the weapon list that shows <paramref name="id"/> now (rows are reused as the list scrolls).</summary>
    public static UISelectable? WeaponCell(ScrollList list, int id)
    {
        var rows = list.content.transform;
        for (int i = 0; i < rows.childCount; i++)
        {
            var row = rows.GetChild(i).gameObject;
            if (!row.activeInHierarchy) continue;
            var cell = row.GetComponent<CellViewWeapon>();
            if (cell?.data != null && cell.data.id == id) return row.GetComponent<UISelectable>();
        }
        return null;
    }

    public static UISelectable? WeaponTabButton(UpgradeWeaponScreen screen, WeaponTab tab)
    {
        foreach (var (t, button) in screen.tabs)
            if (t == tab) return button;
        return null;
    }

    public static UISelectable? SkillNode(UpgradeSkillScreen screen, int id)
    {
        for (int i = 0; i < screen.nodes.Count; i++)
            if (screen.nodes[i].id == id) return screen.nodes[i].icon.gameObject.GetComponent<UISelectable>();
        return null;
    }

    public static UISelectable? StageButton(MapChooser map, string stageId)
    {
        for (int m = 0; m < map.mapOverviews.Count; m++)
        {
            var buttons = map.mapOverviews[m].stageButtons;
            for (int i = 0; i < buttons.Count; i++)
                if (buttons[i].stageNameId == stageId) return buttons[i].icon;
        }
        return null;
    }

    public static UISelectable? Booster(HudSelectBooster screen, BoosterType type, bool buy)
    {
        for (int i = 0; i < screen.boosterButtons.Count; i++)
        {
            var b = screen.boosterButtons[i];
            if (b.type == type) return buy ? b.buyButton : b.selectButton;
        }
        return null;
    }
}
