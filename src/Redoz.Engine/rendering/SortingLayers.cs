namespace Redoz.Engine;

/// <summary>
/// The named drawing layers of a world, back to front. A renderer's <see cref="Renderer.sortingLayer"/>
/// holds the value; the gaps leave room for layers in between.
/// </summary>
public static class SortingLayers
{
    public const int Background = -300;
    public const int Default = 0;
    public const int Units = 100;
    public const int Bullets = 200;
    public const int Effects = 300;
    public const int Foreground = 400;
    public const int UI = 500;

    private static readonly string[] names = { "Background", "Default", "Units", "Bullets", "Effects", "Foreground", "UI" };
    private static readonly int[] values = { Background, Default, Units, Bullets, Effects, Foreground, UI };

    /// <summary>Every named layer, back to front.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>The value of a named layer; false for an unknown name.</summary>
    public static bool TryGetValue(string name, out int value)
    {
        for (int i = 0; i < names.Length; i++)
        {
            if (!string.Equals(names[i], name, StringComparison.Ordinal)) continue;
            value = values[i];
            return true;
        }
        value = Default;
        return false;
    }

    /// <summary>The value of a named layer; an unknown name is an error in content, so it throws.</summary>
    public static int NameToValue(string name) =>
        TryGetValue(name, out int v) ? v : throw new ArgumentException($"'{name}' is not a sorting layer (layers: {string.Join(", ", names)})", nameof(name));

    /// <summary>The name of a layer value; a value between layers gets the name of the layer below it.</summary>
    public static string ValueToName(int value)
    {
        string found = names[0];
        for (int i = 0; i < values.Length; i++)
            if (values[i] <= value) found = names[i];
        return found;
    }
}
