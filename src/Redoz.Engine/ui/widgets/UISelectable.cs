namespace Redoz.Engine;

/// <summary>
/// The base of widgets the pointer presses (buttons, toggles, sliders): the <see cref="interactable"/>
/// flag (with the <see cref="UIGroup.interactable"/> of the groups above), and the look of each state.
/// Pressed, the object shrinks to <see cref="pressedScale"/> and its target graphic darkens by
/// <see cref="pressedTint"/>; not interactable, the graphic takes <see cref="disabledTint"/>. The looks
/// multiply the colour the game sets rather than replace it, and run on real time so they work
/// while the game is paused.
/// </summary>
public abstract class UISelectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private const float ScaleSpeed = 28f;

    private bool interactableValue = true;
    private RectTransform? rectTransformCache;
    private UIGraphic? targetGraphicValue;
    private bool targetGraphicSet;
    private float currentScale = 1f;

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

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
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

    protected internal override void OnEnable() => ApplyTint();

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
        g.feedbackTint = !interactableValue ? disabledTint : isPressed && isPointerInside ? pressedTint : Color.white;
    }
}
