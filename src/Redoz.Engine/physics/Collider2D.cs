using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// A shape on a game object. It rides the nearest <see cref="Rigidbody2D"/> on its object or above it;
/// without one it is static and follows its transform. A trigger only reports overlaps; a solid collider
/// also takes part in the solver. Shape changes, <see cref="isTrigger"/> and the object's layer may change
/// at run time. Disabling the collider or deactivating its object takes it out of the world and ends its contacts.
/// </summary>
public abstract class Collider2D : Component
{
    private bool trigger;
    private Vector2 offsetValue;
    private PhysicsMaterial2D? material;

    internal PhysicsSystem? system;
    internal PhysicsBody? host;
    internal PhysicsBody? ownHost;
    internal readonly List<ColliderPiece> pieces = new(1);
    internal int pieceCount;

    /// <summary>Identity in the contact lists; renewed each time the collider enters the world so old contacts end.</summary>
    internal int id;
    internal int liveIndex = -1;
    internal bool queued;
    /// <summary>Switched off but kept on its body, its solver fixtures filtered to meet nothing (see <see cref="PhysicsSystem"/>).</summary>
    internal bool parked;
    internal bool shapeDirty = true;
    internal Matrix3x2 toBody = Matrix3x2.Identity;
    internal Transform? cachedParent;
    internal int cachedLayer = -1;
    internal int queryStamp;
    internal int queryIndex;

    /// <summary>Reports overlaps instead of colliding.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 offset
    {
        get => offsetValue;
        set
        {
            if (offsetValue == value) return;
            offsetValue = value;
            MarkShapeChanged();
        }
    }

    /// <summary>Friction and bounciness of solid contacts; null uses friction 0.4, no bounce.</summary>
    public PhysicsMaterial2D? sharedMaterial
    {
        get => material;
        set
        {
            material = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The rigidbody that carries this collider, or null for a static collider.</summary>
    public Rigidbody2D? attachedRigidbody => host != null ? host.rigidbody : owner != null ? PhysicsSystem.FindRigidbody(this) : null;

    /// <summary>How many convex pieces the shape is made of (0 when it is not in the world).</summary>
    public int shapeCount => host != null && !parked ? pieceCount : 0;

    /// <summary>World bounds of the shape after the last step (empty at the object's position when not in the world).</summary>
    public Rect bounds
    {
        get
        {
            system?.Flush();
            if (host == null || parked || pieceCount == 0)
            {
                var p = owner != null ? transform.position : Vector3.Zero;
                return new Rect(p.X, p.Y, 0, 0);
            }
            var lo = pieces[0].min;
            var hi = pieces[0].max;
            for (int i = 1; i < pieceCount; i++)
            {
                lo = Vector2.Min(lo, pieces[i].min);
                hi = Vector2.Max(hi, pieces[i].max);
            }
            return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
        }
    }

    /// <summary>Whether the world point lies inside this collider (segments contain no points).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        system?.Flush();
        if (liveIndex < 0) return false;
        for (int i = 0; i < pieceCount; i++)
            if (ShapeTests.ContainsPoint(pieces[i], point)) return true;
        return false;
    }

    internal float friction => material?.friction ?? 0.4f;
    internal float bounciness => material?.bounciness ?? 0f;

    /// <summary>Emits the shape's pieces in the body's frame through <see cref="AddCircle"/>, <see cref="AddPolygon"/> and <see cref="AddSegment"/>.</summary>
    internal abstract void BuildPieces(in Matrix3x2 colliderToBody);

    private protected void MarkShapeChanged()
    {
        shapeDirty = true;
        system?.Enqueue(this);
    }

    private protected void AddCircle(Vector2 center, float radius)
    {
        if (radius <= 0 || !float.IsFinite(radius)) return;
        NextPiece().SetCircle(center, radius);
        pieceCount++;
    }

    private protected void AddPolygon(ReadOnlySpan<Vector2> points)
    {
        if (NextPiece().SetPolygon(points)) pieceCount++;
    }

    private protected void AddSegment(Vector2 a, Vector2 b, Vector2? before, Vector2? after)
    {
        var piece = NextPiece();
        if (!piece.SetSegment(a, b)) return;
        piece.hasGhostBefore = before.HasValue;
        piece.ghostBefore = before.GetValueOrDefault();
        piece.hasGhostAfter = after.HasValue;
        piece.ghostAfter = after.GetValueOrDefault();
        pieceCount++;
    }

    /// <summary>The larger scale of a collider-to-body matrix, for radii.</summary>
    private protected static float RadiusScale(in Matrix3x2 m) =>
        MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    private ColliderPiece NextPiece()
    {
        if (pieceCount == pieces.Count) pieces.Add(new ColliderPiece(this));
        return pieces[pieceCount];
    }

    internal override void EngineAwake() => system = PhysicsSystem.For(gameObject.context);

    internal override void EngineEnabledChanged(bool nowEnabled)
    {
        // A fresh identity on every entry and exit, so a collider that leaves and comes back between
        // two steps still ends its old contacts and begins new ones.
        id = 0;
        system?.Enqueue(this);
    }

    internal override void EngineDestroyed()
    {
        id = 0;
        system?.Enqueue(this);
    }
}
