using Redoz.Engine;

namespace Redoz;

/// <summary>The guided lessons' pointer: a chunky gold arrow, outlined so it reads on any screen, pointing down or up.</summary>
public static class TutorialArt
{
    public const string PointerDownPath = ArtPaths.Ui + "tutorial_pointer_down";
    public const string PointerUpPath = ArtPaths.Ui + "tutorial_pointer_up";

    public static IEnumerable<ArtJob> Jobs()
    {
        yield return new ArtJob(PointerDownPath, () => Pointer(PointerDownPath, up: false));
        yield return new ArtJob(PointerUpPath, () => Pointer(PointerUpPath, up: true));
    }

    private static Sprite Pointer(string name, bool up)
    {
        var pen = new ArtPen(72, 88);
        if (up)
        {
            pen.p.Translate(0, 88);
            pen.p.Scale(1, -1);
        }
        pen.line = 3f;
        // A shaft and a wide head, tip at the bottom centre.
        pen.Part(ArtPen.Poly(24, 6, 48, 6, 48, 42, 66, 42, 36, 82, 6, 42, 24, 42), ArtPen.Shade(ArtPalette.Gold, 6, 82, 0.45f, 0.35f));
        pen.Shine(28, 12, 28, 40, 3, 0.6f);
        return pen.Finish(name, 100f, 2f);
    }
}
