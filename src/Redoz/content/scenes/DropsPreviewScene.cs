using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// --scene DropsPreview: a flat desert floor with the soldier standing on it while pickups rain down ahead
/// of him (coin bursts, a health pack, a gun in its bubble), to look at the drops, their bounce and their
/// flashing. The arrow keys walk the soldier into them; M turns the coin magnet on for the next coins.
/// The four survival support buttons sit in the top-left corner and work as in a survival battle.
/// </summary>
public static class DropsPreviewScene
{
    public const string NAME = "DropsPreview";
    public const float FLOOR_HALF_LENGTH = 14f;
    public static readonly Vector2 SOLDIER_START = new(-5f, 0.1f);
    public const float SUPPORT_LEFT = 24f;
    public const float SUPPORT_TOP = 24f;
    public const float SUPPORT_SPACING = 112f;

    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        EffectController.Ensure();
        RedozTemplate.Register();

        PreviewRange.Build(FLOOR_HALF_LENGTH);

        new GameObject("Game Controller").AddComponent<GameController>();
        var rain = new GameObject("Drops Rain");
        rain.AddComponent<BattleInputBridge>();
        var director = rain.AddComponent<DropsPreviewRain>();
        director.supports = BuildSupportButtons();
    }

    private static BaseSupportItem[] BuildSupportButtons()
    {
        UIFactory.CreateEventSystem();
        var canvas = UIFactory.CreateCanvas("Support Items", 10);
        canvas.implicitFocus = false; // battle buttons, pressed in play, not a screen to walk with the arrows
        var group = UIFactory.CreateRect(canvas.transform, "Group Support Items", new Vector2(SUPPORT_SPACING * 4f, SupportItemButtonBuilder.HEIGHT));
        UpgradeLayout.At(group, SUPPORT_LEFT, SUPPORT_TOP, SUPPORT_SPACING * 4f, SupportItemButtonBuilder.HEIGHT);
        return SupportItemButtonBuilder.CreateRow(group.transform, SUPPORT_SPACING);
    }
}
