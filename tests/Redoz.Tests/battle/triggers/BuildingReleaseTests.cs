/*
 * Puts the soldier beside a building of the hazard range, steps the headless host through known
 * waits and counts the units in the building's released list. Waits are set just short of and just
 * past each expected moment, so a release that comes early or late fails. Each test builds its own
 * TriggerWorld, and the last one runs it in survival mode, where buildings open but nobody comes
 * out.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.triggers;

/// <summary>Houses, lab doors and the military base release their soldiers as the soldier comes near.</summary>
[Collection("GameData")]
public class BuildingReleaseTests
{
    [Theory]
    [InlineData(Difficulty.Normal, 15)]
    [InlineData(Difficulty.Hard, 17)]
    [InlineData(Difficulty.Crazy, 20)]
    public void House_OpensWhenTheSoldierComesNear_ThenReleasesItsUnitsAtTheirIntervalAndTheStagesLevel(Difficulty difficulty, int level)
    {
        using var world = new TriggerWorld(difficulty);
        var house = world.Find<HouseSpawnEnemy>();
        world.host.RunSeconds(1f);
        Assert.False(house.IsOpened, "nothing opens the house before the soldier comes near");

        world.Put(HazardPreviewMap.HOUSE_X - 3.5f);
        world.host.RunFrames(3);
        Assert.True(house.IsOpened);
        Assert.Equal(8f, world.camera.marginTop);

        // The door takes 1.5 s to rise; then one soldier a second.
        world.host.RunSeconds(1.3f);
        // Three frames (0.05 s at 60 a second) and 1.3 s make 1.35 s, short of the door's 1.5 s;
        // the next 0.4 s passes it, and one second more brings the second soldier.
        Assert.Empty(house.released);
        world.host.RunSeconds(0.4f);
        Assert.Single(house.released);
        world.host.RunSeconds(1f);
        Assert.Equal(2, house.released.Count);
        world.Heal();
        world.host.RunSeconds(2.5f);
        Assert.Equal(house.totalUnits, house.released.Count);
        // Two more seconds are two release intervals, long enough for a surplus soldier to show
        // up.
        world.host.RunSeconds(2f);
        Assert.Equal(house.totalUnits, house.released.Count);

        Assert.All(house.released, e => Assert.Equal(level, e.level));
        Assert.All(house.released, e => Assert.Equal(3, e.bounty)); // 120 × 0.1 / 4
        Assert.All(house.released, e => Assert.Equal(Map.NO_ZONE_ID, e.zoneId));
        // The first has walked out to his post by now, mortal again and in front of the house.
        var first = house.released[0];
        Assert.False(first.isImmortal);
        Assert.InRange(first.transform.position.X, HazardPreviewMap.HOUSE_X - 3.01f, HazardPreviewMap.HOUSE_X + 4.01f);
    }

    [Fact]
    public void House_GivesTheCameraItsTopBack_WhenItsLastSoldierDies()
    {
        using var world = new TriggerWorld();
        var house = world.Find<HouseSpawnEnemy>();
        world.Put(HazardPreviewMap.HOUSE_X - 3.5f);
        world.host.RunSeconds(6f);
        Assert.Equal(house.totalUnits, house.released.Count);
        // Gives the last soldier out time to finish his walk before the kills.
        world.host.RunSeconds(4f);
        foreach (var enemy in house.released) TriggerWorld.Kill(enemy);
        world.host.RunSeconds(0.5f);
        Assert.True(house.IsDone);
        Assert.False(house.isActive);
        // The open house had set the margin to 8; the value expected now is read from the map's
        // own top marker.
        Assert.Equal(world.map.marginTop!.position.Y, world.camera.marginTop);
    }

    [Fact]
    public void MilitaryBase_SoundsTheAlarm_OpensItsGate_AndReleasesItsSoldiersOfNoZone()
    {
        using var world = new TriggerWorld();
        var office = world.Find<MilitaryBase>();
        world.Put(HazardPreviewMap.BASE_X - 3f);
        world.host.RunFrames(3);
        Assert.True(office.isAlarm);
        // The sensor's object is switched off once the alarm has gone.
        Assert.False(office.sensor!.gameObject.activeSelf);
        Assert.True(world.host.RunUntil(() => office.released.Count == 1, 300));
        // The wait above ends at the first release, so this also shows that the gate is fully up
        // before anyone comes out.
        Assert.Equal(office.doorDestination!.position.Y, office.door!.position.Y, 3);
        Assert.False(office.halfTopDoor!.activeSelf, "the gate's upper half is folded away once the gate is up");
        Assert.Equal(Map.NO_ZONE_ID, office.released[0].zoneId);
        // A range, unlike the house's single level: a base soldier may have any level up to the
        // stage's.
        Assert.InRange(office.released[0].level, 1, TriggerWorld.STAGE_LEVEL);
        world.Heal();
        // One interval for each soldier and a second to spare.
        world.host.RunSeconds(office.timeBetweenSpawn * office.totalUnits + 1f);
        Assert.Equal(office.totalUnits, office.released.Count);
        Assert.False(office.enabled, "the base switches off after its last soldier");
        Assert.False(office.isAlarm);
    }

    [Fact]
    public void LabDoor_SendsTheNextSoldierASecondAfterAKill_AndNeverMoreThanItsTotal()
    {
        using var world = new TriggerWorld();
        var lab = world.Find<LabDoorSpawnEnemy>();
        // Ten seconds between timed releases, so a soldier who appears 1.1 s after a kill can only
        // have come because of that kill.
        lab.timeBetweenSpawn = 10f;
        world.Put(HazardPreviewMap.LAB_X - 2.5f);
        Assert.True(world.host.RunUntil(() => lab.released.Count == 1, 300));
        // Runs two passes beyond the last release. With a total of 3 the expected counts are 2, 3,
        // 3, 3, and the final pass strikes the same last soldier again.
        for (int i = 1; i < lab.totalUnits + 2; i++)
        {
            TriggerWorld.Kill(lab.released[^1]);
            world.Heal();
            world.host.RunSeconds(1.1f);
            Assert.Equal(Math.Min(i + 1, lab.totalUnits), lab.released.Count);
        }
        // Longer than the 10 s interval, so the timer gets its chance to send one too many as
        // well.
        world.host.RunSeconds(12f);
        Assert.Equal(lab.totalUnits, lab.released.Count);
    }

    [Fact]
    public void OutsideTheCampaign_BuildingsOpenAndSoundTheAlarm_ButReleaseNobody()
    {
        using var world = new TriggerWorld(mode: GameMode.Survival);
        var office = world.Find<MilitaryBase>();
        world.Put(HazardPreviewMap.BASE_X - 3f);
        // Longer than the 300 frames within which the campaign test expects the first soldier.
        world.host.RunSeconds(6f);
        Assert.True(office.isAlarm);
        Assert.True(office.AlarmsSounded >= 1);
        Assert.Equal(office.doorDestination!.position.Y, office.door!.position.Y, 3);
        Assert.Empty(office.released);
    }
}
