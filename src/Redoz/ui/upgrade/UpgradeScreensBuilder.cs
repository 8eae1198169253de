/*
 * Creates one stretched holder carrying the UpgradeScreens component, then lets the builders hang
 * their screens under it. The component is added before its fields are filled because the builders
 * take its Back, ShowExchange and ShowSkillTree methods as callbacks.
 */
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
        return screens;
    }
}
