using Redoz.Engine;

namespace Redoz;

/// <summary>
/// --scene CrowdedBattle: the heaviest frame the game knows how to make, to watch and time in the window.
/// One hundred enemy soldiers of every kind, none of whom can die, fight the soldier (kept alive, on auto-fire,
/// throwing a grenade now and then) while a barrage keeps a thousand of his bullets in flight through them.
/// </summary>
public static class CrowdedBattleScene
{
    public const string NAME = "CrowdedBattle";
    public const float FLOOR_HALF_LENGTH = 30f;

    public static void Build()
    {
        PreviewRange.PrepareBattle();
        PreviewRange.Build(FLOOR_HALF_LENGTH);
        new GameObject("Game Controller").AddComponent<GameController>();
        var controls = new GameObject("Crowded Battle Controls");
        controls.AddComponent<BattleInputBridge>();
        controls.AddComponent<CrowdedBattleControls>();
    }
}
