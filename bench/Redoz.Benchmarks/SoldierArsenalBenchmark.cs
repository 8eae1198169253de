using BenchmarkDotNet.Attributes;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>
/// One headless frame of the training scene with the soldier fighting the dummies with one weapon: a fast
/// gun, the laser's beam, the knife beside a dummy, grenades thrown over and over. The frames are warm
/// (pools filled), so what is left is the weapon's own cost per frame.
/// </summary>
[MemoryDiagnoser]
public class SoldierArsenalBenchmark
{
    private HeadlessHost host = null!;

    [Params(StaticValue.GUN_ID_UZI, StaticValue.GUN_ID_LASER, StaticValue.MELEE_WEAPON_ID_KNIFE, StaticValue.GRENADE_ID_F1)]
    public int WeaponId;

    [GlobalSetup]
    public void Setup()
    {
        TrainingScene.ShowcaseWeaponId = WeaponId;
        host = GameBenchHost.StartInScene(TrainingScene.NAME, 600);
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        TrainingScene.ShowcaseWeaponId = TrainingControls.NO_SHOWCASE;
        GameBenchHost.Stop(host);
    }
}
