/*
 * Redraws a jagged line on a timer, reusing one point buffer. Update pins both ends, fills the
 * midpoints from coarse to fine, then passes the buffer to the line; without a line it does
 * nothing.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Lightning for the preview: a jagged line between two points, rebuilt by midpoint displacement every few hundredths of a second.</summary>
public sealed class ArtPreviewLightning : Component
{
    private const int Generations = 5;
    private readonly RandomSource random = new(9);
    /// <summary>
    /// The 33 points give 32 segments, a power of two, so the step halves evenly down to 2.
    /// </summary>
    private readonly Vector2[] points = new Vector2[(1 << Generations) + 1];
    private float timer;

    public LineRenderer? line;
    public Vector2 from;
    public Vector2 to;
    public float chaos = 0.18f;
    public float interval = 0.05f;

    protected override void Update()
    {
        timer -= Time.deltaTime;
        if (timer > 0 || line == null) return;
        timer = interval;
        int n = points.Length - 1;
        points[0] = from;
        points[n] = to;
        for (int step = n; step > 1; step /= 2)
        {
            for (int i = 0; i < n; i += step)
            {
                var a = points[i];
                var b = points[i + step];
                var d = b - a;
                // Left at segment length, so finer bends shrink: with chaos 0.18, a 3-unit span
                // shifts by up to 0.54.
                var normal = new Vector2(-d.Y, d.X);
                points[i + step / 2] = (a + b) * 0.5f + normal * random.Range(-chaos, chaos);
            }
        }
        line.SetPositions(points);
    }
}
