using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A shape attachment painted once into the shape atlas: its colours (<see cref="picture"/>) and its
/// silhouette in white (<see cref="silhouette"/>, for the hit flash), both covering the bone-space rectangle
/// whose top-left corner is <see cref="topLeft"/> and whose size is <see cref="size"/>.
/// </summary>
public sealed class BakedShape
{
    public BakedShape(AtlasRegion picture, AtlasRegion silhouette, Vector2 topLeft, Vector2 size)
    {
        this.picture = picture;
        this.silhouette = silhouette;
        this.topLeft = topLeft;
        this.size = size;
        // The picture's rows run down while bone space runs up.
        unitToBone = new Matrix3x2(size.X, 0f, 0f, -size.Y, topLeft.X, topLeft.Y);
    }

    public AtlasRegion picture { get; }
    public AtlasRegion silhouette { get; }
    public Vector2 topLeft { get; }
    public Vector2 size { get; }

    /// <summary>Takes the picture's unit square (u right, v down) to bone space.</summary>
    public Matrix3x2 unitToBone { get; }
}
