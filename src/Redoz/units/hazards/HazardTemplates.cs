/*
 * Registers a template under a resource path; its builder assembles a root object carrying the
 * trigger and the trap logic, with a child that carries only the picture.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The pooled poison pool ("Objects/poison_trap"): a flat box trigger felt by the soldier, drawn as a bubbling puddle.</summary>
public static class HazardTemplates
{
    public const string PATH_POISON_TRAP = "Objects/poison_trap";
    public static readonly Vector2 POISON_TRAP_SIZE = new(2.2f, 0.4f);

    public static readonly Template PoisonTrap = new(PATH_POISON_TRAP, BuildPoisonTrap);

    public static void Register(ResourceRegistry resources) => resources.Register(PoisonTrap);

    private static GameObject BuildPoisonTrap()
    {
        var root = new GameObject("Poison Trap") { layer = BattleLayers.HAZARD };
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = POISON_TRAP_SIZE;
        // Raised by half its height so the root's origin lies on the bottom edge: at height 0.4
        // the trigger spans 0 to 0.4 above it.
        box.offset = new Vector2(0f, POISON_TRAP_SIZE.Y * 0.5f);
        var trap = root.AddComponent<global::Redoz.PoisonTrap>();
        trap.col = box;
        var picture = new GameObject("Puddle");
        picture.transform.SetParent(root.transform, false);
        picture.transform.localPosition = new Vector3(0f, POISON_TRAP_SIZE.Y * 0.25f, 0f);
        // Half the trigger's height, 0.2 of 0.4, so changing the trap size rescales the picture
        // too.
        picture.AddComponent<PoisonRenderer>().size = new Vector2(POISON_TRAP_SIZE.X, POISON_TRAP_SIZE.Y * 0.5f);
        return root;
    }
}
