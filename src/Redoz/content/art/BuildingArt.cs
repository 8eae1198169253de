using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The buildings that release soldiers, drawn as sketches about their foot (centre of the doorway's sill): a
/// desert house of mud brick, a laboratory door in a steel frame, and a concrete military base with a two-part
/// gate. Each door is its own sketch, drawn behind the wall around its opening (the walls are built in pieces
/// around it), so a rising door slides out of sight behind the lintel.
/// </summary>
public static class BuildingArt
{
    // Sorting orders: the dark inside, the doors, then the walls in front of them; all behind the ground's lip.
    public const int ORDER_INSIDE = 4;
    public const int ORDER_DOOR_BACK = 5;
    public const int ORDER_DOOR = 6;
    public const int ORDER_WALL = 7;

    public const float HOUSE_WIDTH = 4.4f;
    public const float HOUSE_HEIGHT = 3.4f;
    public const float HOUSE_DOOR_WIDTH = 0.95f;
    public const float HOUSE_DOOR_HEIGHT = 1.45f;

    public const float LAB_WIDTH = 2.6f;
    public const float LAB_DOOR_WIDTH = 1.3f;
    public const float LAB_DOOR_HEIGHT = 1.5f;
    public const float LAB_HEADER = 1.6f;

    public const float BASE_WIDTH = 6.4f;
    public const float BASE_HEIGHT = 3.9f;
    public const float BASE_GATE_WIDTH = 1.9f;
    public const float BASE_GATE_HEIGHT = 1.9f;

    public static readonly Color ADOBE = new(0.8f, 0.62f, 0.42f);
    public static readonly Color ADOBE_DARK = new(0.64f, 0.47f, 0.3f);
    public static readonly Color ADOBE_LIGHT = new(0.9f, 0.75f, 0.55f);
    public static readonly Color INSIDE = new(0.1f, 0.08f, 0.07f);
    public static readonly Color CONCRETE = new(0.62f, 0.6f, 0.53f);
    public static readonly Color CONCRETE_DARK = new(0.46f, 0.45f, 0.4f);
    public static readonly Color CONCRETE_LIGHT = new(0.74f, 0.72f, 0.65f);
    public static readonly Color LAB_WHITE = new(0.83f, 0.86f, 0.86f);
    public static readonly Color LIGHT_GREEN = new(0.4f, 0.95f, 0.45f);
    public static readonly Color LIGHT_RED = new(0.95f, 0.2f, 0.15f);

    // ---- house ----

    public static DecorSketch HouseInside()
    {
        var s = new DecorSketch();
        s.Band(new Vector2(0f, HOUSE_DOOR_HEIGHT * 0.5f), new Vector2(HOUSE_DOOR_WIDTH, HOUSE_DOOR_HEIGHT), INSIDE);
        return s;
    }

    /// <summary>A plank door with iron bands, its foot at the sill.</summary>
    public static DecorSketch HouseDoor()
    {
        var s = new DecorSketch();
        float w = HOUSE_DOOR_WIDTH - 0.06f, h = HOUSE_DOOR_HEIGHT;
        s.Box(new Vector2(0f, h * 0.5f), new Vector2(w, h), DecorPalette.WOOD);
        for (int i = 1; i < 4; i++) s.Band(new Vector2(-w * 0.5f + w * i / 4f, h * 0.5f), new Vector2(0.03f, h), DecorPalette.WOOD_DARK);
        s.Band(new Vector2(0f, h * 0.25f), new Vector2(w, 0.08f), DecorPalette.STEEL_DARK);
        s.Band(new Vector2(0f, h * 0.78f), new Vector2(w, 0.08f), DecorPalette.STEEL_DARK);
        s.Disc(new Vector2(w * 0.32f, h * 0.5f), 0.05f, DecorPalette.STEEL);
        return s;
    }

    /// <summary>Mud-brick walls around the doorway, a parapet roof with water spouts, barred windows and a canvas awning.</summary>
    public static DecorSketch HouseWalls()
    {
        var s = new DecorSketch();
        float half = HOUSE_WIDTH * 0.5f, dw = HOUSE_DOOR_WIDTH * 0.5f, top = HOUSE_HEIGHT - 0.35f;
        // Outline first, then the pieces around the opening.
        s.Band(new Vector2(-(half + dw) * 0.5f, top * 0.5f), new Vector2(half - dw + DecorSketch.OUTLINE * 2f, top + DecorSketch.OUTLINE * 2f), DecorPalette.OUTLINE);
        s.Band(new Vector2((half + dw) * 0.5f, top * 0.5f), new Vector2(half - dw + DecorSketch.OUTLINE * 2f, top + DecorSketch.OUTLINE * 2f), DecorPalette.OUTLINE);
        s.Band(new Vector2(-(half + dw) * 0.5f, top * 0.5f), new Vector2(half - dw, top), ADOBE);
        s.Band(new Vector2((half + dw) * 0.5f, top * 0.5f), new Vector2(half - dw, top), ADOBE);
        float lintel = top - HOUSE_DOOR_HEIGHT;
        s.Band(new Vector2(0f, HOUSE_DOOR_HEIGHT + lintel * 0.5f), new Vector2(HOUSE_DOOR_WIDTH + 0.02f, lintel), ADOBE);
        // Sun-bleached upper band, grime at the foot, a timber lintel over the door.
        s.Band(new Vector2(0f, top - 0.2f), new Vector2(HOUSE_WIDTH, 0.4f), ADOBE_LIGHT);
        s.Band(new Vector2(-(half + dw) * 0.5f, 0.15f), new Vector2(half - dw, 0.3f), ADOBE_DARK);
        s.Band(new Vector2((half + dw) * 0.5f, 0.15f), new Vector2(half - dw, 0.3f), ADOBE_DARK);
        s.Box(new Vector2(0f, HOUSE_DOOR_HEIGHT + 0.08f), new Vector2(HOUSE_DOOR_WIDTH + 0.4f, 0.16f), DecorPalette.WOOD_DARK);
        s.Line(new Vector2(-dw - 0.02f, 0f), new Vector2(-dw - 0.02f, HOUSE_DOOR_HEIGHT), 0.05f, DecorPalette.OUTLINE);
        s.Line(new Vector2(dw + 0.02f, 0f), new Vector2(dw + 0.02f, HOUSE_DOOR_HEIGHT), 0.05f, DecorPalette.OUTLINE);
        // Brick courses and cracks.
        for (int row = 1; row < 6; row++)
        {
            float y = row * 0.45f;
            float shift = row % 2 == 0 ? 0.3f : 0f;
            for (float x = -half + 0.35f + shift; x < half - 0.2f; x += 0.9f)
                if (MathF.Abs(x) > dw + 0.25f || y > HOUSE_DOOR_HEIGHT + 0.3f) s.Band(new Vector2(x, y), new Vector2(0.42f, 0.05f), ADOBE_DARK);
        }
        s.Line(new Vector2(-half + 0.3f, top - 0.5f), new Vector2(-half + 0.55f, top - 0.95f), 0.03f, ADOBE_DARK);
        s.Line(new Vector2(-half + 0.55f, top - 0.95f), new Vector2(-half + 0.45f, top - 1.3f), 0.03f, ADOBE_DARK);
        // Two barred windows with wooden sills.
        foreach (float x in new[] { -half * 0.62f, half * 0.62f })
        {
            s.Box(new Vector2(x, 1.75f), new Vector2(0.7f, 0.6f), INSIDE);
            for (int i = -1; i <= 1; i++) s.Band(new Vector2(x + i * 0.18f, 1.75f), new Vector2(0.04f, 0.6f), DecorPalette.STEEL_DARK);
            s.Box(new Vector2(x, 1.41f), new Vector2(0.86f, 0.09f), DecorPalette.WOOD);
        }
        // The parapet with crenels and water spouts.
        s.Box(new Vector2(0f, top + 0.12f), new Vector2(HOUSE_WIDTH + 0.2f, 0.24f), ADOBE_DARK);
        for (float x = -half + 0.2f; x <= half - 0.1f; x += 0.8f) s.Box(new Vector2(x, top + 0.32f), new Vector2(0.35f, 0.18f), ADOBE_DARK);
        s.Stick(new Vector2(-half + 0.6f, top - 0.05f), new Vector2(-half + 0.6f, top - 0.3f), 0.09f, DecorPalette.WOOD_DARK);
        s.Stick(new Vector2(half - 0.6f, top - 0.05f), new Vector2(half - 0.6f, top - 0.3f), 0.09f, DecorPalette.WOOD_DARK);
        // A striped canvas awning on two poles over the right window.
        s.Polygon(stackalloc Vector2[] { new(half * 0.25f, 2.35f), new(half * 0.98f, 2.35f), new(half * 1.05f, 2.1f), new(half * 0.2f, 2.1f) }, DecorPalette.CANVAS);
        s.Band(new Vector2(half * 0.62f, 2.13f), new Vector2(half * 0.8f, 0.05f), DecorPalette.BURLAP_DARK);
        return s;
    }

    // ---- lab door ----

    /// <summary>The dark inside of a lab doorway of this size, with a strip light along its top.</summary>
    public static DecorSketch LabInside(float width = LAB_DOOR_WIDTH, float height = LAB_DOOR_HEIGHT)
    {
        var s = new DecorSketch();
        s.Band(new Vector2(0f, height * 0.5f), new Vector2(width, height), INSIDE);
        s.Band(new Vector2(0f, height - 0.1f), new Vector2(width, 0.06f), LIGHT_GREEN with { a = 0.5f });
        return s;
    }

    /// <summary>A white steel panel with a window slot and a hazard band.</summary>
    public static DecorSketch LabDoorPanel(float width, float height)
    {
        var s = new DecorSketch();
        s.Box(new Vector2(0f, height * 0.5f), new Vector2(width - 0.04f, height), LAB_WHITE);
        s.Band(new Vector2(0f, height * 0.5f), new Vector2(0.04f, height), DecorPalette.STEEL);
        s.Box(new Vector2(0f, height * 0.72f), new Vector2(width * 0.5f, height * 0.14f), DecorPalette.STEEL_DARK);
        s.Band(new Vector2(0f, height * 0.72f), new Vector2(width * 0.46f, height * 0.04f), LIGHT_GREEN with { a = 0.6f });
        HazardStripes(s, new Vector2(0f, 0.14f), width - 0.08f, 0.2f);
        return s;
    }

    /// <summary>The steel frame around a lab doorway: posts, a deep header the panel rises into, a warning light.</summary>
    public static DecorSketch LabFrame(float doorWidth, float doorHeight, float header)
    {
        var s = new DecorSketch();
        float post = (LAB_WIDTH - doorWidth) * 0.5f;
        float x = doorWidth * 0.5f + post * 0.5f;
        s.Box(new Vector2(-x, (doorHeight + header) * 0.5f), new Vector2(post, doorHeight + header), DecorPalette.STEEL);
        s.Box(new Vector2(x, (doorHeight + header) * 0.5f), new Vector2(post, doorHeight + header), DecorPalette.STEEL);
        s.Box(new Vector2(0f, doorHeight + header * 0.5f), new Vector2(doorWidth + 0.02f, header), DecorPalette.STEEL_DARK);
        s.Band(new Vector2(-x + post * 0.3f, (doorHeight + header) * 0.5f), new Vector2(0.05f, doorHeight + header), CONCRETE_LIGHT);
        s.Band(new Vector2(x + post * 0.3f, (doorHeight + header) * 0.5f), new Vector2(0.05f, doorHeight + header), CONCRETE_LIGHT);
        HazardStripes(s, new Vector2(0f, doorHeight + 0.12f), doorWidth, 0.2f);
        for (int i = 0; i < 3; i++) s.Disc(new Vector2(-doorWidth * 0.3f + i * doorWidth * 0.3f, doorHeight + header * 0.6f), 0.06f, DecorPalette.STEEL);
        s.Box(new Vector2(0f, doorHeight + header + 0.1f), new Vector2(0.3f, 0.2f), DecorPalette.STEEL_DARK);
        s.Disc(new Vector2(0f, doorHeight + header + 0.18f), 0.1f, LIGHT_RED);
        return s;
    }

    // ---- military base ----

    public static DecorSketch BaseInside()
    {
        var s = new DecorSketch();
        s.Band(new Vector2(0f, BASE_GATE_HEIGHT * 0.5f), new Vector2(BASE_GATE_WIDTH, BASE_GATE_HEIGHT), INSIDE);
        s.Band(new Vector2(0f, BASE_GATE_HEIGHT - 0.15f), new Vector2(BASE_GATE_WIDTH, 0.06f), LIGHT_RED with { a = 0.45f });
        return s;
    }

    /// <summary>One half of the base's ribbed steel gate (its foot at its lower edge).</summary>
    public static DecorSketch BaseGateHalf(bool isLower)
    {
        var s = new DecorSketch();
        float w = BASE_GATE_WIDTH - 0.04f, h = BASE_GATE_HEIGHT * 0.5f;
        s.Box(new Vector2(0f, h * 0.5f), new Vector2(w, h), DecorPalette.OLIVE);
        for (int i = 1; i < 5; i++) s.Band(new Vector2(0f, h * i / 5f), new Vector2(w, 0.04f), DecorPalette.OLIVE_DARK);
        s.Band(new Vector2(0f, h - 0.04f), new Vector2(w, 0.05f), DecorPalette.OLIVE_LIGHT);
        if (isLower) HazardStripes(s, new Vector2(0f, 0.12f), w, 0.18f);
        else s.Box(new Vector2(0f, h * 0.55f), new Vector2(0.5f, 0.22f), DecorPalette.STEEL_DARK);
        return s;
    }

    /// <summary>A concrete bunker: walls around the gate, a deep lintel, sandbags, barbed wire, a beacon and a flag.</summary>
    public static DecorSketch BaseWalls()
    {
        var s = new DecorSketch();
        float half = BASE_WIDTH * 0.5f, gw = BASE_GATE_WIDTH * 0.5f, top = BASE_HEIGHT - 0.3f;
        float side = half - gw;
        s.Band(new Vector2(-(half + gw) * 0.5f, top * 0.5f), new Vector2(side + DecorSketch.OUTLINE * 2f, top + DecorSketch.OUTLINE * 2f), DecorPalette.OUTLINE);
        s.Band(new Vector2((half + gw) * 0.5f, top * 0.5f), new Vector2(side + DecorSketch.OUTLINE * 2f, top + DecorSketch.OUTLINE * 2f), DecorPalette.OUTLINE);
        s.Band(new Vector2(-(half + gw) * 0.5f, top * 0.5f), new Vector2(side, top), CONCRETE);
        s.Band(new Vector2((half + gw) * 0.5f, top * 0.5f), new Vector2(side, top), CONCRETE);
        float lintel = top - BASE_GATE_HEIGHT;
        s.Band(new Vector2(0f, BASE_GATE_HEIGHT + lintel * 0.5f), new Vector2(BASE_GATE_WIDTH + 0.02f, lintel), CONCRETE_DARK);
        // Slab joints, a darker plinth and a light top edge.
        for (float y = 0.9f; y < top; y += 0.9f) s.Band(new Vector2(0f, y), new Vector2(BASE_WIDTH, 0.04f), CONCRETE_DARK);
        for (float x = -half + 1.1f; x < half; x += 1.1f)
            if (MathF.Abs(x) > gw + 0.1f) s.Band(new Vector2(x, top * 0.5f), new Vector2(0.04f, top), CONCRETE_DARK);
        s.Band(new Vector2(0f, top - 0.08f), new Vector2(BASE_WIDTH, 0.16f), CONCRETE_LIGHT);
        s.Band(new Vector2(-(half + gw) * 0.5f, 0.2f), new Vector2(side, 0.4f), CONCRETE_DARK);
        s.Band(new Vector2((half + gw) * 0.5f, 0.2f), new Vector2(side, 0.4f), CONCRETE_DARK);
        // Hazard chevrons framing the gate and a stencilled star over it.
        HazardStripes(s, new Vector2(0f, BASE_GATE_HEIGHT + 0.12f), BASE_GATE_WIDTH + 0.3f, 0.24f);
        s.Box(new Vector2(-gw - 0.1f, BASE_GATE_HEIGHT * 0.5f), new Vector2(0.16f, BASE_GATE_HEIGHT), DecorPalette.STEEL_DARK);
        s.Box(new Vector2(gw + 0.1f, BASE_GATE_HEIGHT * 0.5f), new Vector2(0.16f, BASE_GATE_HEIGHT), DecorPalette.STEEL_DARK);
        Star(s, new Vector2(0f, BASE_GATE_HEIGHT + lintel * 0.55f), 0.38f, DecorPalette.OLIVE_DARK);
        // Firing slits.
        foreach (float x in new[] { -half * 0.68f, half * 0.68f })
        {
            s.Box(new Vector2(x, 2.35f), new Vector2(0.9f, 0.22f), INSIDE);
            s.Band(new Vector2(x, 2.2f), new Vector2(1f, 0.06f), CONCRETE_LIGHT);
        }
        // Sandbags at both corners.
        foreach (float x in new[] { -half + 0.6f, half - 0.6f })
            for (int row = 0; row < 2; row++)
                for (int i = -1; i <= 1 - row; i++)
                    s.Box(new Vector2(x + (i + row * 0.5f) * 0.42f, 0.13f + row * 0.24f), new Vector2(0.4f, 0.24f), row == 0 ? DecorPalette.BURLAP_DARK : DecorPalette.BURLAP);
        // Barbed wire along the roof: posts and a zigzag.
        for (float x = -half + 0.2f; x <= half; x += 1.2f) s.Stick(new Vector2(x, top), new Vector2(x, top + 0.35f), 0.04f, DecorPalette.STEEL_DARK);
        for (float x = -half + 0.2f; x < half - 0.2f; x += 0.3f)
            s.Line(new Vector2(x, top + (((int)((x + half) / 0.3f)) % 2 == 0 ? 0.18f : 0.3f)), new Vector2(x + 0.3f, top + (((int)((x + half) / 0.3f)) % 2 == 0 ? 0.3f : 0.18f)), 0.025f, DecorPalette.STEEL);
        // A beacon on the roof and a flag.
        s.Box(new Vector2(half * 0.35f, top + 0.12f), new Vector2(0.26f, 0.24f), DecorPalette.STEEL_DARK);
        s.Disc(new Vector2(half * 0.35f, top + 0.3f), 0.12f, LIGHT_RED);
        s.Stick(new Vector2(-half * 0.4f, top), new Vector2(-half * 0.4f, top + 1.3f), 0.05f, DecorPalette.STEEL);
        s.Polygon(stackalloc Vector2[] { new(-half * 0.4f, top + 1.28f), new(-half * 0.4f + 0.7f, top + 1.15f), new(-half * 0.4f + 0.65f, top + 0.85f), new(-half * 0.4f, top + 0.9f) }, DecorPalette.OLIVE);
        return s;
    }

    // ---- shared motifs ----

    /// <summary>A band of black and yellow diagonal stripes centred at <paramref name="center"/>.</summary>
    public static void HazardStripes(DecorSketch s, Vector2 center, float width, float height)
    {
        s.Box(center, new Vector2(width, height), DecorPalette.STRIPE);
        float step = height * 1.2f;
        for (float x = -width * 0.5f + step * 0.5f; x < width * 0.5f - step * 0.3f; x += step)
            s.Band(center + new Vector2(x, 0f), new Vector2(step * 0.45f, height), DecorPalette.SOOT, 30f);
    }

    private static void Star(DecorSketch s, Vector2 center, float radius, Color color)
    {
        Span<Vector2> tri = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI * 0.5f + i * MathF.Tau / 5f;
            tri[0] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            tri[1] = center + new Vector2(MathF.Cos(a + 2.2f), MathF.Sin(a + 2.2f)) * radius * 0.4f;
            tri[2] = center + new Vector2(MathF.Cos(a - 2.2f), MathF.Sin(a - 2.2f)) * radius * 0.4f;
            s.Polygon(tri, color, outlined: false);
        }
        s.Disc(center, radius * 0.38f, color, outlined: false);
    }
}
