/*
 * Paints the interface's stretchable sprites: a panel, coloured buttons, a bar trough and bar
 * fills. Jobs pairs each path constant with a delegate that does the drawing, so the list itself
 * holds no sprites. Each painter stacks rounded rectangles from back to front on a fresh ArtPen,
 * then calls FinishSliced with the same path as the sprite's name. The slice borders are chosen
 * wide enough to hold the rounded corners, so only the plain middle stretches.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Nine-slice frames for panels, buttons and bars, so screens and health bars stretch without smearing their edges.</summary>
public static class UiArt
{
    public const string PanelPath = ArtPaths.Ui + "panel";
    public const string ButtonGreenPath = ArtPaths.Ui + "button_green";
    public const string ButtonOrangePath = ArtPaths.Ui + "button_orange";
    public const string ButtonBluePath = ArtPaths.Ui + "button_blue";
    public const string ButtonGreyPath = ArtPaths.Ui + "button_grey";
    public const string BarFramePath = ArtPaths.Ui + "bar_frame";
    public const string BarFillRedPath = ArtPaths.Ui + "bar_fill_red";
    public const string BarFillGreenPath = ArtPaths.Ui + "bar_fill_green";
    public const string BarFillYellowPath = ArtPaths.Ui + "bar_fill_yellow";

    public static IEnumerable<ArtJob> Jobs()
    {
        // Panel and BarFrame take no arguments and name their own path constant inside, so a
        // changed constant here must be changed there too.
        yield return new ArtJob(PanelPath, Panel);
        yield return new ArtJob(ButtonGreenPath, () => Button(ButtonGreenPath, ArtColor.Hex("#4cc04a")));
        yield return new ArtJob(ButtonOrangePath, () => Button(ButtonOrangePath, ArtColor.Hex("#ff9a2e")));
        yield return new ArtJob(ButtonBluePath, () => Button(ButtonBluePath, ArtColor.Hex("#3b8cf0")));
        yield return new ArtJob(ButtonGreyPath, () => Button(ButtonGreyPath, ArtColor.Hex("#8a8f99")));
        yield return new ArtJob(BarFramePath, BarFrame);
        yield return new ArtJob(BarFillRedPath, () => BarFill(BarFillRedPath, ArtColor.Hex("#ff4141")));
        yield return new ArtJob(BarFillGreenPath, () => BarFill(BarFillGreenPath, ArtColor.Hex("#5ee04f")));
        yield return new ArtJob(BarFillYellowPath, () => BarFill(BarFillYellowPath, ArtPalette.Gold));
    }

    /// <summary>A dark steel panel with a bevelled rim and bolts in the corners.</summary>
    private static Sprite Panel()
    {
        var pen = new ArtPen(96, 96);
        var p = pen.p;
        p.FillRoundedRect(1, 1, 94, 94, 16, ArtPalette.Ink);
        // The gradient's stops repeat the rectangle's own extent: top 4, and bottom 4 + 88 = 92.
        // Move one and the other has to follow.
        p.FillRoundedRect(4, 4, 88, 88, 13, Paint.Vertical(4, ArtColor.Hex("#4a5470"), 92, ArtColor.Hex("#2a3046")));
        p.FillRoundedRect(10, 10, 76, 76, 8, Paint.Vertical(10, ArtColor.Hex("#1e2233"), 86, ArtColor.Hex("#272d42")));
        p.StrokeLine(14, 6.5f, 82, 6.5f, 2, Color.white.WithAlpha(0.35f));
        // Bolt centres mirror across the 96-pixel canvas (96 - 12 = 84). With radius 3.2 a bolt
        // reaches 15.2 pixels in, inside the 20-pixel slice border, so it keeps its shape at any
        // panel size.
        foreach (var (x, y) in new[] { (12f, 12f), (84f, 12f), (12f, 84f), (84f, 84f) })
        {
            p.FillCircle(x, y, 3.2f, ArtPalette.Ink);
            p.FillCircle(x, y, 2.2f, ArtColor.Hex("#8792a3"));
        }
        return pen.FinishSliced(PanelPath, 48f, SpriteBorder.All(20), new Vector2(0.5f, 0.5f));
    }

    /// <summary>A chunky rounded button: lit top, dark lip below, a gloss band.</summary>
    private static Sprite Button(string name, Color c)
    {
        var pen = new ArtPen(96, 64);
        var p = pen.p;
        p.FillRoundedRect(1, 2, 94, 61, 18, ArtPalette.Ink);
        // The lip spans y 8 to 60 and the face drawn over it spans 4 to 54, which leaves 6 pixels
        // of dark lip showing below.
        p.FillRoundedRect(4, 8, 88, 52, 15, ArtColor.Darken(c, 0.45f));
        p.FillRoundedRect(4, 4, 88, 50, 15, Paint.Vertical(4, ArtColor.Lighten(c, 0.25f), 54, ArtColor.Darken(c, 0.1f)));
        p.FillRoundedRect(12, 8, 72, 14, 7, Color.white.WithAlpha(0.3f));
        // The ink corner starts at x 1 with radius 18 and ends at 19, within the 22-pixel border.
        // That leaves 52 by 20 pixels in the middle to stretch.
        return pen.FinishSliced(name, 48f, new SpriteBorder(22, 22, 22, 22), new Vector2(0.5f, 0.5f));
    }

    /// <summary>The dark trough of a bar (health, progress).</summary>
    private static Sprite BarFrame()
    {
        var pen = new ArtPen(48, 20);
        var p = pen.p;
        p.FillRoundedRect(0.5f, 0.5f, 47, 19, 7, ArtPalette.Ink);
        p.FillRoundedRect(1.5f, 1.5f, 45, 17, 6, Paint.Vertical(1.5f, ArtColor.Hex("#5a6478"), 18.5f, ArtColor.Hex("#2a3040")));
        p.FillRoundedRect(3, 3, 42, 14, 5, Paint.Vertical(3, ArtColor.Hex("#1e1420"), 17, ArtColor.Hex("#4a3040")));
        p.FillRoundedRect(3, 3, 42, 4, 2, Color.black.WithAlpha(0.4f));
        // The pivot is the middle of the left edge, the same as BarFill's, so frame and fill both
        // grow rightward from their position.
        return pen.FinishSliced(BarFramePath, 40f, new SpriteBorder(9, 9, 9, 9), new Vector2(0f, 0.5f));
    }

    /// <summary>A bar fill with a gloss stripe; stretched by width, pivoted at its left end so it shrinks toward it.</summary>
    private static Sprite BarFill(string name, Color c)
    {
        var pen = new ArtPen(40, 14);
        var p = pen.p;
        p.FillRoundedRect(0, 0, 40, 14, 5, Paint.Vertical(0, ArtColor.Lighten(c, 0.3f), 14, ArtColor.Darken(c, 0.25f)));
        // The gloss runs from y 2 to 5.5, wholly inside the 6-pixel top border, so stretching the
        // bar changes its length but not its thickness.
        p.FillRoundedRect(3, 2, 34, 3.5f, 1.7f, Color.white.WithAlpha(0.55f));
        return pen.FinishSliced(name, 40f, new SpriteBorder(6, 6, 6, 6), new Vector2(0f, 0.5f));
    }
}
