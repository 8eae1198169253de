using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds a boss's object: a kinematic body (bosses move by script, not by forces) with a hit box on the enemy
/// body layer, its rig, the points that turn with its facing, its body centre and damage-text point, a rage glow
/// behind it and a ground marker. No floating bar and no sensors: a boss shows its bar on the HUD and is given
/// the player as its target. The kind's own points and colliders are added by its template.
/// </summary>
public static class BossBodyBuilder
{
    /// <summary>The order of a boss's parts drawn on the units layer, over every body (the professor's drones).</summary>
    public const int RIG_SORTING_ORDER = 150;
    /// <summary>A boss's body draws at one order, over the scenery and under the foot soldiers it calls.</summary>
    public const int BODY_SORTING_ORDER = BaseEnemy.SORTING_ORDER_MIN - 2;
    /// <summary>The soldier's order while he stands under or inside a boss: just in front of its body, still under its foot soldiers.</summary>
    public const int SOLDIER_IN_FRONT_ORDER = BODY_SORTING_ORDER + 1;
    /// <summary>The rage glow lies behind the body it surrounds.</summary>
    public const int AURA_SORTING_ORDER = BODY_SORTING_ORDER - 1;

    public static T Build<T>(string name, SkeletonData rig, string startAnimation, Vector2 bodySize, float bodyBottom) where T : BaseBoss, new()
    {
        var root = new GameObject(name) { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        var body = root.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        body.freezeRotation = true;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = bodySize;
        box.offset = new Vector2(0f, bodyBottom + bodySize.Y / 2f);
        root.AddComponent<AudioSource>();

        var aura = WeaponKit.Child(root.transform, "Rage Aura", new Vector2(0f, bodyBottom + bodySize.Y / 2f));
        var auraPicture = WeaponKit.Picture(aura, WeaponKit.Fx("glow"), SortingLayers.Default, AURA_SORTING_ORDER, Color.clear);
        aura.transform.localScale = new Vector3(bodySize.X * 1.6f, bodySize.Y * 1.5f, 1f);
        aura.SetActive(false);

        var animation = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        animation.transform.SetParent(root.transform, false);
        animation.Initialize(rig, null, startAnimation, true);

        var boss = root.AddComponent<T>();
        boss.skeletonAnimation = animation;
        boss.bodyCollider = box;
        boss.rageAura = auraPicture;
        boss.groupTransformPoints = Point(root.transform, "Points", Vector2.Zero);
        float centerY = bodyBottom + bodySize.Y / 2f;
        boss.bodyCenterPoint = Point(root.transform, "Body Center", new Vector2(0f, centerY));
        boss.showDamagePoint = Point(root.transform, "Show Damage Point", new Vector2(0f, bodyBottom + bodySize.Y + 0.2f));
        boss.deathBlastExtent = new Vector2(bodySize.X * 0.45f, bodySize.Y * 0.4f);
        boss.marker = BossGroundMarker.Create(root.transform, Math.Min(bodySize.X, 2f), new Color(1f, 0.18f, 0.1f, 0.9f));
        boss.soundDie = new[] { WeaponKit.Clip(SoundNames.SFX_EXPLOSIVE) };
        return boss;
    }

    /// <summary>The boss's name on the HUD, its rig's idle, move and death animations, and the slot and picture its rage shows.</summary>
    public static void Dress(BaseBoss boss, string displayName, string idle, string move, string[] dieAnimations, string rageSlot, string rageAttachment)
    {
        boss.displayName = displayName;
        boss.idle = idle;
        boss.move = boss.moveFast = move;
        boss.dieAnimationNames = dieAnimations;
        boss.aimBoneName = null;
        boss.rageSlot = rageSlot;
        boss.rageAttachment = rageAttachment;
    }

    /// <summary>A point under <paramref name="parent"/> (usually the boss's facing group).</summary>
    public static Transform Point(Transform parent, string name, Vector2 local)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = new Vector3(local, 0f);
        return t;
    }

    /// <summary>A trigger collider of the boss that hurts the player on contact (a ram, a wheel), off until its attack.</summary>
    public static TCollider Hitter<TCollider>(Transform parent, string name, Vector2 center, Vector2 size) where TCollider : Component, new()
    {
        var go = new GameObject(name) { layer = BattleLayers.BULLET_ENEMY, tag = BattleTags.BULLET_ENEMY };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(center, 0f);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = size;
        box.enabled = false;
        return go.AddComponent<TCollider>();
    }
}
