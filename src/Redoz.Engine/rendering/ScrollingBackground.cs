using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// One parallax layer: a picture repeated side by side across the whole view. <see cref="parallax"/>
/// says how far away it is (0: at the horizon, it keeps still on screen; 1: on the play plane, it
/// keeps still in the world); it can also drift on its own (clouds, sand haze) and be pushed by game
/// code through <see cref="offset"/>. Its object's position places the bottom edge of the picture.
/// Without a sprite it draws a plain band of <see cref="color"/> from its bottom edge up <see cref="height"/>.
/// </summary>
public sealed class ScrollingBackground : Renderer
{
    public ScrollingBackground() => sortingLayer = SortingLayers.Background;

    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;

    /// <summary>0 follows the camera completely, 1 stays fixed in the world.</summary>
    public float parallax { get; set; } = 0.5f;

    /// <summary>The same for vertical camera movement.</summary>
    public float verticalParallax { get; set; } = 1f;

    /// <summary>World height of the picture; 0 takes the sprite's own size.</summary>
    public float height { get; set; }

    /// <summary>World units per second the picture drifts by itself (positive: to the left, as if travelling right).</summary>
    public float scrollSpeed { get; set; }

    /// <summary>Horizontal shift of the picture in world units, for game code that moves the layer itself.</summary>
    public float offset { get; set; }

    /// <summary>Fills the view below the picture with <see cref="fillBelowColor"/>, so a rising camera never shows a gap.</summary>
    public bool fillBelow { get; set; }

    public Color fillBelowColor { get; set; } = Color.black;

    /// <summary>Stretches the picture over the whole view height (for skies); placement and vertical parallax are then ignored.</summary>
    public bool fillView { get; set; }

    private float drift;

    /// <summary>Width of one copy of the picture in world units.</summary>
    public float tileWidth
    {
        get
        {
            var s = sprite;
            if (s == null) return 0;
            float h = height > 0 ? height : s.size.Y;
            return h * s.rect.width / s.rect.height;
        }
    }

    protected internal override void Update() => drift += scrollSpeed * Time.deltaTime;

    /// <summary>The world x of the left edge of the copy nearest the origin, for a camera centred at <paramref name="cameraX"/>.</summary>
    public float OriginFor(float cameraX)
    {
        float x = transform.position.X + cameraX * (1f - parallax) - offset - drift;
        float w = tileWidth;
        if (w > 0)
        {
            // Keep the number small so float precision holds after a long run.
            x = cameraX + Mod(x - cameraX, w);
        }
        return x;
    }

    public override void Draw(DrawContext dc)
    {
        var view = dc.visibleWorld;
        if (color.a <= 0) return;
        var cam = view.center;
        float bottom = transform.position.Y + cam.Y * (1f - verticalParallax);
        var s = sprite;
        if (s == null)
        {
            if (height > 0) dc.FillRect(new Vector2(cam.X, bottom + height * 0.5f), new Vector2(view.width + 0.1f, height), 0, color);
            if (fillBelow && bottom > view.y) FillBelow(dc, view, bottom);
            return;
        }

        float h = fillView ? view.height : (height > 0 ? height : s.size.Y);
        float w = fillView ? h * s.rect.width / s.rect.height : tileWidth;
        if (fillView) bottom = view.y;
        if (w <= 0 || h <= 0) return;
        if (bottom > view.yMax || bottom + h < view.y) { if (fillBelow) FillBelow(dc, view, bottom); return; }

        float x = OriginFor(cam.X);
        while (x > view.x) x -= w;
        // A hair of overlap hides the seam rounding can open between copies.
        float seam = 1f / MathF.Max(1f, dc.pixelsPerUnit);
        var area = new Vector2(w + seam, h);
        for (; x < view.xMax; x += w)
            SpriteRenderer.DrawWhole(dc, s, new Vector2(x, bottom), area, 0f, false, false, color, Vector2.Zero);
        if (fillBelow && bottom > view.y) FillBelow(dc, view, bottom);
    }

    private void FillBelow(DrawContext dc, Rect view, float bottom)
    {
        float top = MathF.Min(bottom + 0.02f, view.yMax);
        float h = top - view.y;
        if (h <= 0) return;
        dc.FillRect(new Vector2(view.center.X, view.y + h * 0.5f), new Vector2(view.width + 0.1f, h), 0, fillBelowColor);
    }

    private static float Mod(float a, float m)
    {
        float r = a % m;
        return r < 0 ? r + m : r;
    }
}
