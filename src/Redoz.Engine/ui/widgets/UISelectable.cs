namespace Redoz.Engine;

/// <summary>
/// The base of widgets the pointer presses (buttons, toggles, sliders): the <see cref="interactable"/>
/// flag (with the <see cref="UIGroup.interactable"/> of the groups above), and the look of each state.
/// Pressed, the object shrinks to <see cref="pressedScale"/> and its target graphic darkens by
/// <see cref="pressedTint"/>; not interactable, the graphic takes <see cref="disabledTint"/>. The looks
/// multiply the colour the game sets rather than replace it, and run on real time so they work
/// while the game is paused.
/// <para>
/// Keyboard and pad reach it through the event system's focus (see <see cref="UIFocusScope"/>) unless
/// <see cref="navigable"/> is off. A button that spends something sets <see cref="armingSeconds"/>: for
/// that long after it shows, it looks disabled and takes no press, so a key or touch meant for the
/// battle under a screen that just opened never buys anything.
/// </para>
/// </summary>
public abstract class UISelectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float ScaleSpeed = 28f;

    private bool interactableValue = true;
    private RectTransform? rectTransformCache;
    private UIGraphic? targetGraphicValue;
    private bool targetGraphicSet;
    private float currentScale = 1f;
    private float armedAt;
    private bool arming;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            if (!value) CancelPress();
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state; by default the first graphic on this object.</summary>
    public UIGraphic? targetGraphic
    {
        get
        {
            if (!targetGraphicSet && targetGraphicValue == null && owner != null) targetGraphicValue = GetComponent<UIGraphic>();
            return targetGraphicValue;
        }
        set
        {
            if (targetGraphicValue != null && targetGraphicValue != value) targetGraphicValue.feedbackTint = Color.white;
            targetGraphicValue = value;
            targetGraphicSet = true;
            ApplyTint();
        }
    }

    /// <summary>Reached by the keyboard and pad focus (battle controls, which keys press directly, are not).</summary>
    public bool navigable { get; set; } = true;

    /// <summary>The neighbours the arrows go to; those left null are found from the widgets' positions.</summary>
    public UINavigation navigation { get; } = new();

    /// <summary>Real seconds after the widget shows during which it takes no press (0: none).</summary>
    public float armingSeconds { get; set; }

    /// <summary>Past its arming time since it last showed.</summary>
    public bool isArmed => !arming;

    /// <summary>Holds the keyboard and pad focus (the event system draws the ring).</summary>
    public bool isFocused { get; internal set; }

    public float pressedScale { get; set; } = 0.92f;
    public Color pressedTint { get; set; } = new(0.78f, 0.78f, 0.8f, 1f);
    public Color disabledTint { get; set; } = new(0.6f, 0.6f, 0.64f, 0.8f);

    /// <summary>Held down by the pointer (and the press was accepted).</summary>
    public bool isPressed { get; private set; }

    public bool isPointerInside { get; private set; }

    /// <summary>Set when an accepted press starts; a cancelled press can no longer click.</summary>
    protected bool pressArmed { get; set; }

    public RectTransform rectTransform => UIGraphic.EnsureRect(gameObject, ref rectTransformCache, stretch: false);

    /// <summary>Interactable, and no group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!interactableValue) return false;
        for (var t = owner?.transform; t != null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<UIGroup>();
            if (group != null && group.isActiveAndEnabled && !group.interactable) return false;
        }
        return true;
    }

    /// <summary>Can take the focus now: navigable, shown, enabled and interactable.</summary>
    public bool CanTakeFocus() => navigable && isActiveAndEnabled && IsInteractable();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable() || arming) return;
        isPressed = true;
        isPointerInside = true;
        pressArmed = true;
        ApplyTint();
        Pressed(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isPressed) return;
        isPressed = false;
        ApplyTint();
        Released();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        ApplyTint();
    }

    /// <summary>The focus's submit key pressed it (Enter, Space, pad A): usable and armed, it does what a click does.</summary>
    internal void Submit()
    {
        if (IsInteractable() && !arming) Submitted();
    }

    /// <summary>What a submit does: a button clicks, a toggle flips.</summary>
    protected virtual void Submitted() { }

    /// <summary>An arrow while focused (canvas directions, y down); true when the widget used it (a slider) rather than the focus moving on.</summary>
    protected internal virtual bool Step(System.Numerics.Vector2 direction) => false;

    /// <summary>An accepted press began.</summary>
    protected virtual void Pressed(PointerEventData eventData) { }

    /// <summary>The press ended: released, or cancelled (disabled, hidden, taken by a drag).</summary>
    protected virtual void Released() { }

    /// <summary>Ends a press without a click.</summary>
    protected void CancelPress()
    {
        pressArmed = false;
        if (!isPressed) return;
        isPressed = false;
        ApplyTint();
        Released();
    }

    protected internal override void OnEnable()
    {
        arming = armingSeconds > 0f;
        if (arming) armedAt = gameObject.context.time.unscaledTime + armingSeconds;
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        CancelPress();
        isPointerInside = false;
        currentScale = 1f;
        var rt = GetComponent<RectTransform>();
        if (rt != null) rt.feedbackScale = 1f;
        if (targetGraphic != null) targetGraphic.feedbackTint = Color.white;
    }

    protected internal override void Update()
    {
        if (arming && gameObject.context.time.unscaledTime >= armedAt)
        {
            arming = false;
            ApplyTint();
        }
        float target = interactableValue && isPressed && isPointerInside ? pressedScale : 1f;
        if (currentScale == target) return;
        float dt = gameObject.context.time.unscaledDeltaTime;
        currentScale += (target - currentScale) * MathF.Min(1f, dt * ScaleSpeed);
        if (MathF.Abs(currentScale - target) < 0.002f) currentScale = target;
        rectTransform.feedbackScale = currentScale;
    }

    private void ApplyTint()
    {
        var g = targetGraphic;
        if (g == null) return;
        g.feedbackTint = !interactableValue || arming ? disabledTint : isPressed && isPointerInside ? pressedTint : Color.white;
    }
}
