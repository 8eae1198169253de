using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Poison drawn as a glowing green body of liquid filling a box (water in a pit, or a flat pool on the ground),
/// with a bright surface line and bubbles that rise and pop along it. Drawn over the units' feet, see-through.
/// </summary>
public sealed class PoisonRenderer : Renderer
{
    public const int SORTING_ORDER = 900;
    public const int BUBBLES = 6;
    public const float BUBBLE_CYCLE_SECONDS = 1.6f;
    public static readonly Color BODY = new(0.25f, 0.75f, 0.2f, 0.72f);
    public static readonly Color DEEP = new(0.12f, 0.42f, 0.12f, 0.8f);
    public static readonly Color SURFACE = new(0.65f, 1f, 0.45f, 0.95f);
    public static readonly Color BUBBLE = new(0.75f, 1f, 0.55f, 0.9f);

    /// <summary>The box's size; its top edge is the surface, centred on the object.</summary>
    public Vector2 size = new(2f, 1f);

    public PoisonRenderer() => sortingOrder = SORTING_ORDER;

    public override void Draw(DrawContext dc)
    {
        var p = transform.position;
        var top = new Vector2(p.X, p.Y + size.Y * 0.5f);
        var center = new Vector2(p.X, p.Y);
        if (!dc.visibleWorld.Overlaps(new Rect(p.X - size.X * 0.5f, p.Y - size.Y * 0.5f, size.X, size.Y + 0.3f))) return;
        dc.FillRect(center, size, 0f, BODY);
        dc.FillRect(center - new Vector2(0f, size.Y * 0.25f), new Vector2(size.X, size.Y * 0.5f), 0f, DEEP);
        float t = Time.time;
        float wave = MathF.Sin(t * 3f) * 0.03f;
        dc.DrawLine(top + new Vector2(-size.X * 0.5f, wave), top + new Vector2(size.X * 0.5f, -wave), 0.07f, SURFACE);
        for (int i = 0; i < BUBBLES; i++)
        {
            float phase = (t / BUBBLE_CYCLE_SECONDS + i * 0.37f) % 1f;
            float x = top.X - size.X * 0.45f + size.X * 0.9f * ((i * 0.618f) % 1f);
            float y = top.Y - MathF.Min(size.Y, 0.6f) * (1f - phase);
            dc.FillCircle(new Vector2(x, y), 0.04f + 0.05f * phase, BUBBLE);
        }
    }
}
