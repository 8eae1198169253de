using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A strip of packed sand with a darker lip, for the gallery's figures to stand on.</summary>
public sealed class GalleryGround : Renderer
{
    private const float Spacing = 0.45f;

    public float top = -0.6f;

    public GalleryGround() => sortingOrder = -10;

    public override void Draw(DrawContext dc)
    {
        var view = dc.visibleWorld;
        float height = top - view.y;
        dc.FillRect(new Vector2(view.center.X, view.y + height / 2f), new Vector2(view.width, height), 0f, new Color(0.62f, 0.42f, 0.26f));
        dc.FillRect(new Vector2(view.center.X, top - 0.05f), new Vector2(view.width, 0.1f), 0f, new Color(0.42f, 0.27f, 0.17f));
        // Pebbles at fixed world spots (a cheap hash), so they scroll with the ground instead of following the camera.
        int first = (int)MathF.Floor(view.x / Spacing), last = (int)MathF.Ceiling(view.xMax / Spacing);
        for (int i = first; i <= last; i++)
        {
            uint h = (uint)i * 2654435761u;
            float x = i * Spacing + (h % 100) / 100f * Spacing;
            float depth = ((h >> 8) % 100) / 100f;
            float r = 0.03f + ((h >> 16) % 100) / 100f * 0.05f;
            dc.FillCircle(new Vector2(x, top - 0.2f - depth * 1.2f), r, new Color(0.5f, 0.33f, 0.2f));
            dc.FillCircle(new Vector2(x - r * 0.3f, top - 0.2f - depth * 1.2f + r * 0.3f), r * 0.45f, new Color(0.72f, 0.52f, 0.34f));
        }
    }
}
