using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Helpers for parallax pictures that repeat side by side: skyline curves built from whole waves of
/// the picture's width, and objects drawn again across the seam, so the right edge meets the left.
/// </summary>
public static class BackdropKit
{
    /// <summary>Pixels per world unit of every backdrop: one texel per canvas pixel at the usual camera.</summary>
    public const float PixelsPerUnit = 72f;

    /// <summary>A wave of <paramref name="cycles"/> whole periods across the width.</summary>
    public readonly record struct Wave(int cycles, float amplitude, float phase = 0f);

    /// <summary>The height of a skyline at x: <paramref name="baseY"/> plus the waves (y down).</summary>
    public static float Skyline(float x, float width, float baseY, ReadOnlySpan<Wave> waves)
    {
        float y = baseY;
        foreach (var w in waves) y -= w.amplitude * MathF.Sin(MathF.Tau * w.cycles * x / width + w.phase);
        return y;
    }

    /// <summary>The region under a skyline, down to the bottom of the picture.</summary>
    public static Vector2[] Ridge(float width, float height, float baseY, params Wave[] waves) => Ridge(width, height, x => Skyline(x, width, baseY, waves));

    public static Vector2[] Ridge(float width, float height, Func<float, float> skyline, float step = 4f)
    {
        var pts = new List<Vector2>();
        for (float x = 0; x <= width + 0.01f; x += step) pts.Add(new Vector2(x, skyline(MathF.Min(x, width))));
        pts.Add(new Vector2(width, height + 2));
        pts.Add(new Vector2(0, height + 2));
        return pts.ToArray();
    }

    /// <summary>Calls <paramref name="draw"/> at x and again one width to the side when the object crosses an edge.</summary>
    public static void Wrapped(float x, float halfWidth, float width, Action<float> draw)
    {
        draw(x);
        if (x - halfWidth < 0) draw(x + width);
        if (x + halfWidth > width) draw(x - width);
    }

    /// <summary>A finished backdrop sprite pivoted on its bottom-left corner.</summary>
    public static Sprite Finish(ArtPen pen, string name) =>
        Sprite.Create(pen.p.ToImage(), PixelsPerUnit, new Vector2(0, 0), name: name).WithMipChain();

    /// <summary>A sky picture in the view's proportions, stretched over the whole view behind everything.</summary>
    public static ArtPen Sky(Color top, Color middle, Color horizon)
    {
        var pen = new ArtPen(640, 360);
        pen.p.FillRect(0, 0, 640, 360, Paint.Linear(new Vector2(0, 0), new Vector2(0, 330), top, middle, horizon));
        return pen;
    }

    /// <summary>A sun or moon with a wide soft halo.</summary>
    public static void Sun(ImagePainter p, float x, float y, float r, Color core, Color halo)
    {
        p.FillCircle(x, y, r * 4.5f, Paint.Radial(new Vector2(x, y), r * 4.5f, halo.WithAlpha(halo.a * 0.55f), halo.WithAlpha(0)));
        p.FillCircle(x, y, r * 1.6f, Paint.Radial(new Vector2(x, y), r * 1.6f, halo, halo.WithAlpha(0)));
        p.FillCircle(x, y, r, Paint.Radial(new Vector2(x - r * 0.3f, y - r * 0.3f), r * 1.3f, Color.white, core));
    }

    /// <summary>A long soft cloud or dust streak.</summary>
    public static void Streak(ImagePainter p, float x, float y, float w, float h, Color c)
    {
        p.FillEllipse(x, y, w, h, Paint.Radial(new Vector2(x, y), w, c, c.WithAlpha(0)));
        p.FillEllipse(x - w * 0.3f, y - h * 0.3f, w * 0.5f, h * 0.7f, Paint.Radial(new Vector2(x - w * 0.3f, y - h * 0.3f), w * 0.5f, c, c.WithAlpha(0)));
    }

    /// <summary>Haze: the picture fades toward <paramref name="c"/> at the bottom (far layers sink into the air).</summary>
    public static void Haze(ImagePainter p, float from, float to, Color c)
    {
        p.blend = PaintBlend.Inside;
        p.FillRect(0, from, p.width, to - from + 2, Paint.Vertical(from, c.WithAlpha(0), to, c));
        p.blend = PaintBlend.Normal;
    }
}
