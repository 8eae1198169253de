using System.Globalization;
using System.Text;

namespace Redoz.Server;

/// <summary>
/// The name a player shows on the ranking: trimmed, inner runs of spaces folded to one, 3 to 16 characters
/// of letters, digits, spaces and - _ . only (no control or mark-up characters, nothing that draws as nothing).
/// </summary>
public static class DisplayName
{
    public const int MIN_LENGTH = 3;
    public const int MAX_LENGTH = 16;

    public static bool TryNormalize(string? raw, out string name, out string why)
    {
        name = "";
        why = "";
        if (raw == null)
        {
            why = "a name is needed";
            return false;
        }
        var folded = new StringBuilder(raw.Length);
        bool lastWasSpace = true;
        foreach (char c in raw.Trim())
        {
            if (c == ' ')
            {
                if (!lastWasSpace) folded.Append(c);
                lastWasSpace = true;
                continue;
            }
            if (!IsAllowed(c))
            {
                why = "a name may hold letters, digits, spaces and - _ . only";
                return false;
            }
            folded.Append(c);
            lastWasSpace = false;
        }
        string text = folded.ToString().TrimEnd();
        if (text.Length < MIN_LENGTH || text.Length > MAX_LENGTH)
        {
            why = $"a name has {MIN_LENGTH} to {MAX_LENGTH} characters";
            return false;
        }
        name = text;
        return true;
    }

    private static bool IsAllowed(char c)
    {
        if (c is '-' or '_' or '.') return true;
        var category = char.GetUnicodeCategory(c);
        return category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.DecimalDigitNumber
            or UnicodeCategory.OtherLetter or UnicodeCategory.TitlecaseLetter;
    }
}
