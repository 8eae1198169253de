/*
 * Draws two weapons as vector shapes and records the point where each one's shot or flame leaves.
 * Shapes and muzzle points share one space, so a barrel that is lengthened needs its muzzle moved
 * too.
 */
using System.Numerics;
using Redoz.Engine;
using static Redoz.RigGeometry;

namespace Redoz;

/// <summary>The specialists' weapons in gun-bone space (grip at the origin, pointing along +x): the long scoped rifle and the flamethrower.</summary>
internal static class EnemyWeaponArt
{
    /// <summary>
    /// Serves as the shape's own name and as the name a weapon slot selects it by, so both sides
    /// must use this constant.
    /// </summary>
    public const string SniperRifle = "sniperRifle";
    public const string Flamethrower = "flamethrower";

    /// <summary>Barrel tips in gun space.</summary>
    public static readonly Vector2 SniperMuzzle = new(0.74f, 0.045f);
    /// <summary>
    /// Matches the centre of the glowing pilot circle at the end of the nozzle.
    /// </summary>
    public static readonly Vector2 FlamethrowerMuzzle = new(0.5f, 0.02f);

    private static readonly Color Metal = new(0.3f, 0.32f, 0.36f);
    private static readonly Color MetalDark = new(0.15f, 0.16f, 0.19f);
    private static readonly Color Lens = new(0.95f, 0.22f, 0.18f);

    /// <summary>
    /// The caller's colour goes to the stock and the fore-end; the metal parts are fixed.
    /// Rectangles are given by centre and size, so the barrel spans x 0.19 to 0.75, just past
    /// SniperMuzzle at 0.74. The two small mounts span y 0.06 to 0.09, closing the gap between the
    /// fore-end's top at 0.07 and the scope's underside at 0.085.
    /// </summary>
    public static ShapeAttachment SniperRifleShape(Color furniture) =>
        new ShapeBuilder(SniperRifle)
            .Hull(new[] { V(-0.27f, -0.06f), V(-0.26f, 0.035f), V(-0.06f, 0.05f), V(-0.04f, 0.0f), V(-0.17f, -0.03f) }, furniture)
            .Polygon(new[] { V(-0.025f, 0.01f), V(0.03f, 0.01f), V(0.018f, -0.08f), V(-0.03f, -0.072f) }, MetalDark)
            .RoundedRect(V(0.08f, 0.04f), V(0.26f, 0.06f), 0.014f, furniture)
            .RoundedRect(V(0.47f, 0.045f), V(0.56f, 0.026f), 0.008f, MetalDark)
            .RoundedRect(V(0.72f, 0.045f), V(0.06f, 0.04f), 0.01f, Metal)
            // The scope: a long tube with a red lens at the front.
            .RoundedRect(V(0.08f, 0.11f), V(0.24f, 0.05f), 0.022f, MetalDark)
            .Circle(V(0.2f, 0.11f), 0.03f, Lens, ShapeStyle.Inline)
            .RoundedRect(V(0.02f, 0.075f), V(0.025f, 0.03f), 0.006f, Metal, 0f, ShapeStyle.Plain)
            .RoundedRect(V(0.14f, 0.075f), V(0.025f, 0.03f), 0.006f, Metal, 0f, ShapeStyle.Plain)
            // Bipod folded under the barrel.
            .Line(V(0.4f, 0.03f), V(0.58f, -0.02f), 0.014f, Metal, ShapeStyle.Outline)
            .Build();

    /// <summary>
    /// Only the main housing takes the caller's colour. The parts overlap along x so no gaps show:
    /// housing to 0.28, barrel 0.26 to 0.46, nozzle from 0.445. The hose belongs to this shape, so
    /// its rear end turns with the gun.
    /// </summary>
    public static ShapeAttachment FlamethrowerShape(Color body) =>
        new ShapeBuilder(Flamethrower)
            .Polygon(new[] { V(-0.03f, 0.01f), V(0.03f, 0.01f), V(0.02f, -0.08f), V(-0.035f, -0.075f) }, MetalDark)
            .RoundedRect(V(0.12f, 0.02f), V(0.32f, 0.07f), 0.02f, body)
            .RoundedRect(V(0.12f, -0.035f), V(0.2f, 0.03f), 0.01f, Metal)
            .RoundedRect(V(0.36f, 0.02f), V(0.2f, 0.045f), 0.012f, MetalDark)
            .RoundedRect(V(0.47f, 0.02f), V(0.05f, 0.07f), 0.012f, Metal)
            .Circle(V(0.5f, 0.02f), 0.022f, new Color(1f, 0.62f, 0.15f), ShapeStyle.Plain)
            // The hose back to the tanks.
            .Line(V(0.0f, -0.02f), V(-0.16f, -0.12f), 0.026f, new Color(0.12f, 0.12f, 0.12f), ShapeStyle.Outline)
            .Build();
}
