/*
 * Measures the managed memory allocated by 150 frames of a running wave and demands exactly zero,
 * reading the thread's allocation counter before and after.
 */
namespace Redoz.Tests.battle.survival;

/// <summary>A running wave's frames, clock ticks included, allocate nothing once its enemies are in.</summary>
[Collection("GameData")]
public sealed class SurvivalFrameAllocationTests
{
    private const int MEASURED_FRAMES = 150;

    [Fact]
    public void Frames_of_a_wave_in_progress_allocate_nothing()
    {
        using var world = SurvivalWorld.Start();
        world.StartPlay();
        world.RunUntilWave(1);
        // Spawning is kept out of the measurement by waiting until the whole wave is in.
        world.RunUntilAllIn();
        Assert.NotEmpty(world.mode.activeUnits);
        int clock = world.mode.timerPerWave;

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.host.RunFrames(MEASURED_FRAMES);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} frames");
        // Proves that the measured stretch contained at least one clock tick, so the tick's own
        // work is covered by the zero.
        Assert.True(world.mode.timerPerWave > clock, "the wave clock ticked while measured");
    }
}
