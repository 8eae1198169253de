using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Emits, moves and draws particles: bursts at set times of a cycle and a steady stream, each
/// particle with its own lifetime, speed within a spread, gravity and drag, size and colour over its
/// life. Particles live in a fixed pool of <see cref="maxParticles"/>, so a running system allocates nothing.
/// It plays when woken (<see cref="playOnAwake"/>), stops on its own after one cycle unless it
/// loops, and then can disable or destroy its object.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    private const int MaxBursts = 8;
    /// <summary>A system made while no engine runs still gets a fixed seed, never a varying one.</summary>
    private const ulong SeedOutsideAnEngine = 1;

    private Particle[] particles;
    private int alive;
    private readonly ParticleBurst[] bursts = new ParticleBurst[MaxBursts];
    private readonly int[] burstCyclesDone = new int[MaxBursts];
    private int bursting;
    private float cycleTime;
    private float delayLeft;
    private float rateAccumulator;
    private float distanceAccumulator;
    private Vector2 lastEmitterPosition;
    private RandomSource random;

    public ParticleSystem()
    {
        particles = new Particle[100];
        // Counted per engine: a scene's effects come out the same whatever other engines the process runs.
        random = new RandomSource(EngineContext.HasCurrent ? EngineContext.Current.NextEffectSeed() : SeedOutsideAnEngine);
        sortingLayer = SortingLayers.Effects;
    }

    // ---- main ----

    /// <summary>Seconds in one cycle; bursts are timed within it and a non-looping system stops emitting at its end.</summary>
    public float duration { get; set; } = 1f;

    public bool looping { get; set; } = true;

    /// <summary>Starts playing whenever the object is enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>Seconds after <see cref="Play"/> before the first emission.</summary>
    public float startDelay { get; set; }

    public FloatRange startLifetime { get; set; } = 1f;
    public FloatRange startSpeed { get; set; } = 2f;
    public FloatRange startSize { get; set; } = 0.2f;

    /// <summary>Degrees, counter-clockwise.</summary>
    public FloatRange startRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange angularVelocity { get; set; } = 0f;

    public Color startColor { get; set; } = Color.white;

    /// <summary>Each particle's colour is a random blend of <see cref="startColor"/> and this (equal: no blend).</summary>
    public Color startColorAlternate { get; set; } = Color.white;

    /// <summary>Acceleration in world units per second squared (in the emitter's space for local simulation).</summary>
    public Vector2 gravity { get; set; }

    /// <summary>Share of its speed a particle loses per second.</summary>
    public float drag { get; set; }

    public ParticleSimulationSpace simulationSpace { get; set; } = ParticleSimulationSpace.Local;
    public ParticleStopAction stopAction { get; set; }

    /// <summary>Advance by real time, so the effect ignores slow motion and pause.</summary>
    public bool useUnscaledTime { get; set; }

    /// <summary>Size of the particle pool; emissions beyond it are dropped.</summary>
    public int maxParticles
    {
        get => particles.Length;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "a particle system holds at least one particle");
            if (value == particles.Length) return;
            Array.Resize(ref particles, value);
            alive = Math.Min(alive, value);
        }
    }

    /// <summary>Reseeds the system's own random source (it never draws from the game's, so effects do not change a replay).</summary>
    public ulong randomSeed
    {
        get => random.seed;
        set => random = new RandomSource(value);
    }

    // ---- emission ----

    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime { get; set; } = 10f;

    /// <summary>Particles per world unit the emitter moves while emitting.</summary>
    public float rateOverDistance { get; set; }

    public int burstCount => bursting;

    public ParticleBurst GetBurst(int index) => (uint)index < (uint)bursting ? bursts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void AddBurst(ParticleBurst burst)
    {
        if (bursting == MaxBursts) throw new InvalidOperationException($"a particle system holds at most {MaxBursts} bursts");
        if (burst.count < 0 || burst.cycles < 1) throw new ArgumentOutOfRangeException(nameof(burst), "a burst emits 0 or more particles in 1 or more cycles");
        bursts[bursting++] = burst;
    }

    public void ClearBursts() => bursting = 0;

    // ---- shape ----

    public ParticleEmitterShape shape { get; set; }
    public float shapeRadius { get; set; } = 0.5f;
    public Vector2 shapeSize { get; set; } = Vector2.One;

    /// <summary>Circle: start on the rim instead of anywhere inside.</summary>
    public bool emitFromEdge { get; set; }

    /// <summary>Circle: fly away from the centre instead of along <see cref="emitAngle"/>.</summary>
    public bool radialDirection { get; set; }

    /// <summary>Degrees counter-clockwise from the emitter's x axis (90 = up).</summary>
    public float emitAngle { get; set; } = 90f;

    /// <summary>Full width in degrees of the cone directions are picked in (360 = every way).</summary>
    public float spreadAngle { get; set; }

    // ---- over life ----

    /// <summary>Multiplies the start size over a particle's life (0 born, 1 dead).</summary>
    public FloatCurve? sizeOverLife { get; set; }

    /// <summary>Multiplies the start colour over a particle's life.</summary>
    public ColorGradient? colorOverLife { get; set; }

    // ---- look ----

    public ParticleLook look { get; set; }
    public Sprite? sprite { get; set; }

    /// <summary>Multiplies every particle's colour (fade a whole effect).</summary>
    public Color tint { get; set; } = Color.white;

    /// <summary>Square and sprite particles turn to their direction of flight.</summary>
    public bool alignToVelocity { get; set; }

    /// <summary>Spark length per unit of speed (plus one size).</summary>
    public float sparkStretch { get; set; } = 0.04f;

    /// <summary>A soft disc drawn under each particle, this many times its size (0 = none).</summary>
    public float glowScale { get; set; }

    /// <summary>Opacity of the glow relative to the particle.</summary>
    public float glowAlpha { get; set; } = 0.3f;

    // ---- state ----

    /// <summary>Playing: emitting or still showing particles.</summary>
    public bool isPlaying { get; private set; }

    public bool isEmitting { get; private set; }
    public bool isPaused { get; private set; }
    public bool isStopped => !isPlaying;
    public int particleCount => alive;

    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>A live particle, for tests and tools.</summary>
    public Particle GetParticle(int index) => (uint)index < (uint)alive ? particles[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Starts a cycle from its beginning. A system that is already emitting goes on undisturbed.</summary>
    public void Play()
    {
        isPaused = false;
        if (isEmitting) return;
        isPlaying = true;
        isEmitting = true;
        cycleTime = 0;
        delayLeft = startDelay;
        rateAccumulator = 0;
        distanceAccumulator = 0;
        Array.Clear(burstCyclesDone);
        lastEmitterPosition = EmitterPosition();
    }

    /// <summary>Starts the cycle over even while emitting; the living particles are cleared unless <paramref name="keepParticles"/>.</summary>
    public void Restart(bool keepParticles = false)
    {
        if (!keepParticles) Clear();
        isEmitting = false;
        Play();
    }

    public void Stop(ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        isEmitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) Clear();
        if (alive == 0) Finish();
    }

    /// <summary>Freezes the particles where they are until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (isPlaying) isPaused = true;
    }

    /// <summary>Removes every live particle (emission goes on if it was emitting).</summary>
    public void Clear() => alive = 0;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var none = default(ParticleEmitParams);
        Emit(count, none);
    }

    public void Emit(int count, in ParticleEmitParams overrides)
    {
        if (count <= 0 || owner == null) return;
        var pose = WorldPose.Of(transform);
        for (int i = 0; i < count; i++) EmitOne(pose, overrides);
        if (alive > 0) isPlaying = true;
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds, as a frame does.</summary>
    public void Simulate(float deltaTime)
    {
        if (!isPlaying || isPaused || deltaTime <= 0) return;
        StepParticles(deltaTime);
        if (isEmitting) StepEmission(deltaTime);
        if (!isEmitting && alive == 0) Finish();
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Clear();
        isPlaying = false;
        isEmitting = false;
        isPaused = false;
    }

    protected internal override void Update() => Simulate(useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);

    private void Finish()
    {
        bool was = isPlaying;
        isPlaying = false;
        isEmitting = false;
        if (!was || owner == null) return;
        stopAction.ApplyTo(gameObject);
    }

    private void StepParticles(float dt)
    {
        var g = gravity * dt;
        float keep = drag > 0 ? MathF.Max(0f, 1f - drag * dt) : 1f;
        var ps = particles;
        int i = 0;
        while (i < alive)
        {
            ref var p = ref ps[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                ps[i] = ps[--alive];
                continue;
            }
            p.velocity = (p.velocity + g) * keep;
            p.position += p.velocity * dt;
            p.rotation += p.angularVelocity * dt;
            i++;
        }
    }

    private void StepEmission(float dt)
    {
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
            delayLeft = 0;
        }
        var pose = WorldPose.Of(transform);
        var none = default(ParticleEmitParams);
        cycleTime += dt;
        while (true)
        {
            FireBursts(pose, MathF.Min(cycleTime, duration));
            if (cycleTime < duration) break;
            if (!looping || duration <= 0)
            {
                cycleTime = MathF.Max(0f, duration);
                isEmitting = false;
                break;
            }
            cycleTime -= duration;
            Array.Clear(burstCyclesDone);
        }

        rateAccumulator += rateOverTime * dt;
        int n = (int)rateAccumulator;
        rateAccumulator -= n;
        for (int i = 0; i < n; i++) EmitOne(pose, none);

        if (rateOverDistance > 0)
        {
            var now = pose.position;
            distanceAccumulator += Vector2.Distance(now, lastEmitterPosition) * rateOverDistance;
            int m = (int)distanceAccumulator;
            distanceAccumulator -= m;
            // Spread along the path walked this frame so a fast emitter leaves an even line.
            var from = lastEmitterPosition;
            for (int i = 0; i < m; i++)
            {
                var at = Vector2.Lerp(from, now, (i + 1f) / m);
                var o = new ParticleEmitParams { position = at };
                EmitOne(pose, o);
            }
            lastEmitterPosition = now;
        }
    }

    private void FireBursts(in WorldPose pose, float until)
    {
        var none = default(ParticleEmitParams);
        for (int b = 0; b < bursting; b++)
        {
            var burst = bursts[b];
            while (burstCyclesDone[b] < burst.cycles && burst.time + burstCyclesDone[b] * burst.interval <= until)
            {
                burstCyclesDone[b]++;
                for (int i = 0; i < burst.count; i++) EmitOne(pose, none);
            }
        }
    }

    private Vector2 EmitterPosition()
    {
        if (owner == null) return default;
        var p = transform.position;
        return new Vector2(p.X, p.Y);
    }

    private void EmitOne(in WorldPose pose, in ParticleEmitParams o)
    {
        if (alive >= particles.Length) return;
        var r = random;
        Vector2 local = default;
        switch (shape)
        {
            case ParticleEmitterShape.Circle:
            {
                float a = r.Range(0f, MathF.Tau);
                float d = emitFromEdge ? shapeRadius : shapeRadius * MathF.Sqrt(r.value);
                local = new Vector2(MathF.Cos(a) * d, MathF.Sin(a) * d);
                break;
            }
            case ParticleEmitterShape.Box:
                local = new Vector2(r.Range(-0.5f, 0.5f) * shapeSize.X, r.Range(-0.5f, 0.5f) * shapeSize.Y);
                break;
        }

        float angle;
        float half = spreadAngle * 0.5f;
        if (o.angle is float forced) angle = forced + r.Range(-half, half);
        else if (radialDirection && local != Vector2.Zero) angle = MathF.Atan2(local.Y, local.X) * (180f / MathF.PI) + r.Range(-half, half);
        else angle = emitAngle + r.Range(-half, half);
        float rad = angle * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float speed = o.startSpeed ?? startSpeed.Sample(r);

        ref var p = ref particles[alive++];
        bool world = simulationSpace == ParticleSimulationSpace.World;
        if (o.position is Vector2 at)
        {
            // An explicit place is a world point; a local system keeps it relative to the emitter.
            var worldPoint = at + (world ? pose.ApplyVector(local) : Vector2.Zero);
            p.position = world ? worldPoint : Vector2.Transform(worldPoint, Inverse(pose.matrix)) + local;
        }
        else
        {
            p.position = world ? pose.Apply(local) : local;
        }
        if (world)
        {
            var wd = pose.ApplyVector(dir);
            float len = wd.Length();
            p.velocity = len > 0 ? wd / len * speed : dir * speed;
        }
        else
        {
            p.velocity = dir * speed;
        }
        p.age = 0;
        p.lifetime = MathF.Max(1e-3f, o.startLifetime ?? startLifetime.Sample(r));
        p.size = o.startSize ?? startSize.Sample(r);
        p.rotation = startRotation.Sample(r);
        p.angularVelocity = angularVelocity.Sample(r);
        p.color = o.startColor ?? (startColor == startColorAlternate ? startColor : Color.Lerp(startColor, startColorAlternate, r.value));
    }

    private static Matrix3x2 Inverse(Matrix3x2 m) => Matrix3x2.Invert(m, out var inv) ? inv : Matrix3x2.Identity;

    public override void Draw(DrawContext dc)
    {
        if (alive == 0) return;
        var pose = WorldPose.Of(transform);
        bool local = simulationSpace == ParticleSimulationSpace.Local;
        float sizeScale = pose.scale.Y;
        var view = dc.visibleWorld;
        var baseTint = tint;
        var sp = sprite;
        for (int i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            float t = p.age / p.lifetime;
            float size = p.size * sizeScale * (sizeOverLife?.Evaluate(t) ?? 1f);
            if (size <= 0) continue;
            var c = p.color * baseTint;
            if (colorOverLife != null) c *= colorOverLife.Evaluate(t);
            if (c.a <= 0.002f) continue;
            var pos = local ? pose.Apply(p.position) : p.position;
            float reach = size * MathF.Max(1f, glowScale) + p.velocity.Length() * sparkStretch * sizeScale;
            if (pos.X + reach < view.x || pos.X - reach > view.xMax || pos.Y + reach < view.y || pos.Y - reach > view.yMax) continue;

            if (glowScale > 0) dc.FillCircle(pos, size * glowScale * 0.5f, c.WithAlpha(c.a * glowAlpha));
            switch (look)
            {
                case ParticleLook.Circle:
                    dc.FillCircle(pos, size * 0.5f, c);
                    break;
                case ParticleLook.Square:
                    dc.FillRect(pos, new Vector2(size, size), Rotation(p, pose, local), c);
                    break;
                case ParticleLook.Spark:
                {
                    var v = local ? pose.ApplyVector(p.velocity) : p.velocity;
                    float speed = v.Length();
                    var dir = speed > 1e-4f ? v / speed : new Vector2(0, 1);
                    float len = size + speed * sparkStretch;
                    dc.DrawLine(pos - dir * len, pos, size, c);
                    break;
                }
                case ParticleLook.Sprite when sp != null:
                {
                    var area = new Vector2(size, size * sp.rect.height / sp.rect.width);
                    SpriteRenderer.DrawWhole(dc, sp, pos, area, Rotation(p, pose, local), local && pose.mirrored, false, c);
                    break;
                }
            }
        }
    }

    private float Rotation(in Particle p, in WorldPose pose, bool local)
    {
        float r = p.rotation;
        if (alignToVelocity)
        {
            var v = local ? pose.ApplyVector(p.velocity) : p.velocity;
            if (v != Vector2.Zero) return r + MathF.Atan2(v.Y, v.X) * (180f / MathF.PI);
        }
        return local ? r + pose.rotation : r;
    }
}
