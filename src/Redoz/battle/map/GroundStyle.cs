using Redoz.Engine;

namespace Redoz;

/// <summary>
/// How a theme's terrain is drawn by <see cref="GroundRenderer"/>: the body's colours from the lip down, the lip and
/// its rim, the faces at a strip's ends, the small details scattered in the body, the pit's shaft and the platforms.
/// Set once: the styles are shared by every map of their theme.
/// </summary>
public sealed class GroundStyle
{
    /// <summary>What dots the body: pebbles and rocks, bolted seams of steel plates, or roots and stones in dark earth.</summary>
    public enum Detail { Rocks, Rivets, Roots }

    /// <summary>What a platform is: a sandstone slab, a steel grating on hazard-striped edges, or a deck of planks on posts.</summary>
    public enum Slab { Stone, Grating, Planks }

    public Color body { get; init; }
    public Color bodyDeep { get; init; }
    public Color lip { get; init; }
    public Color rim { get; init; }
    public Color edge { get; init; }
    public Color detail { get; init; }
    public Color detailLight { get; init; }
    public Color slab { get; init; }
    public Color slabDark { get; init; }
    public Color pitTop { get; init; }
    public Color pitDeep { get; init; }
    /// <summary>A second colour on the lip: the hazard band's black between the lip colour's stripes, the grass's light tufts.</summary>
    public Color lipAccent { get; init; }
    public Detail details { get; init; }
    public Slab slabs { get; init; }

    public static readonly GroundStyle Desert = new()
    {
        body = new(0.85f, 0.64f, 0.38f), bodyDeep = new(0.55f, 0.36f, 0.22f),
        lip = new(0.98f, 0.86f, 0.58f), lipAccent = new(0.98f, 0.86f, 0.58f), rim = new(0.66f, 0.45f, 0.26f),
        edge = new(0.47f, 0.31f, 0.2f), detail = new(0.5f, 0.38f, 0.3f), detailLight = new(0.7f, 0.57f, 0.45f),
        slab = new(0.74f, 0.55f, 0.36f), slabDark = new(0.5f, 0.34f, 0.22f),
        pitTop = new(0.36f, 0.22f, 0.14f), pitDeep = new(0.08f, 0.05f, 0.04f),
        details = Detail.Rocks, slabs = Slab.Stone,
    };

    /// <summary>Blue-grey steel floor plates under a bright tread with a yellow hazard band; dark machine pits.</summary>
    public static readonly GroundStyle Lab = new()
    {
        body = new(0.3f, 0.38f, 0.42f), bodyDeep = new(0.12f, 0.16f, 0.19f),
        lip = new(0.93f, 0.76f, 0.16f), lipAccent = new(0.1f, 0.1f, 0.11f), rim = new(0.62f, 0.7f, 0.74f),
        edge = new(0.2f, 0.25f, 0.28f), detail = new(0.18f, 0.23f, 0.26f), detailLight = new(0.55f, 0.64f, 0.68f),
        slab = new(0.42f, 0.5f, 0.54f), slabDark = new(0.2f, 0.25f, 0.28f),
        pitTop = new(0.1f, 0.2f, 0.16f), pitDeep = new(0.02f, 0.05f, 0.04f),
        details = Detail.Rivets, slabs = Slab.Grating,
    };

    /// <summary>Dark loam under a grass lip with lighter tufts, roots and mossy stones; platforms of lashed planks.</summary>
    public static readonly GroundStyle Jungle = new()
    {
        body = new(0.36f, 0.25f, 0.16f), bodyDeep = new(0.16f, 0.11f, 0.07f),
        lip = new(0.3f, 0.55f, 0.2f), lipAccent = new(0.5f, 0.74f, 0.28f), rim = new(0.2f, 0.36f, 0.14f),
        edge = new(0.24f, 0.17f, 0.11f), detail = new(0.42f, 0.43f, 0.38f), detailLight = new(0.45f, 0.6f, 0.32f),
        slab = new(0.58f, 0.4f, 0.22f), slabDark = new(0.36f, 0.24f, 0.13f),
        pitTop = new(0.12f, 0.22f, 0.2f), pitDeep = new(0.03f, 0.06f, 0.06f),
        details = Detail.Roots, slabs = Slab.Planks,
    };

    /// <summary>The style of a map theme; the desert's for any theme without one of its own.</summary>
    public static GroundStyle Of(string theme) => theme switch
    {
        MapThemes.LAB => Lab,
        MapThemes.JUNGLE => Jungle,
        _ => Desert,
    };
}
