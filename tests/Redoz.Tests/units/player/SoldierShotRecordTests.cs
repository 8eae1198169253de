/*
 * Checks how the soldier reuses the AttackData records that his bullets carry. One test holds fire
 * and looks at every active bullet on each frame, while the other takes, holds and releases a
 * record by hand. Both rest on the holder count: a record is free to hand out only when nothing
 * holds it.
 */
using Redoz.Engine;

namespace Redoz.Tests.units.player;

/// <summary>
/// The soldier's shot records are handed out again once no projectile flies with them: holding fire stops
/// making records once as many exist as shots can be in flight, and a record in flight is never handed out.
/// </summary>
[Collection("GameData")]
public sealed class SoldierShotRecordTests
{
    private const int WARM_FRAMES = 240;
    private const int MEASURED_FRAMES = 240;

    [Fact]
    public void Holding_fire_into_the_dummies_reuses_the_records_of_finished_shots_only()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        world.Hold(KeyCode.J, true);
        world.host.RunFrames(WARM_FRAMES);
        // Taken after the warm-up as the figure that the pool must not exceed later.
        int records = soldier.shotRecords.Count;
        var flying = new List<BaseBullet>();
        var seen = new HashSet<AttackData>();
        for (int f = 0; f < MEASURED_FRAMES; f++)
        {
            world.host.RunFrame();
            flying.Clear();
            EngineObject.FindObjectsOfType(flying);
            foreach (var b in flying)
            {
                // Bullets no longer active and those of other attackers are skipped, since their
                // records say nothing about the soldier's shots in flight.
                if (!b.IsActive || b.attackData?.attacker != soldier) continue;
                Assert.True(b.attackData.holders > 0, "a flying shot's record must not be free to hand out again");
                seen.Add(b.attackData);
            }
        }

        // More than one distinct record must have flown, or a steady pool size would prove little.
        Assert.True(records > 0 && seen.Count > 1, $"the soldier should keep firing, but {seen.Count} records flew");
        Assert.True(soldier.shotRecords.Count == records, $"records should stop being made once warm: {records} then {soldier.shotRecords.Count}");
    }

    [Fact]
    public void A_shot_record_comes_without_allocating_and_a_held_one_is_never_handed_out()
    {
        using var world = new TrainingWorld();
        var soldier = world.Soldier;
        var free = soldier.GetGunAttackData();

        AttackData? again = null;
        // Nothing holds the record between calls, so each call must return the same one.
        long allocated = AllocationMeter.LeastOverWindows(() => again = soldier.GetGunAttackData());
        Assert.Same(free, again);
        Assert.Equal(0, allocated);

        again!.Hold();
        var other = soldier.GetGunAttackData();
        Assert.NotSame(again, other);
        Assert.Equal(soldier, other.attacker);
        again.Release();
        // Releasing the only hold makes the record available again, and it is chosen ahead of
        // making a new one.
        Assert.Same(again, soldier.GetGunAttackData());
    }
}
