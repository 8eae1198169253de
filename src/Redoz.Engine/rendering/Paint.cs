using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// What an <see cref="ImagePainter"/> fills with: one colour, a straight gradient between two points or a
/// round one out from a centre, with two or three colours. Points are in the painter's drawing units.
/// </summary>
public readonly struct Paint
{
    internal enum Kind : byte { Solid, Linear, Radial, Bands }

    internal readonly Kind kind;
    internal readonly Color c0, c1, c2;
    internal readonly bool hasMiddle;
    internal readonly Vector2 p0, p1;
    internal readonly float radius;
    internal readonly float split0, split1;
    private readonly Vector4 q0, q1, q2;

    private Paint(Kind kind, Color c0, Color c1, Color c2, bool hasMiddle, Vector2 p0, Vector2 p1, float radius, float split0 = 0, float split1 = 0)
    {
        this.split0 = split0;
        this.split1 = split1;
        // Premultiplied once here: the painter asks for a colour per pixel.
        q0 = Premultiply(c0);
        q1 = Premultiply(c1);
        q2 = Premultiply(c2);
        this.kind = kind;
        this.c0 = c0;
        this.c1 = c1;
        this.c2 = c2;
        this.hasMiddle = hasMiddle;
        this.p0 = p0;
        this.p1 = p1;
        this.radius = radius;
    }

    public static Paint Solid(Color c) => new(Kind.Solid, c, c, c, false, default, default, 0);

    public static implicit operator Paint(Color c) => Solid(c);

    /// <summary><paramref name="a"/> at <paramref name="from"/> blending to <paramref name="b"/> at <paramref name="to"/>, held beyond.</summary>
    public static Paint Linear(Vector2 from, Color a, Vector2 to, Color b) => new(Kind.Linear, a, b, b, false, from, to, 0);

    /// <summary>Three colours: <paramref name="middle"/> halfway between the points.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color middle, Color b) => new(Kind.Linear, a, middle, b, true, from, to, 0);

    /// <summary>A vertical gradient from <paramref name="top"/> at y <paramref name="y0"/> to <paramref name="bottom"/> at y <paramref name="y1"/>.</summary>
    public static Paint Vertical(float y0, Color top, float y1, Color bottom) => Linear(new Vector2(0, y0), top, new Vector2(0, y1), bottom);

    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) => new(Kind.Radial, inner, outer, outer, false, center, center, radius);

    public static Paint Radial(Vector2 center, float radius, Color inner, Color middle, Color outer) => new(Kind.Radial, inner, middle, outer, true, center, center, radius);

    /// <summary>
    /// Cel shading: three flat colours in hard steps along the line from <paramref name="from"/> to
    /// <paramref name="to"/> — <paramref name="light"/> up to the share <paramref name="lightEnd"/>, then
    /// <paramref name="base"/>, then <paramref name="dark"/> from <paramref name="darkStart"/>.
    /// </summary>
    public static Paint Bands(Vector2 from, Vector2 to, Color light, Color @base, Color dark, float lightEnd = 0.3f, float darkStart = 0.7f) =>
        new(Kind.Bands, light, @base, dark, true, from, to, 0, lightEnd, darkStart);

    /// <summary>The paint with its points taken through <paramref name="m"/> into pixel space.</summary>
    internal Paint Transformed(Matrix3x2 m)
    {
        if (kind == Kind.Solid) return this;
        float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        return new Paint(kind, c0, c1, c2, hasMiddle, Vector2.Transform(p0, m), Vector2.Transform(p1, m), radius * scale, split0, split1);
    }

    /// <summary>The premultiplied colour at a pixel-space point.</summary>
    internal Vector4 At(float x, float y)
    {
        if (kind == Kind.Solid) return q0;
        float t;
        if (kind is Kind.Linear or Kind.Bands)
        {
            var d = p1 - p0;
            float len2 = d.LengthSquared();
            t = len2 > 0 ? ((x - p0.X) * d.X + (y - p0.Y) * d.Y) / len2 : 0;
        }
        else
        {
            float dx = x - p0.X, dy = y - p0.Y;
            t = radius > 0 ? MathF.Sqrt(dx * dx + dy * dy) / radius : 1;
        }
        t = Math.Clamp(t, 0f, 1f);
        if (kind == Kind.Bands) return t < split0 ? q0 : t < split1 ? q1 : q2;
        if (!hasMiddle) return Vector4.Lerp(q0, q1, t);
        return t < 0.5f ? Vector4.Lerp(q0, q1, t * 2f) : Vector4.Lerp(q1, q2, t * 2f - 1f);
    }

    internal static Vector4 Premultiply(Color c) => new(c.r * c.a, c.g * c.a, c.b * c.a, c.a);
}
