/*
 * Draws a burst as a growing, fading dust circle with tumbling rectangles over it. ParticleEffect
 * calls DrawBurst with the burst's age and seed, and each piece is worked out afresh from those,
 * so no piece keeps state between frames.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Something breaking apart: a puff of dust and chunks that tumble out and fall. Kinds set the pieces.</summary>
public abstract class DebrisEffect : ParticleEffect
{
    protected abstract int PieceCount { get; }
    protected abstract Vector2 PieceSize { get; }
    protected abstract Color PieceColor { get; }
    protected virtual float PieceSpeed => 4f;
    protected virtual Color DustColor => new(0.55f, 0.5f, 0.42f);

    protected override void DrawBurst(DrawContext dc, Vector2 origin, float age, float progress, uint seed)
    {
        float fade = 1f - progress;
        dc.FillCircle(origin, PieceSize.X * (1.5f + 2f * progress), DustColor.WithAlpha(0.5f * fade));
        for (int i = 0; i < PieceCount; i++)
        {
            // Angles stay 0.2 radians clear of horizontal on both sides, so each piece starts out
            // upwards.
            float angle = Range(seed, i, 1, 0.2f, MathF.PI - 0.2f);
            float speed = PieceSpeed * Range(seed, i, 2, 0.4f, 1f);
            // Straight flight plus the fall under gravity; at age 0.6 the fall term is about
            // -1.77.
            var at = origin + Direction(angle) * speed * age + new Vector2(0f, 0.5f * GRAVITY * age * age);
            float scale = Range(seed, i, 3, 0.6f, 1.2f);
            var shade = Color.Lerp(PieceColor, Color.black, Range(seed, i, 4, 0f, 0.35f));
            dc.FillRect(at, PieceSize * scale, age * 540f * Range(seed, i, 5, -1f, 1f), shade.WithAlpha(fade));
        }
    }
}
