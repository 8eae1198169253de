/*
 * Turns the name of an effect kind into a ready object made of one-shot particle systems. Build
 * picks a recipe, whose helpers each hang one or more child systems under the root, then adds the
 * ParticleEffect and activates the whole. The helpers get their common settings from System and
 * their pictures through Fx, which ties them to the names in EffectArt. Layering comes from the
 * sorting orders, not from the order of the calls: smoke and dust 0, debris 1, fire 2, ring 3,
 * sparks 4, flash 5. World y points up here, so a positive gravity lifts particles, unlike in the
 * drawing code, where y grows downwards.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Ready-made battle effects, one per effect kind a hit can ask for ("BulletImpactNormal",
/// "ExplosionBomb", "WoodBoxBroken", …): a root with a <see cref="ParticleEffect"/> over particle
/// systems of fire, smoke, sparks, debris, a flash and a shock ring, all one-shot and in world space,
/// so one instance can be moved and replayed anywhere while its last bursts settle where they were.
/// </summary>
public static class EffectRecipes
{
    /// <summary>
    /// Has to match the cases in Build, one name per case; Build itself uses it only for the text
    /// of the exception.
    /// </summary>
    public static readonly string[] Kinds =
    {
        "BulletImpactNormal", "BulletImpactExplodeSmall", "BulletImpactExplodeMedium", "ExplosionBomb", "ExplosionGas",
        "WoodBoxBroken", "BulletImpactExplodeLarge", "ExplosionC4", "ExplosionMultiple", "StoneRainExplosion",
        "StoneBrokenSmall", "StoneBrokenMedium", "GroundSmoke", "BulletImpactSplitGun", "BulletImpactTeslaMini",
    };

    private static readonly Color smokeGrey = ArtColor.Hex("#5a524e");

    /// <summary>A new effect object of <paramref name="kind"/>, idle until played.</summary>
    public static ParticleEffect Build(string kind, Transform? parent = null)
    {
        var root = new GameObject("fx " + kind);
        // Kept inactive while it is built, so that each system has its settings, playOnAwake
        // included, before the root becomes active.
        root.SetActive(false);
        // Without a parent the root stays at the top level. With one, false keeps the local
        // position, so the effect sits at the parent's own origin.
        if (parent != null) root.transform.SetParent(parent, false);
        switch (kind)
        {
            case "BulletImpactNormal":
                Sparks(root, 8, 4f, ArtPalette.Flame, 0.03f);
                Flash(root, 0.5f, ArtColor.Hex("#fff0b0"));
                Smoke(root, 2, 0.25f, 0.5f, 0.5f, ArtColor.Hex("#8a8580"));
                break;
            case "BulletImpactExplodeSmall":
                Explosion(root, 0.55f, 5, 12, 4);
                break;
            case "BulletImpactExplodeMedium":
                Explosion(root, 0.8f, 9, 20, 7);
                Ring(root, 0.45f);
                break;
            case "BulletImpactExplodeLarge":
                Explosion(root, 1.1f, 14, 30, 10);
                Ring(root, 0.6f);
                // Five chunks over two pictures gives three of the first and two of the second.
                Debris(root, 5, "debris_stone_0", "debris_stone_1");
                break;
            case "ExplosionBomb":
                Explosion(root, 1.2f, 14, 36, 12);
                Ring(root, 0.7f);
                Debris(root, 8, "debris_stone_1", "debris_metal_0");
                Dust(root, 6, 1.2f);
                break;
            case "ExplosionGas":
                Explosion(root, 1.3f, 18, 24, 10, ArtColor.Hex("#ff5a1a"));
                FireColumn(root, 12);
                Ring(root, 0.6f);
                break;
            case "ExplosionC4":
                // A second flash besides the one inside Explosion, which at scale 1.4 is only 3.64
                // in size.
                Flash(root, 4.5f, Color.white);
                Explosion(root, 1.4f, 18, 44, 14);
                Ring(root, 0.9f);
                Debris(root, 10, "debris_metal_0", "debris_metal_1", "debris_stone_2");
                Dust(root, 8, 1.5f);
                break;
            case "ExplosionMultiple":
                for (int i = 0; i < 3; i++)
                {
                    // Each blast hangs under its own child object: at -1.2, 0 and 1.2 across, with
                    // the middle one raised by 0.5. They go off one after another, at 0, 0.16 and
                    // 0.32.
                    var blast = Part(root, "blast " + i, new Vector2(-1.2f + i * 1.2f, i == 1 ? 0.5f : 0f));
                    Explosion(blast, 0.9f, 9, 18, 6, delay: i * 0.16f);
                }
                break;
            case "StoneRainExplosion":
                Debris(root, 10, "debris_stone_0", "debris_stone_1", "debris_stone_2");
                Dust(root, 6, 1f);
                Sparks(root, 10, 5f, ArtColor.Hex("#ffe0a0"), 0.035f);
                break;
            case "StoneBrokenSmall":
                Debris(root, 5, "debris_stone_0", "debris_stone_2");
                Dust(root, 3, 0.7f);
                break;
            case "StoneBrokenMedium":
                Debris(root, 9, "debris_stone_0", "debris_stone_1", "debris_stone_2");
                Dust(root, 6, 1f);
                break;
            case "WoodBoxBroken":
                Debris(root, 10, "debris_wood_0", "debris_wood_1", "debris_wood_2");
                Dust(root, 5, 0.9f);
                break;
            case "GroundSmoke":
                Dust(root, 10, 1.4f);
                break;
            case "BulletImpactSplitGun":
                Sparks(root, 14, 5f, ArtColor.Hex("#ff4fd8"), 0.04f);
                Flash(root, 1f, ArtColor.Hex("#ff9af0"));
                break;
            case "BulletImpactTeslaMini":
                Sparks(root, 16, 6f, ArtPalette.Cyan, 0.03f);
                Flash(root, 1.1f, ArtColor.Hex("#b0f4ff"));
                break;
            default:
                // Unknown names, null and names in another letter case end up here. The half-made
                // root is destroyed before the throw, so that no empty object is left in the
                // scene.
                EngineObject.Destroy(root);
                throw new ArgumentException($"'{kind}' is not an effect kind (kinds: {string.Join(", ", Kinds)})", nameof(kind));
        }
        // Added only after the recipe has run, when all the child systems already hang under the
        // root.
        var effect = root.AddComponent<ParticleEffect>();
        root.SetActive(true);
        return effect;
    }

    /// <summary>
    /// The name must be one that EffectArt draws, as the path is built by the same method as for
    /// its jobs.
    /// </summary>
    private static Sprite Fx(string name) => ArtLibrary.Get(EffectArt.Path(name));

    /// <summary>
    /// Leaving out the position gives zero, which puts the child on its parent's origin.
    /// </summary>
    private static GameObject Part(GameObject root, string name, Vector2 at = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = new Vector3(at, 0);
        return go;
    }

    /// <summary>
    /// Shared base for the systems. With a rate of zero, particles come only from the bursts the
    /// caller adds. Inside this class the method's name also hides the System namespace in
    /// expressions, so something like System.Math would not compile here.
    /// </summary>
    private static ParticleSystem System(GameObject root, string name, int max, int order)
    {
        var ps = Part(root, name).AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.looping = false;
        // The bursts have to start within this time. The latest start used is 0.37, for the smoke
        // of the third blast (0.32 + 0.05).
        ps.duration = 0.5f;
        ps.rateOverTime = 0;
        // Callers pass twice their burst count, which leaves room for a replay while particles of
        // the previous run are still alive.
        ps.maxParticles = max;
        // Particles already thrown stay where they are when the root is moved for the next hit.
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.sortingOrder = order;
        return ps;
    }

    /// <summary>A fireball burst over lingering smoke, with sparks and a flash: the core of every blast.</summary>
    private static void Explosion(GameObject root, float scale, int fire, int sparks, int smoke, Color? hot = null, float delay = 0)
    {
        // Colours only the middle of the fire's life; sparks and flash keep their own colours.
        // ExplosionGas is the one recipe that passes its own.
        var outer = hot ?? ArtColor.Hex("#ffb070");
        var s = System(root, "smoke", smoke * 2, 0);
        // Starts 0.05 after the fire, and also lives longer, so the smoke is what remains once the
        // flames are gone.
        s.AddBurst(new ParticleBurst(delay + 0.05f, smoke));
        s.look = ParticleLook.Sprite;
        s.sprite = Fx("smoke");
        s.startLifetime = new FloatRange(0.9f, 1.5f);
        // Scale stretches speeds and sizes but not lifetimes, so a larger blast spreads further in
        // the same time. The particle counts do not follow scale; each recipe passes them
        // separately.
        s.startSpeed = new FloatRange(0.6f * scale, 1.8f * scale);
        s.spreadAngle = 360;
        s.startSize = new FloatRange(0.6f * scale, 1.1f * scale);
        s.startRotation = new FloatRange(0, 360);
        s.angularVelocity = new FloatRange(-60, 60);
        // Positive, so the smoke rises while drag slows its outward burst.
        s.gravity = new Vector2(0, 0.8f);
        s.drag = 1.5f;
        s.sizeOverLife = FloatCurve.Linear(0.8f, 1.8f);
        s.colorOverLife = new ColorGradient((0f, ArtColor.Hex("#8a7a70")), (0.4f, smokeGrey.WithAlpha(0.85f)), (1f, ArtColor.Hex("#3a3633").WithAlpha(0)));

        var f = System(root, "fire", fire * 2, 2);
        f.AddBurst(new ParticleBurst(delay, fire));
        f.look = ParticleLook.Sprite;
        f.sprite = Fx("fireball");
        f.startLifetime = new FloatRange(0.35f, 0.6f);
        f.startSpeed = new FloatRange(0.8f * scale, 2.6f * scale);
        f.spreadAngle = 360;
        f.startSize = new FloatRange(0.7f * scale, 1.3f * scale);
        f.startRotation = new FloatRange(0, 360);
        f.drag = 3;
        f.sizeOverLife = FloatCurve.Peak(0.6f, 1.3f, 0.3f, 0.5f);
        // Starts at white, which leaves the fireball picture its own colours, then shifts to the
        // outer colour and fades out in dark red.
        f.colorOverLife = new ColorGradient((0f, Color.white), (0.5f, outer), (1f, ArtColor.Hex("#802010").WithAlpha(0)));

        // Spark speed grows with the square root of scale, so large blasts don't fling sparks too
        // far: at 1.4 it is about 7.7, where a straight multiple would give 9.1.
        Sparks(root, sparks, 6.5f * MathF.Sqrt(scale), ArtPalette.Flame, 0.06f * scale, delay);
        Flash(root, 2.6f * scale, ArtColor.Hex("#fff4c0"), delay);
    }

    private static void Sparks(GameObject root, int count, float speed, Color c, float size, float delay = 0)
    {
        var p = System(root, "sparks", count * 2, 4);
        p.AddBurst(new ParticleBurst(delay, count));
        p.look = ParticleLook.Spark;
        p.startLifetime = new FloatRange(0.25f, 0.7f);
        // The given speed is the middle of the range: 5 becomes 3 to 7. Size is spread in a
        // similar way, from 0.6 to 1.3 times.
        p.startSpeed = new FloatRange(speed * 0.6f, speed * 1.4f);
        p.spreadAngle = 360;
        p.startSize = new FloatRange(size * 0.6f, size * 1.3f);
        p.gravity = new Vector2(0, -9);
        p.drag = 1.2f;
        p.sparkStretch = 0.05f;
        p.startColor = c;
        p.startColorAlternate = Color.white;
        p.colorOverLife = new ColorGradient((0f, Color.white), (0.6f, c), (1f, c.WithAlpha(0)));
    }

    private static void Flash(GameObject root, float size, Color c, float delay = 0)
    {
        // One particle per play, with room for a second. It has no speed, so it stays on the spot
        // and only fades; the glow picture is white, so the colour comes from c.
        var p = System(root, "flash", 2, 5);
        p.AddBurst(new ParticleBurst(delay, 1));
        p.look = ParticleLook.Sprite;
        p.sprite = Fx("glow");
        p.startSpeed = 0;
        p.startLifetime = 0.16f;
        p.startSize = size;
        p.colorOverLife = ColorGradient.FadeOut(c);
    }

    private static void Ring(GameObject root, float size)
    {
        // Takes no delay, so the ring always starts with the effect. One still particle does the
        // work, growing to five times its start size in 0.35: a size of 0.9 ends at 4.5.
        var p = System(root, "shockwave", 2, 3);
        p.AddBurst(new ParticleBurst(0, 1));
        p.look = ParticleLook.Sprite;
        p.sprite = Fx("shockwave");
        p.startSpeed = 0;
        p.startLifetime = 0.35f;
        p.startSize = size;
        p.sizeOverLife = FloatCurve.Linear(1f, 5f);
        p.colorOverLife = ColorGradient.FadeOut(ArtColor.Hex("#fff0c0"));
    }

    /// <summary>Chunks thrown up and falling back, one system per picture so each spins on its own.</summary>
    private static void Debris(GameObject root, int count, params string[] pictures)
    {
        for (int i = 0; i < pictures.Length; i++)
        {
            // Shares the count out and gives the remainder to the first pictures: 10 over three
            // makes 4, 3 and 3. Max guarantees at least one chunk for each picture, so a count
            // below the number of pictures yields more than asked for. With no pictures the loop
            // never runs, so nothing is divided by zero.
            int n = Math.Max(1, count / pictures.Length + (i < count % pictures.Length ? 1 : 0));
            var p = System(root, "debris " + pictures[i], n * 2, 1);
            p.AddBurst(new ParticleBurst(0, n));
            p.look = ParticleLook.Sprite;
            p.sprite = Fx(pictures[i]);
            p.startLifetime = new FloatRange(0.9f, 1.3f);
            p.startSpeed = new FloatRange(3f, 6.5f);
            p.emitAngle = 90;
            p.spreadAngle = 120;
            p.startSize = new FloatRange(0.14f, 0.28f);
            p.startRotation = new FloatRange(0, 360);
            p.angularVelocity = new FloatRange(-540, 540);
            // Strong enough to bring the chunks down within their lifetime: even one thrown
            // straight up at 6.5 turns after 0.5, and the shortest life is 0.9.
            p.gravity = new Vector2(0, -13);
            p.colorOverLife = new ColorGradient((0f, Color.white), (0.8f, Color.white), (1f, Color.white.WithAlpha(0)));
        }
    }

    /// <summary>A few small puffs drifting up.</summary>
    private static void Smoke(GameObject root, int count, float size, float speed, float life, Color c)
    {
        var p = System(root, "puffs", count * 2, 0);
        p.AddBurst(new ParticleBurst(0.02f, count));
        p.look = ParticleLook.Sprite;
        p.sprite = Fx("smoke");
        // The arguments are upper limits: life runs from 70% of the given value, speed from half
        // and size from 70%.
        p.startLifetime = new FloatRange(life * 0.7f, life);
        p.startSpeed = new FloatRange(speed * 0.5f, speed);
        p.spreadAngle = 120;
        p.startSize = new FloatRange(size * 0.7f, size);
        p.startRotation = new FloatRange(0, 360);
        p.drag = 2;
        p.sizeOverLife = FloatCurve.Linear(0.8f, 1.8f);
        p.colorOverLife = ColorGradient.FadeOut(c);
    }

    /// <summary>Dust rolling out sideways along the ground.</summary>
    private static void Dust(GameObject root, int count, float scale)
    {
        var p = System(root, "dust", count * 2, 0);
        p.AddBurst(new ParticleBurst(0, count));
        p.look = ParticleLook.Sprite;
        p.sprite = Fx("smoke");
        p.shape = ParticleEmitterShape.Box;
        // The puffs start along a low strip instead of a point. Only its width follows scale: at
        // 1.5 it is 0.9 wide and still 0.1 high.
        p.shapeSize = new Vector2(0.6f * scale, 0.1f);
        p.startLifetime = new FloatRange(0.7f, 1.2f);
        p.startSpeed = new FloatRange(1f * scale, 2.4f * scale);
        p.emitAngle = 90;
        p.spreadAngle = 150;
        p.startSize = new FloatRange(0.4f * scale, 0.7f * scale);
        p.startRotation = new FloatRange(0, 360);
        // Weak downward pull with strong drag, so the dust slows quickly and stays low rather than
        // rising like the smoke of a blast.
        p.gravity = new Vector2(0, -0.6f);
        p.drag = 2.5f;
        p.sizeOverLife = FloatCurve.Linear(0.7f, 1.6f);
        p.colorOverLife = new ColorGradient((0f, ArtColor.Hex("#c9b79a").WithAlpha(0.9f)), (1f, ArtColor.Hex("#a89478").WithAlpha(0)));
    }

    /// <summary>A column of fire rising from a burst fuel tank.</summary>
    private static void FireColumn(GameObject root, int count)
    {
        // Shares the sorting order of the explosion's fire, with which ExplosionGas combines it,
        // so both count as one layer.
        var p = System(root, "fire column", count * 2, 2);
        p.AddBurst(new ParticleBurst(0.05f, count, 3, 0.08f));
        p.look = ParticleLook.Sprite;
        p.sprite = Fx("fireball");
        p.startLifetime = new FloatRange(0.5f, 0.8f);
        p.startSpeed = new FloatRange(2f, 4f);
        p.emitAngle = 90;
        // A narrow cone round straight up, where the explosion's fire goes in all directions.
        // Together with the shrinking size below, this makes the flames taper into a column.
        p.spreadAngle = 30;
        p.startSize = new FloatRange(0.6f, 1f);
        p.startRotation = new FloatRange(0, 360);
        p.drag = 1.5f;
        p.sizeOverLife = FloatCurve.Linear(1f, 0.3f);
        p.colorOverLife = new ColorGradient((0f, Color.white), (0.4f, ArtColor.Hex("#ff8a3a")), (1f, ArtColor.Hex("#601808").WithAlpha(0)));
    }
}
