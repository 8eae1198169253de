using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along
/// the track (the slider's rectangle): left to right, or bottom to top when <see cref="vertical"/>.
/// It moves <see cref="fillRect"/>'s far anchor and <see cref="handleRect"/>'s anchors to the value.
/// Focused, the arrows along its track step the value.
/// </summary>
public sealed class UISlider : UISelectable, IDragHandler
{
    /// <summary>The share of the range one arrow press moves the value (at least one whole number when <see cref="wholeNumbers"/>).</summary>
    public const float ArrowStep = 0.1f;

    private float minValueField;
    private float maxValueField = 1f;
    private float valueField;

    public UIValueEvent<float> onValueChanged { get; } = new();

    /// <summary>Stretched from the track's start to the value.</summary>
    public RectTransform? fillRect { get; set; }

    /// <summary>Anchored at the value.</summary>
    public RectTransform? handleRect { get; set; }

    public bool vertical { get; set; }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers { get; set; }

    public float minValue
    {
        get => minValueField;
        set { minValueField = value; Set(valueField, false); }
    }

    public float maxValue
    {
        get => maxValueField;
        set { maxValueField = value; Set(valueField, false); }
    }

    public float value
    {
        get => valueField;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => maxValueField == minValueField ? 0f : (valueField - minValueField) / (maxValueField - minValueField);
        set => this.value = minValueField + (maxValueField - minValueField) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected override void Pressed(PointerEventData eventData) => SetFromPointer(eventData.position);

    public void OnDrag(PointerEventData eventData)
    {
        if (isPressed) SetFromPointer(eventData.position);
    }

    protected internal override bool Step(Vector2 direction)
    {
        float along = vertical ? -direction.Y : direction.X;
        if (along == 0f) return false;
        float step = (maxValueField - minValueField) * ArrowStep;
        if (wholeNumbers) step = MathF.Max(1f, MathF.Round(MathF.Abs(step))) * MathF.Sign(step);
        value = valueField + MathF.Sign(along) * step;
        return true;
    }

    private void SetFromPointer(Vector2 canvasPoint)
    {
        var r = rectTransform.rect;
        float t = vertical
            ? (r.height > 0 ? (r.yMax - canvasPoint.Y) / r.height : 0f)
            : (r.width > 0 ? (canvasPoint.X - r.x) / r.width : 0f);
        normalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(minValueField, maxValueField), hi = MathF.Max(minValueField, maxValueField);
        v = Math.Clamp(float.IsFinite(v) ? v : lo, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        bool changed = v != valueField;
        valueField = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = normalizedValue;
        if (fillRect != null)
        {
            // Y grows down, so a vertical fill rises from the bottom edge.
            fillRect.anchorMin = vertical ? new Vector2(0f, 1f - t) : Vector2.Zero;
            fillRect.anchorMax = vertical ? Vector2.One : new Vector2(t, 1f);
        }
        if (handleRect != null)
        {
            var a = vertical ? new Vector2(0.5f, 1f - t) : new Vector2(t, 0.5f);
            handleRect.anchorMin = a;
            handleRect.anchorMax = a;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }
}
