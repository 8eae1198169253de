/*
 * Builds seven groups of live effects under one holder, from left to right along a shared
 * baseline, and hands their motion to the components it attaches. Build calls one method per
 * group; these make their objects through Child, their particle systems through System and look up
 * effect pictures through Fx. The class keeps no state, so a second call to Build adds a second
 * strip. Pictures come from ArtLibrary, which ArtPreviewScene fills before it calls Build. The
 * holder there is the panning camera, so positions are local to it, and particles that should stay
 * behind in the scenery are switched to world space.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The live strip along the bottom of the art preview: explosion, smoke, sparks, a firing gun, beams, a trail, floating texts.</summary>
public static class ArtPreviewEffects
{
    /// <summary>
    /// Local y of the strip, kept below the pager's picture grid, whose lower edge is at y -0.6.
    /// </summary>
    private const float Baseline = -3.7f;

    /// <summary>
    /// Spots are in the holder's local space, with x running from -7 to 7.4. The gaps are uneven
    /// because the groups differ in width: the beams alone span 3 units.
    /// </summary>
    public static void Build(Transform holder)
    {
        Explosion(holder, new Vector2(-7f, Baseline));
        SmokeStream(holder, new Vector2(-4.6f, Baseline - 0.6f));
        SparkFountain(holder, new Vector2(-2.6f, Baseline - 0.7f));
        FiringGun(holder, new Vector2(-1.2f, Baseline));
        Beams(holder, new Vector2(2.2f, Baseline));
        Trail(holder, new Vector2(5.3f, Baseline));
        Texts(holder, new Vector2(7.4f, Baseline));
    }

    /// <summary>
    /// Makes an object whose position is relative to its parent, so nested parts such as the muzzle
    /// flash are given as offsets from their group and not from the holder.
    /// </summary>
    private static GameObject Child(Transform holder, string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(holder, false);
        go.transform.localPosition = new Vector3(at, 0);
        return go;
    }

    /// <summary>
    /// Starts the system with no emission over time. Callers that want a steady stream set a rate
    /// afterwards; the gun's shells and tracers keep zero because ArtPreviewMuzzle emits them one
    /// by one, and the rocket's puffs are emitted by distance.
    /// </summary>
    private static ParticleSystem System(GameObject go, int max)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.maxParticles = max;
        ps.rateOverTime = 0;
        return ps;
    }

    private static Sprite Fx(string name) => ArtLibrary.Get(EffectArt.Path(name));

    /// <summary>The battle effects in turn, biggest first.</summary>
    private static void Explosion(Transform holder, Vector2 at)
    {
        var spot = Child(holder, "Effects", at);
        var cycle = spot.AddComponent<ArtPreviewEffectCycle>();
        string[] order =
        {
            "ExplosionBomb", "ExplosionC4", "ExplosionGas", "ExplosionMultiple", "BulletImpactExplodeLarge", "WoodBoxBroken",
            "StoneRainExplosion", "BulletImpactExplodeMedium", "StoneBrokenMedium", "GroundSmoke", "BulletImpactTeslaMini",
            "BulletImpactSplitGun", "BulletImpactExplodeSmall", "StoneBrokenSmall", "BulletImpactNormal",
        };
        // Builds the 15 effects once, and the cycle reuses them round after round. With its
        // default interval of 2 and offset of 1.7 they fire at 1.7 s, 3.7 s and so on, so a full
        // round takes 30 s.
        cycle.effects = order.Select(kind => EffectRecipes.Build(kind)).ToArray();
    }

    private static void SmokeStream(Transform holder, Vector2 at)
    {
        var root = Child(holder, "Smoke stream", at);
        var ps = System(root, 60);
        // Ten puffs a second living at most 2.6 s makes about 26 alive at once, well under the
        // limit of 60. Raise the limit too if the rate or lifetime grows much.
        ps.rateOverTime = 10;
        ps.look = ParticleLook.Sprite;
        ps.sprite = Fx("smoke");
        ps.startLifetime = new FloatRange(2f, 2.6f);
        ps.startSpeed = new FloatRange(0.6f, 1f);
        ps.emitAngle = 90;
        ps.spreadAngle = 24;
        ps.startSize = new FloatRange(0.35f, 0.5f);
        ps.startRotation = new FloatRange(0, 360);
        ps.angularVelocity = new FloatRange(-40, 40);
        // The positive y keeps the smoke rising instead of falling, and the negative x bends the
        // column to the left.
        ps.gravity = new Vector2(-0.25f, 0.2f);
        ps.sizeOverLife = FloatCurve.Linear(0.6f, 2.4f);
        // Opacity starts at zero, peaks at a tenth of the life and returns to zero, so puffs
        // neither pop in nor vanish abruptly.
        ps.colorOverLife = new ColorGradient((0f, ArtColor.Hex("#3c3a3a").WithAlpha(0)), (0.1f, ArtColor.Hex("#4a4644").WithAlpha(0.9f)), (1f, ArtColor.Hex("#9a948e").WithAlpha(0)));
        // Embers rising from the base.
        var embers = System(Child(root.transform, "embers", Vector2.Zero), 30);
        embers.rateOverTime = 8;
        embers.look = ParticleLook.Circle;
        embers.glowScale = 3;
        embers.startLifetime = new FloatRange(0.8f, 1.4f);
        embers.startSpeed = new FloatRange(0.8f, 1.6f);
        embers.spreadAngle = 40;
        embers.startSize = new FloatRange(0.04f, 0.07f);
        embers.startColor = ArtPalette.Flame;
        embers.colorOverLife = ColorGradient.FadeOut(ArtPalette.Fire);
        embers.sortingOrder = 1;
        var burning = Child(root.transform, "barrel", new Vector2(0, 0.05f)).AddComponent<SpriteRenderer>();
        burning.sprite = Fx("debris_metal_0");
        burning.transform.localScale = new Vector3(1.6f, 1.6f, 1);
        burning.sortingLayer = SortingLayers.Effects;
    }

    private static void SparkFountain(Transform holder, Vector2 at)
    {
        var ps = System(Child(holder, "Sparks", at), 120);
        ps.rateOverTime = 70;
        ps.look = ParticleLook.Spark;
        ps.startLifetime = new FloatRange(0.4f, 0.9f);
        ps.startSpeed = new FloatRange(3f, 6f);
        ps.emitAngle = 100;
        ps.spreadAngle = 50;
        ps.startSize = new FloatRange(0.03f, 0.06f);
        // The pull bounds the fountain: a spark sent straight up at the top speed of 6 climbs 6 *
        // 6 / (2 * 12) = 1.5 units, reaching y -2.9, still below the grid.
        ps.gravity = new Vector2(0, -12);
        ps.sparkStretch = 0.04f;
        ps.startColor = Color.white;
        ps.startColorAlternate = ArtPalette.Flame;
        ps.colorOverLife = new ColorGradient((0f, Color.white), (0.5f, ArtPalette.Flame), (1f, ArtPalette.Fire.WithAlpha(0)));
    }

    private static void FiringGun(Transform holder, Vector2 at)
    {
        // The info and the sprite below must be for the same gun number, since the muzzle offset
        // places the flash and the tracers at the end of that gun's barrel.
        var info = GunArt.Info(1);
        var gun = Child(holder, "Gun", at);
        // Tilts the gun by 8 degrees. Flash, shells and tracers are its children, so their offsets
        // turn with it and stay on the gun.
        gun.transform.localRotation = 8f;
        var sr = gun.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Get(ArtPaths.GunPath(1));
        sr.sortingLayer = SortingLayers.Units;

        var flashObject = Child(gun.transform, "flash", info.muzzleOffset);
        var flash = flashObject.AddComponent<SpriteRenderer>();
        flash.sprite = Fx("muzzle_flash");
        flash.sortingLayer = SortingLayers.Effects;

        var shells = System(Child(gun.transform, "shells", new Vector2(0.3f, 0.2f)), 20);
        // Shells already thrown stay in the world while the gun rides along with the camera; in
        // local space they would be dragged with it.
        shells.simulationSpace = ParticleSimulationSpace.World;
        shells.look = ParticleLook.Sprite;
        shells.sprite = Fx("shell");
        shells.startLifetime = 0.8f;
        shells.startSpeed = new FloatRange(2f, 3f);
        shells.emitAngle = 100;
        shells.spreadAngle = 30;
        shells.startSize = 0.12f;
        shells.angularVelocity = new FloatRange(-900, 900);
        shells.gravity = new Vector2(0, -14);

        var tracers = System(Child(gun.transform, "tracers", info.muzzleOffset), 12);
        tracers.look = ParticleLook.Sprite;
        tracers.sprite = Fx("bullet");
        tracers.alignToVelocity = true;
        tracers.emitAngle = 0;
        tracers.startSpeed = 14f;
        // At speed 14 a tracer covers 14 * 0.14 = 1.96 units before it disappears, which makes a
        // short streak rather than a bullet crossing the strip.
        tracers.startLifetime = 0.14f;
        tracers.startSize = 0.5f;

        // Drives all three parts from one timer, so flash, shell and tracer appear on the same
        // frame. Neither particle system has a rate of its own, so without these references
        // nothing would leave the gun.
        var shooter = gun.AddComponent<ArtPreviewMuzzle>();
        shooter.flash = flash;
        shooter.shells = shells;
        shooter.tracers = tracers;
    }

    private static void Beams(Transform holder, Vector2 at)
    {
        var root = Child(holder, "Beams", at);
        // Both ends are local to the root and shared by the glow, the core, the jittering line and
        // the sparks at the hit point, so the parts line up.
        var from = new Vector2(-1.4f, 0.5f);
        var to = new Vector2(1.6f, 0.5f);
        var glow = root.AddComponent<LineRenderer>();
        // Local points let the lines follow the camera. Read as world points, they would stay
        // behind as it pans.
        glow.useWorldSpace = false;
        glow.SetPositions(new[] { from, to });
        glow.startWidth = glow.endWidth = 0.5f;
        glow.startColor = ArtPalette.Cyan.WithAlpha(0.3f);
        glow.endColor = ArtPalette.Sapphire.WithAlpha(0.15f);
        glow.roundCaps = true;
        glow.sortingLayer = SortingLayers.Bullets;

        var coreObject = Child(root.transform, "core", Vector2.Zero);
        var core = coreObject.AddComponent<LineRenderer>();
        core.useWorldSpace = false;
        core.SetPositions(new[] { from, to });
        // Holds until the first update of ArtPreviewBeam, which then sets the start width every
        // frame to between 0.12 and 0.2. The end width keeps the value given here.
        core.startWidth = 0.18f;
        core.endWidth = 0.12f;
        core.startColor = Color.white;
        core.endColor = ArtColor.Lighten(ArtPalette.Cyan, 0.5f);
        core.roundCaps = true;
        core.sortingLayer = SortingLayers.Bullets;
        core.sortingOrder = 2;

        var jitterObject = Child(root.transform, "noise", Vector2.Zero);
        var jitter = jitterObject.AddComponent<LineRenderer>();
        // No points are set here: ArtPreviewBeam writes ten of them every frame, in the same local
        // space as from and to.
        jitter.useWorldSpace = false;
        jitter.startWidth = jitter.endWidth = 0.035f;
        jitter.startColor = jitter.endColor = ArtPalette.Cyan;
        jitter.sortingLayer = SortingLayers.Bullets;
        // Places the jitter over the glow and under the core, which has order 2.
        jitter.sortingOrder = 1;
        var beam = root.AddComponent<ArtPreviewBeam>();
        beam.core = core;
        beam.jitter = jitter;
        beam.from = from;
        beam.to = to;

        var hit = System(Child(root.transform, "hit", to), 40);
        hit.rateOverTime = 40;
        hit.look = ParticleLook.Spark;
        hit.startLifetime = new FloatRange(0.15f, 0.3f);
        hit.startSpeed = new FloatRange(2f, 4f);
        // Points the sparks back toward the source of the beam, as if thrown off a surface at its
        // right end.
        hit.emitAngle = 180;
        hit.spreadAngle = 140;
        hit.startSize = 0.04f;
        hit.startColor = ArtPalette.Cyan;
        hit.colorOverLife = ColorGradient.FadeOut(Color.white);

        // Lightning below the beam.
        var boltObject = Child(root.transform, "lightning", Vector2.Zero);
        var glowBolt = boltObject.AddComponent<LineRenderer>();
        glowBolt.startWidth = 0.16f;
        glowBolt.endWidth = 0.08f;
        glowBolt.startColor = ArtColor.Hex("#7fb2ff").WithAlpha(0.35f);
        glowBolt.endColor = ArtColor.Hex("#7fb2ff").WithAlpha(0.2f);
        glowBolt.useWorldSpace = false;
        glowBolt.sortingLayer = SortingLayers.Bullets;
        var bolt = Child(boltObject.transform, "bolt core", Vector2.Zero).AddComponent<LineRenderer>();
        bolt.startWidth = 0.05f;
        bolt.endWidth = 0.025f;
        bolt.startColor = Color.white;
        bolt.endColor = ArtColor.Hex("#cfe0ff");
        bolt.useWorldSpace = false;
        bolt.sortingLayer = SortingLayers.Bullets;
        bolt.sortingOrder = 1;
        var zap = boltObject.AddComponent<ArtPreviewLightning>();
        zap.line = glowBolt;
        zap.from = new Vector2(-1.4f, -0.3f);
        zap.to = new Vector2(1.6f, -0.5f);
        // The white core needs its own lightning component, yet must trace the same jags as the
        // glow. Both components start from the same random seed and use the same ends, chaos and
        // interval, so they draw equal offsets in step. Changing one of these on a single
        // component would pull the two lines apart.
        var zapCore = bolt.gameObject.AddComponent<ArtPreviewLightning>();
        zapCore.line = bolt;
        zapCore.from = zap.from;
        zapCore.to = zap.to;
        zapCore.chaos = zap.chaos;
    }

    private static void Trail(Transform holder, Vector2 at)
    {
        var rocket = Child(holder, "Rocket", at);
        var orbit = rocket.AddComponent<ArtPreviewOrbit>();
        // The orbit writes the local position every frame, so the centre is given in the holder's
        // space, like the spot itself. With the radii below, the rocket keeps to x 4.2 to 6.4 and
        // y -4.4 to -3.
        orbit.center = at;
        orbit.radius = new Vector2(1.1f, 0.7f);
        var sr = rocket.AddComponent<SpriteRenderer>();
        sr.sprite = Fx("rocket");
        sr.sortingLayer = SortingLayers.Bullets;
        sr.sortingOrder = 2;
        var trail = rocket.AddComponent<TrailRenderer>();
        trail.time = 0.45f;
        trail.startWidth = 0.22f;
        trail.endWidth = 0f;
        trail.colorGradient = new ColorGradient((0f, Color.white), (0.2f, ArtPalette.Flame), (0.6f, ArtPalette.Fire.WithAlpha(0.6f)), (1f, ArtColor.Hex("#603020").WithAlpha(0)));
        trail.sortingLayer = SortingLayers.Bullets;
        var puffs = System(rocket, 60);
        // Puffs remain where they were dropped while the rocket, which carries the system, moves
        // on.
        puffs.simulationSpace = ParticleSimulationSpace.World;
        // Emitting by distance spaces the puffs evenly along the path, about six per unit, however
        // fast the rocket travels.
        puffs.rateOverDistance = 6;
        puffs.look = ParticleLook.Sprite;
        puffs.sprite = Fx("smoke");
        puffs.startSpeed = 0.1f;
        puffs.spreadAngle = 360;
        puffs.startLifetime = new FloatRange(0.5f, 0.8f);
        puffs.startSize = new FloatRange(0.12f, 0.2f);
        puffs.sizeOverLife = FloatCurve.Linear(1f, 2.5f);
        puffs.colorOverLife = ColorGradient.FadeOut(ArtColor.Hex("#c8c4c0"));
        puffs.sortingLayer = SortingLayers.Bullets;
        // Draws the puffs beneath the rocket, which has order 2 in the same layer.
        puffs.sortingOrder = -1;
    }

    private static void Texts(Transform holder, Vector2 at)
    {
        var root = Child(holder, "Texts", at);
        var floating = root.AddComponent<ArtPreviewFloatingTexts>();
        // Six are enough for the default timing: a text starts every 0.3 s and lives 1.1 s, so at
        // most four show together, and a slot is reused after 1.8 s, when its text is already
        // hidden.
        var texts = new WorldText[6];
        for (int i = 0; i < texts.Length; i++)
        {
            var go = Child(root.transform, "text " + i, Vector2.Zero);
            texts[i] = go.AddComponent<WorldText>();
            texts[i].outlineWidth = 0.045f;
            texts[i].shadowOffset = new Vector2(0.04f, -0.05f);
            // Hidden texts are skipped by the update loop, so none shows or ages until its turn
            // comes.
            go.SetActive(false);
        }
        floating.texts = texts;
        // Must be as long as texts, because both arrays are read with the same index.
        floating.ages = new float[texts.Length];
    }
}
