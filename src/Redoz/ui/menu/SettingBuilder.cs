using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the settings panel, closed: the two volume sliders, the version, writing and loading the save, full screen and the window's size, the controls, the developer tools (when offered), the reset and the close button.</summary>
public static class SettingBuilder
{
    private const float WIDTH = 640f, HEIGHT = 640f;

    public static Setting Build(Transform canvas)
    {
        var popup = UIFactory.CreatePopup(canvas, "Setting", new Vector2(WIDTH, HEIGHT), out var panel);
        var setting = popup.gameObject.AddComponent<Setting>();
        setting.popup = popup;
        var p = panel.transform;
        var title = UpgradeLayout.Label(p, "SETTINGS", UITheme.titleSize, 0, 18, WIDTH, 54, TextAlignment.MiddleCenter, "Title");
        title.color = UITheme.gold;
        setting.sound = Slider(p, "Sound", "SOUND", 86, setting.OnAdjustSoundVolume);
        setting.music = Slider(p, "Music", "MUSIC", 146, setting.OnAdjustMusicVolume);
        setting.textVersion = UpgradeLayout.Label(p, "", UITheme.smallSize, 0, 196, WIDTH, 30, TextAlignment.MiddleCenter, "Version");
        setting.textVersion.color = UITheme.textMuted;
        var export = UpgradeLayout.Button(p, "Export", "WRITE SAVE", 40, 234, 260, 60, UITheme.blue, setting.ExportSave);
        var import = UpgradeLayout.Button(p, "Import", "LOAD SAVE", WIDTH - 300, 234, 260, 60, UITheme.orange, setting.ImportSave);
        // The wide music slider sits nearer the right column: the arrows are told the way to the left one.
        setting.music.navigation.down = export;
        import.navigation.left = export;
        setting.fullScreen = UpgradeLayout.Button(p, "Full Screen", "FULL SCREEN", 40, 306, 260, 60, UITheme.steel, setting.ToggleFullScreen);
        setting.windowSize = UpgradeLayout.Button(p, "Window Size", "WINDOW", WIDTH - 300, 306, 260, 60, UITheme.steel, setting.NextWindowSize);
        // Two columns, so the arrows walk down either one to its bottom button.
        UpgradeLayout.Button(p, "Controls", "CONTROLS", 40, 378, 260, 60, UITheme.purple, setting.ShowControls);
        setting.developerSwitch = UpgradeLayout.Button(p, "Developer Tools", "DEVELOPER TOOLS", WIDTH - 300, 378, 260, 60, UITheme.steel, setting.ToggleDeveloperTools);
        setting.fillUpProfile = UpgradeLayout.Button(p, "Max Data", "MAX DATA", WIDTH - 300, 450, 260, 60, UITheme.gold, setting.AskFillUpProfile);
        UpgradeLayout.Button(p, "Reset", "RESET GAME", 40, HEIGHT - 96, 240, 64, UITheme.red, setting.ResetData);
        UpgradeLayout.Button(p, "Close", "CLOSE", WIDTH - 280, HEIGHT - 96, 240, 64, UITheme.green, setting.Hide);
        setting.controls = ControlsPanelBuilder.Build(canvas);
        // The controls open from the settings, so closing them is one step back to the settings.
        setting.controls.popup.onClosed.AddListener(setting.Show);
        popup.focusScope.firstSelected = setting.sound;
        popup.focusScope.onCancel.AddListener(setting.Hide);
        return setting;
    }

    private static UISlider Slider(Transform panel, string name, string caption, float y, Action<float> onChange)
    {
        UpgradeLayout.Label(panel, caption, UITheme.bodySize, 48, y, 140, 44, name: name + " Caption");
        var slider = UIFactory.CreateSlider(panel, name, new Vector2(380, 22));
        UpgradeLayout.At(slider, 210, y + 11, 380, 22);
        slider.onValueChanged.AddListener(v => onChange(v));
        return slider;
    }
}
