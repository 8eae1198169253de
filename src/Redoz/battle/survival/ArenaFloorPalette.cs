using Redoz.Engine;

namespace Redoz;

/// <summary>The colours of an arena floor drawn by <see cref="ArenaFloorRenderer"/>: body from top to depth, the lip, seams and details.</summary>
public sealed record ArenaFloorPalette(Color body, Color deep, Color lip, Color rim, Color seam, Color detail, Color detailLight, bool hasPanels)
{
    /// <summary>Steel deck plates with a yellow-lit edge, the lab's look.</summary>
    public static readonly ArenaFloorPalette Lab = new(
        new Color(0.34f, 0.39f, 0.46f), new Color(0.12f, 0.14f, 0.19f), new Color(0.72f, 0.8f, 0.86f),
        new Color(0.2f, 0.23f, 0.29f), new Color(0.16f, 0.19f, 0.24f), new Color(0.95f, 0.76f, 0.16f), new Color(0.12f, 0.12f, 0.12f), true);

    /// <summary>Dark soil under a grass lip with roots and stones, the jungle's look.</summary>
    public static readonly ArenaFloorPalette Jungle = new(
        new Color(0.36f, 0.25f, 0.16f), new Color(0.13f, 0.09f, 0.06f), new Color(0.42f, 0.72f, 0.24f),
        new Color(0.22f, 0.45f, 0.14f), new Color(0.26f, 0.17f, 0.1f), new Color(0.46f, 0.4f, 0.34f), new Color(0.62f, 0.56f, 0.48f), false);
}
