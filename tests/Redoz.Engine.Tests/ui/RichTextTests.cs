/*
 * Pins down how RichText.Parse turns colour tags into plain text plus a list of runs, and how a UI
 * text draws those runs. Most tests flatten the parsed result into one string with Describe and
 * compare it with an expected string in the same notation, so Describe, Hex and Plain have to
 * change together. The drawing test instead runs a frame in a headless host and inspects what a
 * recording renderer received.
 */
using System.Text;
using Redoz.Engine;

namespace Redoz.Engine.Tests.UI;

public class RichTextTests
{
    // Expected runs, separated by '|': the run's characters, then "@rrggbbaa" when it has its own colour.
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("a<color=red>b</color>c", "a|b@ff0000ff|c")]
    [InlineData("<color=#00ff00>go</color>", "go@00ff00ff")]
    [InlineData("<color=#ff000080>half</color>", "half@ff000080")]
    [InlineData("<COLOR=Yellow>loud</COLOR>", "loud@ffff00ff")]
    [InlineData("<color=\"cyan\">q</color>", "q@00ffffff")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "a@ff0000ff|b@0000ffff|c@ff0000ff")]
    [InlineData("RANK UP TO LEVEL 3\n<color=yellow>Major</color>", "RANK UP TO LEVEL 3\n|Major@ffff00ff")]
    [InlineData("POINTS:  <color=yellow>4</color>", "POINTS:  |4@ffff00ff")]
    [InlineData("exchange <color=#ffff00ff>1,000</color> medal to <color=#ffff00ff>5,000</color> coins?", "exchange |1,000@ffff00ff| medal to |5,000@ffff00ff| coins?")]
    [InlineData("<color=red></color>x", "x")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<b>bold</b> stays", "<b>bold</b> stays")]
    public void Good_markup_becomes_coloured_runs(string source, string expected)
    {
        var rich = new RichText();
        rich.Parse(source);

        // The comparison covers run boundaries as well as colours, so an empty element must leave
        // no run behind: "<color=red></color>x" has to give "x", not "|x".
        Assert.Equal(expected, Describe(rich));
        // Plain drops the notation from the expected string, so "a|b@ff0000ff|c" demands the plain
        // text "abc".
        Assert.Equal(Plain(expected), rich.plainText);
    }

    // Bad mark-up is drawn as the characters typed, in the text's own colour.
    [Theory]
    [InlineData("<color=banana>x</color>")]
    [InlineData("<color=red>never closed")]
    [InlineData("closed</color> but never opened")]
    [InlineData("<color=#12345>five digits</color>")]
    [InlineData("<color=#ggggggff>not hex</color>")]
    [InlineData("<color=>empty</color>")]
    [InlineData("<color=red unterminated</color>")]
    [InlineData("<color=#ff0000ff00>ten digits</color>")]
    [InlineData("<color=red")]
    public void Bad_markup_shows_as_plain_text(string source)
    {
        var rich = new RichText();
        rich.Parse(source);

        Assert.Equal(source, rich.plainText);
        // Describe adds '|' only before a second run and '@' only for a coloured one, and no
        // source here holds either sign. Equality with the source therefore proves a single
        // uncoloured run over the whole text.
        Assert.Equal(source, Describe(rich));
    }

    [Theory]
    [InlineData("<color=red>a<color=blue>b</color>", "<color=red>a|b@0000ffff")] // the outer one is never closed
    [InlineData("<color=red>a</color></color>", "a@ff0000ff|</color>")] // one close too many
    [InlineData("<color=nope>a</color><color=red>b</color>", "<color=nope>a</color>|b@ff0000ff")] // only the broken tag stays
    public void Only_the_broken_tags_of_a_text_show_as_typed(string source, string expected)
    {
        var rich = new RichText();
        rich.Parse(source);

        // A closing tag pairs with the nearest open one. In the first case it ends blue, so red
        // stays unmatched, and its typed tag joins "a" in one uncoloured run.
        Assert.Equal(expected, Describe(rich));
    }

    [Fact]
    public void Upper_casing_changes_the_characters_but_not_the_tags()
    {
        var rich = new RichText();
        rich.Parse("rank <color=yellow>major</color>", upperCase: true);

        // Yellow still resolves to ffff00ff, which shows that casing touches the text between the
        // tags and leaves the tag itself readable.
        Assert.Equal("RANK |MAJOR@ffff00ff", Describe(rich));
    }

    [Fact]
    public void Without_markup_the_tags_are_characters()
    {
        var rich = new RichText();
        rich.Parse("<color=red>x</color>", markup: false);

        Assert.Equal("<color=red>x</color>", Describe(rich));
    }

    [Fact]
    public void A_text_draws_each_run_in_its_colour_and_the_rest_in_its_own()
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingRenderer();
        // The recorder has to be in place before the frame runs, or its list would miss the draws.
        host.context.renderer = recorder;
        var canvas = UIFactory.CreateCanvas("Canvas");
        var text = UIFactory.CreateText(canvas.transform, "ab<color=#00ff00>cd</color>", 20, TextAlignment.UpperLeft);
        // A grey with alpha 0.5 differs from the run's green in every channel used below, and its
        // alpha shows whether the fade reaches the coloured run too.
        text.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        // With outline and shadow at zero, the recorder must hold exactly two draws, one per run,
        // because Assert.Collection wants one check per element.
        text.outlineWidth = 0;
        text.shadowOffset = System.Numerics.Vector2.Zero;

        host.RunFrame();

        Assert.Equal("abcd", text.displayedText);
        Assert.Collection(recorder.texts,
            t =>
            {
                Assert.Equal("ab", t.text);
                Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), t.color);
            },
            t =>
            {
                Assert.Equal("cd", t.text);
                // Its own colour, faded by the text's alpha; drawn right after "ab".
                Assert.Equal(new Color(0, 1, 0, 0.5f), t.color);
                // Two characters at size 20, each 0.6 of the size wide, put "cd" at x = 24.
                Assert.Equal(2 * 20 * 0.6f, t.position.X, 3);
            });
    }

    /// <summary>
    /// Turns an expected string back into the text without tags by splitting at '|' and cutting
    /// each part's colour suffix.
    /// </summary>
    private static string Plain(string expected)
    {
        var sb = new StringBuilder();
        foreach (var part in expected.Split('|'))
        {
            int at = part.LastIndexOf('@');
            // A suffix is '@' plus eight hex digits, nine characters in all: "b@ff0000ff" is 10
            // long with '@' at 1, so it is cut to "b". An '@' at any other distance from the end
            // stays as text.
            sb.Append(at >= 0 && part.Length - at == 9 ? part[..at] : part);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Writes the runs in the notation of the expected strings. Run starts and lengths index
    /// plainText, where accepted tags are already gone.
    /// </summary>
    private static string Describe(RichText rich)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < rich.runs.Count; i++)
        {
            var run = rich.runs[i];
            if (i > 0) sb.Append('|');
            sb.Append(rich.plainText, run.start, run.length);
            if (run.hasColor) sb.Append('@').Append(Hex(run.color));
        }
        return sb.ToString();
    }

    /// <summary>
    /// Rounds before the cast because a cast only truncates: a channel that comes out as 127.99
    /// after scaling must print as 80, not 7f.
    /// </summary>
    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.r * 255):x2}{(int)MathF.Round(c.g * 255):x2}{(int)MathF.Round(c.b * 255):x2}{(int)MathF.Round(c.a * 255):x2}";
}
