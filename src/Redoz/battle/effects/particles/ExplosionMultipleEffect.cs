/*
 * Staggers five blasts inside one burst, each drawn by the inherited DrawBlast with its own age,
 * place, size and seed.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A boss going down: a chain of blasts that go off one after another around the spot.</summary>
public sealed class ExplosionMultipleEffect : BlastEffect
{
    public const float RADIUS = 0.9f;
    public const int BLASTS = 5;
    public const float SPREAD = 1.6f;
    public const float BLAST_LIFETIME = 0.7f;
    public const float INTERVAL = 0.22f;
    /// <summary>
    /// Lasts until the final blast ends, 0.7 + 0.22 * 4 = 1.58 seconds; a shorter life would cut
    /// that blast off.
    /// </summary>
    public const float LIFETIME = BLAST_LIFETIME + INTERVAL * (BLASTS - 1);

    protected override float Radius => RADIUS;
    protected override float Lifetime => LIFETIME;

    protected override void DrawBurst(DrawContext dc, Vector2 origin, float age, float progress, uint seed)
    {
        for (int i = 0; i < BLASTS; i++)
        {
            // At age 0.5 the local ages are 0.5, 0.28, 0.06, -0.16 and -0.38, so three blasts are
            // drawn.
            float local = age - INTERVAL * i;
            if (local < 0f || local >= BLAST_LIFETIME) continue;
            var at = origin + new Vector2(Range(seed, i, 11, -SPREAD, SPREAD), Range(seed, i, 12, -SPREAD * 0.5f, SPREAD * 0.5f));
            DrawBlast(dc, at, local, local / BLAST_LIFETIME, seed + (uint)i * 7919u, RADIUS * Range(seed, i, 13, 0.7f, 1.2f));
        }
    }
}
