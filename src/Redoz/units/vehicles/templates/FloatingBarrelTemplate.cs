/*
 * Builds the drum as a root with the tag, trigger box and breakable unit, plus a child skeleton
 * that the unit is then pointed at.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A floating drum the boat must jump or shoot: a breakable obstacle (one shot bursts it) whose box the boat crashes into.</summary>
public static class FloatingBarrelTemplate
{
    public const string PATH = "Vehicles/floating_barrel";
    public static readonly Vector2 BOX_SIZE = new(0.6f, 0.5f);

    public static readonly Template template = new(PATH, Build);
    /// <summary>
    /// Built when the first barrel needs it, then shared by all later ones.
    /// </summary>
    private static readonly Lazy<SkeletonData> rig = new(FloatingBarrelRig.Build);

    public static GameObject Build()
    {
        var root = new GameObject("Floating Barrel") { tag = BattleTags.DESTRUCTIBLE_OBSTACLE };
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = BOX_SIZE;
        // Raised by half its height, 0.5 / 2 = 0.25, so the box spans 0 to 0.5 above the root's
        // origin.
        box.offset = new Vector2(0f, BOX_SIZE.Y / 2f);
        var skeleton = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        skeleton.transform.SetParent(root.transform, false);
        skeleton.Initialize(rig.Value, null, FloatingBarrelRig.Float, true);
        // 12 + 1 = 13: in front of the water, but behind the rubber boat's rig at 12 + 8 = 20.
        skeleton.sortingOrder = WaterStrip.SORTING_ORDER + 1;
        var barrel = root.AddComponent<DestructibleUnit>();
        barrel.skeletonAnimation = skeleton;
        barrel.render = skeleton;
        barrel.destructEffect = EffectObjectName.BulletImpactExplodeMedium;
        barrel.bodyCenterPoint = WeaponKit.Child(root.transform, "Body Center", new Vector2(0f, BOX_SIZE.Y / 2f)).transform;
        return root;
    }
}
