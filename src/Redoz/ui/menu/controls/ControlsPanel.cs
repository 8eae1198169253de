using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The controls panel: each battle action with its key and its pad button. Pressing one waits for the new key
/// (or pad button) and takes it when it is free; a taken one is refused and the panel says who holds it.
/// Escape keeps the old one. The mapping is saved in the data folder at once. It also chooses whether the
/// battle buttons show key prompts, pad prompts or both.
/// </summary>
public sealed class ControlsPanel : Component
{
    public const string FORMAT_WAIT_KEY = "PRESS THE NEW KEY FOR {0}\nESCAPE KEEPS THE OLD ONE";
    public const string FORMAT_WAIT_PAD = "PRESS THE NEW PAD BUTTON FOR {0}\nESCAPE KEEPS THE OLD ONE";
    public const string FORMAT_TAKEN = "{0} ALREADY BELONGS TO {1}";
    public const string FORMAT_BOUND = "{0} IS NOW {1}";
    public const string TEXT_DEFAULTS = "THE FIRST CONTROLS ARE BACK";

    private static readonly KeyCode[] allKeys = Enum.GetValues<KeyCode>();
    private static readonly GamepadButton[] allPadButtons = Enum.GetValues<GamepadButton>();

    public UIPopup popup = null!;
    public GameObject waiting = null!;
    public UIText waitingText = null!;
    public UIText status = null!;
    public UIButton prompts = null!;
    public readonly List<UIButton> keyButtons = new();
    public readonly List<UIButton> padButtons = new();

    private string? waitingAction;
    private bool waitingForPad;
    private bool skipFrame;

    public bool IsShowing => popup.isOpen;
    public bool IsWaiting => waitingAction != null;

    private static InputMapState Map => InputMapState.For(EngineContext.Current);

    public void Show()
    {
        status.text = "";
        EndWait();
        popup.Open();
        // After opening: the labels are found among shown objects only.
        Refresh();
    }

    public void Hide()
    {
        EndWait();
        popup.Close();
    }

    public void Refresh()
    {
        var bindings = Map.bindings;
        for (int i = 0; i < ControlRebinding.ACTIONS.Length; i++)
        {
            var b = bindings.FindButton(ControlRebinding.ACTIONS[i]);
            SetLabel(keyButtons[i], b?.keyLabel ?? "");
            SetLabel(padButtons[i], b?.gamepadLabel ?? "");
        }
        SetLabel(prompts, ButtonPrompts.Label(ButtonPrompts.Current));
    }

    /// <summary>The battle's prompts: keys and pad, keys only, pad only.</summary>
    public void NextPrompts()
    {
        SoundManager.Instance?.PlaySfxClick();
        ButtonPrompts.Next();
        Refresh();
    }

    private static void SetLabel(UIButton button, string text)
    {
        var label = button.GetComponentInChildren<UIText>();
        if (label != null) label.text = text.ToUpperInvariant();
    }

    public void WaitForKey(int row) => BeginWait(row, pad: false);

    public void WaitForPad(int row) => BeginWait(row, pad: true);

    private void BeginWait(int row, bool pad)
    {
        SoundManager.Instance?.PlaySfxClick();
        waitingAction = ControlRebinding.ACTIONS[row];
        waitingForPad = pad;
        waitingText.text = string.Format(pad ? FORMAT_WAIT_PAD : FORMAT_WAIT_KEY, ControlRebinding.Title(waitingAction));
        waiting.SetActive(true);
        // The press that opened the wait is not the new key: only presses from the next frame count.
        skipFrame = true;
    }

    private void EndWait()
    {
        waitingAction = null;
        waiting.SetActive(false);
    }

    public void RestoreDefaults()
    {
        SoundManager.Instance?.PlaySfxClick();
        Map.SetBindings(InputBindings.Defaults());
        status.text = TEXT_DEFAULTS;
        Refresh();
    }

    protected override void Update()
    {
        if (waitingAction == null) return;
        if (skipFrame)
        {
            skipFrame = false;
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            EndWait();
            return;
        }
        if (waitingForPad)
        {
            foreach (var button in allPadButtons)
                if (button != GamepadButton.Count && Input.GetGamepadButtonDown(button))
                {
                    Take(ControlRebinding.BindPad(Map.bindings, waitingAction, button, out string holder), KeyNames.Short(button), holder);
                    return;
                }
            return;
        }
        foreach (var key in allKeys)
            if (key != KeyCode.None && key != KeyCode.Count && Input.GetKeyDown(key))
            {
                Take(ControlRebinding.BindKey(Map.bindings, waitingAction, key, out string holder), KeyNames.Short(key), holder);
                return;
            }
    }

    private void Take(InputBindings? updated, string name, string holder)
    {
        string action = ControlRebinding.Title(waitingAction!);
        EndWait();
        if (updated == null)
        {
            status.text = string.Format(FORMAT_TAKEN, name.ToUpperInvariant(), holder);
            return;
        }
        Map.SetBindings(updated);
        status.text = string.Format(FORMAT_BOUND, action, name.ToUpperInvariant());
        Refresh();
    }
}
