/*
 * Draws eight fading dust circles that slide sideways from the origin, their places worked out
 * from the burst's seed and progress on each call.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Dust kicked up along the ground (a landing, a heavy step): puffs that roll out to both sides.</summary>
public sealed class GroundSmokeEffect : ParticleEffect
{
    public const float LIFETIME = 0.7f;
    public const int PUFFS = 8;
    public const float REACH = 1.2f;
    public const float PUFF_RADIUS = 0.22f;
    private static readonly Color DUST = new(0.7f, 0.65f, 0.55f);

    protected override float Lifetime => LIFETIME;

    protected override void DrawBurst(DrawContext dc, Vector2 origin, float age, float progress, uint seed)
    {
        // Fast at first, then slowing: halfway through its life a puff has covered 0.75 of its
        // reach.
        float spread = 1f - (1f - progress) * (1f - progress);
        for (int i = 0; i < PUFFS; i++)
        {
            // Even puffs go right and odd ones left, four to each side.
            float side = i % 2 == 0 ? 1f : -1f;
            float reach = REACH * Range(seed, i, 1, 0.3f, 1f) * spread;
            var at = origin + new Vector2(side * reach, PUFF_RADIUS * 0.6f * progress);
            dc.FillCircle(at, PUFF_RADIUS * (0.6f + progress), DUST.WithAlpha(0.6f * (1f - progress)));
        }
    }
}
