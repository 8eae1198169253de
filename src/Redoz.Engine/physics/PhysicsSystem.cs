/*
 * Drives the solver world of one engine and keeps its transforms, solver fixtures and collider
 * tree in agreement. Enables, disables and destructions are queued by Enqueue and worked off by
 * Flush: bodies first, then colliders, then masses. SyncTransforms flushes, then looks for hosts
 * and colliders whose transforms moved. Step builds on that: it prepares and sweeps the bodies,
 * runs the solver, copies poses back to the transforms and only then updates contacts. Teleports,
 * reshapes and filter changes set pairsStale, which the next Step answers with a single pairing
 * pass.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Redoz.Engine;

/// <summary>
/// The physics world of one engine: the solver, the tree of every collider piece, layers, contact tracking
/// and queries. Created on first use. Each fixed step it takes transform moves into the bodies, steps the
/// solver, writes the bodies' poses back, then finds and delivers contacts.
/// </summary>
internal sealed class PhysicsSystem : EngineSystem
{
    // The solver keeps scratch state in statics (its settings among them), so worlds on different threads
    // (parallel tests) step one at a time.
    private static readonly object solverGate = new();

    /// <summary>
    /// A piece whose centre moved 0.2 since its last refresh is predicted to move 0.8.
    /// </summary>
    private const float PredictedSteps = 4f;
    /// <summary>
    /// In world units per refresh; a longer move counts as a jump.
    /// </summary>
    private const float MaxPredictedMove = 1f;

    /// <summary>
    /// The last context asked for on this thread, with its system, so repeated use of Current skips
    /// the lookup. For sets both together, and a match on the context vouches for the system.
    /// </summary>
    [ThreadStatic] private static EngineContext? cachedContext;
    [ThreadStatic] private static PhysicsSystem? cachedSystem;

    internal readonly EngineContext context;
    internal readonly World world;
    internal readonly DynamicTree<ColliderPiece> tree = new();
    internal readonly ColliderSweep sweep = new();
    internal readonly PhysicsLayers layers = new();
    /// <summary>
    /// Unordered: removal moves the last body into the gap, and each body's index must name its
    /// slot.
    /// </summary>
    internal readonly List<PhysicsBody> bodies = new();
    internal readonly List<Collider2D> live = new();
    /// <summary>
    /// Filled by PhysicsBody.MarkMassDirty, whose own flag keeps a body from being listed twice
    /// before ApplyMass runs.
    /// </summary>
    internal readonly List<PhysicsBody> massDirty = new();
    internal readonly PhysicsQueries queries;
    internal bool pairsStale;
    private readonly ContactTracker contacts;
    private readonly ContinuousSweep continuous;
    private readonly List<Rigidbody2D> dirtyBodies = new();
    private readonly List<Collider2D> dirtyColliders = new();
    /// <summary>
    /// Reused by CreateBody for its component search; it must be left empty so that no collider is
    /// kept alive through it.
    /// </summary>
    private readonly List<Collider2D> scratch = new();
    private readonly Body anchor;
    /// <summary>
    /// Starts at 1 because an id of 0 marks a collider that has not been given one.
    /// </summary>
    private int nextId = 1;
    private int layerVersion;
    private bool debugDrawFlag;
    private PhysicsDebugView? debugView;

    private PhysicsSystem(EngineContext context)
    {
        this.context = context;
        world = new World(new AetherVector2(0f, -9.81f));
        // A fixture-less static body: setting its pose makes the solver pair all moved proxies at once.
        anchor = new Body();
        world.Add(anchor);
        contacts = new ContactTracker(this);
        continuous = new ContinuousSweep(this);
        queries = new PhysicsQueries(this);
    }

    public override int order => -1000;

    public static PhysicsSystem Current => For(EngineContext.Current);

    public static PhysicsSystem For(EngineContext ctx)
    {
        if (cachedContext == ctx) return cachedSystem!;
        var s = ctx.GetSystem<PhysicsSystem>();
        if (s == null)
        {
            s = new PhysicsSystem(ctx);
            ctx.AddSystem(s);
        }
        cachedContext = ctx;
        cachedSystem = s;
        return s;
    }

    public Vector2 gravity
    {
        get => AetherMath.ToEngine(world.Gravity);
        set
        {
            // A NaN or infinity would pass into the velocity of falling bodies, and from there
            // into their positions and transforms.
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentException("gravity must be finite", nameof(value));
            world.Gravity = AetherMath.ToAether(value);
        }
    }

    public bool queriesHitTriggers { get; set; } = true;

    public bool debugDraw
    {
        get => debugDrawFlag;
        set
        {
            debugDrawFlag = value;
            // The view is created on the first switch-on and kept when drawing is switched off; a
            // new one is made only if it has been destroyed.
            if (!value || debugView is { isDestroyed: false }) return;
            var go = new GameObject(context, "Physics Debug View");
            debugView = go.AddComponent<PhysicsDebugView>();
            context.scenes.MoveToPersistent(go);
        }
    }

    public override void FixedStep() => Step(context.time.fixedDeltaTime);

    /// <summary>One solver step of <paramref name="dt"/> seconds with everything around it.</summary>
    public void Step(float dt)
    {
        // Geometry stays dirty here because the solver is about to change the poses again; the
        // loop after the step refreshes each live body that needs it.
        SyncTransforms(refreshGeometry: false);
        var g = gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (!pb.live) continue;
            pb.BeforeStep(dt, g);
        }
        // Sweep reads the stepVelocity set by BeforeStep, so it runs after it. A shortened move
        // teleports the body and sets pairsStale, so it must also run before the test below.
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (pb.live && pb.isContinuous) continuous.Sweep(pb, dt, g);
        }
        // Has to happen before the solver steps, or bodies teleported since the last step would go
        // through this one without their new contacts.
        if (pairsStale)
        {
            pairsStale = false;
            var zero = AetherVector2.Zero;
            anchor.SetTransform(ref zero, 0f);
        }
        lock (solverGate)
        {
            // The engine sweeps continuous bodies itself (see ContinuousSweep).
            Settings.ContinuousPhysics = false;
            world.Step(dt);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (!pb.live) continue;
            if (pb.body.BodyType != BodyType.Static)
            {
                // AfterStep can put frozen axes back where they were held, so the pose is read
                // only afterwards.
                pb.AfterStep();
                var p = AetherMath.ToEngine(pb.body.Position);
                float a = pb.body.Rotation;
                // An exact comparison, so a body at rest leaves its transform and geometry
                // untouched.
                if (p != pb.position || a != pb.angle)
                {
                    // Taken before SetPose overwrites the old angle.
                    bool turned = a != pb.angle;
                    pb.SetPose(p, a);
                    WriteTransform(pb, turned);
                }
            }
            // Outside the static test because a static host moved by its transform was also left
            // dirty by SyncTransforms.
            if (pb.geometryDirty) RefreshGeometry(pb);
        }
        // Comes last so that contact callbacks find transforms and pieces already at their new
        // poses.
        contacts.Update();
    }

    /// <summary>
    /// Takes transform changes into the world: moved hosts teleport their bodies, moved or re-parented
    /// child colliders rebuild, layer changes refilter. Runs before every step.
    /// </summary>
    public void SyncTransforms(bool refreshGeometry = true)
    {
        // Takes queued destructions out of the live list before the loops below use each
        // collider's host and owner.
        Flush();
        if (layers.version != layerVersion)
        {
            layerVersion = layers.version;
            // Walks the bodies rather than the live list, so parked colliders and those on
            // switched-off bodies get the new matrix too.
            for (int i = 0; i < bodies.Count; i++)
                foreach (var c in bodies[i].colliders) Refilter(c);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var pb = bodies[i];
            if (!pb.live) continue;
            var m = pb.host.localToWorldMatrix;
            if (m != pb.synced) pb.TeleportTo(m);
        }
        // Runs after the bodies have been teleported, because a child's frame is measured against
        // its body's pose.
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            int layer = c.owner!.layer;
            if (layer != c.cachedLayer) Refilter(c);
            var t = c.transform;
            // A new parent may mean a different rigidbody, so the collider goes through
            // ProcessCollider in the second Flush; comparing its frame with the old host would
            // tell nothing.
            if (t.parent != c.cachedParent)
            {
                c.cachedParent = t.parent;
                c.shapeDirty = true;
                Enqueue(c);
                continue;
            }
            var host = c.host!;
            // A collider on the host itself uses the body's basis, and TeleportTo has already
            // rebuilt it if that changed.
            if (t == host.host) continue;
            var frame = ColliderToBody(c, host);
            // The frame comes out of an inversion and a product, so rounding alone changes it as
            // the body moves; an exact test would rebuild shapes for nothing.
            if (AetherMath.Near(frame, c.toBody, 1e-5f, 1e-4f)) continue;
            c.shapeDirty = true;
            RebuildShape(c);
        }
        // Applies the re-parented colliders and the mass changes that the rebuilds above have
        // queued.
        Flush();
        if (!refreshGeometry) return;
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].live && bodies[i].geometryDirty) RefreshGeometry(bodies[i]);
    }

    // ---- structure: bodies and colliders entering, leaving and changing ----

    public void Enqueue(Rigidbody2D rb)
    {
        // One entry is enough however often the body changes between flushes, since ProcessBody
        // reads its state at that time.
        if (rb.queued) return;
        rb.queued = true;
        dirtyBodies.Add(rb);
    }

    public void Enqueue(Collider2D c)
    {
        if (c.queued) return;
        c.queued = true;
        dirtyColliders.Add(c);
    }

    /// <summary>Applies pending enables, disables, destructions and shape changes. Queries call it first.</summary>
    public void Flush()
    {
        if (dirtyBodies.Count == 0 && dirtyColliders.Count == 0 && massDirty.Count == 0) return;
        for (int i = 0; i < dirtyBodies.Count; i++)
        {
            var rb = dirtyBodies[i];
            rb.queued = false;
            ProcessBody(rb);
        }
        dirtyBodies.Clear();
        // Follows the bodies because a destroyed body queues its colliders, which then find their
        // new host in this same flush.
        for (int i = 0; i < dirtyColliders.Count; i++)
        {
            var c = dirtyColliders[i];
            c.queued = false;
            ProcessCollider(c);
        }
        dirtyColliders.Clear();
        // Last, so that each mass is worked out once from the final set of pieces.
        for (int i = 0; i < massDirty.Count; i++) massDirty[i].ApplyMass();
        massDirty.Clear();
    }

    public void CreateBody(Rigidbody2D rb)
    {
        var pb = new PhysicsBody(this, rb.transform, rb);
        // Must be set before the colliders are processed: FindRigidbody passes over a rigidbody
        // without a body.
        rb.physics = pb;
        AddBody(pb);
        var v = rb.TakePendingVelocity(out float w);
        pb.body.LinearVelocity = AetherMath.ToAether(v);
        pb.body.AngularVelocity = w * AetherMath.DegToRad;
        pb.MarkMassDirty();
        // The body starts disabled and not live; ProcessBody switches it on if the component is
        // enabled and simulated.
        Enqueue(rb);
        // Colliders below that woke earlier were carried by something else until now.
        rb.gameObject.GetComponentsInChildren(scratch, includeInactive: true);
        foreach (var c in scratch)
            if (c.system != null) Enqueue(c);
        scratch.Clear();
    }

    /// <summary>The nearest awake rigidbody on the collider's object or above it.</summary>
    public static Rigidbody2D? FindRigidbody(Collider2D c)
    {
        // Enabled state is not tested: a switched-off rigidbody still owns its colliders, which
        // keeps them out of the world with it instead of turning them static.
        for (var t = c.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D { isDestroyed: false, physics: not null } rb) return rb;
        }
        return null;
    }

    /// <summary>Moves a body and its transform at once (the rigidbody's position and rotation setters).</summary>
    public void Teleport(PhysicsBody pb, Vector2 position, float radians)
    {
        bool turned = radians != pb.angle;
        var p = AetherMath.ToAether(position);
        pb.body.SetTransformIgnoreContacts(ref p, radians);
        pb.WakeForChange();
        pb.SetPose(position, radians);
        WriteTransform(pb, turned);
        // Done at once rather than at the next step, so a query right after the setter sees the
        // new place.
        RefreshGeometry(pb);
        pairsStale = true;
    }

    public void RebuildDirtyShapes(PhysicsBody pb)
    {
        for (int i = 0; i < pb.colliders.Count; i++)
            if (pb.colliders[i].shapeDirty) RebuildShape(pb.colliders[i]);
    }

    private void ProcessBody(Rigidbody2D rb)
    {
        var pb = rb.physics;
        if (pb == null) return;
        if (rb.isDestroyed)
        {
            // Backwards, because DetachCollider removes the entry from this list.
            for (int i = pb.colliders.Count - 1; i >= 0; i--)
            {
                var c = pb.colliders[i];
                DetachCollider(c);
                Enqueue(c);
            }
            world.Remove(pb.body);
            RemoveBody(pb);
            rb.physics = null;
            return;
        }
        SetLive(pb, rb.enableCalled && rb.simulated);
    }

    private void SetLive(PhysicsBody pb, bool want)
    {
        if (pb.live == want) return;
        pb.live = want;
        if (want)
        {
            // SyncTransforms skips bodies that are not live, so the host may have moved unnoticed;
            // the pose is caught up before the colliders enter the tree.
            var m = pb.host.localToWorldMatrix;
            if (m != pb.synced) pb.TeleportTo(m);
            if (pb.geometryDirty) RefreshGeometry(pb);
        }
        pb.body.Enabled = want;
        for (int i = 0; i < pb.colliders.Count; i++) UpdateLive(pb.colliders[i]);
        pairsStale = true;
    }

    private void ProcessCollider(Collider2D c)
    {
        bool gone = c.isDestroyed || c.owner is not { isDestroyed: false };
        if (gone || !c.enableCalled)
        {
            if (gone) DetachCollider(c);
            else Park(c);
            return;
        }
        var rb = FindRigidbody(c);
        // The nearest rigidbody wins, then the static body the collider already has, then a new
        // one. A collider whose rigidbody was just destroyed has neither and becomes static.
        var target = rb?.physics ?? c.ownHost ?? CreateStaticHost(c);
        if (c.host != target)
        {
            DetachCollider(c);
            AttachCollider(c, target);
        }
        else if (c.parked)
        {
            Unpark(c);
        }
        if (c.shapeDirty) RebuildShape(c);
        UpdateLive(c);
    }

    private PhysicsBody CreateStaticHost(Collider2D c)
    {
        // Live from the start, as there is no rigidbody whose enabling would switch it on through
        // SetLive.
        var pb = new PhysicsBody(this, c.transform, null) { live = true };
        pb.body.Enabled = true;
        AddBody(pb);
        c.ownHost = pb;
        return pb;
    }

    private void AttachCollider(Collider2D c, PhysicsBody pb)
    {
        c.host = pb;
        pb.colliders.Add(c);
        c.cachedParent = c.transform.parent;
        // Pieces are stored in the body's frame, so a change of body always calls for a rebuild.
        c.shapeDirty = true;
        RebuildShape(c);
    }

    /// <summary>
    /// Takes a switched-off collider out of the world but keeps it on its body with its solver fixtures
    /// filtered to meet nothing, so switching it back on (a pooled object taken again) builds nothing.
    /// </summary>
    private void Park(Collider2D c)
    {
        var pb = c.host;
        if (pb == null || c.parked) return;
        RemoveFromLive(c);
        c.parked = true;
        SolverFixtures.Refilter(c, layers);
        // ApplyMass leaves parked colliders out, so the balance shifts although no piece changed.
        pb.MarkMassDirty();
    }

    private void Unpark(Collider2D c)
    {
        c.parked = false;
        // Layer changes are watched on live colliders only, so one made while parked is picked up
        // here.
        c.cachedLayer = c.owner!.layer;
        SolverFixtures.Refilter(c, layers);
        c.host!.MarkMassDirty();
        pairsStale = true;
    }

    private void DetachCollider(Collider2D c)
    {
        var pb = c.host;
        c.parked = false;
        if (pb == null) return;
        RemoveFromLive(c);
        SolverFixtures.Remove(c);
        pb.colliders.Remove(c);
        pb.MarkMassDirty();
        c.host = null;
        // The implicit static body serves this collider alone and goes with it.
        if (pb == c.ownHost)
        {
            c.ownHost = null;
            world.Remove(pb.body);
            RemoveBody(pb);
        }
    }

    private void UpdateLive(Collider2D c)
    {
        bool want = c.host is { live: true } && c.enableCalled && !c.isDestroyed && !c.parked;
        if (!want)
        {
            RemoveFromLive(c);
            return;
        }
        // Given on first entry and kept through later disables, so the order of contact pairs
        // stays stable.
        if (c.id == 0) c.id = nextId++;
        if (c.liveIndex >= 0) return;
        c.liveIndex = live.Count;
        live.Add(c);
        AddProxies(c);
        pairsStale = true;
    }

    /// <summary>
    /// Fills the gap with the last entry: removing B from A, B, C, D gives A, D, C, and D's
    /// liveIndex becomes 1.
    /// </summary>
    private void RemoveFromLive(Collider2D c)
    {
        if (c.liveIndex < 0) return;
        RemoveProxies(c);
        int last = live.Count - 1;
        var moved = live[last];
        live[c.liveIndex] = moved;
        moved.liveIndex = c.liveIndex;
        live.RemoveAt(last);
        // Must come after the swap, which writes to this same collider when it is the last entry.
        c.liveIndex = -1;
    }

    private void RebuildShape(Collider2D c)
    {
        c.shapeDirty = false;
        var pb = c.host!;
        bool inTree = c.liveIndex >= 0;
        // The proxies go before the pieces are rebuilt, while each piece still belongs to its old
        // shape.
        if (inTree) RemoveProxies(c);
        c.toBody = ColliderToBody(c, pb);
        c.pieceCount = 0;
        c.BuildPieces(c.toBody);
        // AddProxies reads the world bounds, so they have to be current before it runs.
        for (int i = 0; i < c.pieceCount; i++) c.pieces[i].UpdateWorld(pb.position, pb.cos, pb.sin);
        // Existing fixtures are altered where Reshape manages it and replaced where it returns
        // false. Triggers have no solver fixtures, so any left from when the collider was solid
        // are removed.
        if (c.isTrigger || !SolverFixtures.Reshape(c))
        {
            SolverFixtures.Remove(c);
            if (!c.isTrigger) SolverFixtures.Add(c, layers);
        }
        c.cachedLayer = c.owner!.layer;
        if (inTree) AddProxies(c);
        pb.MarkMassDirty();
        // A grown shape may now press into its neighbours: a sleeping body must notice.
        pb.WakeForChange();
        pairsStale = true;
    }

    private static Matrix3x2 ColliderToBody(Collider2D c, PhysicsBody pb)
    {
        if (c.transform == pb.host) return pb.basis;
        // Takes the body's pose out of the collider's world matrix: with an unturned body at (10,
        // 0) and a child at (12, 1), the frame's translation is (2, 1).
        Matrix3x2.Invert(AetherMath.Rigid(pb.position, pb.angle), out var inverse);
        return c.transform.localToWorldMatrix * inverse;
    }

    private void Refilter(Collider2D c)
    {
        c.cachedLayer = c.owner!.layer;
        SolverFixtures.Refilter(c, layers);
        sweep.FiltersChanged();
        pairsStale = true;
    }

    // ---- the engine's collider tree ----

    private void AddProxies(Collider2D c)
    {
        for (int i = 0; i < c.pieceCount; i++)
        {
            var piece = c.pieces[i];
            var box = new AABB(AetherMath.ToAether(piece.min), AetherMath.ToAether(piece.max));
            piece.proxy = tree.AddProxy(ref box);
            tree.SetUserData(piece.proxy, piece);
            sweep.Add(piece);
        }
    }

    private void RemoveProxies(Collider2D c)
    {
        // Covers spare pieces beyond pieceCount as well; a negative proxy marks one that is not in
        // the tree.
        foreach (var piece in c.pieces)
        {
            if (piece.proxy < 0) continue;
            tree.RemoveProxy(piece.proxy);
            piece.proxy = -1;
            ColliderSweep.Remove(piece);
        }
    }

    private void RefreshGeometry(PhysicsBody pb)
    {
        pb.geometryDirty = false;
        for (int k = 0; k < pb.colliders.Count; k++)
        {
            var c = pb.colliders[k];
            for (int i = 0; i < c.pieceCount; i++)
            {
                var piece = c.pieces[i];
                // Twice the old centre, read before UpdateWorld replaces the bounds. A unit box
                // going from x 0..1 to 0.5..1.5 has sums 1 and 2, and half the difference is its
                // move, 0.5.
                var before = piece.min + piece.max;
                piece.UpdateWorld(pb.position, pb.cos, pb.sin);
                // Pieces outside the tree still get their world data, which AddProxies relies on
                // when they enter.
                if (piece.proxy < 0) continue;
                var box = new AABB(AetherMath.ToAether(piece.min), AetherMath.ToAether(piece.max));
                tree.MoveProxy(piece.proxy, ref box, AetherMath.ToAether(PredictedMove((piece.min + piece.max - before) * 0.5f)));
            }
        }
    }

    /// <summary>
    /// The move the tree fattens a re-inserted proxy for. Bullets leave a box fattened for one step's
    /// travel every other step and are taken out and put back in; a box fattened for several steps of the
    /// same motion keeps them in place. A jump (a teleport, a pooled object fired again) predicts nothing,
    /// or its box would stretch across the map.
    /// </summary>
    private static Vector2 PredictedMove(Vector2 moved) =>
        moved.LengthSquared() <= MaxPredictedMove * MaxPredictedMove ? moved * PredictedSteps : Vector2.Zero;

    private static void WriteTransform(PhysicsBody pb, bool turned)
    {
        var t = pb.host;
        // Physics works in the plane, so the host keeps its own depth.
        t.position = new Vector3(pb.position, t.position.Z);
        // Skipped for an unturned body, whose rotation could otherwise drift through the
        // conversion to degrees.
        if (turned) t.rotation = pb.angle * AetherMath.RadToDeg;
        // Read back from the transform rather than computed, so the exact comparison in
        // SyncTransforms does not take this write for a move by the game.
        pb.synced = t.localToWorldMatrix;
    }

    private void AddBody(PhysicsBody pb)
    {
        pb.index = bodies.Count;
        bodies.Add(pb);
    }

    /// <summary>
    /// The same swap as in RemoveFromLive, with index as the slot; clearing it last covers a body
    /// that was itself the last entry.
    /// </summary>
    private void RemoveBody(PhysicsBody pb)
    {
        if (pb.index < 0) return;
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[pb.index] = moved;
        moved.index = pb.index;
        bodies.RemoveAt(last);
        pb.index = -1;
    }
}
