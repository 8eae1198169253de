using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Draws a map's terrain in its theme's <see cref="GroundStyle"/>: each surface segment a body shaded darker with
/// depth, a lip (wind-swept sand, a steel tread over a hazard band, grass with tufts) with a rim under it, faces
/// at the ends of each piece, and details (pebbles, plate seams and rivets, stones and roots) at fixed world spots
/// so they scroll with the ground. A pit between two pieces is a dark shaft that deepens to black, so it reads as
/// a drop. Platforms are sandstone slabs, steel gratings or plank decks. Only what is in view is drawn; all
/// geometry is prepared at set-up.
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
    /// <summary>The height of each of the pit's shade bands below its lips; below the last the pit is all the style's deepest colour.</summary>
    public const float PIT_BAND = 0.6f;
    public const int PIT_BANDS = 4;

    /// <summary>Width of one hazard stripe on the lab's tread and grating edges, and of a plank on the jungle's decks.</summary>
    public const float STRIPE_WIDTH = 0.3f;
    public const float PLANK_WIDTH = 0.45f;
    public const float RIVET_RADIUS = 0.05f;
    /// <summary>How far apart the lab's floor plates are, and the seam between them.</summary>
    public const float PLATE_WIDTH = 2f;
    public const float SEAM_WIDTH = 0.05f;
    public const float TUFT_SPACING = 0.55f;
    /// <summary>One detail spot in this many is a root rather than a stone, under the jungle's grass.</summary>
    public const int ROOT_EVERY = 5;

    private Vector2[][] surfaces = Array.Empty<Vector2[]>();
    private (Vector2 topLeft, float width)[] slabs = Array.Empty<(Vector2, float)>();
    private (Vector2 left, Vector2 right)[] pits = Array.Empty<(Vector2, Vector2)>();
    private float bottom;
    private GroundStyle style = GroundStyle.Desert;
    private readonly Vector2[] quad = new Vector2[4];

    public GroundRenderer() => sortingOrder = SORTING_ORDER;

    public void SetTerrain(Vector2[][] surfaces, (Vector2 topLeft, float width)[] slabs, float bottom, GroundStyle? style = null)
    {
        this.style = style ?? GroundStyle.Desert;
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
            DrawSlab(dc, topLeft, width);
        }
    }

    private void DrawSlab(DrawContext dc, Vector2 topLeft, float width)
    {
        var center = new Vector2(topLeft.X + width * 0.5f, topLeft.Y - PLATFORM_THICKNESS * 0.5f);
        dc.FillRect(center, new Vector2(width, PLATFORM_THICKNESS), 0f, style.slab);
        dc.FillRect(center - new Vector2(0f, PLATFORM_THICKNESS * 0.35f), new Vector2(width, PLATFORM_THICKNESS * 0.3f), 0f, style.slabDark);
        switch (style.slabs)
        {
            case GroundStyle.Slab.Grating:
                // Cross bars of the grating, and a striped band along the top edge.
                for (float x = topLeft.X + STRIPE_WIDTH; x < topLeft.X + width; x += STRIPE_WIDTH * 1.5f)
                    dc.DrawLine(new Vector2(x, topLeft.Y - PLATFORM_THICKNESS * 0.2f), new Vector2(x, topLeft.Y - PLATFORM_THICKNESS * 0.8f), SEAM_WIDTH, style.slabDark);
                DrawStripes(dc, topLeft, topLeft + new Vector2(width, 0f), RIM_WIDTH * 1.4f);
                break;
            case GroundStyle.Slab.Planks:
                for (float x = topLeft.X + PLANK_WIDTH; x < topLeft.X + width; x += PLANK_WIDTH)
                    dc.DrawLine(new Vector2(x, topLeft.Y), new Vector2(x, topLeft.Y - PLATFORM_THICKNESS), SEAM_WIDTH, style.slabDark);
                // Rope lashings at both ends.
                dc.DrawLine(topLeft + new Vector2(0.12f, 0.02f), topLeft + new Vector2(0.12f, -PLATFORM_THICKNESS), RIM_WIDTH, style.lipAccent);
                dc.DrawLine(topLeft + new Vector2(width - 0.12f, 0.02f), topLeft + new Vector2(width - 0.12f, -PLATFORM_THICKNESS), RIM_WIDTH, style.lipAccent);
                dc.DrawLine(topLeft, topLeft + new Vector2(width, 0f), RIM_WIDTH, style.rim);
                break;
            default:
                dc.DrawLine(topLeft, topLeft + new Vector2(width, 0f), RIM_WIDTH, style.lip);
                break;
        }
    }

    // Alternating bands of the lip's two colours along a segment, at fixed world spots so they scroll with it.
    private void DrawStripes(DrawContext dc, Vector2 a, Vector2 b, float width)
    {
        dc.DrawLine(a, b, width, style.lip);
        if (b.X <= a.X) return;
        float slope = (b.Y - a.Y) / (b.X - a.X);
        int first = (int)MathF.Ceiling(a.X / (STRIPE_WIDTH * 2f));
        for (float x = first * STRIPE_WIDTH * 2f; x < b.X; x += STRIPE_WIDTH * 2f)
        {
            float end = MathF.Min(b.X, x + STRIPE_WIDTH);
            dc.DrawLine(new Vector2(x, a.Y + slope * (x - a.X)), new Vector2(end, a.Y + slope * (end - a.X)), width, style.lipAccent);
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
                dc.FillPolygon(quad, Color.Lerp(style.body, style.bodyDeep, band / (float)(SHADE_BANDS - 1)));
            }
        }
        // Rock faces where a piece ends (the sides of a pit).
        dc.DrawLine(surface[0], new Vector2(surface[0].X, bottom), EDGE_WIDTH, style.edge);
        dc.DrawLine(surface[^1], new Vector2(surface[^1].X, bottom), EDGE_WIDTH, style.edge);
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
            dc.FillPolygon(quad, Color.Lerp(style.pitTop, style.pitDeep, band / (float)(PIT_BANDS - 1)));
        }
    }

    private void DrawLip(DrawContext dc, Vector2[] surface, Rect view)
    {
        var down = new Vector2(0f, LIP_WIDTH);
        for (int i = 0; i + 1 < surface.Length; i++)
        {
            var a = surface[i];
            var b = surface[i + 1];
            if (b.X < view.x || a.X > view.xMax) continue;
            if (style.details == GroundStyle.Detail.Rivets) DrawStripes(dc, a - down * 1.1f, b - down * 1.1f, LIP_WIDTH);
            else dc.DrawLine(a - down, b - down, RIM_WIDTH, style.rim);
            dc.DrawLine(a, b, LIP_WIDTH, style.details == GroundStyle.Detail.Rivets ? style.rim : style.lip);
        }
        if (style.details == GroundStyle.Detail.Roots) DrawTufts(dc, surface, view);
    }

    // Grass tufts standing on the lip at spots hashed from their world index.
    private void DrawTufts(DrawContext dc, Vector2[] surface, Rect view)
    {
        float from = MathF.Max(view.x, surface[0].X), to = MathF.Min(view.xMax, surface[^1].X);
        int first = (int)MathF.Floor(from / TUFT_SPACING), last = (int)MathF.Ceiling(to / TUFT_SPACING);
        for (int i = first; i <= last; i++)
        {
            uint h = (uint)i * 2246822519u;
            float x = i * TUFT_SPACING + (h % 100) / 100f * TUFT_SPACING;
            if (x <= surface[0].X || x >= surface[^1].X) continue;
            var foot = new Vector2(x, SurfaceY(surface, x));
            float tall = 0.12f + ((h >> 8) % 100) / 100f * 0.16f;
            dc.DrawLine(foot, foot + new Vector2(-0.08f, tall), RIM_WIDTH * 0.7f, style.lipAccent);
            dc.DrawLine(foot, foot + new Vector2(0.02f, tall * 1.3f), RIM_WIDTH * 0.7f, style.lip);
            dc.DrawLine(foot, foot + new Vector2(0.1f, tall * 0.9f), RIM_WIDTH * 0.7f, style.lipAccent);
        }
    }

    // The body's details at spots hashed from their world index: pebbles and rocks, or plate seams and rivets,
    // or stones and roots.
    private void DrawRocks(DrawContext dc, Vector2[] surface, Rect view)
    {
        if (style.details == GroundStyle.Detail.Rivets)
        {
            DrawPlates(dc, surface, view);
            return;
        }
        float from = MathF.Max(view.x, surface[0].X), to = MathF.Min(view.xMax, surface[^1].X);
        int first = (int)MathF.Floor(from / ROCK_SPACING), last = (int)MathF.Ceiling(to / ROCK_SPACING);
        bool roots = style.details == GroundStyle.Detail.Roots;
        for (int i = first; i <= last; i++)
        {
            uint h = (uint)i * 2654435761u;
            float x = i * ROCK_SPACING + (h % 100) / 100f * ROCK_SPACING;
            if (x <= surface[0].X + EDGE_WIDTH || x >= surface[^1].X - EDGE_WIDTH) continue;
            float surfaceY = SurfaceY(surface, x);
            float depth = 0.45f + ((h >> 8) % 100) / 100f * 2.2f;
            bool big = (h >> 24) % 7 == 0;
            if (roots && (h >> 20) % ROOT_EVERY == 0)
            {
                // A root curling down from under the grass.
                var top = new Vector2(x, surfaceY - LIP_WIDTH);
                float lean = ((h >> 12) % 2 == 0 ? -1f : 1f) * 0.25f;
                var mid = top + new Vector2(lean, -0.35f);
                dc.DrawLine(top, mid, RIM_WIDTH * 0.55f, style.edge);
                dc.DrawLine(mid, mid + new Vector2(lean * 0.6f, -0.2f), RIM_WIDTH * 0.35f, style.edge);
                continue;
            }
            float r = big ? 0.16f + ((h >> 16) % 100) / 1000f : 0.04f + ((h >> 16) % 100) / 100f * 0.05f;
            var at = new Vector2(x, surfaceY - depth);
            if (at.Y - r < bottom) continue;
            dc.FillCircle(at, r, style.detail);
            dc.FillCircle(at + new Vector2(-r * 0.3f, r * 0.3f), r * 0.45f, style.detailLight);
        }
    }

    // Floor plates: a seam every PLATE_WIDTH down the body with a rivet either side of it under the tread.
    private void DrawPlates(DrawContext dc, Vector2[] surface, Rect view)
    {
        float from = MathF.Max(view.x, surface[0].X), to = MathF.Min(view.xMax, surface[^1].X);
        int first = (int)MathF.Ceiling(from / PLATE_WIDTH), last = (int)MathF.Floor(to / PLATE_WIDTH);
        for (int i = first; i <= last; i++)
        {
            float x = i * PLATE_WIDTH;
            if (x <= surface[0].X + EDGE_WIDTH || x >= surface[^1].X - EDGE_WIDTH) continue;
            float top = SurfaceY(surface, x) - LIP_WIDTH * 2.2f;
            dc.DrawLine(new Vector2(x, top), new Vector2(x, bottom), SEAM_WIDTH, style.detail);
            for (float y = top - 0.25f; y > bottom + 0.2f && y > top - SHADE_BAND * 2f; y -= 0.9f)
            {
                dc.FillCircle(new Vector2(x - 0.18f, y), RIVET_RADIUS, style.detailLight);
                dc.FillCircle(new Vector2(x + 0.18f, y), RIVET_RADIUS, style.detailLight);
            }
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
