namespace Redoz;

/// <summary>The looks a map file may name in its <c>theme</c>: each has a backdrop, a ground style and a scenery mix.</summary>
public static class MapThemes
{
    public const string DESERT = "Desert";
    public const string LAB = "Lab";
    public const string JUNGLE = "Jungle";
    public const string SNOW = "Snow";

    /// <summary>Every theme with a backdrop: the art's list, so a map can name only what is drawn.</summary>
    public static IReadOnlyList<string> All => ArtPaths.Themes;

    /// <summary>Whether a map file's theme is one of <see cref="All"/> (exact spelling: it names the backdrop's pictures).</summary>
    public static bool IsKnown(string theme) => Array.IndexOf(ArtPaths.Themes, theme) >= 0;
}
