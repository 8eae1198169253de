using Redoz.Engine;

namespace Redoz.Tests.battle;

/// <summary>
/// The crowded battle the frame benchmark measures: the Training scene under a barrage of 1,000 of the
/// soldier's bullets into 100 dummies. Once the pools are warm its frames allocate nothing.
/// </summary>
[Collection("GameData")]
public class CrowdedBattleFrameTests
{
    private const int SETTLE_FRAMES = 30;
    // The pools stop growing about a second into the barrage.
    private const int WARM_FRAMES = 240;
    private const int MEASURED_FRAMES = 120;

    [Fact]
    public void FramesOfAThousandBulletsIntoAHundredDummies_AllocateNothingOnceWarm()
    {
        ProfileManager.Close();
        GameData.Clear();
        using var host = new HeadlessHost(seed: 3, settings: new MemoryKeyValueStore());
        try
        {
            RedozGame.Install(host.context);
            SceneManager.LoadScene(TrainingScene.NAME);
            // The soldier appears once the scene is awake, and the camera then settles on him.
            host.RunFrames(SETTLE_FRAMES);
            var barrage = new GameObject("Barrage").AddComponent<TrainingBarrage>();
            host.RunFrames(WARM_FRAMES);
            var dummies = new List<TrainingDummy>();
            EngineObject.FindObjectsOfType(dummies);
            float hpBefore = dummies.Sum(d => d.stats.hp);
            long firedBefore = barrage.fired;

            long allocated = AllocationMeter.LeastOverWindows(() => host.RunFrames(MEASURED_FRAMES));

            Assert.Equal(TrainingBarrage.UNITS, barrage.unitCount);
            Assert.Equal(TrainingBarrage.UNITS, dummies.Count);
            Assert.True(barrage.LiveBullets() > TrainingBarrage.BULLETS * 0.9, $"only {barrage.LiveBullets()} bullets in flight");
            Assert.True(barrage.fired - firedBefore > MEASURED_FRAMES, "spent bullets are fired again");
            int hitDummies = dummies.Count(d => d.stats.hp < TrainingBarrage.UNENDING_HP);
            Assert.True(hitDummies > TrainingBarrage.UNITS * 0.9, $"only {hitDummies} of the dummies have been hit");
            Assert.True(dummies.Sum(d => d.stats.hp) < hpBefore, "the dummies take damage while measured");
            Assert.True(allocated == 0, $"{allocated} bytes allocated over {MEASURED_FRAMES} frames");
        }
        finally
        {
            ProfileManager.Close();
            GameData.Clear();
        }
    }
}
