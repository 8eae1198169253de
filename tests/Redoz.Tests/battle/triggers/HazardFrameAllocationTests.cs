/*
 * Measures the managed bytes that whole frames allocate on the test's thread, after a warm-up that
 * lets one-time allocations happen first. The state noted before the measured frames is compared
 * afterwards, so a scene where nothing ran can't pass.
 */
namespace Redoz.Tests.battle.triggers;

/// <summary>The devices' share of a frame allocates nothing once warm: a shuttle lift running, poison water ticking on the soldier, the range drawn.</summary>
[Collection("GameData")]
public class HazardFrameAllocationTests
{
    private const int WARM_FRAMES = 240;
    private const int MEASURED_FRAMES = 240;

    [Fact]
    public void FramesOfARunningShuttleAndPoisonTicks_AllocateNothingOnceWarm()
    {
        using var world = new TriggerWorld();
        var water = world.Find<PoisonWater>();
        var shuttle = world.Find<AutomaticElevator>();
        world.Put(HazardPreviewMap.POISON_X);
        // Called directly and never turned into a delegate, so capturing world puts no closure on
        // the heap.
        void Frame()
        {
            world.Heal();
            world.host.RunFrame();
        }

        for (int i = 0; i < WARM_FRAMES; i++) Frame();
        int legs = shuttle.LegsDone;
        float lastTick = water.lastTimeDealDamage;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MEASURED_FRAMES; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The byte count is already taken here, so building this message doesn't add to it.
        Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} frames");
        Assert.True(shuttle.LegsDone > legs, "the shuttle kept running");
        Assert.Equal(1, water.victims.Count);
        Assert.True(water.lastTimeDealDamage > lastTick, "the water kept ticking");
    }
}
