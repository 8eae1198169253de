/*
 * Builds four particle effects parented to a soldier's transform and returns each as a
 * ParticleEffect. Every recipe takes the same path: Root makes an inactive holder under the
 * soldier, System hangs particle systems below it, the recipe fills in their emission and looks,
 * partly through RingSparks and Glow, and Finish attaches the ParticleEffect and switches the
 * holder on. The order matters, because the holder has to stay inactive until its systems are
 * fully set up. Nothing is kept between calls, so calling a recipe twice gives the soldier two
 * separate effects.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier's status effects, drawn by particles that ride with him (local space): green sparkles
/// and a glow rising when health comes back, stars circling his head while stunned, a shimmering shell
/// while nothing can hurt him, and red flames licking up from him in a rage. The heal plays once; the
/// other three loop until stopped, each starting with a burst so they show from the first frame.
/// </summary>
public static class SoldierEffectRecipes
{
    /// <summary>Heights above the feet.</summary>
    public const float BODY_HEIGHT = 0.6f;
    public const float HEAD_HEIGHT = 1.35f;

    public static readonly Color healGreen = ArtColor.Hex("#5ee04f");
    public static readonly Color stunYellow = ArtColor.Hex("#ffe14a");
    public static readonly Color shieldBlue = ArtColor.Hex("#8fd8ff");
    public static readonly Color rageRed = ArtColor.Hex("#ff3a1a");

    public static ParticleEffect RestoreHp(Transform soldier)
    {
        var root = Root(soldier, "fx Restore HP");
        var rise = System(root, "rising sparkles", 24, new Vector2(0f, 0.2f), looping: false);
        // System has zeroed the rate of this one-shot, so the burst at time 0 is the whole supply:
        // 14 sparkles, under the cap of 24.
        rise.AddBurst(new ParticleBurst(0f, 14));
        rise.look = ParticleLook.Spark;
        rise.shape = ParticleEmitterShape.Box;
        rise.shapeSize = new Vector2(0.7f, 0.3f);
        rise.emitAngle = 90f;
        rise.spreadAngle = 20f;
        rise.startSpeed = new FloatRange(0.8f, 1.6f);
        rise.startLifetime = new FloatRange(0.5f, 0.9f);
        rise.startSize = new FloatRange(0.05f, 0.09f);
        rise.startColor = healGreen;
        rise.startColorAlternate = Color.white;
        // Ends on the same green at zero alpha, so a sparkle fades out without shifting to another
        // hue.
        rise.colorOverLife = new ColorGradient((0f, Color.white), (0.4f, healGreen), (1f, healGreen.WithAlpha(0f)));
        var glow = System(root, "glow", 2, new Vector2(0f, BODY_HEIGHT), looping: false);
        glow.AddBurst(new ParticleBurst(0f, 1));
        Glow(glow, 1.8f, 0.45f, healGreen);
        return Finish(root);
    }

    public static ParticleEffect Stun(Transform soldier)
    {
        var root = Root(soldier, "fx Stun");
        var stars = System(root, "stars", 12, new Vector2(0f, HEAD_HEIGHT), looping: true);
        // At 10 a second and at most 0.6 s of life, about 6 stars are alive at once; the burst's 3
        // bring that to about 9, inside the cap of 12. A higher rate or longer life needs a higher
        // cap.
        stars.rateOverTime = 10f;
        stars.AddBurst(new ParticleBurst(0f, 3));
        RingSparks(stars, 0.35f, new FloatRange(0.2f, 0.4f), new FloatRange(0.35f, 0.6f), new FloatRange(0.06f, 0.1f));
        stars.startColor = stunYellow;
        stars.startColorAlternate = Color.white;
        stars.colorOverLife = new ColorGradient((0f, Color.white), (0.5f, stunYellow), (1f, stunYellow.WithAlpha(0f)));
        return Finish(root);
    }

    public static ParticleEffect Immortal(Transform soldier)
    {
        var root = Root(soldier, "fx Immortal");
        var shell = System(root, "shell", 4, new Vector2(0f, BODY_HEIGHT), looping: true);
        shell.rateOverTime = 4f;
        shell.AddBurst(new ParticleBurst(0f, 1));
        // One glow is born every 0.25 s and lives 0.6 s, so two or three overlap and the shell
        // shows no gap between them.
        Glow(shell, 2.2f, 0.6f, shieldBlue.WithAlpha(0.55f));
        shell.sizeOverLife = FloatCurve.Linear(0.9f, 1.1f);
        var glints = System(root, "glints", 16, new Vector2(0f, BODY_HEIGHT), looping: true);
        glints.rateOverTime = 14f;
        glints.AddBurst(new ParticleBurst(0f, 4));
        // Speed 0 keeps the glints on the ring where they are born, unlike the stars of Stun,
        // which drift off it.
        RingSparks(glints, 0.8f, 0f, new FloatRange(0.2f, 0.4f), new FloatRange(0.04f, 0.07f));
        glints.startColor = Color.white;
        glints.colorOverLife = ColorGradient.FadeOut(shieldBlue);
        return Finish(root);
    }

    public static ParticleEffect Rage(Transform soldier)
    {
        var root = Root(soldier, "fx Rage");
        var flames = System(root, "flames", 30, new Vector2(0f, 0.15f), looping: true);
        flames.rateOverTime = 24f;
        flames.AddBurst(new ParticleBurst(0f, 6));
        flames.look = ParticleLook.Sprite;
        flames.sprite = ArtLibrary.Get(EffectArt.Path("fireball"));
        flames.shape = ParticleEmitterShape.Box;
        flames.shapeSize = new Vector2(0.6f, 0.9f);
        flames.emitAngle = 90f;
        flames.spreadAngle = 15f;
        flames.startSpeed = new FloatRange(0.8f, 1.5f);
        flames.startLifetime = new FloatRange(0.3f, 0.55f);
        flames.startSize = new FloatRange(0.2f, 0.38f);
        // A random turn for each flame hides that they share one sprite.
        flames.startRotation = new FloatRange(0f, 360f);
        flames.sizeOverLife = FloatCurve.Linear(1f, 0.3f);
        flames.colorOverLife = new ColorGradient((0f, ArtColor.Hex("#ffd070")), (0.4f, rageRed), (1f, ArtColor.Hex("#801008").WithAlpha(0f)));
        return Finish(root);
    }

    private static GameObject Root(Transform soldier, string name)
    {
        var root = new GameObject(name);
        // Switched off before anything is attached, so the systems can be set up field by field
        // before they go live.
        root.SetActive(false);
        // False keeps the local values, so the root sits at the soldier's own origin, from which
        // the recipes measure their heights.
        root.transform.SetParent(soldier, false);
        return root;
    }

    private static ParticleSystem System(GameObject root, string name, int max, Vector2 at, bool looping)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = new Vector3(at, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        // Switching the root on in Finish must not start the system by itself.
        ps.playOnAwake = false;
        ps.looping = looping;
        // Limits emission, not particle life: a heal sparkle living 0.9 s outlasts the 0.5 s of
        // its system.
        ps.duration = looping ? 1f : 0.5f;
        // One-shots emit through bursts alone; looping recipes set their own rate after this call.
        if (!looping) ps.rateOverTime = 0f;
        ps.maxParticles = max;
        ps.simulationSpace = ParticleSimulationSpace.Local;
        ps.sortingLayer = SortingLayers.Effects;
        return ps;
    }

    /// <summary>Sparks born on a ring of <paramref name="radius"/>, drifting out in every direction.</summary>
    private static void RingSparks(ParticleSystem ps, float radius, FloatRange speed, FloatRange lifetime, FloatRange size)
    {
        ps.look = ParticleLook.Spark;
        ps.shape = ParticleEmitterShape.Circle;
        ps.shapeRadius = radius;
        ps.emitFromEdge = true;
        ps.spreadAngle = 360f;
        ps.startSpeed = speed;
        ps.startLifetime = lifetime;
        ps.startSize = size;
    }

    private static void Glow(ParticleSystem ps, float size, float lifetime, Color color)
    {
        ps.look = ParticleLook.Sprite;
        ps.sprite = ArtLibrary.Get(EffectArt.Path("glow"));
        ps.startSpeed = 0f;
        ps.startLifetime = lifetime;
        ps.startSize = size;
        ps.colorOverLife = ColorGradient.FadeOut(color);
    }

    private static ParticleEffect Finish(GameObject root)
    {
        var effect = root.AddComponent<ParticleEffect>();
        // Comes last, so the effect component and its systems wake together with their settings in
        // place.
        root.SetActive(true);
        return effect;
    }
}
