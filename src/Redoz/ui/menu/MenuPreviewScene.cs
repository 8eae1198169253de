using Redoz.Engine;

namespace Redoz;

/// <summary>Scenes that open the menu on one of its pages straight away, to look at them (--scene WorldMapPreview, StagePanelPreview, SettingsPreview, ControlsPreview).</summary>
public static class MenuPreviewScene
{
    public const string WORLD_MAP = "WorldMapPreview";
    public const string STAGE_PANEL = "StagePanelPreview";
    public const string SETTINGS = "SettingsPreview";
    public const string CONTROLS = "ControlsPreview";

    public static void BuildWorldMap() => Build().ShowCampaign();

    public static void BuildStagePanel()
    {
        var menu = Build();
        menu.ShowCampaign();
        menu.mapChooser.ShowStageInformation(MapUtils.FIRST_STAGE_ID);
    }

    public static void BuildSettings() => Build().ShowSetting();

    public static void BuildControls() => Build().setting.ShowControls();

    private static MainMenu Build()
    {
        MenuScene.Build();
        return EngineObject.FindObjectOfType<MainMenu>()!;
    }
}
