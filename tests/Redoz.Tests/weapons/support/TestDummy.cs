/*
 * Gives weapon tests an enemy that records what hits it. Spawn registers a level 1 stats asset
 * with the wanted health, takes a dummy from the pool, activates it and adds it to the battle
 * controller. Both TakeDamage overloads pass the hit to the base class and then log it, unless the
 * dummy was immortal or dead when it arrived.
 */
using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons;

/// <summary>
/// A target enemy: the enemy core with a box body whose size a test may change, a very large health pool
/// by default, and a ledger of every hit it took (after its debuffs).
/// </summary>
public sealed class TestDummy : BaseEnemy
{
    public const int ID = 43;
    public const PoolKind POOL = PoolKind.EnemyGeneral;
    public const string FORMAT_PATH_STATS = "Tests/Test Dummy/test_dummy_lv{0}";
    public const float HUGE_HP = 1e9f;

    public static readonly Template template = new("Tests/test_dummy", () =>
    {
        var root = new GameObject("Test Dummy") { tag = BattleTags.ENEMY, layer = BattleLayers.ENEMY_BODY };
        root.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        root.AddComponent<BoxCollider2D>().size = new Vector2(0.6f, 1.2f);
        root.AddComponent<TestDummy>();
        return root;
    });

    public readonly List<AttackData> hits = new();
    public readonly List<float> damages = new();
    public readonly List<float> stuns = new();
    /// <summary>Hits of the bare-number form (bombs, hazards), in order.</summary>
    public readonly List<float> bareDamages = new();
    /// <summary>Off for allocation tests: the ledger's lists grow.</summary>
    public bool keepLedger = true;
    public int hitCount;

    public BoxCollider2D Box => GetComponent<BoxCollider2D>()!;

    public float TotalDamage => damages.Sum();

    /// <summary>
    /// Registers the asset under the level 1 path, which is the level Spawn activates with, so
    /// LoadScriptableObject finds these numbers.
    /// </summary>
    public static void RegisterStats(float hp = HUGE_HP) =>
        Resources.Register(string.Format(FORMAT_PATH_STATS, 1), new SO_BaseUnitStats { _hp = hp, _damage = 1f, _moveSpeed = 1f, _attackTimePerSecond = 1f });

    internal static TestDummy Spawn(BattleWorld world, Vector2 at, Vector2? size = null, float hp = HUGE_HP)
    {
        // Must come before Active, so that the stats are in place when the dummy loads them.
        RegisterStats(hp);
        var dummy = PoolingController.Instance.Take<TestDummy>(POOL, template);
        if (size.HasValue) dummy.Box.size = size.Value;
        dummy.Active(ID, 1, at);
        world.controller.AddUnit(dummy.gameObject, dummy);
        return dummy;
    }

    protected override void LoadScriptableObject() => baseStats = StatsAssetLoader.Load<SO_BaseUnitStats>(FORMAT_PATH_STATS, level);

    public override void TakeDamage(AttackData attackData)
    {
        // Decided before the base call, since that call may kill the dummy: the killing hit still
        // counts, while hits on a dead dummy or from a missing or dead attacker do not.
        bool counted = !isImmortal && !isDead && attackData.attacker != null && !attackData.attacker.isDead;
        base.TakeDamage(attackData);
        if (!counted) return;
        hitCount++;
        if (!keepLedger) return;
        hits.Add(attackData);
        // Read after the base call, so it is the record's damage as that call left it.
        damages.Add(attackData.damage);
    }

    public override void TakeDamage(float damage)
    {
        bool counted = !isImmortal && !isDead;
        base.TakeDamage(damage);
        if (counted && keepLedger) bareDamages.Add(damage);
    }

    /// <summary>
    /// Logs the duration without calling the base, so the dummy is not stunned by it.
    /// </summary>
    public override void GetStun(float duration) => stuns.Add(duration);

    protected override void ReturnToPool() => StoreIn<TestDummy>(POOL);
}
