using System.Numerics;
using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One frame of a boss fight: the boss arena with the walking machine (shots, smash, jumps) or the professor
/// (its satellites firing, its pulses and summons), plus ten enemy foot soldiers of mixed kinds, all fighting
/// the soldier on auto-fire, who the arena keeps alive. Neither the boss nor the soldiers can die, and the
/// professor's satellites take hits without bursting, so the fight stays in its first phase for good.
/// Logic only (no drawing); steady frames should take at most a millisecond and allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BossFightFrameBenchmark
{
    public const int SOLDIERS = 10;
    // The ten stand between the soldier and the boss, inside the arena's walls.
    private const float FIRST_SOLDIER_X = -3f;
    private const float SOLDIER_SPACING = 0.55f;
    private const float UNENDING_HP = 1e9f;
    private const int MOST_ENTRANCE_FRAMES = 60 * 30;
    // Half a minute of fighting: every attack of the boss has come round and the pools have filled.
    private const int WARM_FRAMES = 1800;

    private static readonly int[] kinds = { EnemyRifle.ID, EnemyGeneral.ID, EnemyGrenade.ID, EnemyKnife.ID, EnemyBazooka.ID };

    private HeadlessHost host = null!;

    [Params(BossType.Megatron, BossType.Professor)]
    public BossType boss;

    [GlobalSetup]
    public void Setup()
    {
        host = GameBenchHost.Start();
        host.loop.drawEnabled = false;
        SceneManager.LoadScene(BossArenaScene.NAME + "." + boss);
        host.RunFrame();
        var arena = EngineObject.FindObjectOfType<BossArenaControls>()!;
        if (!host.RunUntil(() => arena.current is { isEntranceDone: true }, MOST_ENTRANCE_FRAMES))
            throw new InvalidOperationException($"the {boss} never finished its entrance");
        var current = arena.current!;
        current.isImmortal = true;
        if (current is BossProfessor professor)
            foreach (var satellite in professor.satellites) satellite.hp = UNENDING_HP;
        var controller = GameController.Current!;
        for (int i = 0; i < SOLDIERS; i++)
        {
            int id = kinds[i % kinds.Length];
            var at = new Vector2(FIRST_SOLDIER_X + i * SOLDIER_SPACING, BossArenaScene.SOLDIER_START.Y);
            var enemy = EnemyTemplates.Take(id)!;
            enemy.Active(id, 1, at);
            enemy.isImmortal = true;
            controller.AddUnit(enemy.gameObject, enemy);
        }
        for (int i = 0; i < WARM_FRAMES; i++) Frame();
        if (current.isDead || arena.current != current) throw new InvalidOperationException($"the {boss} left the fight while warming");
        var bullets = new List<BaseBullet>();
        EngineObject.FindObjectsOfType(bullets);
        Console.WriteLine($"// {boss} fight: {bullets.Count} bullets in flight, {controller.UnitCount} units fighting");
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => GameBenchHost.Stop(host);
}
