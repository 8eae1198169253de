using System.Globalization;

namespace Redoz;

/// <summary>Decimal texts of the numbers shown in battle, each made once, so showing a number allocates nothing.</summary>
public static class NumberText
{
    public const int CACHED = 1 << 16;
    private static readonly string?[] texts = new string?[CACHED];

    public static string Get(int value)
    {
        if ((uint)value >= CACHED) return value.ToString(CultureInfo.InvariantCulture);
        return texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
