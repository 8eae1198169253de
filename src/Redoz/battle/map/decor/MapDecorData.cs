namespace Redoz;

/// <summary>A piece of scenery a map file places by hand: its kind (a <see cref="DecorKind"/> name) and the point its foot stands on.</summary>
public sealed class MapDecorData
{
    public string kind = "";
    public MapPoint position;
}
