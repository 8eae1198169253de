/*
 * Draws a map template, and its enemies when enemy data is given, into one flat image. Render
 * works out the scale and image size, then paints in layers, so later marks cover earlier ones:
 * sky and terrain first, then triggers, scenery, walls, enemies and the remaining marks, with the
 * soldier's spawn on top. It reads the template directly rather than the objects MapLoader builds,
 * so a change in how the loader places something has to be repeated here. Save runs Render and
 * writes the result to a path.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A picture of a whole map for checking it by eye: sky, terrain and platforms, each zone's walls
/// (green entry, red exit, gold for the final zone), trigger boxes (blue enter, purple lock, teal
/// pack), enemies (red main, orange others), the soldier's spawn (green), the jet's path (white) and
/// boat rides (a navy box where the boat waits, a line to where it stops), spawn triggers (pink boxes), buildings
/// (brown blocks), hazards (green: a lift's whole rise, a bridge or a pool), and the scenery's feet (grey dots).
/// </summary>
public static class MapPicture
{
    /// <summary>
    /// The scale for maps up to 500 units wide; wider ones are shrunk to stay near MAX_WIDTH.
    /// </summary>
    public const float PIXELS_PER_UNIT = 16f;
    public const int MAX_WIDTH = 8000;

    private static readonly Color SKY_TOP = new(0.42f, 0.62f, 0.86f);
    private static readonly Color SKY_LOW = new(0.98f, 0.82f, 0.6f);
    private static readonly Color WALL_START = new(0.2f, 0.8f, 0.3f, 0.8f);
    private static readonly Color WALL_END = new(0.9f, 0.2f, 0.2f, 0.8f);
    private static readonly Color WALL_FINAL = new(1f, 0.8f, 0.1f, 0.9f);
    private static readonly Color TRIGGER_ENTER = new(0.2f, 0.4f, 1f, 0.35f);
    private static readonly Color TRIGGER_LOCK = new(0.6f, 0.2f, 0.9f, 0.35f);
    private static readonly Color TRIGGER_PACK = new(0.1f, 0.7f, 0.7f, 0.35f);
    private static readonly Color ENEMY_MAIN = new(0.85f, 0.05f, 0.05f);
    private static readonly Color ENEMY_OTHER = new(1f, 0.55f, 0.1f);
    private static readonly Color SPAWN = new(0.1f, 0.85f, 0.2f);
    private static readonly Color JET = new(1f, 1f, 1f, 0.9f);
    private static readonly Color BOAT = new(0.1f, 0.15f, 0.5f, 0.6f);
    private static readonly Color DECOR = new(0.45f, 0.45f, 0.45f, 0.9f);
    private static readonly Color SPAWN_TRIGGER = new(1f, 0.3f, 0.6f, 0.35f);
    private static readonly Color BUILDING = new(0.45f, 0.3f, 0.15f, 0.85f);
    private static readonly Color HAZARD = new(0.3f, 0.9f, 0.2f, 0.6f);
    /// <summary>
    /// Building marks have a fixed size in world units; the template's position is the one value
    /// used to draw them.
    /// </summary>
    private const float BUILDING_MARK_WIDTH = 4f;
    private const float BUILDING_MARK_HEIGHT = 3f;
    /// <summary>
    /// The least height of a hazard mark, so that a flat one still shows.
    /// </summary>
    private const float HAZARD_MARK_HEIGHT = 0.4f;

    public static Image Render(MapTemplate map, MapData? data)
    {
        // A map 1000 units wide gets 8000 / 1000 = 8 pixels per unit, while one 200 wide keeps 16.
        // The inner Max avoids dividing by zero when the margins coincide.
        float ppu = MathF.Min(PIXELS_PER_UNIT, MAX_WIDTH / MathF.Max(1f, map.marginRight - map.marginLeft));
        int width = Math.Max(1, (int)MathF.Ceiling((map.marginRight - map.marginLeft) * ppu));
        // The picture reaches down to the ground bottom, not to the bottom margin, so the whole
        // terrain body is in view.
        int height = Math.Max(1, (int)MathF.Ceiling((map.marginTop - map.groundBottom) * ppu));
        var painter = new ImagePainter(width, height);
        // Map y grows upwards and image y downwards, so y is measured from the top margin. With a
        // left margin of -10, a top margin of 12 and 16 pixels per unit, the point (0, 4) lands on
        // pixel (160, 128).
        Vector2 Px(float x, float y) => new((x - map.marginLeft) * ppu, (map.marginTop - y) * ppu);

        painter.FillRect(0, 0, width, height, Paint.Vertical(0, SKY_TOP, height, SKY_LOW));
        var style = GroundStyle.Of(map.theme);
        foreach (var piece in map.ground)
        {
            // Strips with fewer than two points are skipped here as in MapLoader, where they get
            // no collider.
            if (piece.points.Count < 2) continue;
            var outline = new List<Vector2> { Px(piece.points[0].x, map.groundBottom) };
            outline.AddRange(piece.points.Select(p => Px(p.x, p.y)));
            outline.Add(Px(piece.points[^1].x, map.groundBottom));
            // The shading runs from 4 units above the bottom margin to the foot of the image, the
            // same for all pieces, so neighbouring strips match in colour at equal heights.
            painter.FillPolygon(outline.ToArray(), Paint.Vertical(Px(0, map.marginBottom + 4f).Y, style.body, height, style.bodyDeep));
            painter.StrokePolyline(piece.points.Select(p => Px(p.x, p.y)).ToArray(), MathF.Max(2f, ppu * GroundRenderer.LIP_WIDTH), style.lip);
        }
        foreach (var slab in map.platforms)
        {
            var at = Px(slab.position.x, slab.position.y);
            // A slab's position is already its top-left corner, so no half-size shift is needed as
            // for the trigger boxes.
            painter.FillRect(at.X, at.Y, slab.width * ppu, GroundRenderer.PLATFORM_THICKNESS * ppu, style.slab);
        }
        foreach (var t in map.triggers)
        {
            // A trigger's position is its centre, while FillRect starts at the top-left corner:
            // half the width is taken off x and half the height is added to y before the flip.
            var at = Px(t.position.x - t.width * 0.5f, t.position.y + t.height * 0.5f);
            var color = t.triggerType switch
            {
                MapTriggerPointType.EnterZone => TRIGGER_ENTER,
                MapTriggerPointType.LockZone => TRIGGER_LOCK,
                _ => TRIGGER_PACK,
            };
            painter.FillRect(at.X, at.Y, t.width * ppu, t.height * ppu, color);
        }
        foreach (var piece in DecorPlacer.Place(map))
        {
            var at = Px(piece.foot.X, piece.foot.Y);
            painter.FillCircle(at.X, at.Y, MathF.Max(2f, ppu * 0.18f), DECOR);
        }
        foreach (var zone in map.zones)
        {
            // Wall lines are 4 pixels wide at any scale, and the 2 taken off centres them on the
            // wall's x.
            painter.FillRect((zone.wallStart - map.marginLeft) * ppu - 2, 0, 4, height, WALL_START);
            painter.FillRect((zone.wallEnd - map.marginLeft) * ppu - 2, 0, 4, height, zone.isFinalZone ? WALL_FINAL : WALL_END);
        }
        // Without enemy data the map is drawn with no enemy dots.
        if (data != null)
            foreach (var r in data.enemyData)
            {
                var at = Px(r.position.x, r.position.y);
                painter.FillCircle(at.X, at.Y, MathF.Max(3f, ppu * 0.35f), r.isMainUnit ? ENEMY_MAIN : ENEMY_OTHER);
            }
        foreach (var t in map.triggers)
        {
            // The boxes of non-zone triggers are laid over the earlier layers, enemies included.
            if (t.IsZoneTrigger) continue;
            var at = Px(t.position.x - t.width * 0.5f, t.position.y + t.height * 0.5f);
            painter.FillRect(at.X, at.Y, t.width * ppu, t.height * ppu, SPAWN_TRIGGER);
        }
        foreach (var b in map.buildings)
        {
            // A building's position is the middle of its foot, so the block rises from there.
            var at = Px(b.position.x - BUILDING_MARK_WIDTH * 0.5f, b.position.y + BUILDING_MARK_HEIGHT);
            painter.FillRect(at.X, at.Y, BUILDING_MARK_WIDTH * ppu, BUILDING_MARK_HEIGHT * ppu, BUILDING);
        }
        foreach (var h in map.hazards)
        {
            // The mark hangs from the higher of the two heights. With y 2 and topY 6 it covers 6
            // down to 2; with y 2 and topY 0 it starts at 2 and is 0.4 tall.
            var top = Px(h.position.x - h.width * 0.5f, MathF.Max(h.position.y, h.topY));
            float tall = MathF.Max(HAZARD_MARK_HEIGHT, h.topY - h.position.y);
            painter.FillRect(top.X, top.Y, h.width * ppu, tall * ppu, HAZARD);
        }
        foreach (var section in map.boatSections)
        {
            var at = Px(section.position.x - section.width * 0.5f, section.position.y + section.height * 0.5f);
            painter.FillRect(at.X, at.Y, section.width * ppu, section.height * ppu, BOAT);
            painter.StrokeLine(Px(section.position.x, section.position.y), Px(section.stopPoint.x, section.stopPoint.y), 3f, BOAT);
        }
        if (map.isRedozStartOnJet)
            painter.StrokeLine(Px(map.jetStartPoint.x, map.jetStartPoint.y), Px(map.jetDestination.x, map.jetDestination.y), 2f, JET);
        // Painted last so that no other mark can hide it.
        var spawn = Px(map.playerSpawnPoint.x, map.playerSpawnPoint.y);
        painter.FillCircle(spawn.X, spawn.Y, MathF.Max(4f, ppu * 0.45f), SPAWN);
        return painter.ToImage();
    }

    /// <summary>Renders the map and writes it as a PNG file.</summary>
    public static void Save(MapTemplate map, MapData? data, string path) => PngEncoder.Save(Render(map, data), path);
}
