using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Small builders the weapon templates share: children, pictures, clips, particle systems, lines.</summary>
internal static class WeaponKit
{
    /// <summary>
    /// Makes sure the engine's tween system exists before the first contact callback: a system added while
    /// the engine walks its systems in a physics step breaks that walk, and the first hit of a battle
    /// (a hurt tint, a rocket's glide) would otherwise create it there.
    /// </summary>
    public static void EnsureEngineSystems() => TweenSystem.Of(EngineContext.Current);

    public static Sprite? Fx(string name) => Resources.Load<Sprite>(ArtPaths.Effect + name);

    public static AudioClip? Clip(string name) => Resources.Load<AudioClip>(SoundLibrary.PathOf(name));

    public static GameObject Child(Transform parent, string name, Vector2 local, float rotation = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(local, 0f);
        go.transform.localRotation = rotation;
        return go;
    }

    public static SpriteRenderer Picture(GameObject go, Sprite? sprite, int sortingLayer, int order = 0, Color? tint = null, float scale = 1f)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayer = sortingLayer;
        sr.sortingOrder = order;
        if (tint.HasValue) sr.color = tint.Value;
        if (scale != 1f) go.transform.localScale = new Vector3(scale, scale, 1f);
        return sr;
    }

    /// <summary>A particle system that emits only when told (<see cref="ParticleSystem.Emit(int)"/>) or at its own rate.</summary>
    public static ParticleSystem Particles(GameObject go, int max, float rate = 0f, int sortingLayer = SortingLayers.Effects)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.maxParticles = max;
        ps.rateOverTime = rate;
        ps.sortingLayer = sortingLayer;
        return ps;
    }

    public static LineRenderer Line(GameObject go, float width, Color start, Color end, int order, bool roundCaps = false)
    {
        var line = go.AddComponent<LineRenderer>();
        line.useWorldSpace = true;
        line.startWidth = width;
        line.endWidth = width;
        line.startColor = start;
        line.endColor = end;
        line.roundCaps = roundCaps;
        line.sortingLayer = SortingLayers.Bullets;
        line.sortingOrder = order;
        line.positionCount = 0;
        return line;
    }

    public static AudioSource Sound(GameObject go, AudioClip? clip, float pitch = 1f, bool loop = false, float volume = 1f)
    {
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.pitch = Math.Clamp(pitch, AudioSource.MinPitch, AudioSource.MaxPitch);
        source.loop = loop;
        source.volume = volume;
        source.playOnAwake = false;
        return source;
    }

    /// <summary>Sparks spraying back from where a beam lands.</summary>
    public static ParticleSystem HitSparks(GameObject go, Color color, float rate)
    {
        var ps = Particles(go, 60, rate);
        ps.look = ParticleLook.Spark;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.startLifetime = new FloatRange(0.12f, 0.28f);
        ps.startSpeed = new FloatRange(2f, 5f);
        ps.emitAngle = 180f;
        ps.spreadAngle = 150f;
        ps.startSize = new FloatRange(0.03f, 0.06f);
        ps.gravity = new Vector2(0f, -6f);
        ps.startColor = Color.white;
        ps.startColorAlternate = color;
        ps.colorOverLife = ColorGradient.FadeOut(color);
        ps.glowScale = 2.5f;
        return ps;
    }
}
