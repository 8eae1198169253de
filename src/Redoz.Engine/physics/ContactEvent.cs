using System.Numerics;

namespace Redoz.Engine;

/// <summary>A contact that began or ended in the last step, with what its callbacks need copied out of the solver.</summary>
internal struct ContactEvent
{
    public bool trigger;
    public Collider2D a;
    public Collider2D b;
    public int idA;
    public int idB;

    /// <summary>Index of the pair in the current list (enters only).</summary>
    public int pair;

    /// <summary>Normal from a towards b.</summary>
    public Vector2 normal;
    public Vector2 point0;
    public Vector2 point1;
    public int pointCount;
    public Vector2 velocityA;
    public Vector2 velocityB;
}
