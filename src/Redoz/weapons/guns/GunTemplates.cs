/*
 * Turns one table of gun descriptions into templates that build complete gun objects. Each row of
 * looks becomes a Template keyed by path, whose builder calls Build; Build adds the picture,
 * sound, gun component and attachment points, then hands guns with extra parts to Shells,
 * BuildFlame or BuildCharge. Muzzle makes the separate flash templates that the rows refer to.
 * Register passes guns and flashes alike to the resource registry. The static fields depend on
 * each other, so their order in the class matters.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The eighteen gun templates, registered as "Gun/gun_{id}" (see <see cref="GameResourcesUtils.GetGunPrefab"/>),
/// and their muzzle flashes. A gun object is its generated picture pivoted on the grip, pointing along +x,
/// with its fire and muzzle points at the picture's muzzle, its own sound player, and for the guns with
/// shells an ejection of casings. Each gun sounds its own: the shared gun clips at its own pitch.
/// </summary>
public static class GunTemplates
{
    public const string FOLDER_MUZZLE = "Muzzle/";
    /// <summary>Draw order of a gun over the soldier's rig.</summary>
    public const int GUN_SORTING_ORDER = 40;

    /// <summary>
    /// The muzzle templates must stay above looks: static initializers run in textual order, and a
    /// row that read one of these fields too early would store null as its muzzle.
    /// </summary>
    public static readonly Template MuzzleFlash = Muzzle<BaseMuzzle>("muzzle_flash", "muzzle_flash", 0.75f);
    public static readonly Template MuzzleShotgun = Muzzle<BaseMuzzle>("muzzle_flash_shotgun", "muzzle_flash_shotgun", 0.9f, 0.12f);
    public static readonly Template MuzzleHeavy = Muzzle<BaseMuzzle>("muzzle_flash_heavy", "muzzle_flash", 1.1f, 0.12f);
    public static readonly Template MuzzleEnergy = Muzzle<BaseMuzzle>("muzzle_flash_energy", "muzzle_flash_laser", 0.8f);
    public static readonly Template MuzzleFire = Muzzle<BaseMuzzle>("muzzle_flash_fire", "muzzle_flash_fire", 0.9f, 0.15f);
    /// <summary>
    /// Built on MuzzleLaserGun, whose empty Update leaves the glow lit until GunLaser deactivates
    /// it.
    /// </summary>
    public static readonly Template MuzzleLaser = Muzzle<MuzzleLaserGun>("muzzle_laser_gun", "muzzle_flash_laser", 0.6f);

    /// <summary>
    /// One row of the gun table. The add delegate is there because AddComponent needs the concrete
    /// gun type at compile time. A null bullet marks a gun that hits with a beam or flame, a null
    /// muzzle one without a flash template, and shells decides whether Build attaches a casing
    /// ejector.
    /// </summary>
    private sealed record GunLook(
        int id, string name, GunType type, Func<GameObject, BaseGun> add,
        string sound, float pitch, Template? bullet, Template? muzzle, bool shells);

    private static readonly GunLook[] looks =
    {
        new(StaticValue.GUN_ID_UZI, "Uzi", GunType.Pistol, g => g.AddComponent<GunUzi>(), SoundNames.SFX_GUN_PISTOL, 1.25f, ProjectileTemplates.BulletUzi, MuzzleFlash, true),
        new(StaticValue.GUN_ID_M4, "M4", GunType.Rifle, g => g.AddComponent<GunM4>(), SoundNames.SFX_GUN_RIFLE, 1.05f, ProjectileTemplates.BulletMachineGunM4, MuzzleFlash, true),
        new(StaticValue.GUN_ID_SCAR_H, "Scar-H", GunType.Rifle, g => g.AddComponent<GunScarH>(), SoundNames.SFX_GUN_RIFLE, 0.82f, ProjectileTemplates.BulletScarHGun, MuzzleHeavy, true),
        new(StaticValue.GUN_ID_AWP, "AWP", GunType.Rifle, g => g.AddComponent<GunAWP>(), SoundNames.SFX_GUN_RIFLE, 0.62f, ProjectileTemplates.BulletAWP, MuzzleHeavy, true),
        new(StaticValue.GUN_ID_SHOTGUN, "Shotgun", GunType.Rifle, g => g.AddComponent<Shotgun>(), SoundNames.SFX_GUN_SHOTGUN, 1f, ProjectileTemplates.BulletShotgun, MuzzleShotgun, true),
        new(StaticValue.GUN_ID_P100, "P100", GunType.Pistol, g => g.AddComponent<GunP100>(), SoundNames.SFX_GUN_PISTOL, 0.95f, ProjectileTemplates.BulletP100, MuzzleFlash, true),
        new(StaticValue.GUN_ID_BULLPUP, "Bullpup", GunType.Rifle, g => g.AddComponent<GunBullpup>(), SoundNames.SFX_GUN_RIFLE, 1.18f, ProjectileTemplates.BulletBullpup, MuzzleFlash, true),
        new(StaticValue.GUN_ID_SNIPER_RIFLE, "Sniper Rifle", GunType.Rifle, g => g.AddComponent<GunSniperRifle>(), SoundNames.SFX_GUN_RIFLE, 0.5f, ProjectileTemplates.BulletSniperRifle, MuzzleHeavy, true),
        new(StaticValue.GUN_ID_TESLA_MINI, "Tesla Mini", GunType.Rifle, g => g.AddComponent<GunTeslaMini>(), SoundNames.SFX_GUN_LASER, 1.45f, ProjectileTemplates.BulletTeslaMini, MuzzleEnergy, true),
        new(StaticValue.GUN_ID_SPREAD, "Spread", GunType.Rifle, g => g.AddComponent<GunSpread>(), SoundNames.SFX_GUN_SHOTGUN, 1.35f, ProjectileTemplates.BulletSpreadGun, MuzzleShotgun, true),
        new(StaticValue.GUN_ID_ROCKET_CHASER, "Rocket Chaser", GunType.Rifle, g => g.AddComponent<GunRocketChaser>(), SoundNames.SFX_ROCKET_LAUNCH, 1.1f, ProjectileTemplates.BulletRocketChaser, MuzzleFire, false),
        new(StaticValue.GUN_ID_FAMAS, "Famas", GunType.Rifle, g => g.AddComponent<GunFamas>(), SoundNames.SFX_GUN_RIFLE, 1.32f, ProjectileTemplates.BulletFamasGun, MuzzleFlash, true),
        new(StaticValue.GUN_ID_LASER, "Laser", GunType.Rifle, g => g.AddComponent<GunLaser>(), SoundNames.SFX_GUN_LASER, 1f, null, MuzzleLaser, false),
        new(StaticValue.GUN_ID_SPLIT, "Split", GunType.Rifle, g => g.AddComponent<GunSplit>(), SoundNames.SFX_GUN_LASER, 0.78f, ProjectileTemplates.BulletSplitGun, MuzzleEnergy, true),
        new(StaticValue.GUN_ID_FIRE_BALL, "Fire Ball", GunType.Rifle, g => g.AddComponent<GunFireBall>(), SoundNames.SFX_ROCKET_LAUNCH, 1.6f, ProjectileTemplates.FireBall, MuzzleFire, false),
        new(StaticValue.GUN_ID_TESLA, "Tesla", GunType.Rifle, g => g.AddComponent<GunTesla>(), SoundNames.SFX_GUN_LASER, 1f, null, null, false),
        new(StaticValue.GUN_ID_KAME_POWER, "Kame Power", GunType.Rifle, g => g.AddComponent<GunKamePower>(), SoundNames.SFX_GUN_LASER, 0.45f, ProjectileTemplates.BulletKamePower, MuzzleEnergy, false),
        new(StaticValue.GUN_ID_FLAME, "Flame", GunType.Rifle, g => g.AddComponent<GunFlame>(), SoundNames.SFX_ROCKET_LAUNCH, 1f, null, null, false),
    };

    /// <summary>
    /// Must follow looks, which it reads while initializing. ToDictionary throws on a repeated id,
    /// so two rows with the same id would make the whole class fail to initialize. Each builder
    /// captures its own row.
    /// </summary>
    private static readonly Dictionary<int, Template> guns = looks.ToDictionary(l => l.id, l => new Template(PathOf(l.id), () => Build(l)));

    public static IEnumerable<int> Ids => looks.Select(l => l.id);

    /// <summary>
    /// The muzzle templates are listed by hand, so a new one has to be added here too or Register
    /// will pass it by.
    /// </summary>
    public static IEnumerable<Template> All => guns.Values.Concat(new[] { MuzzleFlash, MuzzleShotgun, MuzzleHeavy, MuzzleEnergy, MuzzleFire, MuzzleLaser });

    /// <summary>
    /// Invariant formatting keeps the key independent of the machine's culture; id 103 gives the
    /// gun folder followed by "gun_103".
    /// </summary>
    public static string PathOf(int id) => GameResourcesUtils.PATH_GUN + "gun_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The template of gun <paramref name="id"/>, or null for an id that is not a gun.</summary>
    public static Template? Get(int id) => guns.TryGetValue(id, out var t) ? t : null;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var template in All) resources.Register(template);
    }

    /// <summary>
    /// Returns a template whose builder makes a flash with its renderer disabled and its root
    /// inactive. The glow hangs under the scaled flash picture, so its size multiplies: at scale
    /// 0.75 its own 0.7 comes out as 0.525, and its 0.1 offset shrinks likewise.
    /// </summary>
    private static Template Muzzle<T>(string name, string sprite, float scale, float seconds = BaseMuzzle.DEFAULT_TIME_DEACTIVE) where T : BaseMuzzle, new() =>
        new(FOLDER_MUZZLE + name, () =>
        {
            var root = new GameObject(name);
            var look = WeaponKit.Child(root.transform, "Flash", Vector2.Zero);
            var sr = WeaponKit.Picture(look, WeaponKit.Fx(sprite), SortingLayers.Effects, 5, Color.white, scale);
            sr.enabled = false;
            var glow = WeaponKit.Child(look.transform, "Glow", new Vector2(0.1f, 0f));
            WeaponKit.Picture(glow, WeaponKit.Fx("glow"), SortingLayers.Effects, 4, ArtColor.Hex("#ffd070").WithAlpha(0.55f), 0.7f);
            var muzzle = root.AddComponent<T>();
            muzzle.sprite = sr;
            muzzle.timeDeactive = seconds;
            root.SetActive(false);
            return root;
        });

    /// <summary>
    /// Assembles one gun from its row. The component is added first, through the row's delegate,
    /// and its fields are filled afterwards, so code in a gun that runs on being added can't count
    /// on id, sounds or points being set.
    /// </summary>
    private static GameObject Build(GunLook look)
    {
        var info = GunArt.Info(look.id);
        var root = new GameObject(look.name);
        WeaponKit.Picture(root, Resources.Load<Sprite>(ArtPaths.GunPath(look.id)), SortingLayers.Units, GUN_SORTING_ORDER);
        // The player gets no clip of its own, only the row's pitch, which WeaponKit.Sound clamps
        // to the engine's range; the clip goes into attackSounds below.
        var source = WeaponKit.Sound(root, null, look.pitch);
        var gun = look.add(root);
        gun.id = look.id;
        gun.equipmentName = look.name;
        gun.gunType = look.type;
        gun.audioSource = source;
        var clip = WeaponKit.Clip(look.sound);
        // A clip that fails to load leaves an empty array rather than an array holding null.
        gun.attackSounds = clip != null ? new AudioClip?[] { clip } : Array.Empty<AudioClip?>();
        gun.bulletPrefab = look.bullet;
        gun.muzzlePrefab = look.muzzle;
        var muzzle = info.muzzleOffset;
        gun.firePoint = WeaponKit.Child(root.transform, "Fire Point", muzzle).transform;
        gun.muzzlePoint = WeaponKit.Child(root.transform, "Muzzle Point", muzzle).transform;
        // Casings leave from a quarter of the way between grip and muzzle, slightly above the
        // barrel line: a muzzle at (0.8, 0.1) puts them at (0.2, 0.14).
        if (look.shells) gun.bulletTrash = Shells(root, new Vector2(muzzle.X * 0.25f, muzzle.Y + 0.04f));
        // Only guns with parts beyond the common set have a case. A new gun type with its own
        // points or effects needs one here, or those fields stay null.
        switch (gun)
        {
            case GunRocketChaser rocket:
                // Ahead of and above the muzzle, and a child of the gun, so the point turns and
                // mirrors with it.
                rocket.rocketReadyPosition = WeaponKit.Child(root.transform, "Rocket Ready Position", muzzle + new Vector2(0.45f, 0.35f)).transform;
                break;
            case GunLaser laser:
                // Sits exactly on the fire point as its child, so the beam's origin follows the
                // muzzle.
                laser.laserPoint = WeaponKit.Child(gun.firePoint, "Laser Point", Vector2.Zero).transform;
                laser.laserPrefab = ProjectileTemplates.LaserByGun;
                break;
            case GunTesla tesla:
                tesla.teslaPoint = WeaponKit.Child(gun.firePoint, "Tesla Point", Vector2.Zero).transform;
                tesla.teslaPrefab = ProjectileTemplates.Tesla;
                break;
            case GunFlame flame:
                flame.flame = BuildFlame(gun.firePoint, flame);
                break;
            case GunKamePower kame:
                BuildCharge(kame, gun.firePoint);
                break;
        }
        return root;
    }

    /// <summary>
    /// Emission rate is zero, so casings appear only when the system is told to emit, with at most
    /// 20 alive. World space lets them fall where they were ejected instead of following the gun,
    /// and the lower sorting order draws them behind it.
    /// </summary>
    private static ParticleSystem Shells(GameObject root, Vector2 at)
    {
        var shells = WeaponKit.Particles(WeaponKit.Child(root.transform, "Shells", at), 20, 0f, SortingLayers.Units);
        shells.simulationSpace = ParticleSimulationSpace.World;
        shells.look = ParticleLook.Sprite;
        shells.sprite = WeaponKit.Fx("shell");
        shells.startLifetime = 0.7f;
        shells.startSpeed = new FloatRange(2f, 3.2f);
        shells.emitAngle = 100f;
        shells.spreadAngle = 30f;
        shells.startSize = 0.11f;
        shells.angularVelocity = new FloatRange(-900f, 900f);
        shells.gravity = new Vector2(0f, -14f);
        shells.sortingOrder = GUN_SORTING_ORDER - 1;
        return shells;
    }

    /// <summary>The flamethrower's flame: a trigger box along the jet, its own kinematic body, the jet and two outer tongues; hidden until fired.</summary>
    private static Flame BuildFlame(Transform firePoint, GunFlame gun)
    {
        var go = WeaponKit.Child(firePoint, "Flame", Vector2.Zero);
        go.layer = BattleLayers.BULLET_REDOZ;
        go.tag = BattleTags.BULLET_REDOZ;
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(2.4f, 0.8f);
        // With a width of 2.4 the box covers x from 0.05 to 2.45, so it starts just in front of
        // the muzzle.
        box.offset = new Vector2(1.25f, 0f);
        var flame = go.AddComponent<Flame>();
        flame.gun = gun;
        flame.col = box;
        ProjectileTemplates.FlameParticles(WeaponKit.Child(go.transform, "Jet", Vector2.Zero), 2.5f);
        WeaponKit.Picture(WeaponKit.Child(go.transform, "Core", new Vector2(0.05f, 0f)), WeaponKit.Fx("muzzle_flash_fire"), SortingLayers.Effects, 3, Color.white, 0.9f);
        // The two tongues sit further along the jet, each larger, fainter and drawn further back
        // than the one before. They start inactive separately from the parent, so showing the
        // flame alone does not show them.
        flame.subFlame1 = WeaponKit.Child(go.transform, "Sub Flame 1", new Vector2(0.8f, 0.02f));
        WeaponKit.Picture(flame.subFlame1, WeaponKit.Fx("muzzle_flash_fire"), SortingLayers.Effects, 2, Color.white.WithAlpha(0.85f), 1.3f).gameObject.AddComponent<SpritePulse>().amount = 0.1f;
        flame.subFlame2 = WeaponKit.Child(go.transform, "Sub Flame 2", new Vector2(1.6f, 0.04f));
        WeaponKit.Picture(flame.subFlame2, WeaponKit.Fx("muzzle_flash_fire"), SortingLayers.Effects, 1, Color.white.WithAlpha(0.65f), 1.7f).gameObject.AddComponent<SpritePulse>().amount = 0.14f;
        flame.subFlame1.SetActive(false);
        flame.subFlame2.SetActive(false);
        flame.soundFire = WeaponKit.Clip(SoundNames.SFX_FLAME_ROAR);
        flame.aud = WeaponKit.Sound(go, flame.soundFire, pitch: 1f, loop: true, volume: 0.6f);
        // Switched off last, once the parts are wired, so the built gun starts with no flame or
        // trigger showing.
        go.SetActive(false);
        return flame;
    }

    /// <summary>The charged gun's glow at the muzzle (particles drawn inward, a swelling core) and its charging hum.</summary>
    private static void BuildCharge(GunKamePower gun, Transform firePoint)
    {
        var charge = WeaponKit.Child(firePoint, "Charge Effect", new Vector2(0.12f, 0f));
        var cyan = ArtColor.Hex("#5fe8ff");
        WeaponKit.Picture(charge, WeaponKit.Fx("glow"), SortingLayers.Effects, 3, cyan.WithAlpha(0.8f), 0.6f);
        charge.AddComponent<SpritePulse>().amount = 0.3f;
        var core = WeaponKit.Child(charge.transform, "Core", Vector2.Zero);
        WeaponKit.Picture(core, WeaponKit.Fx("energy_ball"), SortingLayers.Effects, 4, Color.white, 0.5f);
        var motes = WeaponKit.Particles(WeaponKit.Child(charge.transform, "Motes", Vector2.Zero), 40, 40f);
        motes.look = ParticleLook.Spark;
        motes.shape = ParticleEmitterShape.Circle;
        motes.shapeRadius = 0.5f;
        motes.emitFromEdge = true;
        motes.radialDirection = true;
        // Negative speeds on a radial emitter pull the motes inward from the circle's edge. Over
        // 0.22 seconds they travel 0.35 to 0.48, just short of the 0.5 radius, so they fade out
        // before reaching the centre. At 40 a second about nine are alive at once.
        motes.startSpeed = new FloatRange(-2.2f, -1.6f);
        motes.startLifetime = 0.22f;
        motes.startSize = 0.04f;
        motes.startColor = cyan;
        motes.colorOverLife = ColorGradient.FadeOut(Color.white);
        motes.glowScale = 2f;
        charge.SetActive(false);
        gun.chargeEffect = charge;
        // The hum hangs on the fire point beside the charge effect, not under it, so deactivating
        // the glow does not deactivate its audio source.
        gun.audioSourceCharge = WeaponKit.Sound(WeaponKit.Child(firePoint, "Charge Sound", Vector2.Zero), WeaponKit.Clip(SoundNames.SFX_GUN_LASER), pitch: 0.3f, loop: true, volume: 0.5f);
    }
}
