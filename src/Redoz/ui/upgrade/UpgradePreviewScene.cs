using Redoz.Engine;

namespace Redoz;

/// <summary>Scenes that open one upgrade screen straight away, to look at it (--scene UpgradeWeapon, UpgradeSoldier, UpgradeSkill).</summary>
public static class UpgradePreviewScene
{
    public const string WEAPON = "UpgradeWeapon";
    public const string SOLDIER = "UpgradeSoldier";
    public const string SKILL = "UpgradeSkill";

    /// <summary>The weapon screen, on the weapon given by --training-weapon when there is one, so its preview can be pictured at work.</summary>
    public static void BuildWeapon()
    {
        var screens = Build();
        screens.ShowWeapon();
        int id = TrainingScene.ShowcaseWeaponId;
        if (id == TrainingControls.NO_SHOWCASE) return;
        var controller = screens.weapon.controller;
        controller.OnSwitchTab(TabOf(id));
        controller.OnSelectWeaponCellView(id);
    }

    private static WeaponTab TabOf(int id) =>
        id >= StaticValue.MELEE_WEAPON_ID_KNIFE ? WeaponTab.MeleeWeapon
        : id >= StaticValue.GRENADE_ID_F1 ? WeaponTab.Grenade
        : id >= StaticValue.GUN_ID_SPREAD ? WeaponTab.Special
        : WeaponTab.Rifle;

    public static void BuildSoldier() => Build().ShowSoldiers();

    public static void BuildSkill() => Build().ShowSkillTree();

    private static UpgradeScreens Build()
    {
        BootServices.EnsurePersistentObjects();
        // Data comes before the screens because UpgradeHeader skips filling its counters while
        // there is no wallet.
        BootServices.EnsureData();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var root = new GameObject("Upgrade Canvas");
        root.AddComponent<Canvas>();
        return UpgradeScreensBuilder.Build(root.transform);
    }
}
