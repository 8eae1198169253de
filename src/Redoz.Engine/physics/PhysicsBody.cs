using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Redoz.Engine;

/// <summary>
/// A solver body and the transform that carries it: a <see cref="Rigidbody2D"/>'s, or the implicit static
/// body of a collider that no rigidbody carries. Keeps the last pose both sides agreed on.
/// </summary>
internal sealed class PhysicsBody
{
    public readonly PhysicsSystem system;
    public readonly Body body;
    public readonly Rigidbody2D? rigidbody;
    public readonly Transform host;
    public readonly List<Collider2D> colliders = new(2);
    public int index = -1;
    public bool live;

    /// <summary>The host's world matrix when body and transform last agreed.</summary>
    public Matrix3x2 synced;

    /// <summary>The host's scale (and any shear) with its turn taken out: the frame of colliders on the host itself.</summary>
    public Matrix3x2 basis = Matrix3x2.Identity;

    public Vector2 position;
    public float angle;

    /// <summary>Velocity going into the last step: the approach speed of contacts that step began.</summary>
    public Vector2 stepVelocity;
    public float cos = 1f, sin;
    public bool geometryDirty;
    public bool massDirty;
    private bool massQueued;

    public bool moveRequested;
    public Vector2 moveTarget;
    public bool rotateRequested;
    public float rotateTarget;
    private Vector2 heldPosition;
    private AetherVector2 velocityBeforeMove;
    private float angularBeforeMove;

    public PhysicsBody(PhysicsSystem system, Transform host, Rigidbody2D? rigidbody)
    {
        this.system = system;
        this.host = host;
        this.rigidbody = rigidbody;
        body = new Body { Tag = this, Enabled = false };
        var m = host.localToWorldMatrix;
        float a = host.rotation * AetherMath.DegToRad;
        body.Position = new AetherVector2(m.M31, m.M32);
        body.Rotation = a;
        system.world.Add(body);
        synced = m;
        basis = BasisOf(m, a);
        SetPose(new Vector2(m.M31, m.M32), a);
        ApplySettings();
    }

    public RigidbodyType2D type => rigidbody?.bodyType ?? RigidbodyType2D.Static;

    /// <summary>Copies the rigidbody's settings into the solver body.</summary>
    public void ApplySettings()
    {
        var rb = rigidbody;
        var t = rb?.bodyType ?? RigidbodyType2D.Static;
        var solverType = t switch
        {
            RigidbodyType2D.Dynamic => BodyType.Dynamic,
            RigidbodyType2D.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        if (body.BodyType != solverType)
        {
            body.BodyType = solverType;
            MarkMassDirty();
            system.pairsStale = true;
            // Static pieces never meet each other in the trigger sweep.
            system.sweep.FiltersChanged();
        }
        // Static and kinematic bodies are only swept against continuous bodies (which are flagged as bullets).
        body.IgnoreCCD = t != RigidbodyType2D.Dynamic;
        if (rb == null) return;
        bool fixedRotation = (rb.constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        if (body.FixedRotation != fixedRotation)
        {
            body.FixedRotation = fixedRotation;
            MarkMassDirty();
        }
        body.LinearDamping = rb.drag;
        body.AngularDamping = rb.angularDrag;
        body.IgnoreGravity = rb.gravityScale != 1f;
        isContinuous = t == RigidbodyType2D.Dynamic && rb.collisionDetectionMode == CollisionDetectionMode2D.Continuous;
    }

    /// <summary>Swept ahead of each step by the engine (<see cref="ContinuousSweep"/>), not by the solver.</summary>
    public bool isContinuous;

    public void MarkMassDirty()
    {
        massDirty = true;
        if (massQueued) return;
        massQueued = true;
        system.massDirty.Add(this);
    }

    /// <summary>
    /// Sets mass, centre and inertia from the rigidbody's mass spread over the solid pieces (the trigger
    /// pieces when there are no solid ones), so sensors do not shift a unit's balance.
    /// </summary>
    public void ApplyMass()
    {
        massQueued = false;
        if (!massDirty) return;
        massDirty = false;
        if (rigidbody == null || body.BodyType != BodyType.Dynamic) return;
        float area = 0, inertia = 0;
        var weighted = Vector2.Zero;
        for (int pass = 0; pass < 2 && area <= 0; pass++)
        {
            bool wantTrigger = pass == 1;
            foreach (var c in colliders)
            {
                if (c.isTrigger != wantTrigger || c.parked) continue;
                for (int i = 0; i < c.pieceCount; i++)
                {
                    c.pieces[i].MassData(out float a, out var centroid, out float inertiaAtOrigin);
                    area += a;
                    weighted += a * centroid;
                    inertia += inertiaAtOrigin;
                }
            }
        }
        float m = rigidbody.mass;
        body.Mass = m;
        if (area <= 0)
        {
            body.LocalCenter = AetherVector2.Zero;
            return;
        }
        var center = weighted / area;
        body.LocalCenter = AetherMath.ToAether(center);
        if (!body.FixedRotation) body.Inertia = inertia * (m / area);
    }

    public void SetPose(Vector2 p, float radians)
    {
        position = p;
        if (radians != angle)
        {
            angle = radians;
            cos = MathF.Cos(radians);
            sin = MathF.Sin(radians);
        }
        geometryDirty = true;
    }

    /// <summary>
    /// After a teleport or a change of shape or filter: a dynamic body wakes; a kinematic one only when it
    /// has solid fixtures whose solver contacts must follow it (trigger-only bodies, such as bullets moved
    /// by their transforms, may sleep: the engine finds their overlaps itself).
    /// </summary>
    public void WakeForChange()
    {
        if (body.BodyType == BodyType.Dynamic || (body.BodyType == BodyType.Kinematic && body.FixtureList.Count > 0))
            body.Awake = true;
    }

    /// <summary>Moves the solver body to the host transform's current pose.</summary>
    public void TeleportTo(in Matrix3x2 m)
    {
        float a = host.rotation * AetherMath.DegToRad;
        var p = new AetherVector2(m.M31, m.M32);
        body.SetTransformIgnoreContacts(ref p, a);
        WakeForChange();
        synced = m;
        SetPose(new Vector2(m.M31, m.M32), a);
        system.pairsStale = true;
        var b = BasisOf(m, a);
        if (AetherMath.Near(b, basis, 1e-5f, 1e-4f)) return;
        basis = b;
        for (int i = 0; i < colliders.Count; i++) colliders[i].shapeDirty = true;
        system.RebuildDirtyShapes(this);
    }

    public void BeforeStep(float dt, Vector2 gravity)
    {
        var rb = rigidbody;
        stepVelocity = Vector2.Zero;
        if (rb == null || body.BodyType == BodyType.Static) return;
        bool dynamic = body.BodyType == BodyType.Dynamic;
        if (dynamic && body.Awake && rb.gravityScale != 1f && rb.gravityScale != 0f)
        {
            var f = AetherMath.ToAether(gravity * (rb.gravityScale * body.Mass));
            body.ApplyForce(ref f);
        }
        var frozen = rb.constraints & RigidbodyConstraints2D.FreezePosition;
        if (dynamic && frozen != 0)
        {
            heldPosition = position;
            var v = body.LinearVelocity;
            if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) v.X = 0;
            if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) v.Y = 0;
            body.LinearVelocity = v;
        }
        if (moveRequested)
        {
            velocityBeforeMove = body.LinearVelocity;
            body.LinearVelocity = AetherMath.ToAether((moveTarget - position) / dt);
            body.Awake = true;
        }
        if (rotateRequested)
        {
            angularBeforeMove = body.AngularVelocity;
            body.AngularVelocity = (rotateTarget - angle) / dt;
            body.Awake = true;
        }
        stepVelocity = AetherMath.ToEngine(body.LinearVelocity);
    }

    public void AfterStep()
    {
        var rb = rigidbody;
        if (rb == null) return;
        if (moveRequested)
        {
            moveRequested = false;
            body.LinearVelocity = velocityBeforeMove;
        }
        if (rotateRequested)
        {
            rotateRequested = false;
            body.AngularVelocity = angularBeforeMove;
        }
        var frozen = rb.constraints & RigidbodyConstraints2D.FreezePosition;
        if (frozen == 0 || body.BodyType != BodyType.Dynamic) return;
        var p = body.Position;
        var held = p;
        if ((frozen & RigidbodyConstraints2D.FreezePositionX) != 0) held.X = heldPosition.X;
        if ((frozen & RigidbodyConstraints2D.FreezePositionY) != 0) held.Y = heldPosition.Y;
        if (held != p) body.SetTransformIgnoreContacts(ref held, body.Rotation);
    }

    private static Matrix3x2 BasisOf(Matrix3x2 m, float radians)
    {
        m.Translation = Vector2.Zero;
        return m * Matrix3x2.CreateRotation(-radians);
    }
}
