namespace Redoz.Engine;

/// <summary>
/// Makes the <see cref="UIButton"/> on its object hold a mapped button (<see cref="InputMap"/>) while it is
/// pressed, so the game reads the touch control and the keys alike, and writes the button's key label
/// ("J") into <see cref="keyLabel"/> when one is given.
/// </summary>
public sealed class UIInputButton : Component
{
    private UIButton? button;
    private bool holding;

    /// <summary>The mapped button this control presses (see <see cref="InputNames"/>).</summary>
    public string buttonName { get; set; } = InputNames.Fire;

    /// <summary>A text beside the control that shows the key bound to the button.</summary>
    public UIText? keyLabel { get; set; }

    protected internal override void Start()
    {
        button = GetComponent<UIButton>();
        if (button == null)
        {
            Log.Warning($"UIInputButton on '{name}' has no UIButton beside it");
            return;
        }
        button.onDown.AddListener(Press);
        button.onUp.AddListener(Release);
        if (keyLabel != null) keyLabel.text = InputMapState.For(gameObject.context).GetButtonBinding(buttonName)?.keyLabel ?? "";
    }

    private void Press()
    {
        holding = true;
        InputMapState.For(gameObject.context).SetVirtualButton(buttonName, true);
    }

    private void Release()
    {
        if (!holding) return;
        holding = false;
        InputMapState.For(gameObject.context).SetVirtualButton(buttonName, false);
    }

    protected internal override void OnDisable() => Release();

    protected internal override void OnDestroy()
    {
        if (button == null) return;
        button.onDown.RemoveListener(Press);
        button.onUp.RemoveListener(Release);
    }
}
