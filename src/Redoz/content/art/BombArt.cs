using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The aerial bomb of the soldier's bomb barrage: a fat olive shell with fins, nose down.</summary>
public static class BombArt
{
    public const string Path = ArtPaths.Effect + "bomb_aerial";

    public static IEnumerable<ArtJob> Jobs()
    {
        yield return new ArtJob(Path, Bomb);
    }

    private static Sprite Bomb()
    {
        var pen = new ArtPen(56, 96);
        var p = pen.p;
        var shell = ArtColor.Hex("#5b6b3a");
        pen.line = 2f;
        // Tail fins behind the body.
        pen.Part(ArtPen.Poly(12, 6, 44, 6, 38, 26, 18, 26), ArtPalette.Gunmetal);
        p.StrokeLine(28, 6, 28, 26, 3f, ArtColor.Darken(ArtPalette.Gunmetal, 0.4f));
        pen.Box(22, 20, 12, 12, 3, ArtPalette.Steel);
        pen.Part(ArtPen.Ellipse(28, 58, 18, 32), ArtPen.ShadeAlong(shell, new Vector2(10, 0), new Vector2(46, 0), 0.35f, 0.35f, 0.25f, 0.7f));
        // A yellow warning band and a dull steel nose.
        p.blend = PaintBlend.Inside;
        p.FillRect(8, 40, 40, 6, ArtPalette.Flame);
        p.FillRect(8, 78, 40, 14, ArtPalette.Steel);
        p.blend = PaintBlend.Normal;
        pen.Shine(18, 38, 18, 76, 3, 0.5f);
        pen.Glint(19, 50, 4);
        return pen.Finish(Path, 100f, 2f);
    }
}
