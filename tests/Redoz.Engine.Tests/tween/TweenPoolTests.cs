/*
 * Checks that steady tweening stops allocating once ended tweens have filled the pools. Spawner
 * starts tweens on every Update, the host runs 300 frames to warm up, and then 600 more are
 * measured. The completion count proves that the tweens really ran while memory was watched.
 */
using System.Numerics;

namespace Redoz.Engine.Tests.Tweens;

/// <summary>Steady use of tweens reuses pooled objects instead of allocating.</summary>
public class TweenPoolTests
{
    /// <summary>Starts a few short tweens every frame, as hit flashes and floating texts do, with delegates made once.</summary>
    private sealed class Spawner : Component
    {
        private readonly Action<float> setValue;
        private readonly Action countDone;
        private float value;
        public int done;

        public Spawner()
        {
            // Both lambdas capture this, so making them in Update would allocate on each frame and
            // spoil the measurement.
            setValue = v => value = v;
            countDone = () => done++;
        }

        protected internal override void Update()
        {
            Tween.To(setValue, 0f, 1f, 0.05f).SetEase(Ease.OutBack).OnComplete(countDone);
            transform.MoveTo(new Vector3(Time.frameCount % 7, 0f, 0f), 0.1f).SetLoops(2, LoopType.Yoyo);
            Tween.Sequence().Append(transform.ScaleTo(1.1f, 0.02f)).AppendInterval(0.01f).OnComplete(countDone);
        }
    }

    [Fact]
    public void Tweens_made_every_frame_allocate_next_to_nothing_once_the_pools_are_warm()
    {
        using var host = new HeadlessHost();
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        host.RunFrames(300);
        int doneBefore = spawner.done;
        var system = TweenSystem.Of(host.context);
        Assert.True(system.pooledCount > 0, "ended tweens should wait in the pools");

        long perFrame = AllocationMeter.Once(() => host.RunFrames(600)) / 600;

        // Two of the three chains in Update call countDone, so 600 frames give about 1200
        // completions, and 1190 leaves room for tweens still running.
        Assert.True(spawner.done - doneBefore >= 1190, $"the tweens should keep completing, got {spawner.done - doneBefore}");
        Assert.True(perFrame < 64, $"steady tweening allocated {perFrame} bytes a frame");
    }
}
