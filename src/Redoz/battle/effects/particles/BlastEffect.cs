/*
 * Draws an explosion afresh each time from age, progress and seed, keeping no particle state of
 * its own. DrawBurst passes the kind's Radius to DrawBlast, which paints smoke, fire, flash, ring
 * and debris in that order, later layers covering earlier ones. Smoke and debris last the whole
 * life, while the other layers stop at their own share of it.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// An explosion: a white flash, a fireball that swells and cools, a shock ring, smoke that rises and
/// spreads, and debris thrown out under gravity. Kinds set the size and colours.
/// </summary>
public abstract class BlastEffect : ParticleEffect
{
    private const float FLASH_SHARE = 0.12f;
    private const float FIRE_SHARE = 0.45f;
    private const float RING_SHARE = 0.35f;
    private const float SMOKE_RISE = 0.6f;

    protected abstract float Radius { get; }
    protected virtual int FireballCount => 6;
    protected virtual int SmokeCount => 6;
    protected virtual int DebrisCount => 8;
    protected virtual float DebrisSpeed => Radius * 5f;
    protected virtual Color FireColor => new(1f, 0.62f, 0.15f);
    protected virtual Color CoreColor => new(1f, 0.95f, 0.6f);
    protected virtual Color SmokeColor => new(0.25f, 0.23f, 0.22f);
    protected virtual Color DebrisColor => new(0.2f, 0.16f, 0.12f);

    protected override void DrawBurst(DrawContext dc, Vector2 origin, float age, float progress, uint seed) =>
        DrawBlast(dc, origin, age, progress, seed, Radius);

    /// <summary>
    /// Sizes and spreads follow the radius argument, but debris speed comes from DebrisSpeed, which
    /// by default uses the Radius property.
    /// </summary>
    protected void DrawBlast(DrawContext dc, Vector2 origin, float age, float progress, uint seed, float radius)
    {
        // Smoke first so the fire sits on top of it.
        for (int i = 0; i < SmokeCount; i++)
        {
            // The third argument differs for each random quantity, so angle, size and speed draw
            // on separate numbers.
            var dir = Direction(Range(seed, i, 1, 0f, MathF.Tau));
            float grow = 0.35f + progress * 0.9f;
            // The outward offset grows from 0.21 to 0.75 of the radius, on top of the rise.
            var at = origin + dir * radius * 0.6f * grow + new Vector2(0f, SMOKE_RISE * radius * progress);
            float alpha = 0.55f * (1f - progress);
            dc.FillCircle(at, radius * 0.45f * grow * Range(seed, i, 2, 0.7f, 1.1f), SmokeColor.WithAlpha(alpha));
        }
        if (progress < FIRE_SHARE)
        {
            // Rescales the fire's share to 0 to 1: progress 0.225 gives 0.5, so fireballs are half
            // cooled at alpha 0.7.
            float f = progress / FIRE_SHARE;
            for (int i = 0; i < FireballCount; i++)
            {
                var dir = Direction(Range(seed, i, 3, 0f, MathF.Tau));
                var at = origin + dir * radius * 0.45f * f;
                float r = radius * Range(seed, i, 4, 0.35f, 0.6f) * (0.6f + 0.6f * f);
                dc.FillCircle(at, r, Color.Lerp(FireColor, SmokeColor, f).WithAlpha(1f - f * 0.6f));
            }
            dc.FillCircle(origin, radius * 0.5f * (1f - f), CoreColor);
        }
        if (progress < FLASH_SHARE)
            dc.FillCircle(origin, radius * (0.6f + progress / FLASH_SHARE * 0.6f), new Color(1f, 1f, 1f, 1f - progress / FLASH_SHARE));
        if (progress < RING_SHARE)
        {
            float f = progress / RING_SHARE;
            // The ring widens from 0.4 to 1.8 radii as it thins; the added 0.01 keeps its
            // thickness above zero.
            DrawRing(dc, origin, radius * (0.4f + 1.4f * f), radius * 0.08f * (1f - f) + 0.01f, new Color(1f, 0.9f, 0.7f, 1f - f));
        }
        for (int i = 0; i < DebrisCount; i++)
        {
            // Staying 0.15 radians inside 0 and π throws every piece upward at first.
            float angle = Range(seed, i, 5, 0.15f, MathF.PI - 0.15f);
            float speed = DebrisSpeed * Range(seed, i, 6, 0.4f, 1f);
            // Uses age in seconds, not progress, so a longer life lets debris travel further
            // rather than slower.
            var at = origin + Direction(angle) * speed * age + new Vector2(0f, 0.5f * GRAVITY * age * age);
            float size = radius * Range(seed, i, 7, 0.06f, 0.12f);
            dc.FillRect(at, new Vector2(size, size * 0.7f), age * 720f * Range(seed, i, 8, -1f, 1f), DebrisColor.WithAlpha(1f - progress));
        }
    }
}
