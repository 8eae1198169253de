/*
 * Starts an upgrade screen directly, without going through a menu. Each public method calls Build
 * for the services, camera and canvas, then shows its screen.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>Scenes that open one upgrade screen straight away, to look at it (--scene UpgradeWeapon, UpgradeSoldier, UpgradeSkill).</summary>
public static class UpgradePreviewScene
{
    public const string WEAPON = "UpgradeWeapon";
    public const string SOLDIER = "UpgradeSoldier";
    public const string SKILL = "UpgradeSkill";

    public static void BuildWeapon() => Build().ShowWeapon();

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
