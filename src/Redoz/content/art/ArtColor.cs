using Redoz.Engine;

namespace Redoz;

/// <summary>Colour arithmetic for the generated art: shades and tints that keep a palette coherent.</summary>
public static class ArtColor
{
    /// <summary>"#rrggbb" or "#rrggbbaa"; a typo in art code is a bug, so it throws.</summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : throw new ArgumentException($"'{hex}' is not a colour", nameof(hex));

    /// <summary>Towards white by <paramref name="amount"/> (0–1), keeping alpha.</summary>
    public static Color Lighten(Color c, float amount) => new(c.r + (1 - c.r) * amount, c.g + (1 - c.g) * amount, c.b + (1 - c.b) * amount, c.a);

    /// <summary>Towards black by <paramref name="amount"/>, leaning a little to blue so shadows stay lively rather than muddy.</summary>
    public static Color Darken(Color c, float amount)
    {
        float k = 1 - amount;
        return new(c.r * k, c.g * k, c.b * (k + (1 - k) * 0.18f), c.a);
    }

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>The grey of the same brightness, for locked and disabled looks.</summary>
    public static Color Grey(Color c, float keep = 0f)
    {
        float l = c.r * 0.3f + c.g * 0.59f + c.b * 0.11f;
        return new(l + (c.r - l) * keep, l + (c.g - l) * keep, l + (c.b - l) * keep, c.a);
    }

    public static Color Alpha(Color c, float a) => c.WithAlpha(a);
}
