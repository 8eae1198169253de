using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A ribbon left behind a moving object: it drops a point whenever the object has moved
/// <see cref="minVertexDistance"/>, and each point fades and narrows over <see cref="time"/> seconds
/// of game time. Width and colour run from the head (0) to the oldest point (1).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector2[] positions = new Vector2[64];
    private float[] births = new float[64];
    private int head; // index of the newest stored point
    private int stored;
    private readonly Vector2[] quad = new Vector2[4];
    private float clock;

    /// <summary>Seconds a point lasts.</summary>
    public float time { get; set; } = 0.4f;

    public float minVertexDistance { get; set; } = 0.08f;
    public float startWidth { get; set; } = 0.2f;
    public float endWidth { get; set; } = 0f;
    public FloatCurve? widthCurve { get; set; }
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);
    public ColorGradient? colorGradient { get; set; }

    /// <summary>While false no new points are added; the trail left behind still fades.</summary>
    public bool emitting { get; set; } = true;

    /// <summary>Most points kept; the oldest go first when it is full.</summary>
    public int capacity
    {
        get => positions.Length;
        set
        {
            if (value < 2) throw new ArgumentOutOfRangeException(nameof(value), "a trail keeps at least 2 points");
            positions = new Vector2[value];
            births = new float[value];
            head = 0;
            stored = 0;
        }
    }

    /// <summary>Stored points, the moving head not counted.</summary>
    public int positionCount => stored;

    /// <summary>A stored point, 0 being the newest.</summary>
    public Vector2 GetPosition(int newestFirstIndex)
    {
        if ((uint)newestFirstIndex >= (uint)stored) throw new ArgumentOutOfRangeException(nameof(newestFirstIndex));
        return positions[Wrap(head - newestFirstIndex)];
    }

    public void Clear() => stored = 0;

    public float WidthAt(float t)
    {
        float w = startWidth + (endWidth - startWidth) * t;
        return widthCurve != null ? w * widthCurve.Evaluate(t) : w;
    }

    public Color ColorAt(float t) => colorGradient?.Evaluate(t) ?? Color.Lerp(startColor, endColor, t);

    protected internal override void OnEnable()
    {
        clock = 0;
        Clear();
    }

    protected internal override void LateUpdate()
    {
        clock += Time.deltaTime;
        // Expired points leave from the tail.
        while (stored > 0 && clock - births[Wrap(head - stored + 1)] >= time) stored--;
        if (!emitting) return;
        var p = Current();
        if (stored == 0 || Vector2.DistanceSquared(p, positions[head]) >= minVertexDistance * minVertexDistance)
        {
            head = Wrap(head + 1);
            positions[head] = p;
            births[head] = clock;
            if (stored < positions.Length) stored++;
        }
    }

    private Vector2 Current()
    {
        var w = transform.position;
        return new Vector2(w.X, w.Y);
    }

    private int Wrap(int i)
    {
        int n = positions.Length;
        i %= n;
        return i < 0 ? i + n : i;
    }

    public override void Draw(DrawContext dc)
    {
        if (stored == 0 || time <= 0) return;
        // The head follows the object between drops, so the ribbon never lags behind it.
        var prev = emitting ? Current() : positions[head];
        float prevT = emitting ? 0f : Math.Clamp((clock - births[head]) / time, 0f, 1f);
        int start = emitting ? 0 : 1;
        for (int k = start; k < stored; k++)
        {
            int i = Wrap(head - k);
            var p = positions[i];
            float t = Math.Clamp((clock - births[i]) / time, 0f, 1f);
            DrawPiece(dc, prev, p, WidthAt(prevT), WidthAt(t), ColorAt((prevT + t) * 0.5f));
            prev = p;
            prevT = t;
        }
    }

    private void DrawPiece(DrawContext dc, Vector2 a, Vector2 b, float wa, float wb, Color c)
    {
        var d = b - a;
        float len = d.Length();
        if (len <= 1e-5f || c.a <= 0 || (wa <= 0 && wb <= 0)) return;
        var normal = new Vector2(-d.Y, d.X) / len;
        quad[0] = a + normal * (wa * 0.5f);
        quad[1] = b + normal * (wb * 0.5f);
        quad[2] = b - normal * (wb * 0.5f);
        quad[3] = a - normal * (wa * 0.5f);
        dc.FillPolygon(quad, c);
    }
}
