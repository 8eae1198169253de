/*
 * Holds the shared colours that the scenery designs pass to their drawing calls, as red, green and
 * blue parts from 0 to 1. Shades are written out by hand rather than computed from a base colour,
 * so changing a base leaves its dark and light partners as they were. Several entries serve more
 * than one design, so an edit here can recolour scenery beyond the one in view.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The scenery's colours: muted military and weathered tones that stand apart from the sand without shouting over the units.</summary>
public static class DecorPalette
{
    public static readonly Color OUTLINE = new(0.16f, 0.11f, 0.08f);
    /// <summary>
    /// The broken fence uses all three wood tones to separate its parts: dark posts in front of a
    /// middle-toned top rail and a light lower one. Keep them clearly apart, or the parts merge.
    /// </summary>
    public static readonly Color WOOD = new(0.58f, 0.4f, 0.22f);
    public static readonly Color WOOD_DARK = new(0.4f, 0.26f, 0.14f);
    public static readonly Color WOOD_LIGHT = new(0.72f, 0.54f, 0.32f);
    public static readonly Color BURLAP = new(0.62f, 0.58f, 0.42f);
    public static readonly Color BURLAP_DARK = new(0.47f, 0.44f, 0.31f);
    public static readonly Color OLIVE = new(0.4f, 0.43f, 0.25f);
    public static readonly Color OLIVE_DARK = new(0.28f, 0.31f, 0.18f);
    public static readonly Color OLIVE_LIGHT = new(0.52f, 0.55f, 0.33f);
    public static readonly Color RUST = new(0.6f, 0.26f, 0.15f);
    public static readonly Color RUST_DARK = new(0.42f, 0.17f, 0.1f);
    public static readonly Color STEEL = new(0.45f, 0.47f, 0.5f);
    public static readonly Color STEEL_DARK = new(0.3f, 0.31f, 0.34f);
    public static readonly Color RUBBER = new(0.18f, 0.17f, 0.17f);
    public static readonly Color RUBBER_LIGHT = new(0.3f, 0.29f, 0.28f);
    public static readonly Color BONE = new(0.93f, 0.89f, 0.78f);
    public static readonly Color BONE_SHADE = new(0.75f, 0.69f, 0.57f);
    public static readonly Color LEAF = new(0.33f, 0.5f, 0.22f);
    public static readonly Color LEAF_DARK = new(0.22f, 0.36f, 0.15f);
    public static readonly Color DRY = new(0.52f, 0.42f, 0.22f);
    public static readonly Color DRY_DARK = new(0.38f, 0.29f, 0.15f);
    /// <summary>
    /// Backs the small bright marks on the console: the rack's light slots and the monitor's frame.
    /// </summary>
    public static readonly Color SOOT = new(0.2f, 0.18f, 0.16f);
    public static readonly Color STRIPE = new(0.9f, 0.75f, 0.25f);
    public static readonly Color CANVAS = new(0.55f, 0.52f, 0.35f);
    /// <summary>
    /// Bluer than STEEL: blue exceeds red by 0.12 here, against 0.05 there.
    /// </summary>
    public static readonly Color LAB_STEEL = new(0.5f, 0.58f, 0.62f);
    public static readonly Color LAB_STEEL_DARK = new(0.26f, 0.32f, 0.36f);
    public static readonly Color LAB_STEEL_LIGHT = new(0.72f, 0.8f, 0.83f);
    public static readonly Color TOXIC = new(0.45f, 0.95f, 0.35f);
    /// <summary>
    /// Painted first as the tank's whole glass, then mostly covered by TOXIC, so it remains visible
    /// only above the fluid; it also fills the console's monitor.
    /// </summary>
    public static readonly Color TOXIC_DARK = new(0.16f, 0.5f, 0.18f);
    public static readonly Color TOXIC_GLOW = new(0.8f, 1f, 0.7f);
    /// <summary>
    /// Colours both the monitor's text lines and the rack's lights, where it alternates with
    /// WARNING_RED in the left column.
    /// </summary>
    public static readonly Color SCREEN = new(0.25f, 0.95f, 0.7f);
    public static readonly Color WARNING_RED = new(0.85f, 0.2f, 0.16f);
    public static readonly Color BARK = new(0.34f, 0.24f, 0.16f);
    public static readonly Color BARK_DARK = new(0.22f, 0.15f, 0.1f);
    public static readonly Color JUNGLE_LEAF = new(0.2f, 0.48f, 0.2f);
    public static readonly Color JUNGLE_LEAF_DARK = new(0.1f, 0.3f, 0.13f);
    public static readonly Color JUNGLE_LEAF_LIGHT = new(0.38f, 0.66f, 0.26f);
    public static readonly Color MOSS = new(0.36f, 0.5f, 0.22f);
    public static readonly Color STONE = new(0.45f, 0.46f, 0.42f);
    public static readonly Color RIVER = new(0.22f, 0.45f, 0.42f);
    public static readonly Color RIVER_DEEP = new(0.13f, 0.3f, 0.3f);
    public static readonly Color RIVER_FOAM = new(0.75f, 0.9f, 0.82f);
    public static readonly Color FLOWER = new(0.95f, 0.35f, 0.4f);
}
