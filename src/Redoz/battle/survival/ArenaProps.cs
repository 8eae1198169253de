using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The shapes of the arena's props in each look: the house soldiers come out of (an adobe hut, a lab bunker,
/// a jungle hut), its door, and the lift with its shaft. Coordinates are local: a house stands on its foot at
/// the middle, a shaft rises from the floor, a cage hangs from its deck.
/// </summary>
public static class ArenaProps
{
    private readonly record struct Look(Color wall, Color wallDark, Color roof, Color trim, Color door, Color doorDark, Color metal, Color light);

    private static readonly Look desert = new(new Color(0.82f, 0.62f, 0.42f), new Color(0.62f, 0.44f, 0.28f), new Color(0.55f, 0.36f, 0.22f),
        new Color(0.95f, 0.82f, 0.6f), new Color(0.45f, 0.28f, 0.16f), new Color(0.3f, 0.18f, 0.1f), new Color(0.42f, 0.38f, 0.34f), new Color(1f, 0.78f, 0.35f));
    private static readonly Look lab = new(new Color(0.45f, 0.5f, 0.58f), new Color(0.28f, 0.32f, 0.4f), new Color(0.2f, 0.23f, 0.3f),
        new Color(0.75f, 0.82f, 0.9f), new Color(0.6f, 0.62f, 0.66f), new Color(0.36f, 0.38f, 0.42f), new Color(0.35f, 0.38f, 0.44f), new Color(0.4f, 0.95f, 0.85f));
    private static readonly Look jungle = new(new Color(0.55f, 0.4f, 0.24f), new Color(0.38f, 0.26f, 0.15f), new Color(0.5f, 0.56f, 0.22f),
        new Color(0.72f, 0.6f, 0.36f), new Color(0.34f, 0.22f, 0.12f), new Color(0.22f, 0.14f, 0.08f), new Color(0.33f, 0.3f, 0.24f), new Color(1f, 0.86f, 0.4f));

    private static Look Of(string theme) => theme switch
    {
        SurvivalArenas.THEME_LAB => lab,
        SurvivalArenas.THEME_JUNGLE => jungle,
        _ => desert,
    };

    /// <summary>A house on its foot: walls, a roof, a window on the side away from the door's swing, and a dark doorway.</summary>
    public static void House(List<ArenaShape> shapes, string theme, float width, float height, float doorWidth, float doorHeight, bool facesLeft)
    {
        var c = Of(theme);
        float w = width, h = height;
        shapes.Add(ArenaShape.Box(new Vector2(0f, h * 0.5f), new Vector2(w, h), c.wall));
        shapes.Add(ArenaShape.Box(new Vector2(0f, h * 0.12f), new Vector2(w, h * 0.24f), c.wallDark));
        shapes.Add(ArenaShape.Line(new Vector2(-w * 0.5f, 0f), new Vector2(-w * 0.5f, h), 0.1f, c.wallDark));
        shapes.Add(ArenaShape.Line(new Vector2(w * 0.5f, 0f), new Vector2(w * 0.5f, h), 0.1f, c.wallDark));
        // Roof: a flat slab with a lip (desert, lab) or a thatch of three bands (jungle).
        if (theme == SurvivalArenas.THEME_JUNGLE)
            for (int i = 0; i < 3; i++)
                shapes.Add(ArenaShape.Box(new Vector2(0f, h + 0.15f + i * 0.3f), new Vector2(w + 0.8f - i * 0.6f, 0.34f), i % 2 == 0 ? c.roof : c.trim));
        else
        {
            shapes.Add(ArenaShape.Box(new Vector2(0f, h + 0.12f), new Vector2(w + 0.4f, 0.26f), c.roof));
            shapes.Add(ArenaShape.Line(new Vector2(-w * 0.5f - 0.2f, h + 0.26f), new Vector2(w * 0.5f + 0.2f, h + 0.26f), 0.06f, c.trim));
        }
        float side = facesLeft ? 1f : -1f;
        var window = new Vector2(side * w * 0.28f, h * 0.66f);
        shapes.Add(ArenaShape.Box(window, new Vector2(0.8f, 0.7f), c.trim));
        shapes.Add(ArenaShape.Box(window, new Vector2(0.62f, 0.52f), c.doorDark));
        shapes.Add(ArenaShape.Box(window + new Vector2(0f, -0.08f), new Vector2(0.62f, 0.2f), c.light.WithAlpha(0.55f)));
        // The doorway behind the door, framed; the lamp over it.
        shapes.Add(ArenaShape.Box(new Vector2(0f, doorHeight * 0.5f + 0.06f), new Vector2(doorWidth + 0.24f, doorHeight + 0.12f), c.trim));
        shapes.Add(ArenaShape.Box(new Vector2(0f, doorHeight * 0.5f), new Vector2(doorWidth, doorHeight), new Color(0.05f, 0.04f, 0.04f)));
        shapes.Add(ArenaShape.Disc(new Vector2(0f, doorHeight + 0.35f), 0.12f, c.light));
        if (theme == SurvivalArenas.THEME_LAB)
            for (float x = -w * 0.5f + 0.2f; x < w * 0.5f - 0.2f; x += 0.5f)
                shapes.Add(ArenaShape.Box(new Vector2(x + 0.12f, h - 0.18f), new Vector2(0.24f, 0.14f), (int)((x + w) * 2f) % 2 == 0 ? new Color(0.95f, 0.76f, 0.16f) : new Color(0.1f, 0.1f, 0.1f)));
    }

    /// <summary>A door centred on its object: planks (desert, jungle) or a ribbed shutter (lab).</summary>
    public static void Door(List<ArenaShape> shapes, string theme, float width, float height)
    {
        var c = Of(theme);
        shapes.Add(ArenaShape.Box(Vector2.Zero, new Vector2(width, height), c.door));
        int ribs = theme == SurvivalArenas.THEME_LAB ? 6 : 3;
        for (int i = 1; i < ribs; i++)
        {
            if (theme == SurvivalArenas.THEME_LAB)
            {
                float y = -height * 0.5f + height * i / ribs;
                shapes.Add(ArenaShape.Line(new Vector2(-width * 0.5f, y), new Vector2(width * 0.5f, y), 0.05f, c.doorDark));
            }
            else
            {
                float x = -width * 0.5f + width * i / ribs;
                shapes.Add(ArenaShape.Line(new Vector2(x, -height * 0.5f), new Vector2(x, height * 0.5f), 0.05f, c.doorDark));
            }
        }
        shapes.Add(ArenaShape.Disc(new Vector2(width * 0.3f, 0f), 0.06f, c.trim));
    }

    /// <summary>Two rails from the floor up past the top of the view, with cross braces.</summary>
    public static void LiftShaft(List<ArenaShape> shapes, string theme, float width, float height)
    {
        var c = Of(theme);
        float half = width * 0.5f + 0.1f;
        shapes.Add(ArenaShape.Box(new Vector2(0f, height * 0.5f), new Vector2(width + 0.2f, height), c.wallDark.WithAlpha(0.35f)));
        shapes.Add(ArenaShape.Line(new Vector2(-half, 0f), new Vector2(-half, height), 0.16f, c.metal));
        shapes.Add(ArenaShape.Line(new Vector2(half, 0f), new Vector2(half, height), 0.16f, c.metal));
        for (float y = 0.8f; y < height; y += 1.6f)
        {
            shapes.Add(ArenaShape.Line(new Vector2(-half, y), new Vector2(half, y + 0.8f), 0.06f, c.metal.WithAlpha(0.7f)));
            shapes.Add(ArenaShape.Line(new Vector2(half, y), new Vector2(-half, y + 0.8f), 0.06f, c.metal.WithAlpha(0.7f)));
        }
    }

    /// <summary>The lift's deck with a rail and the cable up to the top of the shaft.</summary>
    public static void LiftCage(List<ArenaShape> shapes, string theme, float width, float deck, float cable)
    {
        var c = Of(theme);
        shapes.Add(ArenaShape.Line(new Vector2(0f, deck), new Vector2(0f, cable), 0.08f, c.metal));
        shapes.Add(ArenaShape.Box(new Vector2(0f, deck * 0.5f), new Vector2(width, deck), c.roof));
        shapes.Add(ArenaShape.Line(new Vector2(-width * 0.5f, deck), new Vector2(width * 0.5f, deck), 0.07f, c.trim));
        shapes.Add(ArenaShape.Line(new Vector2(-width * 0.5f, deck), new Vector2(-width * 0.5f, deck + 1.1f), 0.07f, c.metal));
        shapes.Add(ArenaShape.Line(new Vector2(width * 0.5f, deck), new Vector2(width * 0.5f, deck + 1.1f), 0.07f, c.metal));
        shapes.Add(ArenaShape.Line(new Vector2(-width * 0.5f, deck + 1.1f), new Vector2(width * 0.5f, deck + 1.1f), 0.07f, c.metal));
        shapes.Add(ArenaShape.Disc(new Vector2(0f, deck + 0.05f), 0.1f, c.light));
    }
}
