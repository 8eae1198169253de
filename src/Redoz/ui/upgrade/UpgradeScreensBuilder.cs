using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the upgrade screens and the coin shop, hidden, on top of a menu canvas.</summary>
public static class UpgradeScreensBuilder
{
    public static UpgradeScreens Build(Transform canvas)
    {
        var holder = UIFactory.CreateStretched(canvas, "Upgrade Screens");
        var screens = holder.gameObject.AddComponent<UpgradeScreens>();
        screens.weapon = UpgradeWeaponScreenBuilder.Build(holder.transform, screens.Back, screens.ShowExchange);
        screens.soldier = UpgradeSoldierScreenBuilder.Build(holder.transform, screens.Back, screens.ShowExchange, screens.ShowSkillTree);
        screens.skill = UpgradeSkillScreenBuilder.Build(holder.transform, screens.Back, screens.ShowExchange);
        screens.exchange = ExchangePanelBuilder.Build(holder.transform);
        UIFocusScope.AddTo(screens.weapon.gameObject, screens.weapon.upgrade.button, screens.Back);
        UIFocusScope.AddTo(screens.soldier.gameObject, screens.soldier.upgrade.button, screens.Back);
        // On the tree the first thing to do is pick a skill.
        var firstNode = screens.skill.nodes.Count > 0 ? screens.skill.nodes[0].icon.GetComponent<UIButton>() : null;
        UIFocusScope.AddTo(screens.skill.gameObject, firstNode ?? screens.skill.upgrade.button, screens.Back);
        return screens;
    }
}
