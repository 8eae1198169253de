/*
 * Assembles the submarine in code: the root holds a kinematic body and a trigger hull box, and a
 * child holds the animated skeleton, so the drawing follows wherever the root is moved.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The chasing submarine: its rig surfacing then cruising, a trigger box along its hull, a stream of foam behind.</summary>
public static class ChasingSubmarineTemplate
{
    public const string PATH = "Vehicles/chasing_submarine";
    public static readonly Vector2 HULL_SIZE = new(5.8f, 1.2f);

    public static readonly Template template = new(PATH, Build);

    public static GameObject Build()
    {
        var root = new GameObject("Chasing Submarine");
        var body = root.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = HULL_SIZE;
        box.offset = new Vector2(0f, 0f);
        var rig = new GameObject("Rig").AddComponent<SkeletonAnimation>();
        rig.transform.SetParent(root.transform, false);
        rig.Initialize(RigLibrary.ChasingSubmarine, null, ChasingSubmarineRig.Surface, false);
        // Queued on the same track behind the surfacing clip, which does not loop, so the looping
        // cruise follows once it ends.
        rig.state.AddAnimation(0, ChasingSubmarineRig.Cruise, true, 0f);
        // 12 - 1 = 11, one below the water, which is therefore painted over the hull.
        rig.sortingOrder = WaterStrip.SORTING_ORDER - 1;
        root.AddComponent<ChasingSubmarine>();
        return root;
    }
}
