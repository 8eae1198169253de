using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One kind of particle effect. Each kind has a single instance that <see cref="Play"/> moves to the
/// new place and starts there; bursts already running finish where they started (like particles left
/// behind in the world), up to <see cref="MAX_BURSTS"/> at once. A burst's particles follow from its
/// seed and age alone, so nothing is simulated or allocated per frame.
/// </summary>
public abstract class ParticleEffect : Renderer
{
    public const int MAX_BURSTS = 8;
    protected const float GRAVITY = -9.81f;

    private struct Burst
    {
        public Vector2 origin;
        public double startTime;
        public uint seed;
    }

    private readonly Burst[] bursts = new Burst[MAX_BURSTS];
    private int next;
    private int played;

    /// <summary>Seconds one burst lasts.</summary>
    protected abstract float Lifetime { get; }

    protected override void Awake() => sortingOrder = EffectSorting.PARTICLES;

    /// <summary>Moves the effect to <paramref name="position"/> and starts a burst there.</summary>
    public void Play(Vector2 position)
    {
        transform.position = new Vector3(position, 0f);
        bursts[next] = new Burst { origin = position, startTime = Time.time, seed = Rng.source.NextUInt() };
        next = (next + 1) % MAX_BURSTS;
        if (played < MAX_BURSTS) played++;
    }

    /// <summary>Bursts still running.</summary>
    public int RunningBursts
    {
        get
        {
            int running = 0;
            double now = Time.time;
            for (int i = 0; i < played; i++)
                if (now - bursts[i].startTime < Lifetime) running++;
            return running;
        }
    }

    public override void Draw(DrawContext dc)
    {
        double now = Time.time;
        for (int i = 0; i < played; i++)
        {
            float age = (float)(now - bursts[i].startTime);
            if (age < 0f || age >= Lifetime) continue;
            DrawBurst(dc, bursts[i].origin, age, age / Lifetime, bursts[i].seed);
        }
    }

    /// <summary>Draws one burst <paramref name="age"/> seconds (<paramref name="progress"/> 0 to 1 of its life) after it started.</summary>
    protected abstract void DrawBurst(DrawContext dc, Vector2 origin, float age, float progress, uint seed);

    /// <summary>A repeatable number in [0, 1) for particle <paramref name="index"/> of a burst.</summary>
    protected static float Random01(uint seed, int index, int channel = 0)
    {
        uint h = seed ^ (uint)(index * 0x9E3779B1) ^ (uint)(channel * 0x85EBCA77);
        h ^= h >> 16;
        h *= 0x7FEB352D;
        h ^= h >> 15;
        h *= 0x846CA68B;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    protected static float Range(uint seed, int index, int channel, float min, float max) => min + (max - min) * Random01(seed, index, channel);

    protected static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    /// <summary>An outlined circle made of short segments.</summary>
    protected static void DrawRing(DrawContext dc, Vector2 center, float radius, float width, Color color, int segments = 18)
    {
        var previous = center + new Vector2(radius, 0f);
        for (int i = 1; i <= segments; i++)
        {
            var point = center + Direction(MathF.Tau * i / segments) * radius;
            dc.DrawLine(previous, point, width, color);
            previous = point;
        }
    }
}
