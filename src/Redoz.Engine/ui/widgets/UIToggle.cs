namespace Redoz.Engine;

/// <summary>
/// An on/off switch: a click flips <see cref="isOn"/> and raises <see cref="onValueChanged"/>; its
/// <see cref="graphic"/> (a check mark) shows while on. In a <see cref="group"/> only one is on at a time.
/// </summary>
public sealed class UIToggle : UISelectable, IPointerClickHandler
{
    private bool isOnValue;
    private UIToggleGroup? groupValue;

    public UIValueEvent<bool> onValueChanged { get; } = new();

    /// <summary>Enabled while on, disabled while off.</summary>
    public UIGraphic? graphic { get; set; }

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, true);
    }

    public UIToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (groupValue == value) return;
            groupValue?.Unregister(this);
            groupValue = value;
            value?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!pressArmed || !IsInteractable()) return;
        pressArmed = false;
        isOn = !isOnValue;
    }

    protected override void Submitted() => isOn = !isOnValue;

    internal void SetFromGroup(bool value, bool notify)
    {
        if (isOnValue == value) return;
        isOnValue = value;
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void Set(bool value, bool notify)
    {
        if (isOnValue == value) return;
        if (!value && groupValue != null && !groupValue.CanTurnOff(this)) return;
        isOnValue = value;
        if (value) groupValue?.TurnOthersOff(this, notify);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic != null) graphic.enabled = isOnValue;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    protected internal override void OnDestroy() => groupValue?.Unregister(this);
}
