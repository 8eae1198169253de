/*
 * Sketches a bush in foot-relative units, with x across, y up and the origin at ground level. Each
 * entry in the twig table gives one stem and one fork, and the tuft goes on last so that it covers
 * the roots. MapDecor.SetUp calls Sketch and bakes the result, so none of this runs per frame.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A dry desert shrub: forked bare twigs rising out of a low tuft, withered leaves clinging to their tips.</summary>
public sealed class DryBushDesign : DecorDesign
{
    // Each twig: its lean from upright (radians, + to the right), length and where its fork branches off.
    private static readonly (float lean, float length, float fork)[] twigs =
    {
        (-0.75f, 0.42f, 0.55f), (-0.3f, 0.55f, 0.6f), (0.1f, 0.5f, 0.5f), (0.45f, 0.58f, 0.65f), (0.85f, 0.38f, 0.5f),
    };

    public override DecorKind kind => DecorKind.DryBush;
    public override int variants => 2;
    public override float maxSink => 0.45f;
    public override Vector2 Size(int variant) => new(variant == 0 ? 0.8f : 1.05f, variant == 0 ? 0.7f : 0.85f);

    public override void Sketch(DecorSketch s, int variant)
    {
        float k = variant == 0 ? 1f : 1.25f;
        foreach (var (lean, length, fork) in twigs)
        {
            // Lean is measured from upright, so sine gives x and cosine gives y: a lean of 0
            // points straight up.
            var dir = new Vector2(MathF.Sin(lean), MathF.Cos(lean));
            var root = new Vector2(dir.X * 0.06f, 0f);
            var tip = root + dir * length * k;
            var branchAt = Vector2.Lerp(root, tip, fork);
            // The fork turns 0.45 back toward upright and may cross it: a lean of 0.85 forks at
            // 0.4, one of 0.1 at -0.35.
            float side = lean >= 0f ? -0.45f : 0.45f;
            var branchDir = new Vector2(MathF.Sin(lean + side), MathF.Cos(lean + side));
            var branchTip = branchAt + branchDir * length * 0.45f * k;
            s.Stick(root, tip, 0.035f * k, DecorPalette.DRY_DARK);
            s.Stick(branchAt, branchTip, 0.025f * k, DecorPalette.DRY_DARK);
            s.Disc(tip, 0.06f * k, DecorPalette.DRY, outlined: false);
            s.Disc(branchTip, 0.045f * k, Color.Lerp(DecorPalette.DRY, DecorPalette.OLIVE, 0.5f), outlined: false);
        }
        // Only x and radius scale with k in the tuft; the centre heights stay fixed, so the larger
        // bush keeps it at ground level.
        s.Disc(new Vector2(-0.12f * k, 0.02f), 0.12f * k, DecorPalette.DRY);
        s.Disc(new Vector2(0.12f * k, 0.02f), 0.11f * k, DecorPalette.DRY_DARK);
        s.Disc(new Vector2(0f, 0.06f), 0.12f * k, DecorPalette.DRY);
        s.Disc(new Vector2(-0.04f * k, 0.1f), 0.05f * k, Color.Lerp(DecorPalette.DRY, DecorPalette.BONE, 0.3f), outlined: false);
    }
}
