/*
 * Creates the controls popup and fills in the fields and lists that ControlsPanel works with. The
 * button lists are filled in the order of ControlRebinding.ACTIONS, because the panel uses one row
 * number for the action, its key button and its pad button. Labels start as placeholders, and
 * ControlsPanel.Show replaces them through Refresh once the popup is open.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the controls panel, closed: a row per battle action with its key and pad buttons, the prompts shown in battle, the status line, defaults and close, and the wait for a new key over them.</summary>
public static class ControlsPanelBuilder
{
    private const float WIDTH = 760f, HEIGHT = 680f, ROW_HEIGHT = 54f, ROWS_TOP = 118f;
    private const float KEY_X = 330f, PAD_X = 540f, CELL_WIDTH = 180f, CELL_HEIGHT = 46f;

    public static ControlsPanel Build(Transform canvas)
    {
        var popup = UIFactory.CreatePopup(canvas, "Controls", new Vector2(WIDTH, HEIGHT), out var panel);
        var controls = popup.gameObject.AddComponent<ControlsPanel>();
        controls.popup = popup;
        var p = panel.transform;
        UpgradeLayout.Label(p, "CONTROLS", UITheme.titleSize, 0, 14, WIDTH, 54, TextAlignment.MiddleCenter, "Title").color = UITheme.gold;
        UpgradeLayout.Label(p, "KEYBOARD", UITheme.smallSize, KEY_X, 76, CELL_WIDTH, 34, TextAlignment.MiddleCenter, "Keyboard").color = UITheme.textMuted;
        UpgradeLayout.Label(p, "PAD", UITheme.smallSize, PAD_X, 76, CELL_WIDTH, 34, TextAlignment.MiddleCenter, "Pad").color = UITheme.textMuted;
        for (int i = 0; i < ControlRebinding.ACTIONS.Length; i++)
        {
            // The handlers need their own copy: a for loop has a single i, which would equal
            // ACTIONS.Length by the time a button is pressed, one past the last row.
            int row = i;
            string action = ControlRebinding.ACTIONS[i];
            float y = ROWS_TOP + i * ROW_HEIGHT;
            UpgradeLayout.Label(p, ControlRebinding.Title(action), UITheme.bodySize - 2, 40, y, 280, CELL_HEIGHT, name: action + " Name");
            controls.keyButtons.Add(UpgradeLayout.Button(p, action + " Key", "-", KEY_X, y, CELL_WIDTH, CELL_HEIGHT, UITheme.steel, () => controls.WaitForKey(row)));
            controls.padButtons.Add(UpgradeLayout.Button(p, action + " Pad", "-", PAD_X, y, CELL_WIDTH, CELL_HEIGHT, UITheme.steel, () => controls.WaitForPad(row)));
        }
        float below = ROWS_TOP + ControlRebinding.ACTIONS.Length * ROW_HEIGHT + 8;
        controls.prompts = UpgradeLayout.Button(p, "Prompts", "PROMPTS", (WIDTH - 420) * 0.5f, below, 420, CELL_HEIGHT, UITheme.blue, controls.NextPrompts);
        controls.status = UpgradeLayout.Label(p, "", UITheme.smallSize, 0, below + CELL_HEIGHT + 6, WIDTH, 30, TextAlignment.MiddleCenter, "Status");
        controls.status.color = UITheme.orange;
        UpgradeLayout.Button(p, "Defaults", "DEFAULTS", 40, HEIGHT - 80, 240, 60, UITheme.orange, controls.RestoreDefaults);
        UpgradeLayout.Button(p, "Close", "CLOSE", WIDTH - 280, HEIGHT - 80, 240, 60, UITheme.green, controls.Hide);
        popup.focusScope.firstSelected = controls.keyButtons[0];
        // Hide rather than a plain close, since it also ends a wait that is still running.
        popup.focusScope.onCancel.AddListener(controls.Hide);

        // The wait takes every key and pad button from the panel's own, so the new key presses nothing.
        var wait = UIFactory.CreatePanel(p, "Waiting", new Vector2(WIDTH - 80, 180));
        UpgradeLayout.At(wait, 40, (HEIGHT - 180) * 0.5f, WIDTH - 80, 180);
        wait.gameObject.AddComponent<UIFocusScope>();
        controls.waitingText = UpgradeLayout.Label(wait.transform, "", UITheme.bodySize, 20, 20, WIDTH - 120, 140, TextAlignment.MiddleCenter, "Text");
        controls.waitingText.wrap = true;
        controls.waiting = wait.gameObject;
        // Inactive until BeginWait shows it; EndWait hides it again, also on each Show and Hide,
        // so the waiting field must be set before either is called.
        wait.gameObject.SetActive(false);
        return controls;
    }
}
