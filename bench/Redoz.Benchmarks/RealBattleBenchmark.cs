using System.Numerics;
using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One frame of a real crowded battle: 100 enemy soldiers of every kind (foot soldiers and specialists,
/// none of whom can die) fighting the soldier, who walks to and fro on auto-fire and throws a grenade now
/// and then, with 1,000 of his bullets kept in flight through them (<see cref="TrainingBarrage"/> without
/// dummies). <see cref="drawing"/> false measures the logic alone; true adds the whole drawing path into a
/// <see cref="DrawCallCounter"/>, whose draw calls and vertices per frame are printed after the setup.
/// Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class RealBattleBenchmark
{
    public const int ENEMIES = CrowdedBattleControls.ENEMIES;
    private const string SCENE = "Real Battle";
    private const float FLOOR_WIDTH = 60f;
    private const int FRAMES_PER_WALK = 120;
    // Eight minutes of battle: the pools only reach their high-water marks when the rarest bursts have come
    // (every bazooka's rocket in the air at once, the most contacts the solver has held); measured from
    // frame 900 on, the growth still left averaged about 3 B a frame.
    private const int WARM_FRAMES = 30_000;

    private HeadlessHost host = null!;
    private DrawCallCounter counter = null!;
    private Redoz soldier = null!;
    private int frame;

    [Params(false, true)]
    public bool drawing;

    [GlobalSetup]
    public void Setup()
    {
        counter = new DrawCallCounter();
        host = GameBenchHost.Start(counter);
        SceneManager.Register(SCENE, Build);
        SceneManager.LoadScene(SCENE);
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(MapUtils.StageId(1, 1), Difficulty.Normal);
        host.RunFrame();
        var controller = GameController.Current!;
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        soldier = (Redoz)controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, new Vector2(0f, 0.1f), null)!;
        soldier.isImmortal = true;
        if (!soldier.isAutoFire) soldier.OnToggleAutoFire();
        CrowdedBattleControls.StandCrowd(controller);
        // The camera settles on the soldier before the barrage fires into its view.
        host.RunFrames(30);
        new GameObject("Barrage").AddComponent<TrainingBarrage>().standsDummies = false;
        host.loop.drawEnabled = drawing;
        // Every kind through its rounds: pools, muzzles and damage numbers warm.
        for (int i = 0; i < WARM_FRAMES; i++) Frame();
        if (drawing) Console.WriteLine($"// real battle frame: {counter.frameDrawCalls} draw calls, {counter.frameVertices} vertices");
    }

    private static void Build()
    {
        BenchBattleGround.Build(FLOOR_WIDTH);
        new GameObject("Battle Input").AddComponent<BattleInputBridge>();
    }

    /// <summary>One frame, with the soldier's walk and throws scripted through his controls.</summary>
    [Benchmark]
    public void Frame()
    {
        bool right = frame / FRAMES_PER_WALK % 2 == 0;
        host.input.SetKey(KeyCode.RightArrow, right);
        host.input.SetKey(KeyCode.LeftArrow, !right);
        if (frame % CrowdedBattleControls.FRAMES_PER_GRENADE == 0) soldier.TryThrowGrenade();
        frame++;
        host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => GameBenchHost.Stop(host);
}
