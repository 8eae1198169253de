using System.Numerics;
using Redoz.Engine;
using Redoz.Tests.battle;

namespace Redoz.Tests.weapons.drops;

/// <summary>Coins that burst, bounce, flash and vanish in a steady stream allocate nothing once their pool is warm.</summary>
[Collection("GameData")]
public class ItemDropAllocationTests
{
    private const int FRAMES_PER_BURST = 20;
    private const int WARM_FRAMES = 600;
    private const int MEASURED_FRAMES = 240;
    private const int PREFILL_BURSTS = 40;

    [Fact]
    public void FramesOfCoinBurstsLandingFlashingAndVanishing_AllocateNothingOnceWarm()
    {
        using var world = BattleWorld.Start();
        var ground = new GameObject("Ground") { layer = BattleLayers.GROUND };
        ground.transform.position = new Vector3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider2D>().size = new Vector2(40f, 0.5f);
        var items = new List<ItemDropData> { new(ItemDropType.Coin, 12f, 100f) };
        var drops = ItemDropController.Instance;
        int frame = 0;

        void Frame()
        {
            if (frame++ % FRAMES_PER_BURST == 0) drops.Spawn(items, new Vector2((frame % 7) - 3f, 1f), null);
            world.host.RunFrame();
        }

        // More coins than the stream ever has in the air at once, so the measured frames never make a new one.
        for (int i = 0; i < PREFILL_BURSTS; i++) drops.Spawn(items, Vector2.Zero, null);
        world.host.RunSeconds(ItemDropCoin.LIFE_TIME + 0.5f);
        for (int i = 0; i < WARM_FRAMES; i++) Frame();
        long allocated = AllocationMeter.LeastOverWindows(() => { for (int i = 0; i < MEASURED_FRAMES; i++) Frame(); });

        Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} frames");
        Assert.Contains(GameTestHost.Live<ItemDropCoin>(), c => c.flagFlash);
        Assert.True(PoolingController.Instance.Count(PoolKind.ItemDropCoin) > 0, "vanished coins wait in the pool");
    }
}
