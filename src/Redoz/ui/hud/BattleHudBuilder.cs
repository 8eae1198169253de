using Redoz.Engine;

namespace Redoz;

/// <summary>TEMPORARY skeleton: builds the battle scene's HUD canvas and returns its controller. The HUD work fills it in.</summary>
public static class BattleHudBuilder
{
    public static UIController Build()
    {
        var root = new GameObject("Battle HUD");
        root.AddComponent<Canvas>();
        var ui = root.AddComponent<UIController>();
        ui.hudWin = root.AddComponent<HudWin>();
        ui.hudLose = root.AddComponent<HudLose>();
        ui.hudSelectBooster = root.AddComponent<HudSelectBooster>();
        return ui;
    }
}
