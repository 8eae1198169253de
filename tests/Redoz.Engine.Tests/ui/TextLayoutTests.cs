/*
 * Checks how TextLayout breaks lines, aligns them and splits them into coloured pieces, and how a
 * UI text shrinks and upper-cases its content. The layout tests need no host: they parse a string,
 * lay it out at size 10 with a null renderer for measuring, and read the lines and pieces. The
 * fixed character width lets each expected offset be worked out by hand. The component tests build
 * a text on a canvas in a headless host instead.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

/// <summary>The null renderer measures 0.6 × size per character: at size 10 every character is 6 pixels wide.</summary>
public class TextLayoutTests
{
    private static readonly NullRenderer measure = new();

    [Theory]
    [InlineData("hello world again", 72f, "hello world|again")]
    [InlineData("hello world again", 60f, "hello|world|again")]
    [InlineData("hello world again", 200f, "hello world again")]
    [InlineData("abcdefghijklmnop", 60f, "abcdefghij|klmnop")] // one word too long for a line breaks between characters
    [InlineData("one\ntwo three", 200f, "one|two three")]
    [InlineData("a   b", 12f, "a|b")] // the spaces at a break vanish
    [InlineData("fits exactly", 72f, "fits exactly")]
    public void Wrapping_breaks_at_spaces_within_the_width(string text, float width, string expectedLines)
    {
        // The width limit is inclusive: "fits exactly" has 12 characters, 72 pixels, and stays
        // whole at 72. "hello world" needs 66, so it fits in 72 but breaks at 60.
        var layout = Build(text, wrap: true, TextAlignment.UpperLeft, new Vector2(width, 100));

        var lines = new string[layout.lineCount];
        // LineText needs the string the layout was built from. No case holds a tag, so the source
        // equals the parsed plain text.
        for (int i = 0; i < lines.Length; i++) lines[i] = layout.LineText(text, i);
        Assert.Equal(expectedLines, string.Join("|", lines));
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_start_new_lines()
    {
        var layout = Build("a long line that overflows\nnext", wrap: false, TextAlignment.UpperLeft, new Vector2(30, 100));

        Assert.Equal(2, layout.lineCount);
        // The first line has 26 characters, 156 pixels, in a box of 30. The content size reports
        // the widest line and is not cut to the box.
        Assert.Equal(26 * 6f, layout.contentSize.X);
    }

    // Box 100×50; the text "abcde" is 30 wide and 10 high.
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.UpperCenter, 35f, 0f)]
    [InlineData(TextAlignment.UpperRight, 70f, 0f)]
    [InlineData(TextAlignment.MiddleLeft, 0f, 20f)]
    [InlineData(TextAlignment.MiddleCenter, 35f, 20f)]
    [InlineData(TextAlignment.MiddleRight, 70f, 20f)]
    [InlineData(TextAlignment.LowerLeft, 0f, 40f)]
    [InlineData(TextAlignment.LowerCenter, 35f, 40f)]
    [InlineData(TextAlignment.LowerRight, 70f, 40f)]
    public void Alignment_places_the_text_in_its_box(TextAlignment alignment, float x, float y)
    {
        var layout = Build("abcde", wrap: false, alignment, new Vector2(100, 50));

        var piece = Assert.Single(layout.pieces);
        // The free space is 70 across and 40 down. Centre and middle take half of it, 35 and 20;
        // right and lower take it all.
        Assert.Equal(new Vector2(x, y), piece.offset);
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own_width()
    {
        // The lines are 24 and 12 wide in a box of 60, which gives offsets of 18 and 24. The
        // second line starts at 10 × 1.5 = 15.
        var layout = Build("abcd\nab", wrap: false, TextAlignment.UpperCenter, new Vector2(60, 50), lineSpacing: 1.5f);

        Assert.Collection(layout.pieces,
            p => Assert.Equal(new Vector2(18, 0), p.offset),
            p => Assert.Equal(new Vector2(24, 15), p.offset));
    }

    [Fact]
    public void A_colour_run_that_crosses_a_wrap_is_split_into_a_piece_per_line()
    {
        var rich = new RichText();
        rich.Parse("go <color=red>right now</color>!");
        var layout = new TextLayout();
        // Built directly rather than through the helper, because the checks below need rich.runs
        // to look up each piece's colour.
        layout.Build(measure, rich.plainText, rich.runs, 10f, 1f, true, TextAlignment.UpperLeft, new Vector2(48, 100));

        // "go right" fits 8 characters (48 px); "now!" goes below.
        Assert.Collection(layout.pieces,
            p => { Assert.Equal("go ", p.text); Assert.False(rich.runs[p.run].hasColor); },
            p => { Assert.Equal("right", p.text); Assert.Equal(new Vector2(18, 0), p.offset); Assert.True(rich.runs[p.run].hasColor); },
            p => { Assert.Equal("now", p.text); Assert.Equal(new Vector2(0, 10), p.offset); Assert.True(rich.runs[p.run].hasColor); },
            p => { Assert.Equal("!", p.text); Assert.Equal(new Vector2(18, 10), p.offset); Assert.False(rich.runs[p.run].hasColor); });
    }

    [Fact]
    public void Shrink_to_fit_lowers_the_font_until_the_text_fits_its_rectangle()
    {
        using var host = new HeadlessHost();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var text = UIFactory.CreateText(canvas.transform, "START MISSION", 40);
        // At size 40 the 13 characters would need 13 × 24 = 312 pixels, well over the 200 given.
        PointerScript.Place(text.rectTransform, 0, 0, 200, 60);
        text.shrinkToFit = true;

        host.RunFrame();

        Assert.True(text.renderedFontSize < 40f);
        Assert.True(13 * 0.6f * text.renderedFontSize <= 200.5f);
        // The largest size that fits the width is 200 / 7.8, about 25.6. The result may be up to a
        // tenth below that, about 23.1, which leaves room for a search in steps.
        Assert.True(text.renderedFontSize >= 200f / (13 * 0.6f) * 0.9f, "shrinks no further than needed");
    }

    [Fact]
    public void Upper_casing_applies_to_what_is_drawn()
    {
        using var host = new HeadlessHost();
        var canvas = UIFactory.CreateCanvas("Canvas");
        var text = UIFactory.CreateText(canvas.transform, "Gun has max ammo", 20);
        text.upperCase = true;

        // No frame has run, so displayedText must follow the switch by itself, while text keeps
        // the casing it was given.
        Assert.Equal("GUN HAS MAX AMMO", text.displayedText);
        Assert.Equal("Gun has max ammo", text.text);
    }

    /// <summary>
    /// Lays out a string at size 10. Parsing comes first because the layout takes the plain text
    /// together with the runs that index it.
    /// </summary>
    private static TextLayout Build(string text, bool wrap, TextAlignment alignment, Vector2 box, float lineSpacing = 1f)
    {
        var rich = new RichText();
        rich.Parse(text);
        var layout = new TextLayout();
        layout.Build(measure, rich.plainText, rich.runs, 10f, lineSpacing, wrap, alignment, box);
        return layout;
    }
}
