/*
 * Checks which tweens a kill reaches and what is left afterwards: by game object, by component, by
 * transform with completion, through destruction of the object, and for the whole engine. Tweens
 * built from lambdas are tied to an object with SetTarget, and frames are run after a kill to show
 * that nothing moves or calls back later. Ended tweens go back to a pool and are handed out again,
 * so one test compares a plain reference with a TweenHandle across such a reuse.
 */
using System.Numerics;

namespace Redoz.Engine.Tests.Tweens;

/// <summary>Killing by target, destroyed targets, and handles that outlive their pooled tween.</summary>
public class TweenKillTests
{
    /// <summary>
    /// Gives the tests a component other than the transform to tween, so kills by component and by
    /// object can be told apart.
    /// </summary>
    private sealed class Tint : Component
    {
        public Color color = Color.white;
    }

    [Fact]
    public void Killing_a_target_stops_all_of_its_tweens_and_no_others()
    {
        using var host = new HeadlessHost();
        var enemy = new GameObject("enemy");
        var tint = enemy.AddComponent<Tint>();
        var other = new GameObject("other");
        int completes = 0;
        enemy.transform.MoveTo(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => completes++);
        enemy.transform.ScaleTo(2f, 1f).OnComplete(() => completes++);
        // The lambdas alone do not tell the engine whose color this is; SetTarget links the tween
        // to the component, and through it to the enemy.
        Tween.ToColor(() => tint.color, c => tint.color = c, Color.red, 1f).SetTarget(tint).OnComplete(() => completes++);
        var survivor = other.transform.MoveTo(new Vector3(5f, 0f, 0f), 1f);
        host.RunFrames(10);
        var stoppedAt = enemy.transform.position;

        int killed = Tween.Kill(enemy);
        host.RunFrames(60);

        // Two transform tweens and the one on the tint: killing a game object reaches its
        // components too.
        Assert.Equal(3, killed);
        Assert.Equal(stoppedAt, enemy.transform.position);
        Assert.Equal(0, completes);
        Assert.False(Tween.IsTweening(enemy));
        Assert.Equal(new Vector3(5f, 0f, 0f), other.transform.position);
        Assert.False(survivor.isActive);
    }

    [Fact]
    public void Killing_a_component_target_leaves_the_transform_tweens_of_its_object()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("boss");
        var tint = go.AddComponent<Tint>();
        var move = go.transform.MoveXTo(3f, 1f);
        var flash = Tween.ToColor(() => tint.color, c => tint.color = c, Color.red, 1f).SetTarget(tint);

        Assert.Equal(1, Tween.Kill(tint));

        Assert.False(flash.isActive);
        Assert.True(move.isActive);
        Assert.True(Tween.IsTweening(go.transform));
    }

    [Fact]
    public void Killing_a_target_with_complete_puts_everything_at_its_end_and_calls_back_once_each()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("door");
        int completes = 0;
        go.transform.MoveYTo(1.4f, 1.5f).OnComplete(() => completes++);
        // Still inside its 2 s delay when killed, yet it must end at 90 degrees and call back like
        // the one already moving.
        go.transform.LocalRotateTo(90f, 1.5f).SetDelay(2f).OnComplete(() => completes++);
        host.RunFrames(5);

        Tween.Kill(go.transform, complete: true);
        host.RunFrames(5);

        Assert.Equal(1.4f, go.transform.position.Y);
        Assert.Equal(90f, go.transform.localRotation);
        Assert.Equal(2, completes);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_quietly()
    {
        using var host = new HeadlessHost();
        // The log closes before the host does, so lines written while the host shuts down are not
        // counted.
        using (var log = new ThreadLog())
        {
            var doomed = new GameObject("doomed");
            var child = new GameObject("doomed-child");
            // The tint sits on a child, so its tween has to stop through the destruction of the
            // parent.
            child.transform.SetParent(doomed.transform, false);
            var tint = child.AddComponent<Tint>();
            int completes = 0, updatesAfter = 0;
            bool destroyed = false;
            var move = doomed.transform.MoveTo(new Vector3(9f, 9f, 0f), 1f).OnComplete(() => completes++);
            var fade = Tween.ToAlpha(() => tint.color, c => tint.color = c, 0f, 1f).SetTarget(tint)
                .OnUpdate(() => { if (destroyed) updatesAfter++; }).OnComplete(() => completes++);
            host.RunFrames(10);

            EngineObject.Destroy(doomed);
            host.RunFrame(); // destruction is applied at the end of this frame
            // Set only after the frame that applies the destruction, so an update during that
            // frame is allowed and any later one is counted.
            destroyed = true;
            host.RunFrames(90);

            Assert.False(move.isActive);
            Assert.False(fade.isActive);
            Assert.Equal(0, completes);
            Assert.Equal(0, updatesAfter);
            Assert.Equal(0, TweenSystem.Of(host.context).activeCount);
            Assert.Empty(log.Problems("Tween", "doomed"));
        }
    }

    [Fact]
    public void A_handle_stays_truthful_after_its_tween_object_is_reused()
    {
        using var host = new HeadlessHost();
        float a = 0f, b = 0f;
        var first = Tween.To(v => a = v, 0f, 1f, 0.1f);
        TweenHandle handle = first;
        TweenEndValueTests.RunUntilEnded(host, first);
        host.RunFrames(3); // long enough for the ended tween to return to its pool

        var second = Tween.To(v => b = v, 0f, 1f, 1f);

        // The plain reference now stands for the second tween and would report it as active. The
        // handle, taken before the reuse, must still answer for the first, which has ended.
        Assert.Same(first, second); // the pool handed the same object back
        Assert.True(second.isActive);
        Assert.False(handle.isActive);
        Assert.Null(handle.tweenIfActive);
        handle.Kill(); // must not touch the new tween
        Assert.True(second.isActive);
        Assert.False(handle.Wait().keepWaiting);
    }

    [Fact]
    public void Kill_all_empties_the_engine()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("x");
        go.transform.MoveXTo(1f, 1f);
        Tween.To(_ => { }, 0f, 1f, 1f);
        Tween.Sequence().Append(Tween.To(_ => { }, 0f, 1f, 1f));
        var system = TweenSystem.Of(host.context);
        // The move, the loose tween and the sequence make 3; the tween appended to the sequence is
        // not counted separately.
        Assert.Equal(3, system.activeCount);

        system.KillAll();
        host.RunFrame();

        Assert.Equal(0, system.activeCount);
    }
}
