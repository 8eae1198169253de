/*
 * Turns the value of a colour tag into a Color, from a fixed table of names or from hex digits
 * after '#'. RichText calls TryParse for each opening tag it finds, and a false result leaves that
 * tag in the text as plain characters.
 */
namespace Redoz.Engine;

/// <summary>The colour names the text mark-up knows (the common web names), case-insensitive.</summary>
public static class ColorNames
{
    private static readonly Dictionary<string, Color> byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Hex(0x00ffffff),
        ["black"] = Hex(0x000000ff),
        ["blue"] = Hex(0x0000ffff),
        ["brown"] = Hex(0xa52a2aff),
        ["cyan"] = Hex(0x00ffffff),
        ["darkblue"] = Hex(0x0000a0ff),
        ["fuchsia"] = Hex(0xff00ffff),
        ["green"] = Hex(0x008000ff),
        ["grey"] = Hex(0x808080ff),
        ["gray"] = Hex(0x808080ff),
        ["lightblue"] = Hex(0xadd8e6ff),
        ["lime"] = Hex(0x00ff00ff),
        ["magenta"] = Hex(0xff00ffff),
        ["maroon"] = Hex(0x800000ff),
        ["navy"] = Hex(0x000080ff),
        ["olive"] = Hex(0x808000ff),
        ["orange"] = Hex(0xffa500ff),
        ["purple"] = Hex(0x800080ff),
        ["red"] = Hex(0xff0000ff),
        ["silver"] = Hex(0xc0c0c0ff),
        ["teal"] = Hex(0x008080ff),
        ["white"] = Hex(0xffffffff),
        ["yellow"] = Hex(0xffff00ff),
    };

    public static bool TryGet(string name, out Color color) => byName.TryGetValue(name, out color);

    /// <summary>A colour name, "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(string value, out Color color)
    {
        // The length test guards the index, so an empty value falls through to the name lookup.
        // When the digit check fails, color may already be set, so callers must go by the result.
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHex(value, out color) && IsHexDigits(value.AsSpan(1));
        return TryGet(value, out color);
    }

    // uint.TryParse with HexNumber takes only digits and a–f, but say so rather than rely on it.
    private static bool IsHexDigits(ReadOnlySpan<char> s)
    {
        foreach (char ch in s)
            if (!char.IsAsciiHexDigit(ch)) return false;
        // An empty span passes, so a lone "#" is decided by TryParseHex.
        return true;
    }

    /// <summary>
    /// Red is the top byte and alpha the lowest: 0xffa500ff gives 255, 165, 0, 255.
    /// </summary>
    private static Color Hex(uint rgba) => Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
}
