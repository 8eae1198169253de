/*
 * Each scene builds the same buttons and screens as the main page on a bare canvas, then opens one
 * through its normal Open.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>Scenes that open the quests or the gifts screen straight away, to look at them (--scene QuestsPreview, AchievementsPreview, GiftsPreview).</summary>
public static class QuestsPreviewScene
{
    public const string QUESTS = "QuestsPreview";
    public const string ACHIEVEMENTS = "AchievementsPreview";
    public const string GIFTS = "GiftsPreview";

    public static void BuildQuests() => Build().quests.Open();

    public static void BuildAchievements()
    {
        var buttons = Build();
        // Open must come first, because it resets the screen to the daily tab.
        buttons.quests.Open();
        buttons.quests.SwitchAchievement();
    }

    public static void BuildGifts() => Build().gifts.Open();

    private static QuestsAndGiftsButtons Build()
    {
        // Data comes before the screens, since the gifts builder reads FreeGifts.Count while
        // making its cells.
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var root = new GameObject("Quests Canvas");
        root.AddComponent<Canvas>();
        return QuestsAndGiftsButtons.Build(root.transform);
    }
}
