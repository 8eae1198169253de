using System.Numerics;

namespace Redoz;

/// <summary>
/// How one kind of scenery looks and what room it needs. <see cref="Sketch"/> draws a variant in its own frame
/// (the foot's centre at the origin, facing right) within <see cref="Size"/>; <see cref="maxSink"/> is how far
/// one side of its foot may sink into rising ground before it looks wrong on a slope.
/// </summary>
public abstract class DecorDesign
{
    public abstract DecorKind kind { get; }
    public virtual int variants => 1;
    public abstract float maxSink { get; }
    /// <summary>Width and height of a variant, in world units.</summary>
    public abstract Vector2 Size(int variant);
    public abstract void Sketch(DecorSketch s, int variant);
}
