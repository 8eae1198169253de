/*
 * Builds a small heap of bones from back to front: ribs, then the long bone, then the skull, each
 * covering what was added before it. The look is the same for any variant number. Its low Size
 * lets it stand under platforms that are too low for taller pieces.
 */
using System.Numerics;

namespace Redoz;

/// <summary>A bleached cattle skull with its horns, a few ribs and a long bone half sunk in the sand.</summary>
public sealed class BonesDesign : DecorDesign
{
    public override DecorKind kind => DecorKind.Bones;
    public override float maxSink => 0.4f;
    public override Vector2 Size(int variant) => new(1f, 0.45f);

    public override void Sketch(DecorSketch s, int variant)
    {
        // Ribs arching out of the sand behind the skull.
        for (int i = 0; i < 3; i++)
        {
            float x = 0.1f + i * 0.14f;
            s.Stick(new Vector2(x, -0.05f), new Vector2(x + 0.05f, 0.3f - i * 0.04f), 0.045f, DecorPalette.BONE_SHADE);
        }
        s.Stick(new Vector2(-0.5f, 0.02f), new Vector2(-0.05f, 0.06f), 0.06f, DecorPalette.BONE);
        s.Disc(new Vector2(-0.5f, 0.03f), 0.05f, DecorPalette.BONE);
        s.Disc(new Vector2(-0.05f, 0.07f), 0.05f, DecorPalette.BONE);
        var skull = new Vector2(-0.15f, 0.17f);
        // The horns go in before the skull, whose polygon then hides their roots.
        s.Stick(skull + new Vector2(-0.1f, 0.06f), skull + new Vector2(-0.28f, 0.22f), 0.05f, DecorPalette.BONE_SHADE);
        s.Stick(skull + new Vector2(0.1f, 0.06f), skull + new Vector2(0.28f, 0.22f), 0.05f, DecorPalette.BONE_SHADE);
        s.Polygon(stackalloc Vector2[] { skull + new Vector2(-0.14f, 0.08f), skull + new Vector2(0.14f, 0.08f), skull + new Vector2(0.08f, -0.12f), skull + new Vector2(-0.08f, -0.12f) }, DecorPalette.BONE);
        // No outline here: its 0.035 rim would more than double a socket of radius 0.03.
        s.Disc(skull + new Vector2(-0.06f, 0.02f), 0.03f, DecorPalette.SOOT, outlined: false);
        s.Disc(skull + new Vector2(0.06f, 0.02f), 0.03f, DecorPalette.SOOT, outlined: false);
    }
}
