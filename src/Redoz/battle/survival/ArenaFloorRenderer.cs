/*
 * Paints the arena's ground in coordinates used exactly as given; the object's transform is not
 * read. SetFloor stores the extents and slabs, and Draw rebuilds the picture from them and the
 * palette on each call. Draw works back to front: depth bands, then panels or soil as the palette
 * asks, then rim and lip, and slabs last.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A flat arena floor in a <see cref="ArenaFloorPalette"/>: a body darkening with depth, a lip with a darker rim
/// under it, then either deck plates with seams, rivets and hazard stripes at the ends (lab) or roots and
/// stones in the soil (jungle). Platforms are slabs in the same colours.
/// </summary>
public sealed class ArenaFloorRenderer : Renderer
{
    public const float LIP_WIDTH = 0.2f;
    public const float RIM_WIDTH = 0.12f;
    public const int BANDS = 5;
    public const float PANEL_WIDTH = 2f;
    public const float PANEL_DEPTH = 0.9f;
    public const float STRIPE_WIDTH = 0.5f;
    public const float DETAIL_SPACING = 1.3f;

    public ArenaFloorPalette palette = ArenaFloorPalette.Lab;
    private float left, right, top, bottom;
    /// <summary>
    /// Starts empty rather than null, so Draw can loop over it before SetFloor is called.
    /// </summary>
    private (Vector2 topLeft, float width)[] slabs = Array.Empty<(Vector2, float)>();

    public ArenaFloorRenderer() => sortingOrder = GroundRenderer.SORTING_ORDER;

    /// <summary>
    /// Expects left below right and bottom below top, since Draw subtracts them to get sizes. The
    /// slab array is kept, not copied, so later changes to it show up in the drawing.
    /// </summary>
    public void SetFloor(float left, float right, float top, float bottom, (Vector2 topLeft, float width)[] slabs)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
        this.slabs = slabs;
    }

    public override void Draw(DrawContext dc)
    {
        float width = right - left, cx = (left + right) * 0.5f, band = (top - bottom) / BANDS;
        for (int i = 0; i < BANDS; i++)
        {
            float y = top - band * (i + 0.5f);
            // The extra 0.01 overlaps neighbouring bands to hide hairline gaps. Blend steps run 0,
            // 0.25, 0.5, 0.75, 1, so BANDS must stay above 1 or the division is 0/0.
            dc.FillRect(new Vector2(cx, y), new Vector2(width, band + 0.01f), 0f, Color.Lerp(palette.body, palette.deep, i / (float)(BANDS - 1)));
        }
        if (palette.hasPanels) DrawPanels(dc);
        else DrawSoil(dc);
        // Drawn after the details so that rim and lip cover the upper ends of seams and roots.
        dc.DrawLine(new Vector2(left, top - LIP_WIDTH), new Vector2(right, top - LIP_WIDTH), RIM_WIDTH, palette.rim);
        dc.DrawLine(new Vector2(left, top), new Vector2(right, top), LIP_WIDTH, palette.lip);
        foreach (var (topLeft, w) in slabs) DrawSlab(dc, topLeft, w);
    }

    private void DrawPanels(DrawContext dc)
    {
        for (float x = left; x <= right; x += PANEL_WIDTH)
        {
            dc.DrawLine(new Vector2(x, top), new Vector2(x, top - PANEL_DEPTH * 2f), 0.06f, palette.seam);
            dc.FillCircle(new Vector2(x + 0.2f, top - 0.4f), 0.05f, palette.lip);
            dc.FillCircle(new Vector2(x + PANEL_WIDTH - 0.2f, top - 0.4f), 0.05f, palette.lip);
        }
        dc.DrawLine(new Vector2(left, top - PANEL_DEPTH), new Vector2(right, top - PANEL_DEPTH), 0.06f, palette.seam);
        // Hazard stripes along the deck's face.
        float y = top - PANEL_DEPTH * 1.5f;
        for (float x = left; x < right; x += STRIPE_WIDTH * 2f)
        {
            dc.FillRect(new Vector2(x + STRIPE_WIDTH * 0.5f, y), new Vector2(STRIPE_WIDTH, 0.28f), 0f, palette.detail);
            dc.FillRect(new Vector2(x + STRIPE_WIDTH * 1.5f, y), new Vector2(STRIPE_WIDTH, 0.28f), 0f, palette.detailLight);
        }
    }

    private void DrawSoil(DrawContext dc)
    {
        // Indices count from world zero, so moving an edge leaves the remaining stones in place.
        int first = (int)MathF.Floor(left / DETAIL_SPACING), last = (int)MathF.Ceiling(right / DETAIL_SPACING);
        for (int i = first; i <= last; i++)
        {
            // Hashing the index instead of drawing random numbers keeps each stone fixed between
            // frames. Index 1 gives remainders 61, 89 and 3: x 1.91, depth 2.102, radius 0.0636.
            uint h = (uint)i * 2654435761u;
            float x = i * DETAIL_SPACING + (h % 100) / 100f;
            // The offset of up to 0.99 can carry a stone past an edge.
            if (x <= left || x >= right) continue;
            float depth = 0.5f + ((h >> 8) % 100) / 100f * 1.8f;
            float r = 0.06f + ((h >> 16) % 100) / 100f * 0.12f;
            dc.FillCircle(new Vector2(x, top - depth), r, palette.detail);
            dc.FillCircle(new Vector2(x - r * 0.3f, top - depth + r * 0.3f), r * 0.45f, palette.detailLight);
            // A root trailing down from the grass.
            if ((h >> 24) % 3 == 0) dc.DrawLine(new Vector2(x + 0.4f, top - 0.1f), new Vector2(x + 0.7f, top - 0.9f), 0.07f, palette.seam);
            // Tufts of grass over the lip.
            dc.DrawLine(new Vector2(x - 0.1f, top), new Vector2(x - 0.2f, top + 0.22f), 0.06f, palette.lip);
            dc.DrawLine(new Vector2(x + 0.05f, top), new Vector2(x + 0.12f, top + 0.26f), 0.06f, palette.rim);
        }
    }

    private void DrawSlab(DrawContext dc, Vector2 topLeft, float width)
    {
        float thick = GroundRenderer.PLATFORM_THICKNESS;
        var center = new Vector2(topLeft.X + width * 0.5f, topLeft.Y - thick * 0.5f);
        dc.FillRect(center, new Vector2(width, thick), 0f, palette.body);
        // Shades the lowest 30 %: centred 0.35 below the middle and 0.3 high, it ends at the
        // slab's bottom.
        dc.FillRect(center - new Vector2(0f, thick * 0.35f), new Vector2(width, thick * 0.3f), 0f, palette.deep);
        dc.DrawLine(topLeft, topLeft + new Vector2(width, 0f), RIM_WIDTH, palette.lip);
    }
}
