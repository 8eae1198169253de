/*
 * Turns a table of looks into one template per melee weapon id and hands them, with the text's
 * template, to the resource registry. Each template holds a closure over its look, and Build runs
 * when the template makes its object. Build wires picture, weapon component, sounds and swing
 * effect together, so the weapon needs no further lookup of its parts.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The three melee weapons, registered as "Melee Weapon/melee_weapon_{id}" (see
/// <see cref="GameResourcesUtils.GetMeleeWeaponPrefab"/>), and the "WHAM" text. A melee weapon is its
/// generated picture pivoted on the hand, with its swing effect (<see cref="WindBlade"/>) as a hidden child.
/// </summary>
public static class MeleeWeaponTemplates
{
    public const string PATH_TEXT_WHAM = "Effects/text_wham";

    public static readonly Template TextWHAM = new(PATH_TEXT_WHAM, () => new GameObject("Text WHAM", typeof(WorldText), typeof(EffectTextWHAM)));

    private sealed record MeleeLook(int id, string name, Func<GameObject, BaseMeleeWeapon> add, string[] sounds, float swingScale, float swingSpeed);

    private static readonly MeleeLook[] looks =
    {
        new(StaticValue.MELEE_WEAPON_ID_KNIFE, "Knife", g => g.AddComponent<Knife>(), new[] { SoundNames.SFX_KNIFE_SWING }, 0.8f, 1.25f),
        new(StaticValue.MELEE_WEAPON_ID_PAN, "Pan", g => g.AddComponent<Pan>(), new[] { SoundNames.SFX_KNIFE_SWING, SoundNames.SFX_HIT_METAL }, 1f, 1f),
        new(StaticValue.MELEE_WEAPON_ID_GUITAR, "Guitar", g => g.AddComponent<Guitar>(), new[] { SoundNames.SFX_KNIFE_SWING, SoundNames.SFX_HIT_METAL }, 1.2f, 0.85f),
    };

    /// <summary>
    /// Must stay below looks, since static fields initialise in textual order. A repeated id would
    /// make ToDictionary throw and leave the class unusable.
    /// </summary>
    private static readonly Dictionary<int, Template> weapons = looks.ToDictionary(l => l.id, l => new Template(PathOf(l.id), () => Build(l)));

    public static IEnumerable<Template> All => weapons.Values.Append(TextWHAM);

    /// <summary>
    /// The invariant culture keeps the resource key the same on every machine; id 600 ends in
    /// "melee_weapon_600".
    /// </summary>
    public static string PathOf(int id) => GameResourcesUtils.PATH_MELEE_WEAPON + "melee_weapon_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static Template? Get(int id) => weapons.TryGetValue(id, out var t) ? t : null;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var template in All) resources.Register(template);
    }

    private static GameObject Build(MeleeLook look)
    {
        var root = new GameObject(look.name);
        WeaponKit.Picture(root, Resources.Load<Sprite>(ArtPaths.MeleeWeaponPath(look.id)), SortingLayers.Units, GunTemplates.GUN_SORTING_ORDER);
        var weapon = look.add(root);
        weapon.id = look.id;
        weapon.equipmentName = look.name;
        weapon.effectTextPrefab = TextWHAM;
        // Names that yield no clip are dropped, so the array can be shorter than the look's list,
        // or empty.
        weapon.attackSounds = look.sounds.Select(WeaponKit.Clip).Where(c => c != null).ToArray();

        var wind = WeaponKit.Child(root.transform, "Wind Blade", Vector2.Zero);
        wind.transform.localScale = new Vector3(look.swingScale, look.swingScale, 1f);
        var skeleton = wind.AddComponent<SkeletonAnimation>();
        // WindBlade subscribes to completion and plays its swing only on a valid skeleton, so the
        // rig data goes in before the blade is added.
        skeleton.Initialize(WindBladeRig.Data);
        skeleton.sortingLayer = SortingLayers.Effects;
        var blade = wind.AddComponent<WindBlade>();
        blade.skeletonAnimation = skeleton;
        blade.animAttack = WindBladeRig.Attack;
        // Scales the 0.24 s swing: 1.25 plays it in about 0.19 s, 0.85 in about 0.28 s.
        blade.animTimeScale = look.swingSpeed;
        // Stays hidden until ActiveEffect(true) shows it.
        wind.SetActive(false);
        weapon.windEffect = blade;
        return root;
    }
}
