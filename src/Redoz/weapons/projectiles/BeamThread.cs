using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The jittering thread drawn along a beam: points evenly along it, each pushed aside at random, the ends kept.</summary>
public static class BeamThread
{
    /// <summary>Fills <paramref name="points"/> (segments + 1 long) from <paramref name="origin"/> to <paramref name="end"/>, pushed up to <paramref name="offset"/> across.</summary>
    public static void Fill(Vector2[] points, Vector2 origin, Vector2 end, Vector2 dir, float offset)
    {
        int segments = points.Length - 1;
        if (segments < 1) return;
        var across = new Vector2(-dir.Y, dir.X);
        float step = Vector2.Distance(origin, end) / segments;
        points[0] = origin;
        for (int i = 1; i < segments; i++) points[i] = origin + dir * (step * i) + across * Rng.Range(-offset, offset);
        points[segments] = end;
    }
}
