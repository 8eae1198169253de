using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;
using Redoz.Tests.units.enemies;

namespace Redoz.Tests.units.bosses;

/// <summary>
/// The enemy test range with the soldier, and one boss brought in through <see cref="BossSpawner"/> with the boss
/// arena scene's points (floor at 0, the soldier at x 0, the boss to his right). The soldier can be kept alive,
/// so long cycles run without a lost battle. Boss events are logged from the start.
/// </summary>
internal sealed class BossWorld : IDisposable
{
    public const int FRAMES_PER_SECOND = 60;

    public readonly EnemyWorld world;
    public readonly EventLog log;
    public BaseBoss boss = null!;
    public BossArena arena = null!;
    public bool keepSoldierAlive = true;

    public BossWorld(GameMode mode = GameMode.Campaign)
    {
        world = new EnemyWorld(mode: mode);
        log = new EventLog(EventID.FinalBossStart, EventID.FinalBossDie, EventID.UnitDie, EventID.FinishStage,
            EventID.BossMonkeyDie, EventID.BossMonkeySpikeTrapStart, EventID.BossMonkeySpikeTrapEnd, EventID.BossSurvivalDie);
    }

    public HeadlessHost host => world.host;
    public Redoz soldier => world.soldier!;

    public T Spawn<T>(BossType type, Action<BossArena>? adjust = null) where T : BaseBoss
    {
        arena = BossArenaScene.ArenaFor(type);
        adjust?.Invoke(arena);
        boss = BossSpawner.Spawn(type, 1, arena) ?? throw new InvalidOperationException($"no boss {type}");
        return (T)boss;
    }

    /// <summary>Runs frame by frame (the soldier's hit points topped up when kept alive) until <paramref name="condition"/> or the time is up.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        int frames = (int)(seconds * FRAMES_PER_SECOND);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            if (keepSoldierAlive && !soldier.isDead) soldier.stats.hp = soldier.stats.maxHp;
            host.RunFrame();
        }
        return condition();
    }

    public void RunSeconds(float seconds) => RunUntil(() => false, seconds);

    /// <summary>Sets the boss's hit points to <paramref name="percent"/> of the full bar.</summary>
    public void SetHpPercent(float percent)
    {
        boss.stats.hp = boss.stats.maxHp * percent;
        boss.UpdateHealthBar(false);
    }

    /// <summary>A hit from the soldier, as his bullets would bring.</summary>
    public AttackData SoldierHit(float damage) => new(soldier, damage);

    public void Dispose() => world.Dispose();
}
