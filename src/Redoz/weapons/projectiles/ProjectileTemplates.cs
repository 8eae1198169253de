/*
 * Builds the game objects for shots, beams and flames in code and hands them out by pool kind or
 * by registered name. A pooled shot goes through Make, which creates the root, body and bullet
 * component, then calls a dress function to add pictures, trails and the trigger collider; Tracer
 * and Orb supply shared dress functions for streaks and round shots. Beams, flames and the
 * sniper's line have Build methods of their own instead. Get and All read the pooled table, and
 * Register walks All. Static initialisers run from top to bottom, so the order of the fields
 * matters.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The templates of every projectile, beam and flame, registered as "Projectile/&lt;class&gt;". A projectile
/// is a kinematic body with a trigger hit area and its picture; its tag and layer come from the shooter
/// when it is activated. <see cref="Get"/> finds a pooled kind's template for the code that fires it.
/// </summary>
public static class ProjectileTemplates
{
    /// <summary>
    /// Prefix of the name each template is registered under: BulletUzi becomes
    /// "Projectile/BulletUzi". Changing it renames them all at once, so lookups by name must
    /// follow.
    /// </summary>
    public const string FOLDER = "Projectile/";

    /// <summary>
    /// The colours stay above the templates. Several are passed as arguments while the template
    /// fields initialise, so a template moved above them would receive a default Color rather than,
    /// say, Cyan.
    /// </summary>
    private static readonly Color FlameColor = ArtColor.Hex("#ffd36a");
    private static readonly Color FireColor = ArtColor.Hex("#ff6a1f");
    private static readonly Color Cyan = ArtColor.Hex("#5fe8ff");
    private static readonly Color Violet = ArtColor.Hex("#c77dff");
    private static readonly Color EnemyRed = ArtColor.Hex("#ff5a3a");

    // ---- the soldier's projectiles ----
    public static readonly Template BulletUzi = Tracer<BulletUzi>(nameof(BulletUzi), ArtColor.Hex("#ffe6a0"), 0.75f);
    public static readonly Template BulletMachineGunM4 = Tracer<BulletMachineGunM4>(nameof(BulletMachineGunM4), ArtColor.Hex("#ffbf55"), 0.9f);
    public static readonly Template BulletScarHGun = Tracer<BulletScarHGun>(nameof(BulletScarHGun), ArtColor.Hex("#ff8040"), 1.15f, glow: FireColor);
    public static readonly Template BulletAWP = Tracer<BulletAWP>(nameof(BulletAWP), ArtColor.Hex("#e8f6ff"), 1.6f, trail: Color.white);
    public static readonly Template BulletShotgun = Make<BulletShotgun>(nameof(BulletShotgun), DressShotgun);
    public static readonly Template BulletP100 = Make<BulletP100>(nameof(BulletP100), DressP100);
    public static readonly Template BulletBullpup = Tracer<BulletBullpup>(nameof(BulletBullpup), ArtColor.Hex("#ffd870"), 0.85f);
    public static readonly Template BulletSniperRifle = Tracer<BulletSniperRifle>(nameof(BulletSniperRifle), ArtColor.Hex("#d8f0ff"), 2f, trail: ArtColor.Hex("#bfe4ff"));
    public static readonly Template BulletTeslaMini = Orb<BulletTeslaMini>(nameof(BulletTeslaMini), "energy_ball", Cyan, 0.4f, trail: Cyan);
    public static readonly Template BulletSpreadGun = Tracer<BulletSpreadGun>(nameof(BulletSpreadGun), ArtColor.Hex("#a8ff70"), 0.8f);
    /// <summary>
    /// The last argument does the work: Trail adds the renderer to the object before DressRocket's
    /// body runs, and the assignment also keeps it in b.trail for the bullet's own code.
    /// </summary>
    public static readonly Template BulletRocketChaser = Make<BulletRocketChaser>(nameof(BulletRocketChaser), (b, go) => DressRocket(b, go, Color.white, 0.9f, b.trail = Trail(go, 0.16f)));
    public static readonly Template BulletFamasGun = Tracer<BulletFamasGun>(nameof(BulletFamasGun), ArtColor.Hex("#ffcc66"), 0.95f);
    public static readonly Template BulletSplitGun = Make<BulletSplitGun>(nameof(BulletSplitGun), DressSplit);
    public static readonly Template FireBall = Make<FireBall>(nameof(FireBall), DressFireBall);
    public static readonly Template BulletKamePower = Make<BulletKamePower>(nameof(BulletKamePower), DressKame);
    public static readonly Template BombSupportSkill = Make<BombSupportSkill>(nameof(BombSupportSkill), DressBombSupportSkill);

    // ---- enemy and boss projectiles ----
    public static readonly Template BulletRifle = Orb<BulletRifle>(nameof(BulletRifle), "bullet_enemy", Color.white, 0.75f);
    public static readonly Template BulletPistol = Orb<BulletPistol>(nameof(BulletPistol), "bullet_enemy", Color.white, 0.6f);
    public static readonly Template BulletSniper = Tracer<BulletSniper>(nameof(BulletSniper), EnemyRed, 1.8f, trail: EnemyRed);
    /// <summary>
    /// Passing null means no trail renderer is created; the smoke puffs from DressRocket are still
    /// added.
    /// </summary>
    public static readonly Template BulletTank = Make<BulletTank>(nameof(BulletTank), (b, go) => DressRocket(b, go, ArtColor.Hex("#9a9a9a"), 0.8f, null));
    /// <summary>
    /// The explicit radius replaces the one Orb would work out from the sprite's width.
    /// </summary>
    public static readonly Template BulletTankCannon = Orb<BulletTankCannon>(nameof(BulletTankCannon), "bullet_enemy", ArtColor.Hex("#505050"), 1.3f, radius: 0.15f);
    /// <summary>
    /// Field, class and pool kind differ here: the class is Bomb, so the registered name is
    /// "Projectile/Bomb", while lookups by kind use PoolKind.BulletBomb.
    /// </summary>
    public static readonly Template BulletBomb = Make<Bomb>("Bomb", DressBomb);
    public static readonly Template HomingMissile = Make<HomingMissile>(nameof(HomingMissile), (b, go) => DressRocket(b, go, ArtColor.Hex("#ffdede"), 0.9f, b.trail = Trail(go, 0.14f)));
    public static readonly Template BulletPlasma = Orb<BulletPlasma>(nameof(BulletPlasma), "plasma", Color.white, 0.6f, pulse: true);
    public static readonly Template Torpedo = Make<Torpedo>(nameof(Torpedo), (b, go) => DressRocket(b, go, ArtColor.Hex("#7f9fc0"), 1.1f, null));
    public static readonly Template BulletSpider = Orb<BulletSpider>(nameof(BulletSpider), "bullet_enemy", ArtColor.Hex("#f4f0ff"), 0.8f);
    public static readonly Template BulletBazooka = Make<BulletBazooka>(nameof(BulletBazooka), (b, go) => DressRocket(b, go, ArtColor.Hex("#d8e0b0"), 0.9f, b.trail = Trail(go, 0.14f)));
    public static readonly Template BulletBossMegatron = Orb<BulletBossMegatron>(nameof(BulletBossMegatron), "plasma", ArtColor.Hex("#ff6a6a"), 1f, pulse: true);
    public static readonly Template RocketBossMegatank = Make<RocketBossMegatank>(nameof(RocketBossMegatank), (b, go) => DressRocket(b, go, ArtColor.Hex("#ffb0a0"), 1.3f, Trail(go, 0.2f)));
    public static readonly Template RocketBossSubmarine = Make<RocketBossSubmarine>(nameof(RocketBossSubmarine), (b, go) => DressRocket(b, go, ArtColor.Hex("#a0c0e0"), 1.1f, Trail(go, 0.16f)));
    public static readonly Template BulletPoisonBossVenom = Orb<BulletPoisonBossVenom>(nameof(BulletPoisonBossVenom), "plasma", ArtColor.Hex("#80ff50"), 0.7f, pulse: true);
    public static readonly Template BulletBossProfessor = Orb<BulletBossProfessor>(nameof(BulletBossProfessor), "energy_ball", ArtColor.Hex("#c0ff60"), 0.6f, pulse: true);
    public static readonly Template StoneBossMonkey = Orb<StoneBossMonkey>(nameof(StoneBossMonkey), "debris_stone_0", Color.white, 3f, radius: 0.4f, spin: true);
    public static readonly Template StoneBossMonkeyMinion = Orb<StoneBossMonkeyMinion>(nameof(StoneBossMonkeyMinion), "debris_stone_1", Color.white, 1.8f, radius: 0.22f, spin: true);
    public static readonly Template Spike = Make<Spike>(nameof(Spike), DressSpike);

    // ---- beams, flames and the sniper's line ----
    public static readonly Template LaserByGun = new(FOLDER + nameof(LaserByGun), BuildLaser);
    public static readonly Template Tesla = new(FOLDER + nameof(Tesla), BuildTesla);
    public static readonly Template TeslaSub = new(FOLDER + nameof(TeslaSub), BuildTeslaSub);
    public static readonly Template Fire = new(FOLDER + nameof(Fire), BuildEnemyFire);
    public static readonly Template SniperLaser = new(FOLDER + nameof(SniperLaser), BuildSniperLaser);

    /// <summary>
    /// Pairs each pool kind with its template, and is the only link between them. It must stay
    /// below the template fields, because it copies their references while the class initialises
    /// and would hold nulls if it ran first. A new pooled projectile needs a row here both to be
    /// found by Get and to be registered through All.
    /// </summary>
    private static readonly (PoolKind kind, Template template)[] pooled =
    {
        (PoolKind.BulletUzi, BulletUzi), (PoolKind.BulletMachineGunM4, BulletMachineGunM4), (PoolKind.BulletScarHGun, BulletScarHGun),
        (PoolKind.BulletAWP, BulletAWP), (PoolKind.BulletShotgun, BulletShotgun), (PoolKind.BulletP100, BulletP100),
        (PoolKind.BulletBullpup, BulletBullpup), (PoolKind.BulletSniperRifle, BulletSniperRifle), (PoolKind.BulletTeslaMini, BulletTeslaMini),
        (PoolKind.BulletSpreadGun, BulletSpreadGun), (PoolKind.BulletRocketChaser, BulletRocketChaser), (PoolKind.BulletFamasGun, BulletFamasGun),
        (PoolKind.BulletSplitGun, BulletSplitGun), (PoolKind.BulletFireBall, FireBall), (PoolKind.BulletKamePower, BulletKamePower),
        (PoolKind.BombSupportSkill, BombSupportSkill),
        (PoolKind.BulletRifle, BulletRifle), (PoolKind.BulletPistol, BulletPistol), (PoolKind.BulletSniper, BulletSniper),
        (PoolKind.BulletTank, BulletTank), (PoolKind.BulletTankCannon, BulletTankCannon), (PoolKind.BulletBomb, BulletBomb),
        (PoolKind.HomingMissile, HomingMissile), (PoolKind.BulletPlasma, BulletPlasma), (PoolKind.Torpedo, Torpedo),
        (PoolKind.BulletSpider, BulletSpider), (PoolKind.BulletBazooka, BulletBazooka), (PoolKind.BulletBossMegatron, BulletBossMegatron),
        (PoolKind.RocketBossMegatank, RocketBossMegatank), (PoolKind.RocketBossSubmarine, RocketBossSubmarine),
        (PoolKind.BulletPoisonBossVenom, BulletPoisonBossVenom), (PoolKind.BulletBossProfessor, BulletBossProfessor),
        (PoolKind.StoneBossMonkey, StoneBossMonkey), (PoolKind.StoneBossMonkeyMinion, StoneBossMonkeyMinion), (PoolKind.Spike, Spike),
    };

    /// <summary>Every projectile, beam and flame template.</summary>
    public static IEnumerable<Template> All
    {
        // An iterator, so the list is walked afresh on each enumeration and nothing is built by
        // it; it yields templates, not game objects.
        get
        {
            foreach (var (_, template) in pooled) yield return template;
            // These have no row in the pooled table, so they are listed by hand. One left out here
            // would not be registered, and Get cannot return them.
            yield return LaserByGun;
            yield return Tesla;
            yield return TeslaSub;
            yield return Fire;
            yield return SniperLaser;
        }
    }

    /// <summary>The template of a pooled projectile kind, or null for a kind that is not a projectile.</summary>
    public static Template? Get(PoolKind kind)
    {
        // A linear search in table order, so if a kind were listed twice the first row would win.
        foreach (var (k, template) in pooled)
            if (k == kind) return template;
        // Callers must handle null, which is what a kind without a row gives.
        return null;
    }

    /// <summary>
    /// Makes the templates available by name. It goes through All, so pooled shots and beams are
    /// covered in one pass.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var template in All) resources.Register(template);
    }

    // ---- builders ----

    private static Template Make<T>(string name, Action<T, GameObject> dress) where T : BaseBullet, new()
    {
        // Declared first and assigned on the next statement because the builder lambda refers to
        // the template it belongs to. The lambda captures the variable, not its present null, and
        // reads the finished template when it runs.
        Template template = null!;
        template = new Template(FOLDER + name, () =>
        {
            var root = new GameObject(name);
            var body = root.AddComponent<Rigidbody2D>();
            // Kinematic is the default for shots, so physics forces do not move them. A dress
            // function may override it, as the two bomb ones do.
            body.bodyType = RigidbodyType2D.Kinematic;
            var bullet = root.AddComponent<T>();
            // Set before dress is called, since DressBomb and DressBombSupportSkill use
            // bullet.rigid without a null check.
            bullet.rigid = body;
            // Lets a built bullet refer back to the template that made it.
            bullet.template = template;
            // Runs last, when the root already has its body and bullet component; the function
            // adds its pictures and collider to them.
            dress(bullet, root);
            return root;
        });
        return template;
    }

    /// <summary>A streak of light with a box hit area trailing from its nose.</summary>
    private static Template Tracer<T>(string name, Color tint, float length, Color? glow = null, Color? trail = null) where T : BaseBullet, new() =>
        Make<T>(name, (bullet, go) =>
        {
            var look = WeaponKit.Child(go.transform, "Sprite", Vector2.Zero);
            // Only x is stretched, so length makes the streak longer without making it thicker.
            // The scale is on the child, which leaves the root and its collider unscaled.
            look.transform.localScale = new Vector3(length, 1f, 1f);
            WeaponKit.Picture(look, WeaponKit.Fx("bullet"), SortingLayers.Bullets, 2, tint);
            // Sits slightly behind the centre and one sorting order below the streak, so that the
            // glow does not cover it.
            if (glow.HasValue) WeaponKit.Picture(WeaponKit.Child(go.transform, "Glow", new Vector2(-0.05f, 0f)), WeaponKit.Fx("glow"), SortingLayers.Bullets, 1, glow.Value.WithAlpha(0.6f), 0.5f);
            if (trail.HasValue) Trail(go, 0.06f, trail.Value, 0.12f);
            // The hit area grows with the picture. A length of 2 gives a box 0.6 long from x =
            // -0.54 to 0.06; a length of 0.75 gives one 0.225 long with the same front edge.
            HitBox(bullet, go, 0.06f, 0.3f * length, 0.14f);
        });

    /// <summary>A round shot (orb, ball, stone) with a circle hit area.</summary>
    private static Template Orb<T>(string name, string sprite, Color tint, float scale, float radius = 0f, Color? trail = null, bool pulse = false, bool spin = false) where T : BaseBullet, new() =>
        Make<T>(name, (bullet, go) =>
        {
            var look = WeaponKit.Child(go.transform, "Sprite", Vector2.Zero);
            var sr = WeaponKit.Picture(look, WeaponKit.Fx(sprite), SortingLayers.Bullets, 2, tint, scale);
            if (pulse) look.AddComponent<SpritePulse>();
            // A fixed tilt of the picture child, set once at build time. The collider is a circle
            // on the root, so the tilt does not affect hits.
            if (spin) look.transform.localRotation = 30f;
            // The width follows the scale: the 0.4 scale of BulletTeslaMini gives a trail 0.048
            // wide.
            if (trail.HasValue) Trail(go, 0.12f * scale, trail.Value, 0.15f);
            // A radius of 0 means "work it out": 40% of the drawn width, a little inside the
            // picture's edge, but at least 0.06 so that small shots can still hit. With no sprite
            // the width counts as 0.2, so a scale of 0.75 gives 0.2 × 0.75 × 0.4 = 0.06, and a
            // scale of 0.4 gives 0.032, raised to 0.06.
            float r = radius > 0f ? radius : MathF.Max(0.06f, (sr.sprite?.size.X ?? 0.2f) * scale * 0.4f);
            // A circle needs none of the hitBox fields that HitBox fills in, so on an Orb shot
            // this builder leaves them unset.
            var circle = go.AddComponent<CircleCollider2D>();
            circle.isTrigger = true;
            circle.radius = r;
        });

    /// <summary>
    /// Adds a trigger box described by its front edge rather than its centre. The front is the x
    /// position of that edge in the bullet's own space, with +x as the direction of flight.
    /// </summary>
    private static void HitBox(BaseBullet bullet, GameObject go, float front, float length, float height)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(length, height);
        // The centre lies half a length behind the front: a front of 0.3 and a length of 0.6 put
        // it at 0, so the box spans -0.3 to 0.3.
        box.offset = new Vector2(front - length * 0.5f, 0f);
        bullet.hitBox = box;
        // The front and starting length are kept on the bullet with the box, so its code can refer
        // to the built size. Change the dimensions through this method to keep the three in step.
        bullet.hitBoxFront = front;
        bullet.hitBoxMinLength = length;
    }

    /// <summary>
    /// Adds a tapering trail to the object. Leaving out the colour selects the fiery gradient used
    /// by rockets; giving one selects a plain fade of that colour.
    /// </summary>
    private static TrailRenderer Trail(GameObject go, float width, Color? color = null, float time = 0.3f)
    {
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = time;
        trail.startWidth = width;
        trail.endWidth = 0f;
        var c = color ?? FlameColor;
        // Tests the argument rather than c, because c always has a value by now. The fiery version
        // runs from white through yellow and orange to a transparent brown.
        trail.colorGradient = color.HasValue
            ? ColorGradient.FadeOut(c.WithAlpha(0.7f))
            : new ColorGradient((0f, Color.white), (0.2f, FlameColor), (0.6f, FireColor.WithAlpha(0.6f)), (1f, ArtColor.Hex("#603020").WithAlpha(0f)));
        trail.sortingLayer = SortingLayers.Bullets;
        trail.sortingOrder = 1;
        return trail;
    }

    /// <summary>
    /// Shared look for rockets, missiles and torpedoes. Picture, smoke position, puff size and hit
    /// box are all multiplied by scale, so one number resizes the whole rocket.
    /// </summary>
    private static void DressRocket(BaseBullet bullet, GameObject go, Color tint, float scale, TrailRenderer? trail)
    {
        var look = WeaponKit.Child(go.transform, "Sprite", Vector2.Zero);
        var sr = WeaponKit.Picture(look, WeaponKit.Fx("rocket"), SortingLayers.Bullets, 2, tint, scale);
        // Only the chaser takes a reference to its picture; the other rocket classes get the same
        // renderer without keeping it.
        if (bullet is BulletRocketChaser rocket) rocket.sprRenderer = sr;
        // The smoke starts at the tail, 0.3 × scale behind the centre, on a child of its own.
        var puffs = WeaponKit.Particles(WeaponKit.Child(go.transform, "Smoke", new Vector2(-0.3f * scale, 0f)), 50, 0f, SortingLayers.Bullets);
        // World space leaves the puffs where they were emitted; in local space they would travel
        // along with the rocket.
        puffs.simulationSpace = ParticleSimulationSpace.World;
        // Emission depends on distance flown, so a fast rocket leaves puffs as closely spaced as a
        // slow one.
        puffs.rateOverDistance = 7f;
        puffs.look = ParticleLook.Sprite;
        puffs.sprite = WeaponKit.Fx("smoke");
        puffs.startSpeed = 0.1f;
        puffs.spreadAngle = 360f;
        puffs.startLifetime = new FloatRange(0.4f, 0.7f);
        puffs.startSize = new FloatRange(0.1f * scale, 0.18f * scale);
        puffs.sizeOverLife = FloatCurve.Linear(1f, 2.4f);
        puffs.colorOverLife = ColorGradient.FadeOut(ArtColor.Hex("#c8c4c0"));
        puffs.sortingOrder = -1;
        // At a scale of 1.3 the front is at 0.39 and the box is 0.65 long, reaching back to -0.26,
        // just short of the smoke at -0.39.
        HitBox(bullet, go, 0.3f * scale, 0.5f * scale, 0.2f * scale);
    }

    private static void DressShotgun(BulletShotgun bullet, GameObject go)
    {
        // A fan of pellets spreading a little as a cone.
        for (int i = 0; i < 7; i++)
        {
            // Seven pellets at 5 degree steps: i = 0 gives -15, i = 3 gives 0 and i = 6 gives 15.
            float angle = -15f + 5f * i;
            var dir = WeaponMath.Direction(angle);
            // The distance cycles through 0.1, 0.18 and 0.26 as i % 3 runs through 0, 1 and 2,
            // which staggers the pellets instead of lining them up on an arc. Each is also turned
            // to its own angle.
            var pellet = WeaponKit.Child(go.transform, "Pellet " + i, dir * (0.1f + 0.08f * (i % 3)), angle);
            pellet.transform.localScale = new Vector3(0.55f, 0.8f, 1f);
            WeaponKit.Picture(pellet, WeaponKit.Fx("bullet"), SortingLayers.Bullets, 2, ArtColor.Hex("#ffd890"));
        }
        // One box covers the whole fan, so the blast is a single hit area and the pellets are only
        // pictures. Widening the fan means raising the 1.1 height too.
        HitBox(bullet, go, 0.3f, 0.6f, 1.1f);
    }

    private static void DressP100(BulletP100 bullet, GameObject go)
    {
        var disc = WeaponKit.Child(go.transform, "Disc", Vector2.Zero);
        // The renderer is handed to the bullet so its code can reach the disc's picture.
        bullet.sprRenderer = WeaponKit.Picture(disc, WeaponKit.Fx("blade_disc"), SortingLayers.Bullets, 2, Color.white, 0.5f);
        Trail(go, 0.1f, ArtColor.Hex("#d0e0ff"), 0.12f);
        HitBox(bullet, go, 0.12f, 0.25f, 0.24f);
    }

    private static void DressSplit(BulletSplitGun bullet, GameObject go)
    {
        var look = WeaponKit.Child(go.transform, "Sprite", Vector2.Zero);
        bullet.sprRenderer = WeaponKit.Picture(look, WeaponKit.Fx("plasma"), SortingLayers.Bullets, 2, Violet);
        look.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        // A second sprite loaded in advance for the bullet; the one shown at first is the plasma
        // picture above.
        bullet.sprBulletSub = WeaponKit.Fx("energy_ball");
        var pulse = WeaponKit.Child(go.transform, "Pulse", Vector2.Zero);
        WeaponKit.Picture(pulse, WeaponKit.Fx("glow"), SortingLayers.Bullets, 1, Violet.WithAlpha(0.55f), 0.45f);
        // The pulse is on the glow child, so it does not alter the scale of the main picture.
        bullet.animator = pulse.AddComponent<SpritePulse>();
        // An empty child at the centre, giving the bullet a transform to use as its split
        // position.
        bullet.splitPoint = WeaponKit.Child(go.transform, "Split Point", Vector2.Zero).transform;
        Trail(go, 0.1f, Violet, 0.15f);
        HitBox(bullet, go, 0.15f, 0.3f, 0.26f);
    }

    private static void DressFireBall(FireBall bullet, GameObject go)
    {
        var look = WeaponKit.Child(go.transform, "Sprite", Vector2.Zero);
        WeaponKit.Picture(look, WeaponKit.Fx("fireball"), SortingLayers.Bullets, 2, Color.white, 0.45f);
        look.AddComponent<SpritePulse>().amount = 0.08f;
        var embers = WeaponKit.Particles(WeaponKit.Child(go.transform, "Embers", Vector2.Zero), 80, 30f, SortingLayers.Bullets);
        // Embers stay behind in the world as the ball flies on, and the positive y gravity below
        // makes them drift upward.
        embers.simulationSpace = ParticleSimulationSpace.World;
        embers.look = ParticleLook.Spark;
        embers.startLifetime = new FloatRange(0.2f, 0.45f);
        embers.startSpeed = new FloatRange(0.5f, 2f);
        embers.spreadAngle = 360f;
        embers.startSize = new FloatRange(0.03f, 0.07f);
        embers.gravity = new Vector2(0f, 2f);
        embers.startColor = FlameColor;
        embers.startColorAlternate = FireColor;
        embers.colorOverLife = ColorGradient.FadeOut(FireColor);
        embers.glowScale = 2f;
        // The radius is fixed and set on the root, so the pulsing of the picture never changes the
        // hit area.
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 0.25f;
    }

    /// <summary>
    /// Three layers make up the look: a wide pulsing glow, a steady core above it and a broad
    /// trail. The hit circle of 0.3 is set by hand and does not follow their scales.
    /// </summary>
    private static void DressKame(BulletKamePower bullet, GameObject go)
    {
        var glow = WeaponKit.Child(go.transform, "Glow", Vector2.Zero);
        WeaponKit.Picture(glow, WeaponKit.Fx("glow"), SortingLayers.Bullets, 1, Cyan.WithAlpha(0.7f), 1.4f);
        glow.AddComponent<SpritePulse>().amount = 0.12f;
        var core = WeaponKit.Child(go.transform, "Core", Vector2.Zero);
        WeaponKit.Picture(core, WeaponKit.Fx("energy_ball"), SortingLayers.Bullets, 2, Color.white, 1.2f);
        Trail(go, 0.45f, Cyan, 0.2f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 0.3f;
    }

    /// <summary>A bomber's bomb is drawn big enough to be seen falling from the sky.</summary>
    public const float BOMB_LOOK_SCALE = 2f;

    private static void DressBomb(Bomb bullet, GameObject go)
    {
        // Overrides the kinematic type set by Make so that physics makes the bomb fall. The
        // null-forgiving mark relies on Make having assigned rigid before this runs.
        bullet.rigid!.bodyType = RigidbodyType2D.Dynamic;
        bullet.rigid.mass = 20f;
        bullet.rigid.angularDrag = 0.5f;
        var look = WeaponKit.Child(go.transform, "Sprite", Vector2.Zero);
        WeaponKit.Picture(look, Resources.Load<Sprite>(ArtPaths.GrenadePath(StaticValue.GRENADE_ID_F1)), SortingLayers.Bullets, 2, ArtColor.Hex("#6a6a70"), BOMB_LOOK_SCALE);
        // The radius does not use BOMB_LOOK_SCALE, so a larger picture leaves the hit area as it
        // is. As a trigger it reports overlaps without bouncing off things.
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 0.2f;
    }

    private static void DressBombSupportSkill(BombSupportSkill bomb, GameObject go)
    {
        // Dynamic, like the other bomb, so that it falls under physics.
        bomb.rigid!.bodyType = RigidbodyType2D.Dynamic;
        // Keeps physics from turning the bomb, so the picture holds the angle it was given.
        bomb.rigid.freezeRotation = true;
        var look = WeaponKit.Child(go.transform, "Sprite", Vector2.Zero);
        WeaponKit.Picture(look, Resources.Load<Sprite>(BombArt.Path), SortingLayers.Bullets, 2, Color.white, 0.75f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 0.2f;
    }

    private static void DressSpike(Spike bullet, GameObject go)
    {
        // The picture is turned 90 degrees, so its x scale of 3.2 becomes height on screen.
        var look = WeaponKit.Child(go.transform, "Sprite", Vector2.Zero, 90f);
        look.transform.localScale = new Vector3(3.2f, 1.2f, 1f);
        WeaponKit.Picture(look, WeaponKit.Fx("debris_stone_2"), SortingLayers.Bullets, 2, ArtColor.Hex("#b09070"));
        // The box is on the unrotated root, so its sizes read normally: 0.3 wide and 0.9 high,
        // centred on the spike, without the front edge bookkeeping of HitBox.
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.3f, 0.9f);
    }

    private static GameObject BuildLaser()
    {
        var root = new GameObject(nameof(LaserByGun));
        var laser = root.AddComponent<LaserByGun>();
        // The beam is three lines stacked by their order: the wide faint glow at 0, the noise at 1
        // and the bright core at 2.
        laser.laserGlow = WeaponKit.Line(WeaponKit.Child(root.transform, "Glow", Vector2.Zero), 0.42f, Cyan.WithAlpha(0.3f), ArtColor.Hex("#3a6cff").WithAlpha(0.15f), 0, roundCaps: true);
        laser.laserRender = WeaponKit.Line(WeaponKit.Child(root.transform, "Core", Vector2.Zero), 0.14f, Color.white, ArtColor.Lighten(Cyan, 0.4f), 2, roundCaps: true);
        // The full name is needed because plain LaserByGun in an expression here means the
        // template field of this class, not the component type.
        laser.laserNoise = WeaponKit.Line(WeaponKit.Child(root.transform, "Noise", Vector2.Zero), global::Redoz.LaserByGun.DEFAULT_NOISE_WIDTH, Cyan, Cyan, 1);
        // Sparks and flare both hang under this object, so the laser can place or toggle the whole
        // impact through the one transform in hitEffect.
        var hit = WeaponKit.Child(root.transform, "Hit", Vector2.Zero);
        WeaponKit.HitSparks(hit, Cyan, 45f);
        WeaponKit.Picture(WeaponKit.Child(hit.transform, "Flare", Vector2.Zero), WeaponKit.Fx("glow"), SortingLayers.Effects, 0, Cyan.WithAlpha(0.8f), 0.5f).gameObject.AddComponent<SpritePulse>();
        laser.hitEffect = hit.transform;
        laser.soundLaser = WeaponKit.Clip(SoundNames.SFX_GUN_LASER);
        laser.aud = WeaponKit.Sound(root, laser.soundLaser, pitch: 1.6f, loop: true, volume: 0.5f);
        return root;
    }

    private static GameObject BuildTesla()
    {
        var root = new GameObject(nameof(Tesla));
        var tesla = root.AddComponent<Tesla>();
        DressBolt(tesla, root, 0.09f, 0.2f);
        // Here TeslaSub is the template field, not the component type. It gives the main bolt what
        // it needs to create secondary arcs, and is read when the builder runs, so its place below
        // Tesla does no harm.
        tesla.teslaSubPrefab = TeslaSub;
        var hit = WeaponKit.Child(root.transform, "Hit", Vector2.Zero);
        WeaponKit.HitSparks(hit, ArtColor.Hex("#9fc8ff"), 35f);
        tesla.hitEffect = hit.transform;
        tesla.soundActive = WeaponKit.Clip(SoundNames.SFX_TESLA_ARC);
        tesla.audio = WeaponKit.Sound(root, tesla.soundActive, pitch: 1f, loop: true, volume: 0.6f);
        return root;
    }

    private static GameObject BuildTeslaSub()
    {
        var root = new GameObject(nameof(TeslaSub));
        var sub = root.AddComponent<TeslaSub>();
        DressBolt(sub, root, 0.05f, 0.13f);
        // One level fewer than the default 6, so a secondary bolt has 2^5 + 1 = 33 points instead
        // of 65. Values above LightningLine.MAX_GENERATIONS draw nothing.
        sub.generations = 5;
        var hit = WeaponKit.Child(root.transform, "Hit", Vector2.Zero);
        WeaponKit.HitSparks(hit, ArtColor.Hex("#9fc8ff"), 20f);
        sub.hitEffect = hit.transform;
        return root;
    }

    /// <summary>
    /// Gives a bolt the two lines that LightningLine.Trigger fills with the same points, so the
    /// glow follows the core exactly. Core and glow are widths, the glow being the larger.
    /// </summary>
    private static void DressBolt(LightningLine bolt, GameObject root, float core, float glow)
    {
        var blue = ArtColor.Hex("#7fb2ff");
        bolt.glowRenderer = WeaponKit.Line(WeaponKit.Child(root.transform, "Glow", Vector2.Zero), glow, blue.WithAlpha(0.4f), blue.WithAlpha(0.2f), 0);
        bolt.lineRenderer = WeaponKit.Line(WeaponKit.Child(root.transform, "Core", Vector2.Zero), core, Color.white, ArtColor.Hex("#cfe0ff"), 1);
        // Narrows the far end to 60%: the main bolt goes from 0.09 to 0.054, a secondary one from
        // 0.05 to 0.03.
        bolt.lineRenderer.endWidth = core * 0.6f;
    }

    private static GameObject BuildEnemyFire()
    {
        // Layer and tag are fixed here as an enemy bullet's, whereas the pooled shots get theirs
        // on activation.
        var root = new GameObject(nameof(Fire)) { layer = BattleLayers.BULLET_ENEMY, tag = BattleTags.BULLET_ENEMY };
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var fire = root.AddComponent<Fire>();
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(2f, 0.7f);
        // With a length of 2 this spans x = 0.1 to 2.1, roughly matching the 2.2 reach given to
        // the flame. Change both together, or the visible fire and the area that hurts will
        // differ.
        box.offset = new Vector2(1.1f, 0f);
        fire.col = box;
        fire.fireEffect = FlameParticles(root, 2.2f);
        fire.soundFire = WeaponKit.Clip(SoundNames.SFX_ROCKET_LAUNCH);
        fire.aud = WeaponKit.Sound(root, fire.soundFire, pitch: 0.7f, loop: true, volume: 0.5f);
        // Returned inactive, so neither flame nor trigger works until something activates it.
        root.SetActive(false);
        return root;
    }

    /// <summary>A jet of flame along +x reaching about <paramref name="reach"/> units.</summary>
    internal static ParticleSystem FlameParticles(GameObject go, float reach)
    {
        var ps = WeaponKit.Particles(go, 160, 90f, SortingLayers.Effects);
        ps.look = ParticleLook.Sprite;
        ps.sprite = WeaponKit.Fx("smoke");
        // Local space keeps the jet attached to its holder, so it swings round when the holder
        // turns.
        ps.simulationSpace = ParticleSimulationSpace.Local;
        ps.emitAngle = 0f;
        ps.spreadAngle = 16f;
        ps.startLifetime = new FloatRange(0.3f, 0.42f);
        // Reach divided by a nominal life of 0.4 seconds, varied from 85% to 105%. For a reach of
        // 2.2 the speeds are 4.675 to 5.775; with lives of 0.3 to 0.42 seconds the particles
        // travel about 1.4 to 2.4 units.
        ps.startSpeed = new FloatRange(reach / 0.4f * 0.85f, reach / 0.4f * 1.05f);
        ps.startSize = new FloatRange(0.12f, 0.2f);
        ps.sizeOverLife = FloatCurve.Linear(0.8f, 3.2f);
        ps.colorOverLife = new ColorGradient((0f, Color.white), (0.15f, FlameColor), (0.5f, FireColor), (0.8f, ArtColor.Hex("#8a2a10").WithAlpha(0.6f)), (1f, ArtColor.Hex("#3a3030").WithAlpha(0f)));
        ps.startRotation = new FloatRange(0f, 360f);
        ps.angularVelocity = new FloatRange(-200f, 200f);
        return ps;
    }

    private static GameObject BuildSniperLaser()
    {
        var root = new GameObject(nameof(SniperLaser));
        var sight = root.AddComponent<SniperLaser>();
        // The line is on the root itself, as there is only one and it needs no separate child.
        sight.laserRender = WeaponKit.Line(root, 0.03f, EnemyRed.WithAlpha(0.8f), EnemyRed.WithAlpha(0.25f), 0);
        // Repeats the width given to the line above, so the two numbers should be changed
        // together.
        sight.laserWidth = 0.03f;
        return root;
    }
}
