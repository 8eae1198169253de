/*
 * Supplies an enemy for the bot tests, assembled in code instead of loaded from a prefab. The
 * template only builds the object; the caller instantiates it, then calls Active with a spawn
 * record and a level before adding it to the battle.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>A stationary enemy of a foot soldier's size that leaves the battle when it dies, as the real ones do.</summary>
public sealed class AutoPlayTarget : BaseEnemy
{
    public const int ID = 44;
    public const float WIDTH = 0.5f;
    public const float HEIGHT = 1.1f;

    public static readonly Template template = new("Tests/auto_play_target", Build);

    private static GameObject Build()
    {
        var root = new GameObject("Auto Play Target") { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(WIDTH, HEIGHT);
        // Raising the box by half its height puts its lower edge at the root, so an enemy placed
        // at height 0 covers 0 to 1.1.
        box.offset = new Vector2(0f, HEIGHT / 2f);
        var target = root.AddComponent<AutoPlayTarget>();
        var centre = new GameObject("Body Center").transform;
        centre.SetParent(root.transform, false);
        centre.localPosition = new Vector3(0f, HEIGHT / 2f, 0f);
        target.bodyCenterPoint = centre;
        return root;
    }

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(TestEnemy.FORMAT_PATH_STATS, level);

    public override void Die()
    {
        base.Die();
        Deactive();
    }
}
