using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A laser beam for the preview: a steady core over a glow, with a thin line that jitters along it every frame.</summary>
public sealed class ArtPreviewBeam : Component
{
    private readonly RandomSource random = new(5);
    private readonly Vector2[] noise = new Vector2[10];

    public LineRenderer? core;
    public LineRenderer? jitter;
    public Vector2 from;
    public Vector2 to;
    public float noiseOffset = 0.12f;

    protected override void Update()
    {
        if (jitter == null) return;
        var d = to - from;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
        for (int i = 0; i < noise.Length; i++)
        {
            float t = i / (float)(noise.Length - 1);
            float off = i == 0 || i == noise.Length - 1 ? 0 : random.Range(-noiseOffset, noiseOffset);
            noise[i] = from + d * t + n * off;
        }
        jitter.SetPositions(noise);
        if (core != null) core.startWidth = 0.16f + 0.04f * MathF.Sin(Time.time * 40f);
    }
}
