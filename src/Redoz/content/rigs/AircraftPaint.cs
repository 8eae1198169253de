using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The paint of the enemy aircraft: one scheme per map (desert sand, lab grey, jungle green) with its dark shade,
/// light belly and marking, the shared glass, metal and blade colours, and the scorched scheme of a wreck.
/// </summary>
internal sealed record AircraftPaint(Color paint, Color paintDark, Color belly, Color mark)
{
    public static readonly AircraftPaint Desert = new(new Color(0.66f, 0.58f, 0.4f), new Color(0.47f, 0.41f, 0.27f), new Color(0.78f, 0.72f, 0.56f), new Color(0.75f, 0.2f, 0.15f));
    public static readonly AircraftPaint Lab = new(new Color(0.38f, 0.41f, 0.46f), new Color(0.24f, 0.26f, 0.31f), new Color(0.56f, 0.59f, 0.63f), new Color(0.95f, 0.78f, 0.15f));
    public static readonly AircraftPaint Jungle = new(new Color(0.32f, 0.41f, 0.26f), new Color(0.22f, 0.28f, 0.17f), new Color(0.54f, 0.58f, 0.46f), new Color(0.95f, 0.92f, 0.82f));

    public static readonly Color Glass = new(0.45f, 0.72f, 0.85f);
    public static readonly Color Metal = new(0.22f, 0.23f, 0.25f);
    public static readonly Color Blade = new(0.13f, 0.13f, 0.14f);
    public static readonly Color Scorch = new(0.18f, 0.15f, 0.14f);
    public static readonly Color TailLight = new(1f, 0.3f, 0.2f);

    /// <summary>The looks by skin: the default skin wears the desert scheme.</summary>
    public static readonly (AircraftPaint look, string? skin)[] BySkin =
    {
        (Desert, null), (Desert, FootSoldierRig.SkinMap1), (Lab, FootSoldierRig.SkinMap2), (Jungle, FootSoldierRig.SkinMap3),
    };

    /// <summary>This scheme burnt black, glass and all.</summary>
    public AircraftPaint Scorched() => new(HumanoidPalette.Mix(paint, Scorch, 0.65f), Scorch, HumanoidPalette.Mix(belly, Scorch, 0.6f), Scorch);

    public Color GlassColor => mark == Scorch ? HumanoidPalette.Mix(Glass, Scorch, 0.7f) : Glass;
}
