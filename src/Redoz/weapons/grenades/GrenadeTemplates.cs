/*
 * Builds the grenade prefabs and the text template they share, keyed by weapon id, and hands them
 * to the resource registry. Static initialization turns the kind table into one template per id;
 * Register then publishes the templates under their paths, while Get looks a grenade up directly.
 * Each template holds a factory that assembles the object, so sprites and sounds are loaded when
 * the factory runs, not when the table is built.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The two grenades, registered as "Grenade/grenade_{id}" (see <see cref="GameResourcesUtils.GetGrenadePrefab"/>),
/// and the "BANG" text. A grenade is its generated picture on a small bouncing ball of a body that
/// trails smoke; it flies on the player bullets' layer, so it meets enemies and the ground but never the soldier.
/// </summary>
public static class GrenadeTemplates
{
    public const string PATH_TEXT_BANG = "Effects/text_bang";
    public const float BODY_RADIUS = 0.16f;

    public static readonly Template TextBANG = new(PATH_TEXT_BANG, () => new GameObject("Text BANG", typeof(WorldText), typeof(EffectTextBANG)));

    private static readonly (int id, string name)[] kinds =
    {
        (StaticValue.GRENADE_ID_F1, "F1"),
        (StaticValue.GRENADE_ID_TET_HOLIDAY, "Tet Holiday"),
    };

    /// <summary>
    /// Must stay below kinds: static initializers run in textual order, so above it the table would
    /// still be null. A repeated id makes ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<int, Template> grenades = kinds.ToDictionary(k => k.id, k => Make(k.id, k.name));

    public static IEnumerable<Template> All => grenades.Values.Append(TextBANG);

    public static string PathOf(int id) => GameResourcesUtils.PATH_GRENADE + "grenade_" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// An id outside the table gives null, so callers must check.
    /// </summary>
    public static Template? Get(int id) => grenades.TryGetValue(id, out var t) ? t : null;

    public static void Register(ResourceRegistry resources)
    {
        foreach (var template in All) resources.Register(template);
    }

    private static Template Make(int id, string name)
    {
        // Declared before it is assigned because the factory refers to its own template; the
        // lambda captures the variable, so it sees the finished template once assigned.
        Template template = null!;
        template = new Template(PathOf(id), () =>
        {
            var root = new GameObject(name) { layer = BattleLayers.BULLET_REDOZ, tag = BattleTags.BULLET_REDOZ };
            var body = root.AddComponent<Rigidbody2D>();
            body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
            body.angularDrag = 0.4f;
            var ball = root.AddComponent<CircleCollider2D>();
            ball.radius = BODY_RADIUS;
            ball.sharedMaterial = new PhysicsMaterial2D { friction = 0.6f, bounciness = 0.35f };
            var look = WeaponKit.Child(root.transform, "Sprite", Vector2.Zero);
            WeaponKit.Picture(look, Resources.Load<Sprite>(ArtPaths.GrenadePath(id)), SortingLayers.Bullets, 2);
            var smoke = WeaponKit.Particles(WeaponKit.Child(root.transform, "Smoke", Vector2.Zero), 40, 0f, SortingLayers.Bullets);
            // World space leaves the puffs where they were emitted instead of dragging them along
            // with the grenade.
            smoke.simulationSpace = ParticleSimulationSpace.World;
            // Emission follows distance, about one puff per 0.2 units travelled, so a resting
            // grenade stops smoking.
            smoke.rateOverDistance = 5f;
            smoke.look = ParticleLook.Sprite;
            smoke.sprite = WeaponKit.Fx("grenade_smoke");
            smoke.startSpeed = 0.1f;
            smoke.spreadAngle = 360f;
            smoke.startLifetime = new FloatRange(0.4f, 0.6f);
            smoke.startSize = new FloatRange(0.1f, 0.16f);
            smoke.sizeOverLife = FloatCurve.Linear(1f, 2.2f);
            smoke.colorOverLife = ColorGradient.FadeOut(ArtColor.Hex("#a8a39c").WithAlpha(0.7f));
            smoke.sortingOrder = 1;
            var grenade = root.AddComponent<BaseGrenade>();
            grenade.id = id;
            grenade.equipmentName = name;
            grenade.rigid = body;
            grenade.template = template;
            grenade.effectTextPrefab = TextBANG;
            var clip = WeaponKit.Clip(SoundNames.SFX_THROW_GRENADE);
            // A missing clip gives an empty array, for which PickAttackSound returns null.
            grenade.attackSounds = clip != null ? new AudioClip?[] { clip } : Array.Empty<AudioClip?>();
            return root;
        });
        return template;
    }
}
