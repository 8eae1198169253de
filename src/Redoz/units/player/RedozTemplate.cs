/*
 * Assembles the player soldier in code, as a tree of objects, and publishes it under a resource
 * path. Register hands Resources a Template that holds the path and the Build delegate, so no
 * object is made until that delegate is invoked. Build sets up the root with its body and
 * collider, hangs the rig and the aim, throw and probe points below it, and stores the points in
 * the fields of the Redoz_0 component.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The template of soldier 0 ("Redoz/redoz_0"): body, rig, aim and throw points, ground probe and melee range.</summary>
public static class RedozTemplate
{
    /// <summary>The soldier's rig on the default layer: behind water, boats and scenery, as he wades and rides.</summary>
    public const int RIG_SORTING_ORDER = 0;
    public const float BODY_WIDTH = 0.5f;
    public const float MELEE_RANGE_WIDTH = 1.6f;
    public const float MELEE_RANGE_HEIGHT = 1.0f;
    /// <summary>Kept above the feet so the ground probe never meets the range.</summary>
    public const float MELEE_RANGE_BOTTOM = 0.2f;
    public const float GROUND_CHECK_DEPTH = 0.15f;

    public static readonly Template template = new(GameResourcesUtils.PATH_REDOZ + "redoz_" + StaticValue.REDOZ_ID_JOHN, Build);

    public static void Register() => Resources.Register(template);

    /// <summary>
    /// x and y are measured from the parent, not the world, so a point made under Flip moves with
    /// it.
    /// </summary>
    private static Transform Point(Transform parent, string name, float x, float y)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = new Vector3(x, y, 0f);
        return t;
    }

    private static GameObject Build()
    {
        var root = new GameObject("Redoz 0") { tag = BattleTags.PLAYER, layer = BattleLayers.REDOZ };
        var body = root.AddComponent<Rigidbody2D>();
        body.freezeRotation = true;
        // The body starts outside the physics simulation, and nothing in this method switches it
        // on.
        body.simulated = false;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BODY_WIDTH, Redoz.STAND_HEIGHT);
        box.offset = new Vector2(0f, Redoz.STAND_OFFSET_Y);
        root.AddComponent<AudioSource>();

        var rig = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        rig.transform.SetParent(root.transform, false);
        rig.Initialize(RigLibrary.Soldier, null, SoldierRig.IdleRifle, true);
        rig.sortingOrder = RIG_SORTING_ORDER;

        // Weapons, aim points and the melee range hang under Flip and follow its transform; the
        // ground check, body centre and damage text point hang on the root, so a change to Flip
        // alone leaves them in place.
        var flip = Point(root.transform, "Flip", 0f, 0f);
        var soldier = root.AddComponent<Redoz_0>();
        soldier.colliderBody = box;
        soldier.groupTransformFlip = flip;
        soldier.groupWeapon = Point(flip, "Weapons", 0.2f, 0.8f);
        soldier.spawnCrossBulletPoint = Point(flip, "Cross Bullet Point", 0.35f, 1.2f);
        soldier.throwGrenadePoint = Point(flip, "Throw Grenade Point", 0.2f, 1.1f);
        soldier.straightAimPoint = Point(flip, "Straight Aim", 3f, HumanoidRig.ShoulderHeight);
        soldier.crossAimPoint = Point(flip, "Cross Aim", 2.4f, 3.2f);
        soldier.upAimPoint = Point(flip, "Up Aim", 0.15f, 4f);
        soldier.downAimPoint = Point(flip, "Down Aim", 0.6f, -1.8f);
        soldier.crouchAimPoint = Point(flip, "Crouch Aim", 3f, 0.55f);
        soldier.groundCheck = Point(root.transform, "Ground Check", 0f, -GROUND_CHECK_DEPTH);
        soldier.bodyCenterPoint = Point(root.transform, "Body Center", 0f, 0.7f);
        soldier.showDamagePoint = Point(root.transform, "Show Damage Point", 0f, 1.4f);

        // Its own layer meets enemy bodies, which the soldier's body passes through, and not his bullets.
        var range = new GameObject("Melee Range") { layer = BattleLayers.MELEE_SENSOR };
        range.transform.SetParent(flip, false);
        // The box is placed by its centre: 0.2 + 1.0 / 2 = 0.7, so it spans 0.2 to 1.2 in height
        // and -0.5 to 1.1 across. Changing the height constant moves only the top edge.
        range.transform.localPosition = new Vector3(0.3f, MELEE_RANGE_BOTTOM + MELEE_RANGE_HEIGHT / 2f, 0f);
        var trigger = range.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(MELEE_RANGE_WIDTH, MELEE_RANGE_HEIGHT);
        range.AddComponent<ColliderDetectNearbyEnemies>().owner = soldier;
        return root;
    }
}
