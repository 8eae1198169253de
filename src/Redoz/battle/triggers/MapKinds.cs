namespace Redoz;

/// <summary>Kind names of map file entries: an enumeration member's name in any letter case, never a number.</summary>
public static class MapKinds
{
    public static bool TryParse<T>(string? name, out T kind) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: true, out kind) && Enum.IsDefined(kind) && !int.TryParse(name, out _);
}
