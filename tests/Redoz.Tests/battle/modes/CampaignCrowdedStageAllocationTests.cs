using Redoz.Engine;

namespace Redoz.Tests.battle.modes;

/// <summary>
/// The stage the battle frame benchmark measures: campaign stage 1.8 with every one of its enemy packs placed
/// at once and nobody able to die, the soldier standing in the first zone. The enemies near him shoot, knife
/// and throw grenades; the rest patrol. Once every pool has been filled its frames allocate nothing.
/// </summary>
[Collection("GameData")]
public class CampaignCrowdedStageAllocationTests
{
    public const string STAGE = "1.8";
    // Long enough for every kind of enemy near the soldier to have fought once and every pool to have grown.
    private const float WARM_SECONDS = 25f;
    // Each window holds at least one grenade thrown, landed and put away (an enemy throws one every 6 to 7 s).
    private const float WINDOW_SECONDS = 8f;
    private const int WINDOWS = 3;

    [Fact]
    public void EveryPackPlacedAndNobodyDying_TheStagesFramesAllocateNothingOnceWarm()
    {
        using var world = CampaignWorld.Start(STAGE, beforeSetUp: BootServices.EnsureData);
        world.Deliver();
        var packs = new HashSet<int>();
        foreach (var row in world.mode.Map!.mapData!.enemyData)
            if (row.packId != CampaignModeController.FIRST_PACK_ID) packs.Add(row.packId);
        foreach (int pack in packs) world.mode.CreateEnemyInZone(pack);
        var units = new List<BaseUnit>();
        world.controller.GetUnits(units);
        foreach (var unit in units) unit.isImmortal = true;
        int enemies = units.Count(u => u is BaseEnemy);
        world.host.RunSeconds(WARM_SECONDS);
        var grenades = new List<BaseGrenadeEnemy>();
        EngineObject.FindObjectsOfType(grenades, includeInactive: true);
        var wasActive = new bool[grenades.Count];
        int framesPerWindow = (int)(WINDOW_SECONDS * 60);

        long least = long.MaxValue;
        var allocated = new long[WINDOWS];
        var throws = new int[WINDOWS];
        for (int w = 0; w < WINDOWS; w++)
        {
            allocated[w] = AllocationMeter.Once(() =>
            {
                for (int f = 0; f < framesPerWindow; f++)
                {
                    world.host.RunFrame();
                    for (int g = 0; g < grenades.Count; g++)
                    {
                        bool active = grenades[g].IsActive;
                        if (active && !wasActive[g]) throws[w]++;
                        wasActive[g] = active;
                    }
                }
            });
            least = Math.Min(least, allocated[w]);
        }

        Assert.True(enemies >= 40, $"only {enemies} enemies placed");
        Assert.True(throws.All(t => t > 0), $"enemy grenades thrown in each window: {string.Join(", ", throws)}");
        // The least of the windows: a per-frame or per-grenade allocation shows in each, a one-off of the
        // runtime's own (code being recompiled on a busy machine) in one.
        Assert.True(least == 0, $"bytes allocated in each {WINDOW_SECONDS} s window: {string.Join(", ", allocated)}");
    }
}
