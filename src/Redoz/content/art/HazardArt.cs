using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The stage devices drawn as sketches about their own origin: lift platforms and shafts, plank bridges with their charges.</summary>
public static class HazardArt
{
    public const int ORDER_SHAFT = 9;
    public const int ORDER_PLATFORM = 12;
    public const float PLATFORM_THICKNESS = 0.3f;
    public const float RAIL_HEIGHT = 0.7f;

    /// <summary>A steel lift platform whose top is at the origin, with a hazard edge and a railing on both ends.</summary>
    public static DecorSketch LiftPlatform(float width)
    {
        var s = new DecorSketch();
        s.Box(new Vector2(0f, -PLATFORM_THICKNESS * 0.5f), new Vector2(width, PLATFORM_THICKNESS), DecorPalette.STEEL);
        BuildingArt.HazardStripes(s, new Vector2(0f, -0.05f), width - 0.06f, 0.1f);
        for (float x = -width * 0.5f + 0.2f; x < width * 0.5f; x += 0.3f) s.Band(new Vector2(x, -0.2f), new Vector2(0.04f, 0.12f), DecorPalette.STEEL_DARK);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (width * 0.5f - 0.06f);
            s.Stick(new Vector2(x, 0f), new Vector2(x, RAIL_HEIGHT), 0.06f, DecorPalette.STEEL_DARK);
            s.Stick(new Vector2(x, RAIL_HEIGHT), new Vector2(x - side * 0.35f, RAIL_HEIGHT), 0.06f, DecorPalette.STEEL_DARK);
        }
        // The cable to the pulley above.
        s.Line(new Vector2(0f, 0f), new Vector2(0f, 0.25f), 0.05f, DecorPalette.STEEL_DARK);
        return s;
    }

    /// <summary>The shaft behind a lift: two girder rails from the origin up to <paramref name="height"/>, braced, with a pulley on top.</summary>
    public static DecorSketch LiftShaft(float width, float height)
    {
        var s = new DecorSketch();
        float x = width * 0.5f + 0.1f;
        for (float y = 0.6f; y < height; y += 1.2f)
        {
            s.Line(new Vector2(-x, y - 0.6f), new Vector2(x, y + 0.6f), 0.04f, DecorPalette.RUST_DARK);
            s.Line(new Vector2(x, y - 0.6f), new Vector2(-x, y + 0.6f), 0.04f, DecorPalette.RUST_DARK);
        }
        s.Stick(new Vector2(-x, 0f), new Vector2(-x, height + 0.6f), 0.12f, DecorPalette.RUST);
        s.Stick(new Vector2(x, 0f), new Vector2(x, height + 0.6f), 0.12f, DecorPalette.RUST);
        s.Box(new Vector2(0f, height + 0.65f), new Vector2(width + 0.5f, 0.14f), DecorPalette.RUST_DARK);
        s.Disc(new Vector2(0f, height + 0.45f), 0.16f, DecorPalette.STEEL);
        s.Disc(new Vector2(0f, height + 0.45f), 0.05f, DecorPalette.STEEL_DARK);
        return s;
    }

    /// <summary>A plank bridge whose deck top is at the origin's height, spanning <paramref name="width"/> centred on it, with rope rails.</summary>
    public static DecorSketch Bridge(float width, float thickness)
    {
        var s = new DecorSketch();
        s.Box(new Vector2(0f, -thickness * 0.5f), new Vector2(width, thickness), DecorPalette.WOOD);
        for (float x = -width * 0.5f + 0.35f; x < width * 0.5f; x += 0.35f) s.Band(new Vector2(x, -thickness * 0.5f), new Vector2(0.03f, thickness), DecorPalette.WOOD_DARK);
        s.Band(new Vector2(0f, -0.03f), new Vector2(width, 0.05f), DecorPalette.WOOD_LIGHT);
        s.Box(new Vector2(0f, -thickness - 0.06f), new Vector2(width, 0.1f), DecorPalette.WOOD_DARK);
        float postStep = width / MathF.Max(1f, MathF.Round(width / 1.5f));
        for (float x = -width * 0.5f + 0.08f; x <= width * 0.5f; x += postStep)
            s.Stick(new Vector2(x, 0f), new Vector2(x, 0.6f), 0.07f, DecorPalette.WOOD_DARK);
        s.Line(new Vector2(-width * 0.5f, 0.55f), new Vector2(width * 0.5f, 0.55f), 0.04f, DecorPalette.BURLAP_DARK);
        return s;
    }

    /// <summary>A demolition charge strapped under a deck: a brick of explosive with a wired timer.</summary>
    public static DecorSketch Charge()
    {
        var s = new DecorSketch();
        s.Box(Vector2.Zero, new Vector2(0.36f, 0.2f), DecorPalette.OLIVE_LIGHT);
        s.Band(new Vector2(-0.09f, 0f), new Vector2(0.03f, 0.2f), DecorPalette.SOOT);
        s.Band(new Vector2(0.09f, 0f), new Vector2(0.03f, 0.2f), DecorPalette.SOOT);
        s.Box(new Vector2(0f, 0.02f), new Vector2(0.14f, 0.1f), DecorPalette.SOOT);
        s.Line(new Vector2(0.18f, 0f), new Vector2(0.3f, 0.12f), 0.025f, BuildingArt.LIGHT_RED);
        return s;
    }
}
