using System.Numerics;

namespace Redoz;

/// <summary>
/// The layout of one gun picture, in its pixels from the top-left: the canvas size, the grip (the
/// sprite's pivot, where the hand holds it) and the muzzle (where bullets and the flash start).
/// </summary>
public readonly record struct GunArtInfo(int width, int height, Vector2 grip, Vector2 muzzle)
{
    /// <summary>Pixels per world unit of every gun picture, so guns keep their sizes relative to each other.</summary>
    public const float PixelsPerUnit = 200f;

    /// <summary>The muzzle relative to the grip in world units (y up), for placing fire points on a gun object.</summary>
    public Vector2 muzzleOffset => new((muzzle.X - grip.X) / PixelsPerUnit, (grip.Y - muzzle.Y) / PixelsPerUnit);
}
