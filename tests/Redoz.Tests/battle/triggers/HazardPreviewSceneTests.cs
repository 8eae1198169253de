/*
 * Loads the hazard preview scene and drives it by frames alone or by key presses, reading the
 * result from the tour's station index and from the buildings it finds in the scene. The profile
 * and GameData are static, so each test clears them in a finally block, even when an assertion
 * fails.
 */
using Redoz.Engine;

namespace Redoz.Tests.battle.triggers;

/// <summary>The hazard preview running headless: the tour reaches each station, and the buildings there release soldiers.</summary>
[Collection("GameData")]
public sealed class HazardPreviewSceneTests
{
    [Fact]
    public void TheTourVisitsEveryStation_AndTheHouseAndTheBaseReleaseTheirSoldiers()
    {
        using var host = GameTestHost.Start(seed: 9);
        var errors = new List<string>();
        void Listen(LogLevel level, string message) { if (level == LogLevel.Error) errors.Add(message); }
        // The log event is static and would hold this listener after the test, hence the matching
        // removal in the finally block.
        Log.MessageLogged += Listen;
        try
        {
            SceneManager.LoadScene(HazardPreviewScene.NAME);
            host.RunFrames(5);
            var tour = EngineObject.FindObjectOfType<HazardPreviewTour>()!;
            var house = EngineObject.FindObjectOfType<HouseSpawnEnemy>()!;
            var office = EngineObject.FindObjectOfType<MilitaryBase>()!;
            // A set, so a station seen for hundreds of frames counts once and its size is the
            // number of different stations visited.
            var seen = new HashSet<int>();
            // One full round: every station for its whole stay, at 60 frames a second.
            for (int f = 0; f < HazardPreviewTour.STATIONS.Length * HazardPreviewTour.STATION_SECONDS * 60f; f++)
            {
                host.RunFrame();
                seen.Add(tour.station);
            }
            Assert.Equal(HazardPreviewTour.STATIONS.Length, seen.Count);
            Assert.Equal(house.totalUnits, house.released.Count);
            Assert.True(office.released.Count >= 2, $"the base released {office.released.Count}");
            Assert.True(EngineObject.FindObjectOfType<Elevator>()!.IsArrived, "the lift carried him up");
            // An exploded bridge has its object switched off, so a search of active objects alone
            // would miss it.
            Assert.True(EngineObject.FindObjectOfType<ExplosiveBridge>(includeInactive: true)!.IsExploded);
            Assert.False(tour.soldier!.isDead);
        }
        finally
        {
            Log.MessageLogged -= Listen;
            ProfileManager.Close();
            GameData.Clear();
        }
        // Checked last, so errors logged at any moment of the tour count.
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(KeyCode.Tab, 1)]
    [InlineData(KeyCode.Alpha5, 4)]
    [InlineData(KeyCode.Alpha9, 8)]
    public void AKey_TakesTheSoldierToAStationAtOnce(KeyCode key, int expected)
    {
        using var host = GameTestHost.Start(seed: 9);
        try
        {
            SceneManager.LoadScene(HazardPreviewScene.NAME);
            host.RunFrames(5);
            var tour = EngineObject.FindObjectOfType<HazardPreviewTour>()!;
            Assert.Equal(0, tour.station);
            host.input.SetKey(key, true);
            host.RunFrame();
            // The key is down for a single frame. Stations count from 0: Tab goes from 0 to 1, and
            // the 5 key picks index 4.
            host.input.SetKey(key, false);
            host.RunFrame();
            Assert.Equal(expected, tour.station);
            Assert.Equal(HazardPreviewTour.STATIONS[expected].X, tour.soldier!.transform.position.X, 1);
        }
        finally
        {
            ProfileManager.Close();
            GameData.Clear();
        }
    }
}
