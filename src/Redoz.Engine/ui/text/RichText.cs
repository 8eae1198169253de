using System.Text;

namespace Redoz.Engine;

/// <summary>
/// Reads the colour mark-up of UI texts: <c>&lt;color=name&gt;</c>, <c>&lt;color=#rrggbb&gt;</c> or
/// <c>&lt;color=#rrggbbaa&gt;</c> up to a matching <c>&lt;/color&gt;</c>, nested as deep as needed, into the
/// plain text and its colour runs. A tag is mark-up only when its colour is known and it is closed;
/// anything else (an unknown colour, a bad hex value, a tag never closed, a close with no open, a
/// tag without its <c>&gt;</c>) stays in the text as the characters it is, so a mistake shows instead of
/// vanishing. Everything else in angle brackets is plain text too.
/// </summary>
public sealed class RichText
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    private readonly record struct Tag(int start, int length, bool isOpen, Color color);

    private readonly List<Tag> tags = new();
    private readonly List<int> openStack = new();
    private readonly List<bool> valid = new();
    private readonly List<Color> colorStack = new();
    private readonly List<TextRun> runList = new();
    private readonly StringBuilder builder = new();

    /// <summary>The characters to draw.</summary>
    public string plainText { get; private set; } = "";

    /// <summary>Runs covering <see cref="plainText"/> in order, without gaps.</summary>
    public IReadOnlyList<TextRun> runs => runList;

    /// <summary>Reads <paramref name="source"/>; with <paramref name="markup"/> false every character is plain.</summary>
    public void Parse(string source, bool markup = true, bool upperCase = false)
    {
        source ??= "";
        runList.Clear();
        string plain;
        if (markup && source.Contains('<'))
        {
            plain = ParseMarkup(source);
        }
        else
        {
            plain = source;
            if (plain.Length > 0) runList.Add(new TextRun(0, plain.Length, false, default));
        }
        // Upper-casing maps character by character, so the runs still line up.
        plainText = upperCase ? plain.ToUpperInvariant() : plain;
    }

    private string ParseMarkup(string s)
    {
        FindTags(s);
        MatchTags();

        builder.Clear();
        colorStack.Clear();
        int runStart = 0;
        int at = 0;
        for (int i = 0; i < tags.Count; i++)
        {
            if (!valid[i]) continue;
            var tag = tags[i];
            builder.Append(s, at, tag.start - at);
            at = tag.start + tag.length;
            CloseRun(ref runStart);
            if (tag.isOpen) colorStack.Add(tag.color);
            else colorStack.RemoveAt(colorStack.Count - 1);
        }
        builder.Append(s, at, s.Length - at);
        CloseRun(ref runStart);
        return builder.ToString();
    }

    private void CloseRun(ref int runStart)
    {
        int length = builder.Length - runStart;
        if (length <= 0) return;
        bool colored = colorStack.Count > 0;
        runList.Add(new TextRun(runStart, length, colored, colored ? colorStack[^1] : default));
        runStart = builder.Length;
    }

    /// <summary>Every well-formed colour tag, left to right; malformed ones are left as text.</summary>
    private void FindTags(string s)
    {
        tags.Clear();
        int i = 0;
        while (i < s.Length)
        {
            int lt = s.IndexOf('<', i);
            if (lt < 0) break;
            if (string.Compare(s, lt, CloseTag, 0, CloseTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                tags.Add(new Tag(lt, CloseTag.Length, false, default));
                i = lt + CloseTag.Length;
                continue;
            }
            if (string.Compare(s, lt, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                int valueStart = lt + OpenPrefix.Length;
                int gt = s.IndexOf('>', valueStart);
                int nextLt = s.IndexOf('<', valueStart);
                // A '<' before the '>' means this tag never ended; the next one is read on its own.
                if (gt > valueStart && (nextLt < 0 || nextLt > gt) && TryColor(s.AsSpan(valueStart, gt - valueStart), out var color))
                {
                    tags.Add(new Tag(lt, gt + 1 - lt, true, color));
                    i = gt + 1;
                    continue;
                }
            }
            i = lt + 1;
        }
    }

    private static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        return ColorNames.TryParse(value.ToString(), out color);
    }

    /// <summary>Pairs opens with closes; an unpaired tag of either kind is text.</summary>
    private void MatchTags()
    {
        valid.Clear();
        openStack.Clear();
        for (int i = 0; i < tags.Count; i++)
        {
            valid.Add(false);
            if (tags[i].isOpen) openStack.Add(i);
            else if (openStack.Count > 0)
            {
                valid[openStack[^1]] = true;
                valid[i] = true;
                openStack.RemoveAt(openStack.Count - 1);
            }
        }
    }
}
