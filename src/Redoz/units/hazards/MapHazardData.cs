namespace Redoz;

/// <summary>
/// A device of a map file (a <see cref="MapHazardKind"/> name): lifts stand with their platform's top centre at
/// <see cref="position"/> and ride up to <see cref="topY"/>; a lab door's foot is at the position; a bridge's deck
/// top is centred on it; poison water fills a box whose top centre (the surface) is the position.
/// </summary>
public sealed class MapHazardData
{
    public string kind = "";
    public MapPoint position;
    public float width = 2f;
    public float height = 1f;
    public float topY;
    /// <summary>Lift speed (none: the kind's own).</summary>
    public float? speed;
    public float? waitTime;
    public float? delayExplode;
}
