using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One headless frame of the campaign's biggest stage, 1.8, with every one of its enemy packs placed at once
/// and kept alive (nobody can die), the soldier delivered and standing in the first zone: the enemies near him
/// fight, the rest patrol their zones. Reports time and bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class StageBattleFrameBenchmark
{
    public const string STAGE = "1.8";
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = GameBenchHost.StartInStage(STAGE);
        var controller = GameController.Current!;

        var mode = EngineObject.FindObjectOfType<CampaignModeController>()!;
        var packs = mode.Map!.mapData!.enemyData.Select(r => r.packId).Distinct().Where(p => p != CampaignModeController.FIRST_PACK_ID);
        foreach (int pack in packs) mode.CreateEnemyInZone(pack);
        var units = new List<BaseUnit>();
        controller.GetUnits(units);
        foreach (var unit in units) unit.isImmortal = true;
        Enemies = units.Count(u => u is BaseEnemy);
        // The fight is under way and every pool has been filled once.
        host.RunFrames(600);
    }

    /// <summary>Enemies in play (printed by the setup's caller when wanted).</summary>
    public int Enemies { get; private set; }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup() => GameBenchHost.Stop(host);
}
