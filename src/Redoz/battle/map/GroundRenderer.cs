using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Draws a map's terrain: each surface segment a sand body shaded darker with depth, a pale wind-swept
/// lip with a darker rim under it, rock faces at the ends of each piece, and pebbles and rocks at fixed
/// world spots so they scroll with the ground. A pit between two pieces is a dark shaft that deepens to
/// black, so it reads as a drop and not as open sand. Platforms are sandstone slabs. Only what is in view
/// is drawn; all geometry is prepared at set-up.
/// </summary>
public sealed class GroundRenderer : Renderer
{
    public const int SORTING_ORDER = 10;
    public const float LIP_WIDTH = 0.18f;
    public const float RIM_WIDTH = 0.1f;
    public const float EDGE_WIDTH = 0.35f;
    public const float ROCK_SPACING = 0.9f;
    public const float SHADE_BAND = 1.5f;
    public const int SHADE_BANDS = 4;
    public const float PLATFORM_THICKNESS = 0.4f;
    /// <summary>The narrowest platform drawn as a slab with its lip and stood on by a soldier; the map checker refuses narrower.</summary>
    public const float MIN_PLATFORM_WIDTH = 1f;
    /// <summary>The height of each of the pit's shade bands below its lips; below the last the pit is all <see cref="PIT_DEEP"/>.</summary>
    public const float PIT_BAND = 0.6f;
    public const int PIT_BANDS = 4;

    public static readonly Color SAND = new(0.85f, 0.64f, 0.38f);
    public static readonly Color SAND_DEEP = new(0.55f, 0.36f, 0.22f);
    public static readonly Color LIP = new(0.98f, 0.86f, 0.58f);
    public static readonly Color RIM = new(0.66f, 0.45f, 0.26f);
    public static readonly Color EDGE = new(0.47f, 0.31f, 0.2f);
    public static readonly Color ROCK = new(0.5f, 0.38f, 0.3f);
    public static readonly Color ROCK_LIGHT = new(0.7f, 0.57f, 0.45f);
    public static readonly Color SLAB = new(0.74f, 0.55f, 0.36f);
    public static readonly Color SLAB_DARK = new(0.5f, 0.34f, 0.22f);
    public static readonly Color PIT_TOP = new(0.36f, 0.22f, 0.14f);
    public static readonly Color PIT_DEEP = new(0.08f, 0.05f, 0.04f);

    private Vector2[][] surfaces = Array.Empty<Vector2[]>();
    private (Vector2 topLeft, float width)[] slabs = Array.Empty<(Vector2, float)>();
    private (Vector2 left, Vector2 right)[] pits = Array.Empty<(Vector2, Vector2)>();
    private float bottom;
    private readonly Vector2[] quad = new Vector2[4];

    public GroundRenderer() => sortingOrder = SORTING_ORDER;

    public void SetTerrain(Vector2[][] surfaces, (Vector2 topLeft, float width)[] slabs, float bottom)
    {
        this.surfaces = surfaces;
        this.slabs = slabs;
        this.bottom = bottom;
        pits = FindPits(surfaces);
    }

    /// <summary>The gaps between pieces, left to right: from the end of one piece to the start of the next one that begins after it.</summary>
    public static (Vector2 left, Vector2 right)[] FindPits(Vector2[][] surfaces)
    {
        var pieces = surfaces.Where(s => s.Length >= 2).OrderBy(s => s[0].X).ToArray();
        var found = new List<(Vector2, Vector2)>();
        for (int i = 0; i + 1 < pieces.Length; i++)
            if (pieces[i + 1][0].X > pieces[i][^1].X) found.Add((pieces[i][^1], pieces[i + 1][0]));
        return found.ToArray();
    }

    public override void Draw(DrawContext dc)
    {
        var view = dc.visibleWorld;
        foreach (var (left, right) in pits)
            if (right.X >= view.x && left.X <= view.xMax) DrawPit(dc, left, right);
        foreach (var surface in surfaces)
        {
            if (surface.Length < 2 || surface[^1].X < view.x || surface[0].X > view.xMax) continue;
            DrawBody(dc, surface, view);
            DrawRocks(dc, surface, view);
            DrawLip(dc, surface, view);
        }
        foreach (var (topLeft, width) in slabs)
        {
            if (topLeft.X + width < view.x || topLeft.X > view.xMax) continue;
            var center = new Vector2(topLeft.X + width * 0.5f, topLeft.Y - PLATFORM_THICKNESS * 0.5f);
            dc.FillRect(center, new Vector2(width, PLATFORM_THICKNESS), 0f, SLAB);
            dc.FillRect(center - new Vector2(0f, PLATFORM_THICKNESS * 0.35f), new Vector2(width, PLATFORM_THICKNESS * 0.3f), 0f, SLAB_DARK);
            dc.DrawLine(topLeft, topLeft + new Vector2(width, 0f), RIM_WIDTH, LIP);
        }
    }

    // Depth bands: each segment is drawn as trapezoids getting darker toward the bottom.
    private void DrawBody(DrawContext dc, Vector2[] surface, Rect view)
    {
        for (int i = 0; i + 1 < surface.Length; i++)
        {
            var a = surface[i];
            var b = surface[i + 1];
            if (b.X < view.x || a.X > view.xMax) continue;
            for (int band = 0; band < SHADE_BANDS; band++)
            {
                float top = band * SHADE_BAND, deep = (band + 1) * SHADE_BAND;
                bool last = band == SHADE_BANDS - 1;
                quad[0] = new Vector2(a.X, a.Y - top);
                quad[1] = new Vector2(b.X, b.Y - top);
                quad[2] = new Vector2(b.X, last ? bottom : MathF.Max(bottom, b.Y - deep));
                quad[3] = new Vector2(a.X, last ? bottom : MathF.Max(bottom, a.Y - deep));
                if (quad[0].Y <= bottom && quad[1].Y <= bottom) break;
                dc.FillPolygon(quad, Color.Lerp(SAND, SAND_DEEP, band / (float)(SHADE_BANDS - 1)));
            }
        }
        // Rock faces where a piece ends (the sides of a pit).
        dc.DrawLine(surface[0], new Vector2(surface[0].X, bottom), EDGE_WIDTH, EDGE);
        dc.DrawLine(surface[^1], new Vector2(surface[^1].X, bottom), EDGE_WIDTH, EDGE);
    }

    // The shaft's mouth is level with the lower lip (above it the backdrop shows, as across any gap, and a
    // slanted top would read as a ramp); level bands darken with depth down to the terrain's bottom.
    private void DrawPit(DrawContext dc, Vector2 left, Vector2 right)
    {
        float mouth = MathF.Min(left.Y, right.Y);
        for (int band = 0; band < PIT_BANDS; band++)
        {
            float top = mouth - band * PIT_BAND;
            if (top <= bottom) break;
            float deep = band == PIT_BANDS - 1 ? bottom : MathF.Max(bottom, top - PIT_BAND);
            quad[0] = new Vector2(left.X, top);
            quad[1] = new Vector2(right.X, top);
            quad[2] = new Vector2(right.X, deep);
            quad[3] = new Vector2(left.X, deep);
            dc.FillPolygon(quad, Color.Lerp(PIT_TOP, PIT_DEEP, band / (float)(PIT_BANDS - 1)));
        }
    }

    private void DrawLip(DrawContext dc, Vector2[] surface, Rect view)
    {
        for (int i = 0; i + 1 < surface.Length; i++)
        {
            var a = surface[i];
            var b = surface[i + 1];
            if (b.X < view.x || a.X > view.xMax) continue;
            var down = new Vector2(0f, LIP_WIDTH);
            dc.DrawLine(a - down, b - down, RIM_WIDTH, RIM);
            dc.DrawLine(a, b, LIP_WIDTH, LIP);
        }
    }

    // Pebbles and a few larger rocks at spots hashed from their world index.
    private void DrawRocks(DrawContext dc, Vector2[] surface, Rect view)
    {
        float from = MathF.Max(view.x, surface[0].X), to = MathF.Min(view.xMax, surface[^1].X);
        int first = (int)MathF.Floor(from / ROCK_SPACING), last = (int)MathF.Ceiling(to / ROCK_SPACING);
        for (int i = first; i <= last; i++)
        {
            uint h = (uint)i * 2654435761u;
            float x = i * ROCK_SPACING + (h % 100) / 100f * ROCK_SPACING;
            if (x <= surface[0].X + EDGE_WIDTH || x >= surface[^1].X - EDGE_WIDTH) continue;
            float surfaceY = SurfaceY(surface, x);
            float depth = 0.45f + ((h >> 8) % 100) / 100f * 2.2f;
            bool big = (h >> 24) % 7 == 0;
            float r = big ? 0.16f + ((h >> 16) % 100) / 1000f : 0.04f + ((h >> 16) % 100) / 100f * 0.05f;
            var at = new Vector2(x, surfaceY - depth);
            if (at.Y - r < bottom) continue;
            dc.FillCircle(at, r, ROCK);
            dc.FillCircle(at + new Vector2(-r * 0.3f, r * 0.3f), r * 0.45f, ROCK_LIGHT);
        }
    }

    public static float SurfaceY(Vector2[] surface, float x)
    {
        for (int i = 0; i + 1 < surface.Length; i++)
        {
            var a = surface[i];
            var b = surface[i + 1];
            if (x < a.X || x > b.X) continue;
            return b.X == a.X ? MathF.Max(a.Y, b.Y) : a.Y + (b.Y - a.Y) * (x - a.X) / (b.X - a.X);
        }
        return surface[^1].Y;
    }
}
