using System.Numerics;
using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One headless frame of a battle with a crowd of foot soldiers of every kind fighting the soldier (who cannot
/// die): sensors, approach, aim, shots, rockets, grenades and knife swings. Steady frames should allocate
/// next to nothing (a thrown grenade's body re-entering the physics world is the exception).
/// </summary>
[MemoryDiagnoser]
public class EnemyCrowdBenchmark
{
    private const string SCENE = "Enemy Crowd";
    private static readonly int[] kinds = { EnemyRifle.ID, EnemyGeneral.ID, EnemyGrenade.ID, EnemyKnife.ID, EnemyBazooka.ID, EnemyParachutist.ID };

    private HeadlessHost host = null!;

    [Params(12, 36)]
    public int Enemies;

    [GlobalSetup]
    public void Setup()
    {
        host = GameBenchHost.Start();
        SceneManager.Register(SCENE, Build);
        SceneManager.LoadScene(SCENE);
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(MapUtils.StageId(1, 1), Difficulty.Normal);
        host.RunFrame();
        var controller = GameController.Current!;
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        var soldier = controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, new Vector2(0f, 0.1f), null)!;
        soldier.stats.SetStats(1e12f, StatsType.MaxHp);
        soldier.stats.SetStats(1e12f, StatsType.Hp);
        for (int i = 0; i < Enemies; i++)
        {
            int id = kinds[i % kinds.Length];
            float side = i % 2 == 0 ? 1f : -1f;
            var at = new Vector2(side * (2f + i * 0.25f), id == EnemyParachutist.ID ? 3f : 0.1f);
            var enemy = EnemyTemplates.Take(id)!;
            enemy.Active(id, 1, at);
            controller.AddUnit(enemy.gameObject, enemy);
        }
        // Every kind through its first rounds: pools, muzzles and texts warm.
        host.RunFrames(900);
    }

    private const float FLOOR_WIDTH = 60f;

    private static void Build() => BenchBattleGround.Build(FLOOR_WIDTH);

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => GameBenchHost.Stop(host);
}
