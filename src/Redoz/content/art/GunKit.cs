using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The parts guns are built from, drawn in the house style: barrels, receivers, grips, stocks, magazines, sights.</summary>
public static class GunKit
{
    private static readonly Color ink = ArtPalette.Ink;

    /// <summary>A round barrel from x0 to x1 centred on y: a lit upper edge and a dark underside.</summary>
    public static void Barrel(ArtPen pen, float x0, float x1, float y, float thickness, Color c)
    {
        pen.Box(x0, y - thickness / 2, x1 - x0, thickness, thickness * 0.3f, ArtPen.Shade(c, y - thickness / 2, y + thickness / 2, 0.35f, 0.35f, 0.35f, 0.65f));
        pen.Shine(x0 + 2, y - thickness * 0.22f, x1 - 2, y - thickness * 0.22f, MathF.Max(1f, thickness * 0.14f), 0.55f);
    }

    /// <summary>A chunkier ring at the barrel's end with slots cut in it.</summary>
    public static void MuzzleBrake(ArtPen pen, float x, float y, float w, float h, Color c, int slots = 2)
    {
        pen.Box(x, y - h / 2, w, h, 2.5f, c);
        for (int i = 0; i < slots; i++)
        {
            float sx = x + w * (i + 1) / (slots + 1);
            pen.p.FillRoundedRect(sx - 1.5f, y - h * 0.32f, 3f, h * 0.64f, 1.5f, ink.WithAlpha(0.85f));
        }
    }

    /// <summary>A picatinny rail: a strip with teeth.</summary>
    public static void Rail(ArtPen pen, float x0, float x1, float y, Color c, float teeth = 7f)
    {
        pen.Box(x0, y, x1 - x0, 5, 1f, c);
        for (float x = x0 + 3; x < x1 - 3; x += teeth) pen.p.FillRect(x, y - 3, teeth * 0.55f, 4, ArtColor.Darken(c, 0.1f));
        pen.Seam(x0, y - 3, x1, y - 3, 1f, 0.5f);
    }

    /// <summary>A pistol grip: a slanted round-cornered block from its top edge down.</summary>
    public static void Grip(ArtPen pen, float x, float y, float w, float h, float slant, Color c)
    {
        var grip = ArtPen.Poly(x, y, x + w, y, x + w - slant, y + h - 4, x + w - slant - 4, y + h, x - slant + 2, y + h, x - slant, y + h - 5);
        pen.Part(grip, ArtPen.ShadeAlong(c, new Vector2(x, y), new Vector2(x + w, y + h * 0.4f), 0.2f, 0.35f, 0.25f, 0.6f));
        for (int i = 1; i <= 3; i++)
        {
            float gy = y + h * (0.25f + i * 0.16f);
            float off = slant * (gy - y) / h;
            pen.Seam(x - off + 4, gy, x + w - off - 4, gy, 1.2f, 0.35f);
        }
    }

    /// <summary>A trigger and its guard below the receiver.</summary>
    public static void TriggerGuard(ArtPen pen, float x, float y, float w, float h, Color c)
    {
        var guard = ArtPen.Poly(x, y, x - 2, y + h, x + w, y + h, x + w + 2, y + h * 0.4f);
        pen.p.StrokePolyline(guard, 7f, ink);
        pen.p.StrokePolyline(guard, 3f, c);
        pen.p.StrokeLine(x + w * 0.45f, y + 1, x + w * 0.3f, y + h * 0.7f, 3.5f, ink);
    }

    /// <summary>A box magazine hanging from (x, y): straight or bent forward by <paramref name="curve"/>.</summary>
    public static void Magazine(ArtPen pen, float x, float y, float w, float h, float curve, Color c)
    {
        var mag = ArtPen.Poly(x, y, x + w, y, x + w + curve, y + h * 0.55f, x + w + curve * 1.6f, y + h, x + curve * 1.6f, y + h + 3, x + curve, y + h * 0.55f);
        pen.Part(mag, ArtPen.ShadeAlong(c, new Vector2(x, y), new Vector2(x + w, y), 0.25f, 0.3f, 0.3f, 0.7f));
        pen.Seam(x + 3 + curve * 0.2f, y + h * 0.15f, x + 3 + curve * 1.2f, y + h * 0.85f, 1.2f, 0.4f);
        pen.Box(x + curve * 1.6f - 2, y + h - 3, w + 4, 6, 2, ArtColor.Darken(c, 0.25f));
    }

    /// <summary>A telescopic sight on rings above y (its underside).</summary>
    public static void Scope(ArtPen pen, float x, float y, float length, float radius, Color body, Color lens)
    {
        float cy = y - radius - 5;
        // Rings.
        pen.Box(x + length * 0.25f, cy, 8, radius + 6, 2, ArtPalette.Polymer);
        pen.Box(x + length * 0.68f, cy, 8, radius + 6, 2, ArtPalette.Polymer);
        // Bell ends wider than the tube.
        var tube = ArtPen.Poly(
            x, cy - radius * 1.35f, x + length * 0.2f, cy - radius * 1.35f, x + length * 0.28f, cy - radius,
            x + length * 0.7f, cy - radius, x + length * 0.8f, cy - radius * 1.5f, x + length, cy - radius * 1.5f,
            x + length, cy + radius * 1.5f, x + length * 0.8f, cy + radius * 1.5f, x + length * 0.7f, cy + radius,
            x + length * 0.28f, cy + radius, x + length * 0.2f, cy + radius * 1.35f, x, cy + radius * 1.35f);
        pen.Part(tube, ArtPen.Shade(body, cy - radius * 1.5f, cy + radius * 1.5f, 0.35f, 0.4f, 0.3f, 0.66f));
        pen.Box(x + length * 0.45f, cy - radius * 1.7f, 10, radius * 0.9f, 2, body);
        pen.p.FillEllipse(x + length - 1, cy, 3.5f, radius * 1.3f, Paint.Linear(new Vector2(0, cy - radius), ArtColor.Lighten(lens, 0.5f), new Vector2(0, cy + radius), lens));
        pen.Shine(x + 4, cy - radius * 0.8f, x + length - 6, cy - radius * 0.8f, 2f, 0.5f);
    }

    /// <summary>Vent slots along a handguard.</summary>
    public static void Vents(ArtPen pen, float x0, float x1, float y, float h, int count)
    {
        float step = (x1 - x0) / count;
        for (int i = 0; i < count; i++)
            pen.p.FillRoundedRect(x0 + step * i + step * 0.2f, y, step * 0.6f, h, MathF.Min(step * 0.3f, h * 0.5f), ink.WithAlpha(0.8f));
    }

    /// <summary>A glowing energy window: a dark socket with a bright core and a halo.</summary>
    public static void EnergyCell(ArtPen pen, float x, float y, float w, float h, Color glow)
    {
        pen.Box(x, y, w, h, MathF.Min(w, h) * 0.45f, ink);
        pen.p.FillRoundedRect(x + 2, y + 2, w - 4, h - 4, MathF.Min(w, h) * 0.4f,
            Paint.Linear(new Vector2(0, y), ArtColor.Lighten(glow, 0.75f), new Vector2(0, y + h), glow));
        pen.p.blend = PaintBlend.Add;
        pen.p.FillRoundedRect(x + w * 0.2f, y + h * 0.22f, w * 0.6f, h * 0.22f, h * 0.11f, Color.white.WithAlpha(0.6f));
        pen.p.blend = PaintBlend.Normal;
    }
}
