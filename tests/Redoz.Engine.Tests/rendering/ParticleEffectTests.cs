/*
 * Checks that an effect built from several particle systems acts as one. Build assembles an
 * inactive root with a fire and a smoke child, adds the ParticleEffect and activates it. Each test
 * then drives it through a RenderScene at 0.02 s per frame, so every expected count or state
 * follows from the number of frames run.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class ParticleEffectTests
{
    /// <summary>
    /// The root stays inactive until bursts, lifetimes and stop action are set, so activation sees
    /// the finished setup. Each part fires one burst at time 0 and nothing else, which gives 5 + 3
    /// = 8 particles per play.
    /// </summary>
    private static ParticleEffect Build(ParticleStopAction action)
    {
        var root = new GameObject("explosion");
        root.SetActive(false);
        foreach (var (name, count, life) in new[] { ("fire", 5, 0.2f), ("smoke", 3, 0.6f) })
        {
            var part = new GameObject(name);
            part.transform.SetParent(root.transform, false);
            var ps = part.AddComponent<ParticleSystem>();
            ps.playOnAwake = false;
            ps.looping = false;
            ps.duration = 0.1f;
            ps.rateOverTime = 0;
            ps.startLifetime = life;
            ps.startSpeed = 0;
            ps.simulationSpace = ParticleSimulationSpace.World;
            ps.AddBurst(new ParticleBurst(0, count));
        }
        var effect = root.AddComponent<ParticleEffect>();
        effect.stopAction = action;
        root.SetActive(true);
        return effect;
    }

    [Fact]
    public void PlayAt_MovesThenPlaysEveryPart()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var effect = Build(ParticleStopAction.None);
        Assert.Equal(2, effect.parts.Count);
        effect.PlayAt(new Vector2(3, -1));
        scene.Frame();
        Assert.Equal(8, effect.particleCount);
        // World space and zero start speed keep the particles exactly where they were emitted, so
        // exact equality holds.
        Assert.All(effect.parts, p => Assert.Equal(new Vector2(3, -1), p.GetParticle(0).position));
    }

    [Fact]
    public void ReplayingBeforeTheEnd_BurstsAgainWhereItIsNow()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var effect = Build(ParticleStopAction.None);
        effect.PlayAt(new Vector2(0, 0));
        scene.Frame();
        effect.PlayAt(new Vector2(5, 0));
        scene.Frame();
        // Only a few hundredths of a second have passed, well under fire's 0.2 s life, so both
        // bursts are counted: 8 + 8.
        Assert.Equal(16, effect.particleCount);
    }

    [Theory]
    [InlineData(ParticleStopAction.Disable, false, true)]
    [InlineData(ParticleStopAction.Destroy, true, false)]
    public void StopAction_WaitsForTheLongestPart(ParticleStopAction action, bool activeAfter, bool aliveAfter)
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var effect = Build(action);
        var go = effect.gameObject;
        effect.Play();
        scene.Frames(20); // 0.4 s: fire gone, smoke still up
        Assert.True(effect.isPlaying);
        Assert.True(go.activeSelf);
        // 35 frames make 0.7 s, past smoke's 0.6 s life.
        scene.Frames(15);
        Assert.False(effect.isPlaying);
        Assert.Equal(aliveAfter, go.IsAlive());
        if (aliveAfter) Assert.Equal(activeAfter, go.activeSelf);
    }

    [Fact]
    public void StopAndClear_ReachEveryPart()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var effect = Build(ParticleStopAction.None);
        effect.Play();
        scene.Frame();
        effect.Clear();
        // Read without running a frame: clearing takes effect at once.
        Assert.Equal(0, effect.particleCount);
        effect.Play();
        scene.Frame();
        effect.Stop(ParticleStopBehavior.StopEmittingAndClear);
        Assert.False(effect.isPlaying);
    }
}
