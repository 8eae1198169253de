using System.Numerics;
using Redoz.Engine;
using Redoz.Engine.Tests.Skeletons;

namespace Redoz.Engine.Tests.rendering;

/// <summary>Once shapes are baked and sprites placed, drawing them from the atlases every frame allocates nothing.</summary>
public class AtlasDrawingAllocationTests
{
    private const int MEASURED_FRAMES = 60;

    [Fact]
    public void Steady_frames_of_baked_shapes_outlined_text_and_packed_sprites_allocate_nothing()
    {
        var (host, anim) = TestRig.Scene();
        using (host)
        {
            var counter = new DrawCallCounter();
            host.context.renderer = counter;
            anim.state.SetAnimation(0, "walk", true);
            anim.flashPhase = 0.5f;
            var camera = new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.orthographicSize = 5f;
            var number = new GameObject("number").AddComponent<WorldText>();
            number.text = "123";
            number.shadowOffset = new Vector2(0.02f, -0.02f);
            var spark = new GameObject("spark").AddComponent<SpriteRenderer>();
            var picture = new Image(8, 8);
            spark.sprite = Sprite.Create(picture, 16f);
            host.RunFrames(5);

            long bytes = AllocationMeter.LeastOverWindows(() => host.RunFrames(MEASURED_FRAMES));

            Assert.True(bytes == 0, $"{bytes} bytes allocated over {MEASURED_FRAMES} frames");
            // The frame really went through the atlases: two quads for each flashing slot, three passes of glyphs, one sprite.
            Assert.Equal((2 * 2 + 1) * DrawCallCounter.QuadVertices + 3 * 3 * DrawCallCounter.QuadVertices, counter.frameVertices);
        }
    }
}
