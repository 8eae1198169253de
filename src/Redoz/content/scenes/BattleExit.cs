using Redoz.Engine;

namespace Redoz;

/// <summary>TEMPORARY: the way out of the survival stand-in (see <see cref="GamePlayScene"/>), Escape or the button, until the survival mode and its HUD arrive.</summary>
public sealed class BattleExit : Component
{
    public const float FADING_TIME = 2.0f;
    private bool leaving;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) BackToMainMenu();
    }

    public void BackToMainMenu()
    {
        if (leaving) return;
        leaving = true;
        // The stand-in plays no waves: a tournament run started here ends with no points.
        TournamentRun.Complete(0);
        Time.timeScale = 1f;
        SceneFading.Instance?.FadeOutAndLoadScene(StaticValue.SCENE_MENU, true, FADING_TIME);
    }
}
