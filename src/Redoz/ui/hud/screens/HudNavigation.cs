using Redoz.Engine;

namespace Redoz;

/// <summary>The end screens' ways out of the battle: a click, then the scene change through the loading screen.</summary>
public static class HudNavigation
{
    public const float FADING_TIME = 2f;

    public static void Retry()
    {
        SoundManager.Instance?.PlaySfxClick();
        Time.timeScale = 1f;
        SceneFading.Instance?.FadeOutAndLoadScene(StaticValue.SCENE_GAME_PLAY, true, FADING_TIME);
    }

    /// <summary>Back to the menu scene, opening on <paramref name="page"/>; the world map opens as <paramref name="map"/> says.</summary>
    public static void ToMenu(MainMenuNavigation page, WorldMapNavigation map = WorldMapNavigation.None)
    {
        MainMenu.navigation = page;
        MapChooser.navigation = map;
        SoundManager.Instance?.PlaySfxClick();
        SceneFading.Instance?.FadeOutAndLoadScene(StaticValue.SCENE_MENU, true, FADING_TIME);
    }
}
