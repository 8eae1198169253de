/*
 * Turns the shared blast into a dusty impact by replacing its fire, core, smoke and debris colours
 * with browns and greys and setting three fireballs and twelve pieces of debris. The drawing is
 * left to the base class.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>A falling boulder smashing into the ground: dusty, with stone chips.</summary>
public sealed class StoneRainExplosionEffect : BlastEffect
{
    public const float RADIUS = 0.8f;
    public const float LIFETIME = 0.7f;

    protected override float Radius => RADIUS;
    protected override float Lifetime => LIFETIME;
    protected override int FireballCount => 3;
    protected override int DebrisCount => 12;
    protected override Color FireColor => new(0.75f, 0.6f, 0.42f);
    protected override Color CoreColor => new(0.9f, 0.82f, 0.65f);
    protected override Color SmokeColor => new(0.5f, 0.45f, 0.38f);
    protected override Color DebrisColor => new(0.45f, 0.42f, 0.4f);
}
