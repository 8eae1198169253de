using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// An on-screen stick. Its rectangle is the touch area: a press inside puts the stick's base under the
/// finger (or keeps it at its rest place when not <see cref="floating"/>), and dragging moves the knob up
/// to <see cref="radius"/> away. <see cref="value"/> is the knob's offset as −1..1 on each axis (right and
/// up positive) after the <see cref="deadZone"/>, and is written to the <see cref="InputMap"/> axes
/// named by <see cref="horizontalAxis"/> and <see cref="verticalAxis"/>, so the game reads the stick,
/// the keys and a gamepad the same way.
/// </summary>
public sealed class VirtualJoystick : UIGraphic, IPointerDownHandler, IPointerUpHandler
{
    private Vector2 origin;
    private Vector2 knobOffset;
    private bool wroteAxes;

    /// <summary>How far the knob travels, layout pixels.</summary>
    public float radius { get; set; } = 72f;

    /// <summary>Offsets shorter than this share of the radius read as 0.</summary>
    public float deadZone { get; set; } = 0.12f;

    public bool floating { get; set; } = true;

    /// <summary>Where the stick rests, as 0..1 of the rectangle.</summary>
    public Vector2 restPosition { get; set; } = new(0.5f, 0.5f);

    public string? horizontalAxis { get; set; } = InputNames.Horizontal;
    public string? verticalAxis { get; set; } = InputNames.Vertical;

    public Color knobColor { get; set; } = new(0.93f, 0.95f, 1f, 1f);

    /// <summary>Alpha of the whole stick while nobody touches it.</summary>
    public float idleAlpha { get; set; } = 0.5f;

    public Vector2 value { get; private set; }
    public bool isHeld { get; private set; }

    public VirtualJoystick()
    {
        color = new Color(0.08f, 0.1f, 0.16f, 0.55f);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isHeld = true;
        origin = floating ? eventData.position : RestCenter();
        Track(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected internal override void Update()
    {
        if (isHeld)
        {
            var input = gameObject.context.input;
            if (!input.GetPointer(0)) Release();
            else Track(input.pointerPosition);
        }
        WriteAxes();
    }

    protected internal override void OnDisable()
    {
        Release();
        WriteAxes();
    }

    private void Release()
    {
        isHeld = false;
        knobOffset = Vector2.Zero;
        value = Vector2.Zero;
    }

    private void Track(Vector2 pointer)
    {
        float reach = MathF.Max(1e-3f, radius * rectTransform.canvasScale.Y);
        var offset = (pointer - origin) / reach;
        float m = offset.Length();
        if (m > 1f)
        {
            offset /= m;
            m = 1f;
        }
        knobOffset = offset * reach;
        if (m <= deadZone)
        {
            value = Vector2.Zero;
            return;
        }
        var dir = offset / m;
        float strength = (m - deadZone) / (1f - deadZone);
        value = new Vector2(dir.X, -dir.Y) * strength;
    }

    private void WriteAxes()
    {
        // Leave the axes alone while idle, so a second stick or a script can own them.
        if (!isHeld && !wroteAxes) return;
        var map = InputMapState.For(gameObject.context);
        if (horizontalAxis != null) map.SetVirtualAxis(horizontalAxis, value.X);
        if (verticalAxis != null) map.SetVirtualAxis(verticalAxis, value.Y);
        wroteAxes = isHeld;
    }

    private Vector2 RestCenter()
    {
        var r = rectTransform.rect;
        return new Vector2(r.x + r.width * restPosition.X, r.y + r.height * restPosition.Y);
    }

    protected override void OnDraw(UIPainter painter, float groupAlpha)
    {
        float alpha = groupAlpha * (isHeld ? 1f : idleAlpha);
        var baseColor = Final(color, alpha);
        if (baseColor.a <= 0f) return;
        float s = rectTransform.canvasScale.Y;
        var center = isHeld ? origin : RestCenter();
        float outer = radius * s + 14f * s;
        painter.FillCircle(center, outer, baseColor);
        painter.FillRing(center, outer, 4f * s, new Color(1f, 1f, 1f, 0.45f * alpha));
        painter.FillRing(center, outer * 0.55f, 2f * s, new Color(1f, 1f, 1f, 0.18f * alpha));
        DrawArrows(painter, center, outer - 14f * s, 9f * s, new Color(1f, 1f, 1f, 0.5f * alpha));

        var knob = center + knobOffset;
        float kr = radius * 0.5f * s;
        var top = Final(knobColor, alpha);
        var bottom = new Color(top.r * 0.62f, top.g * 0.66f, top.b * 0.78f, top.a);
        painter.FillCircle(knob + new Vector2(0f, 4f * s), kr, new Color(0f, 0f, 0f, 0.35f * alpha));
        painter.FillCircle(knob, kr + 2.5f * s, new Color(0.1f, 0.12f, 0.2f, 0.9f * alpha));
        painter.FillCircleGradient(knob, kr, top, bottom);
        painter.FillCircle(knob + new Vector2(-kr * 0.3f, -kr * 0.35f), kr * 0.28f, new Color(1f, 1f, 1f, 0.45f * alpha));
    }

    private static void DrawArrows(UIPainter painter, Vector2 c, float at, float size, Color col)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI * 0.5f * i;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            var tip = c + d * at;
            tri[0] = tip;
            tri[1] = tip - d * size + n * size * 0.8f;
            tri[2] = tip - d * size - n * size * 0.8f;
            painter.FillPolygon(tri, col);
        }
    }
}
