using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A stretch of water seen from the side, from <see cref="left"/> to <see cref="right"/>: a rolling surface of
/// small waves with a pale crest line and glints, bands that darken with depth down to <see cref="bottom"/>.
/// Only the part in view is drawn, in columns, so a long river costs no more than the screen.
/// </summary>
public sealed class WaterStrip : Renderer
{
    public const int SORTING_ORDER = 12;
    public const float COLUMN_WIDTH = 0.25f;
    public const float WAVE_HEIGHT = 0.06f;
    public const float WAVE_LENGTH = 1.6f;
    public const float WAVE_SPEED = 1.4f;
    public const float CREST_WIDTH = 0.05f;
    public const float DEPTH_BAND = 0.7f;
    public const int DEPTH_BANDS = 4;
    public const float GLINT_SPACING = 2.3f;
    /// <summary>Beyond the view, so waves at the edges are never cut.</summary>
    public const float VIEW_MARGIN = 1f;

    public static readonly Color SURFACE = new(0.24f, 0.58f, 0.66f, 0.95f);
    public static readonly Color DEEP = new(0.06f, 0.2f, 0.3f, 1f);
    public static readonly Color CREST = new(0.78f, 0.93f, 0.95f, 1f);
    public static readonly Color GLINT = new(1f, 1f, 1f, 0.7f);

    public float left;
    public float right;
    /// <summary>The still water line.</summary>
    public float surface;
    public float bottom;

    private readonly Vector2[] quad = new Vector2[4];
    private float time;

    public WaterStrip() => sortingOrder = SORTING_ORDER;

    public void Set(float left, float right, float surface, float bottom)
    {
        this.left = left;
        this.right = right;
        this.surface = surface;
        this.bottom = bottom;
    }

    protected override void Update() => time += Time.deltaTime;

    /// <summary>The surface height at <paramref name="x"/> now.</summary>
    public float SurfaceAt(float x) => surface + WAVE_HEIGHT * MathF.Sin((x / WAVE_LENGTH + time * WAVE_SPEED / WAVE_LENGTH) * MathF.PI * 2f)
        + WAVE_HEIGHT * 0.5f * MathF.Sin((x / (WAVE_LENGTH * 0.43f) - time * 0.9f) * MathF.PI * 2f);

    public override void Draw(DrawContext dc)
    {
        var cam = CameraFollow.Current;
        float from = left, to = right;
        if (cam != null)
        {
            from = MathF.Max(left, cam.left.position.X - VIEW_MARGIN);
            to = MathF.Min(right, cam.right.position.X + VIEW_MARGIN);
        }
        if (to <= from) return;
        float bandTop = surface - WAVE_HEIGHT * 1.5f;
        for (int b = 0; b < DEPTH_BANDS; b++)
        {
            float top = bandTop - b * DEPTH_BAND;
            float low = b == DEPTH_BANDS - 1 ? bottom : top - DEPTH_BAND;
            if (low >= top) continue;
            var color = Mix(SURFACE, DEEP, (b + 1f) / DEPTH_BANDS);
            dc.FillRect(new Vector2((from + to) / 2f, (top + low) / 2f), new Vector2(to - from, top - low), 0f, color);
        }
        for (float x = from; x < to; x += COLUMN_WIDTH)
        {
            float x1 = MathF.Min(x + COLUMN_WIDTH, to);
            float y0 = SurfaceAt(x), y1 = SurfaceAt(x1);
            quad[0] = new Vector2(x, y0);
            quad[1] = new Vector2(x1, y1);
            quad[2] = new Vector2(x1, bandTop);
            quad[3] = new Vector2(x, bandTop);
            dc.FillPolygon(quad, SURFACE);
            dc.DrawLine(new Vector2(x, y0), new Vector2(x1, y1), CREST_WIDTH, CREST);
        }
        float first = MathF.Ceiling(from / GLINT_SPACING) * GLINT_SPACING;
        for (float x = first; x < to; x += GLINT_SPACING)
        {
            float drift = MathF.Sin(time * 1.3f + x) * 0.3f;
            float y = surface - 0.25f - 0.2f * MathF.Abs(MathF.Sin(x * 1.7f));
            dc.DrawLine(new Vector2(x + drift - 0.18f, y), new Vector2(x + drift + 0.18f, y), 0.035f, GLINT);
        }
    }

    private static Color Mix(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
}
