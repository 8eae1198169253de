using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A screen that opens over everything on its canvas (put it on a canvas at <see cref="Canvas.PopupSortingOrder"/>
/// to be above every other screen): while open it darkens the whole canvas with its <see cref="UIGraphic.color"/>
/// and takes every touch that misses its content, so nothing under it can be pressed. Opening brings it
/// in front of the other popups of its canvas and plays a short pop on real time. It is a screen for the
/// keyboard and pad too: its <see cref="focusScope"/> takes the focus while it is open.
/// </summary>
public sealed class UIPopup : UIGraphic, IPointerClickHandler
{
    private static readonly Rect wholeCanvas = new(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    private float progress = 1f;

    public UIPopup()
    {
        color = new Color(0.02f, 0.03f, 0.07f, 0.72f);
    }

    private UIFocusScope? focusScopeValue;

    /// <summary>The popup's focus screen (its main button, its back action); made with the popup.</summary>
    public UIFocusScope focusScope => focusScopeValue ??= GetComponent<UIFocusScope>() ?? AddComponent<UIFocusScope>();

    protected internal override void Awake()
    {
        base.Awake();
        focusScope.onCancel.AddListener(CloseIfBackdropCloses);
    }

    // The back key does what a touch on the backdrop does.
    private void CloseIfBackdropCloses()
    {
        if (closeOnBackdropClick) Close();
    }

    /// <summary>Closes on a touch on the dark backdrop (outside the content), and on the back key.</summary>
    public bool closeOnBackdropClick { get; set; }

    /// <summary>Plays the opening pop.</summary>
    public bool animate { get; set; } = true;

    public float openSeconds { get; set; } = 0.22f;

    public UIEvent onOpened { get; } = new();
    public UIEvent onClosed { get; } = new();

    public bool isOpen => owner != null && gameObject.activeSelf;

    public void Open()
    {
        gameObject.SetActive(true);
        transform.SetAsLastSibling();
        progress = animate ? 0f : 1f;
        ApplyProgress();
        onOpened.Invoke();
    }

    public void Close()
    {
        if (!gameObject.activeSelf) return;
        gameObject.SetActive(false);
        onClosed.Invoke();
    }

    protected internal override void Update()
    {
        if (progress >= 1f) return;
        float step = openSeconds > 0f ? gameObject.context.time.unscaledDeltaTime / openSeconds : 1f;
        progress = MathF.Min(1f, progress + step);
        ApplyProgress();
    }

    private void ApplyProgress() => rectTransform.feedbackScale = 0.86f + 0.14f * EaseOutBack(progress);

    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    protected override bool cullsToRect => false;

    /// <summary>The whole canvas: the backdrop blocks everything below.</summary>
    public override bool HitTest(Vector2 canvasPoint) => true;

    protected override void OnDraw(UIPainter painter, float groupAlpha)
    {
        var c = Final(color, groupAlpha);
        painter.FillRect(wholeCanvas, c.WithAlpha(c.a * MathF.Min(1f, progress * 2f)));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (closeOnBackdropClick && eventData.hitGraphic == this) Close();
    }
}
