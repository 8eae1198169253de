using System.Numerics;

namespace Redoz;

/// <summary>
/// The three survival arenas, one per map look: a desert outpost in the sand of map 1, a lab hangar on a
/// steel deck, and a jungle clearing. Each is built fresh by <see cref="SurvivalArenaBuilder"/>. The middle of
/// each floor, where the soldier starts, stays open: a ledge there hides enemies under it from his gun, and
/// one beside him catches him on its edge; each arena has one ledge, out at a side.
/// </summary>
public static class SurvivalArenas
{
    public const string THEME_LAB = "Lab";
    public const string THEME_JUNGLE = "Jungle";
    /// <summary>Platforms stand this high over the floor: a jump reaches them.</summary>
    public const float PLATFORM_RISE = 2.1f;

    private static float Deck => SurvivalArenaBuilder.FLOOR_Y + PLATFORM_RISE;

    public static readonly SurvivalArenaLayout DesertOutpost = new(
        "Desert Outpost", ParallaxBackdrop.THEME_DESERT, houseX: 8.5f, houseFacesLeft: true, elevatorX: -4.5f,
        platforms: new[] { (new Vector2(-11.6f, Deck), 3.6f) },
        decor: new DecorPlacement[]
        {
            new(DecorKind.Sandbags, new Vector2(-8.6f, SurvivalArenaBuilder.FLOOR_Y), false, 0),
            new(DecorKind.OilDrums, new Vector2(-1.6f, SurvivalArenaBuilder.FLOOR_Y), false, 0),
            new(DecorKind.Palm, new Vector2(12.2f, SurvivalArenaBuilder.FLOOR_Y), true, 0),
            new(DecorKind.Crates, new Vector2(5.4f, SurvivalArenaBuilder.FLOOR_Y), false, 1),
        });

    public static readonly SurvivalArenaLayout LabHangar = new(
        "Lab Hangar", THEME_LAB, houseX: -8.5f, houseFacesLeft: false, elevatorX: 4.5f,
        platforms: new[] { (new Vector2(8.4f, Deck), 3.4f) },
        decor: new DecorPlacement[]
        {
            new(DecorKind.Crates, new Vector2(-11.8f, SurvivalArenaBuilder.FLOOR_Y), false, 0),
            new(DecorKind.OilDrums, new Vector2(9.6f, SurvivalArenaBuilder.FLOOR_Y), true, 1),
            new(DecorKind.BarbedWire, new Vector2(12.4f, SurvivalArenaBuilder.FLOOR_Y), false, 0),
        });

    public static readonly SurvivalArenaLayout JungleClearing = new(
        "Jungle Clearing", THEME_JUNGLE, houseX: 9f, houseFacesLeft: true, elevatorX: -6f,
        platforms: new[] { (new Vector2(-12.4f, Deck), 3.4f) },
        decor: new DecorPlacement[]
        {
            new(DecorKind.Palm, new Vector2(-9.5f, SurvivalArenaBuilder.FLOOR_Y), false, 0),
            new(DecorKind.CamoTent, new Vector2(3.6f, SurvivalArenaBuilder.FLOOR_Y), false, 0),
            new(DecorKind.Palm, new Vector2(12.5f, SurvivalArenaBuilder.FLOOR_Y), true, 1),
            new(DecorKind.DryBush, new Vector2(-3.2f, SurvivalArenaBuilder.FLOOR_Y), false, 0),
        });

    public static readonly SurvivalArenaLayout[] Layouts = { DesertOutpost, LabHangar, JungleClearing };

    /// <summary>A builder per arena, the survival mode's <see cref="SurvivalModeController.mapPrefabs"/>.</summary>
    public static readonly Func<MapSurvival>[] All =
    {
        () => SurvivalArenaBuilder.Build(DesertOutpost),
        () => SurvivalArenaBuilder.Build(LabHangar),
        () => SurvivalArenaBuilder.Build(JungleClearing),
    };
}
