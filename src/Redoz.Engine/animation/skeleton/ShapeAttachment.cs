namespace Redoz.Engine;

/// <summary>
/// A drawing made of convex filled polygons in bone space, drawn in order (outlines first, then fills,
/// shading bands and details). Made with <see cref="ShapeBuilder"/>.
/// </summary>
public sealed class ShapeAttachment : Attachment
{
    public ShapeAttachment(string name, ShapeLayer[] layers) : base(name)
    {
        this.layers = layers;
    }

    public ShapeLayer[] layers { get; }

    /// <summary>The painted picture once <see cref="ShapeBaker"/> has made it.</summary>
    internal volatile BakedShape? baked;
}
