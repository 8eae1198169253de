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

    /// <summary>
    /// Back to the menu scene. Which page the menu opens on (the world map, the next stage, an upgrade
    /// screen) is the menu's to read; until the menu offers that, every way lands on its main page.
    /// </summary>
    public static void ToMenu()
    {
        SoundManager.Instance?.PlaySfxClick();
        SceneFading.Instance?.FadeOutAndLoadScene(StaticValue.SCENE_MENU, true, FADING_TIME);
    }
}
