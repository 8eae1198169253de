using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Puts its object under the physics step. Colliders on the object and on its children (down to the next
/// body) move with it. After each step the body writes its pose to the transform; moving the transform
/// teleports the body before the next step. Angles are in degrees, angular velocity in degrees per second.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D type = RigidbodyType2D.Dynamic;
    private bool simulatedFlag = true;
    private float massValue = 1f;
    private float dragValue;
    private float angularDragValue = 0.05f;
    private float gravityScaleValue = 1f;
    private RigidbodyConstraints2D constraintsValue;
    private CollisionDetectionMode2D detection;
    private Vector2 pendingVelocity;
    private float pendingAngularVelocity;

    internal PhysicsSystem? system;
    internal PhysicsBody? physics;
    internal bool queued;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            physics?.ApplySettings();
        }
    }

    /// <summary>Shorthand for switching between kinematic and dynamic.</summary>
    public bool isKinematic
    {
        get => type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>When false the body and its colliders leave the world: no contacts, no queries (exits are delivered).</summary>
    public bool simulated
    {
        get => simulatedFlag;
        set
        {
            if (simulatedFlag == value) return;
            simulatedFlag = value;
            system?.Enqueue(this);
        }
    }

    /// <summary>Mass in kilograms; the colliders' shapes only place its centre and spread.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            massValue = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), "mass must be above 0");
            physics?.MarkMassDirty();
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = Math.Max(0, value); physics?.ApplySettings(); }
    }

    /// <summary>Angular damping per second.</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = Math.Max(0, value); physics?.ApplySettings(); }
    }

    /// <summary>Multiplies the world gravity for this body (0: floats).</summary>
    public float gravityScale
    {
        get => gravityScaleValue;
        set { gravityScaleValue = value; physics?.ApplySettings(); }
    }

    public RigidbodyConstraints2D constraints
    {
        get => constraintsValue;
        set
        {
            if (constraintsValue == value) return;
            constraintsValue = value;
            physics?.ApplySettings();
        }
    }

    public bool freezeRotation
    {
        get => (constraintsValue & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? constraintsValue | RigidbodyConstraints2D.FreezeRotation : constraintsValue & ~RigidbodyConstraints2D.FreezeRotation;
    }

    public CollisionDetectionMode2D collisionDetectionMode
    {
        get => detection;
        set { detection = value; physics?.ApplySettings(); }
    }

    /// <summary>Linear velocity in units per second; read and written freely between steps.</summary>
    public Vector2 velocity
    {
        get => physics != null ? AetherMath.ToEngine(physics.body.LinearVelocity) : pendingVelocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentException("velocity must be finite", nameof(value));
            if (physics != null) physics.body.LinearVelocity = AetherMath.ToAether(value);
            else pendingVelocity = value;
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise).</summary>
    public float angularVelocity
    {
        get => physics != null ? physics.body.AngularVelocity * AetherMath.RadToDeg : pendingAngularVelocity;
        set
        {
            if (physics != null) physics.body.AngularVelocity = value * AetherMath.DegToRad;
            else pendingAngularVelocity = value;
        }
    }

    /// <summary>The body's position; setting it teleports the body and its transform.</summary>
    public Vector2 position
    {
        get
        {
            if (physics != null) return physics.position;
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            if (physics != null) system!.Teleport(physics, value, physics.angle);
            else transform.position = new Vector3(value, transform.position.Z);
        }
    }

    /// <summary>The body's rotation in degrees; setting it turns the body and its transform.</summary>
    public float rotation
    {
        get => physics != null ? physics.angle * AetherMath.RadToDeg : transform.rotation;
        set
        {
            if (physics != null) system!.Teleport(physics, physics.position, value * AetherMath.DegToRad);
            else transform.rotation = value;
        }
    }

    public Vector2 worldCenterOfMass => physics != null ? AetherMath.ToEngine(physics.body.WorldCenter) : position;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (physics == null || type != RigidbodyType2D.Dynamic) return;
        var f = AetherMath.ToAether(force);
        if (mode == ForceMode2D.Impulse) physics.body.ApplyLinearImpulse(ref f);
        else physics.body.ApplyForce(ref f);
    }

    public void AddForceAtPosition(Vector2 force, Vector2 point, ForceMode2D mode = ForceMode2D.Force)
    {
        if (physics == null || type != RigidbodyType2D.Dynamic) return;
        var f = AetherMath.ToAether(force);
        var p = AetherMath.ToAether(point);
        if (mode == ForceMode2D.Impulse) physics.body.ApplyLinearImpulse(ref f, ref p);
        else physics.body.ApplyForce(ref f, ref p);
    }

    /// <summary>Torque in newton-metres (counter-clockwise positive).</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (physics == null || type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse) physics.body.ApplyAngularImpulse(torque);
        else physics.body.ApplyTorque(torque);
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step, pushing what it meets (for kinematic lifts and platforms).</summary>
    public void MovePosition(Vector2 target)
    {
        if (physics == null)
        {
            position = target;
            return;
        }
        physics.moveRequested = true;
        physics.moveTarget = target;
    }

    /// <summary>Turns the body to <paramref name="angle"/> degrees during the next step.</summary>
    public void MoveRotation(float angle)
    {
        if (physics == null)
        {
            rotation = angle;
            return;
        }
        physics.rotateRequested = true;
        physics.rotateTarget = angle * AetherMath.DegToRad;
    }

    public bool IsAwake() => physics != null && physics.body.Awake;
    public bool IsSleeping() => !IsAwake();

    public void WakeUp()
    {
        if (physics != null && type != RigidbodyType2D.Static) physics.body.Awake = true;
    }

    public void Sleep()
    {
        if (physics != null) physics.body.Awake = false;
    }

    internal Vector2 TakePendingVelocity(out float angular)
    {
        angular = pendingAngularVelocity;
        var v = pendingVelocity;
        pendingVelocity = default;
        pendingAngularVelocity = 0;
        return v;
    }

    internal override void EngineAwake()
    {
        system = PhysicsSystem.For(gameObject.context);
        system.CreateBody(this);
    }

    internal override void EngineEnabledChanged(bool nowEnabled) => system?.Enqueue(this);

    internal override void EngineDestroyed() => system?.Enqueue(this);
}
