/*
 * Maps each enemy unit id to a template and to a pooled instance. Each template pairs a resource
 * path with a builder method, which takes the shared foot-soldier body and sets the kind's weapon,
 * sound and gear on it. Lookups try the six kinds listed here first, then fall through to the
 * specialists, machines and bosses. A new kind therefore has to appear in the id list, the
 * template sequence and both id switches, or these answers disagree.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The enemy templates by unit id, registered as "Enemy/enemy_{id}", and instances taken from each kind's
/// pool. The ids are the game's unit ids (the survival tables and maps use them). The specialist kinds
/// (sniper, flamethrower, spider, monkey, marine) and the machines live in their own parts of this class.
/// </summary>
public static partial class EnemyTemplates
{
    public const string FOLDER = "Enemy/";

    /// <summary>The unit ids that have a template here.</summary>
    public static readonly int[] SUPPORTED_IDS = new[] { EnemyRifle.ID, EnemyGeneral.ID, EnemyGrenade.ID, EnemyKnife.ID, EnemyParachutist.ID, EnemyBazooka.ID }
        .Concat(SpecialistIds).Concat(MachineIds).Concat(BossIds).ToArray();

    /// <summary>
    /// The builder is passed as a delegate, not called, so setting up these fields builds no enemy.
    /// </summary>
    public static readonly Template Rifle = Kind(EnemyRifle.ID, BuildRifle);
    public static readonly Template General = Kind(EnemyGeneral.ID, BuildGeneral);
    public static readonly Template Grenade = Kind(EnemyGrenade.ID, BuildGrenade);
    public static readonly Template Knife = Kind(EnemyKnife.ID, BuildKnife);
    public static readonly Template Parachutist = Kind(EnemyParachutist.ID, BuildParachutist);
    public static readonly Template Bazooka = Kind(EnemyBazooka.ID, BuildBazooka);

    /// <summary>
    /// Invariant formatting keeps the key the same under any system culture: id 11, the bazooka
    /// soldier, gives "Enemy/enemy_11".
    /// </summary>
    public static string PathOf(int id) => FOLDER + "enemy_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Being a property, it reads the template fields when called, not while the class is still
    /// being set up, when those of another part could still be null.
    /// </summary>
    public static IEnumerable<Template> All => new[] { Rifle, General, Grenade, Knife, Parachutist, Bazooka }.Concat(Specialists).Concat(Machines).Concat(Bosses);

    public static bool Has(int id) => Array.IndexOf(SUPPORTED_IDS, id) >= 0;

    /// <summary>The template of the enemy kind with this unit id, or null.</summary>
    public static Template? Get(int id) => id switch
    {
        EnemyRifle.ID => Rifle,
        EnemyGeneral.ID => General,
        EnemyGrenade.ID => Grenade,
        EnemyKnife.ID => Knife,
        EnemyParachutist.ID => Parachutist,
        EnemyBazooka.ID => Bazooka,
        _ => GetSpecialist(id) ?? GetMachine(id) ?? GetBoss(id),
    };

    /// <summary>An inactive instance of the kind with this unit id (from its pool, else a new one), or null.</summary>
    public static BaseEnemy? Take(int id)
    {
        // Each group's method returns null for an id it doesn't own, which lets the next one try.
        // Id 5 matches nothing here, so TakeSpecialist supplies an EnemyFire.
        BaseEnemy? enemy = id switch
        {
            EnemyRifle.ID => Take<EnemyRifle>(PoolKind.EnemyRifle, Rifle),
            EnemyGeneral.ID => Take<EnemyGeneral>(PoolKind.EnemyGeneral, General),
            EnemyGrenade.ID => Take<EnemyGrenade>(PoolKind.EnemyGrenade, Grenade),
            EnemyKnife.ID => Take<EnemyKnife>(PoolKind.EnemyKnife, Knife),
            EnemyParachutist.ID => Take<EnemyParachutist>(PoolKind.EnemyParachutist, Parachutist),
            EnemyBazooka.ID => Take<EnemyBazooka>(PoolKind.EnemyBazooka, Bazooka),
            _ => TakeSpecialist(id) ?? TakeMachine(id) ?? TakeBoss(id),
        };
        // Whatever state the pool hands back, the caller gets an inactive object and can place and
        // set it up before activating it.
        if (enemy != null && enemy.gameObject.activeSelf) enemy.gameObject.SetActive(false);
        return enemy;
    }

    /// <summary>
    /// T, the pool kind and the template must name the same enemy: the template's builder adds the
    /// T component, and the kind's own ReturnToPool stores into that same pool.
    /// </summary>
    private static T Take<T>(PoolKind kind, Template template) where T : BaseEnemy => PoolingController.Instance.Take<T>(kind, template);

    /// <summary>
    /// Enemy weapons are registered along with the enemies, whose builders take their weapon
    /// prefabs from EnemyWeaponTemplates.
    /// </summary>
    public static void Register(ResourceRegistry resources)
    {
        foreach (var template in All) resources.Register(template);
        EnemyWeaponTemplates.Register(resources);
    }

    private static Template Kind(int id, Func<GameObject> build) => new(PathOf(id), build);

    private static GameObject BuildRifle()
    {
        var enemy = FootSoldierBuilder.Build<EnemyRifle>("Enemy Rifle");
        enemy.soundAttack = WeaponKit.Clip(SoundNames.SFX_GUN_RIFLE);
        enemy.weaponPrefabs = EnemyWeaponTemplates.RiflesByMap;
        return enemy.gameObject;
    }

    private static GameObject BuildGeneral()
    {
        var enemy = FootSoldierBuilder.Build<EnemyGeneral>("Enemy General");
        enemy.soundAttack = WeaponKit.Clip(SoundNames.SFX_GUN_PISTOL);
        enemy.weaponPrefabs = new[] { EnemyWeaponTemplates.Pistol };
        enemy.headgear = FootSoldierRig.OfficerCap;
        return enemy.gameObject;
    }

    /// <summary>
    /// Armed like the rifleman; the component type and the bandolier are what differ. The throw
    /// point is already set by the shared builder.
    /// </summary>
    private static GameObject BuildGrenade()
    {
        var enemy = FootSoldierBuilder.Build<EnemyGrenade>("Enemy Grenade");
        enemy.soundAttack = WeaponKit.Clip(SoundNames.SFX_GUN_RIFLE);
        enemy.weaponPrefabs = EnemyWeaponTemplates.RiflesByMap;
        enemy.pack = FootSoldierRig.GrenadeBandolier;
        return enemy.gameObject;
    }

    private static GameObject BuildKnife()
    {
        var enemy = FootSoldierBuilder.Build<EnemyKnife>("Enemy Knife");
        // EnemyKnife plays this when the blade lands, not when the swing starts.
        enemy.soundAttack = WeaponKit.Clip(SoundNames.SFX_KNIFE_SWING);
        enemy.weaponPrefabs = new[] { EnemyWeaponTemplates.Knife };
        enemy.moveForce = new System.Numerics.Vector2(0.45f, 0f);
        return enemy.gameObject;
    }

    private static GameObject BuildParachutist()
    {
        var enemy = FootSoldierBuilder.Build<EnemyParachutist>("Enemy Parachutist");
        enemy.soundAttack = WeaponKit.Clip(SoundNames.SFX_GUN_RIFLE);
        enemy.weaponPrefabs = EnemyWeaponTemplates.RiflesByMap;
        // Parented to the root instead of the "Points" group, so it does not turn with the facing.
        // The foot circle's lowest point is at height 0 (offset 0.17 minus radius 0.17), which
        // puts this probe 0.05 below the sole.
        var probe = new GameObject("Ground Under Check").transform;
        probe.SetParent(enemy.transform, false);
        probe.localPosition = new System.Numerics.Vector3(0f, -0.05f, 0f);
        enemy.groundUnderCheckPoint = probe;
        return enemy.gameObject;
    }

    private static GameObject BuildBazooka()
    {
        var enemy = FootSoldierBuilder.Build<EnemyBazooka>("Enemy Bazooka");
        enemy.soundAttack = WeaponKit.Clip(SoundNames.SFX_ROCKET_LAUNCH);
        enemy.weaponPrefabs = new[] { EnemyWeaponTemplates.Bazooka };
        return enemy.gameObject;
    }
}
