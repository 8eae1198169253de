using Redoz.Engine;

namespace Redoz;

/// <summary>
/// TEMPORARY skeleton: the battle HUD's centre, with the operations the battle calls. The HUD work
/// replaces the bodies with the real screens and displays; callers already use these names.
/// </summary>
public sealed class UIController : Singleton<UIController>, IMapHud
{
    public HudWin? hudWin;
    public HudLose? hudLose;
    public HudSelectBooster? hudSelectBooster;

    /// <summary>The battle scene's HUD, or null outside a battle (never makes one).</summary>
    public static UIController? Current => Exists() || FindObjectOfType<UIController>() != null ? Instance : null;

    public void UpdateGameTime(int minutes, int seconds) { }
    public void UpdateCoinCollectedText(int coins) { }
    public void ShowMissionStart() { }
    public void UpdatePlayerHpBar(float percent) { }
    public void UpdateMapProgress(float progress) { }
    public void ActiveIngameUI(bool isActive) { }
    public void ShowArrowGo(bool isRight) { }
}
