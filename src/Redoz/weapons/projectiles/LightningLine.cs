using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A jagged bolt between <see cref="startPoint"/> and <see cref="endPoint"/>: recursive midpoint displacement
/// over <see cref="generations"/> levels (more than 8 draw nothing), each midpoint pushed sideways by up to
/// <see cref="chaosFactor"/> × its segment's length, rebuilt every <see cref="duration"/> seconds.
/// </summary>
public abstract class LightningLine : Component
{
    public const int MAX_GENERATIONS = 8;
    public const int DEFAULT_GENERATIONS = 6;
    public const float DEFAULT_DURATION = 0.05f;
    public const float DEFAULT_CHAOS_FACTOR = 0.15f;

    public LineRenderer? lineRenderer;
    /// <summary>A wider soft copy of the bolt (optional).</summary>
    public LineRenderer? glowRenderer;
    public Vector2 startPoint;
    public Vector2 endPoint;
    public int generations = DEFAULT_GENERATIONS;
    public float duration = DEFAULT_DURATION;
    public float chaosFactor = DEFAULT_CHAOS_FACTOR;
    /// <summary>When set the bolt is rebuilt only when asked (<see cref="Trigger"/>).</summary>
    public bool manualMode;
    public float timer;
    /// <summary>Its own draws, so bolts do not disturb the battle's random sequence; seeded from it once.</summary>
    public RandomSource? randomGenerator;
    /// <summary>Points of the last bolt drawn.</summary>
    public int segments;
    public int animationOffsetIndex;
    public int animationPingPongDirection = 1;
    public bool orthographic = true;

    private readonly Vector2[] points = new Vector2[(1 << MAX_GENERATIONS) + 1];

    /// <summary>Rebuilds the jagged line between the current end points.</summary>
    public void Trigger()
    {
        randomGenerator ??= new RandomSource((ulong)Rng.Range(1, int.MaxValue));
        if (generations > MAX_GENERATIONS || generations < 0)
        {
            ClearLine();
            return;
        }
        int n = 1 << generations;
        points[0] = startPoint;
        points[n] = endPoint;
        for (int step = n; step > 1; step /= 2)
        {
            for (int i = 0; i < n; i += step)
            {
                var a = points[i];
                var b = points[i + step];
                var d = b - a;
                float length = d.Length();
                var normal = length > 1e-6f ? new Vector2(-d.Y, d.X) / length : Vector2.Zero;
                points[i + step / 2] = (a + b) * 0.5f + normal * (randomGenerator.Range(-1f, 1f) * chaosFactor * length);
            }
        }
        segments = n + 1;
        var span = new ReadOnlySpan<Vector2>(points, 0, segments);
        lineRenderer?.SetPositions(span);
        glowRenderer?.SetPositions(span);
    }

    public void ClearLine()
    {
        segments = 0;
        if (lineRenderer != null) lineRenderer.positionCount = 0;
        if (glowRenderer != null) glowRenderer.positionCount = 0;
    }

    /// <summary>Counts down and rebuilds the bolt when the count runs out (unless in manual mode).</summary>
    protected void UpdateBolt()
    {
        timer -= Time.deltaTime;
        if (timer > 0f || manualMode) return;
        timer = duration + MathF.Min(timer, 0f);
        Trigger();
    }
}
