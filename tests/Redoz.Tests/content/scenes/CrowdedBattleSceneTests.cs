using Redoz.Engine;

namespace Redoz.Tests.content.scenes;

/// <summary>The crowded battle scene headless: the crowd it promises, and what drawing it costs with and without the atlases.</summary>
[Collection("GameData")]
public sealed class CrowdedBattleSceneTests
{
    /// <summary>Frames for the barrage to start and the pools, atlases and damage numbers to fill.</summary>
    private const int WARM_FRAMES = 240;

    [Fact]
    public void The_crowd_fights_on_and_drawing_it_from_atlases_submits_a_fraction_of_the_vertices_and_draw_calls()
    {
        var host = GameTestHost.Start(seed: 5);
        try
        {
            var batched = new DrawCallCounter();
            var unbatched = new DrawCallCounter(batchesTextures: false);
            host.context.renderer = batched;
            SceneManager.LoadScene(CrowdedBattleScene.NAME);
            host.RunFrames(WARM_FRAMES);

            var controller = GameController.Current!;
            Assert.False(controller.Player!.isDead);
            var units = new List<BaseUnit>();
            controller.GetUnits(units);
            int enemies = units.Count(u => u is BaseEnemy { IsDeactivated: false });
            Assert.True(enemies >= CrowdedBattleControls.ENEMIES, $"{enemies} enemies standing");
            var barrage = EngineObject.FindObjectOfType<TrainingBarrage>();
            Assert.NotNull(barrage);
            Assert.True(barrage!.LiveBullets() > TrainingBarrage.BULLETS / 2, $"{barrage.LiveBullets()} bullets in flight");

            host.RunFrame();
            host.context.renderer = unbatched;
            host.RunFrame();

            // Every part a quad instead of its polygons, every outline one pass instead of eight, sprites in one batch.
            Assert.True(batched.frameVertices * 10 < unbatched.frameVertices, $"{batched.frameVertices} vertices against {unbatched.frameVertices}");
            Assert.True(batched.frameDrawCalls * 4 < unbatched.frameDrawCalls, $"{batched.frameDrawCalls} draw calls against {unbatched.frameDrawCalls}");
        }
        finally
        {
            GameTestHost.Stop(host);
        }
    }
}
