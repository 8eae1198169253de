using System.Numerics;

namespace Redoz;

/// <summary>Point lists for rig drawings: arcs and mirrored outlines, in bone space.</summary>
internal static class RigGeometry
{
    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Points on an ellipse arc from <paramref name="fromDeg"/> to <paramref name="toDeg"/> (counter-clockwise).</summary>
    public static Vector2[] Arc(Vector2 center, float rx, float ry, float fromDeg, float toDeg, int segments = 12)
    {
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / segments) * MathF.PI / 180f;
            pts[i] = center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return pts;
    }

    /// <summary>The part of an axis-aligned ellipse between heights <paramref name="y0"/> and <paramref name="y1"/>: bands across domes and heads.</summary>
    public static Vector2[] EllipseBand(Vector2 center, float rx, float ry, float y0, float y1, int segments = 8)
    {
        float a0 = MathF.Asin(Math.Clamp((y0 - center.Y) / ry, -1f, 1f));
        float a1 = MathF.Asin(Math.Clamp((y1 - center.Y) / ry, -1f, 1f));
        var pts = new List<Vector2>();
        for (int i = 0; i <= segments; i++)
        {
            float a = a0 + (a1 - a0) * i / segments;
            pts.Add(center + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }
        for (int i = 0; i <= segments; i++)
        {
            float a = a1 + (a0 - a1) * i / segments;
            pts.Add(center + new Vector2(-MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }
        return pts.ToArray();
    }

    /// <summary>The part of the upper half of an ellipse between <paramref name="x0"/> and <paramref name="x1"/>: panels of a canopy.</summary>
    public static Vector2[] DomeSlice(Vector2 center, float rx, float ry, float x0, float x1, int segments = 6)
    {
        var pts = new List<Vector2> { new(x0, center.Y), new(x1, center.Y) };
        for (int i = 0; i <= segments; i++)
        {
            float x = x1 + (x0 - x1) * i / segments;
            float u = Math.Clamp((x - center.X) / rx, -1f, 1f);
            pts.Add(new Vector2(x, center.Y + ry * MathF.Sqrt(1f - u * u)));
        }
        return pts.ToArray();
    }

    public static Vector2[] Concat(params Vector2[][] parts) => parts.SelectMany(p => p).ToArray();

    public static Vector2[] Offset(Vector2[] pts, Vector2 by) => pts.Select(p => p + by).ToArray();

    public static Vector2 Rotate(Vector2 p, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }

    public static float Deg(float radians) => radians * 180f / MathF.PI;
}
