/*
 * Draws a growing flash and straight streaks around it, all worked out from the burst's age and
 * seed. Subclasses must give a start size and lifetime; count, speed and colours have defaults.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A bullet impact: a small flash and sparks that streak outwards and fade. Kinds set size and colours.</summary>
public abstract class SparkEffect : ParticleEffect
{
    protected abstract float StartSize { get; }
    protected virtual int SparkCount => 6;
    protected virtual float SparkSpeed => 4f;
    protected virtual Color SparkColor => new(1f, 0.85f, 0.4f);
    protected virtual Color FlashColor => new(1f, 1f, 0.85f);

    protected override void DrawBurst(DrawContext dc, Vector2 origin, float age, float progress, uint seed)
    {
        float fade = 1f - progress;
        dc.FillCircle(origin, StartSize * (1f + progress), FlashColor.WithAlpha(fade));
        for (int i = 0; i < SparkCount; i++)
        {
            var dir = Direction(Range(seed, i, 1, 0f, MathF.Tau));
            float travel = SparkSpeed * Range(seed, i, 2, 0.5f, 1f) * age;
            var head = origin + dir * (StartSize + travel);
            // The tail covers 40% of the head's travel, so a streak starts with no length and
            // stretches as it ages: a travel of 1 gives 0.6.
            var tail = origin + dir * (StartSize + travel * 0.4f);
            dc.DrawLine(tail, head, StartSize * 0.35f, SparkColor.WithAlpha(fade));
        }
    }
}
