/*
 * Runs a TrailRenderer through RenderScene frames and checks which points it keeps and what ribbon
 * it draws. Each test moves the object, calls scene.Frame so the trail can add and expire points,
 * then reads positionCount and GetPosition, where index 0 is the newest point. Drawing is checked
 * through the scene's recorder, and those checks rely on it holding just the latest frame's calls.
 * The tests pick time, spacing and capacity so that one limit at a time decides the result.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

public class TrailRendererTests
{
    [Fact]
    public void MovingObject_DropsPointsThatExpireAfterTheTrailTime()
    {
        // Frames of 1/32 s and a life of 8/32 s keep the arithmetic exact.
        using var scene = new RenderScene(frameSeconds: 1f / 32f);
        var trail = new GameObject("rocket").AddComponent<TrailRenderer>();
        trail.time = 0.25f;
        trail.minVertexDistance = 0.05f;
        for (int i = 0; i < 10; i++)
        {
            trail.transform.position = new Vector3(i * 0.1f, 0, 0);
            scene.Frame();
        }
        // Points dropped at frames 1..10 live 8 frames: the last eight remain.
        Assert.Equal(8, trail.positionCount);
        // Index 0 is the last position, i = 9, and index 7 is i = 2. The point from i = 1 is
        // exactly 8/32 s old by now, so a point goes as soon as its age reaches the trail time.
        Assert.Equal(0.9f, trail.GetPosition(0).X, 4);
        Assert.Equal(0.2f, trail.GetPosition(7).X, 4);

        // After frame 14 the points from frames 7 to 10 are 7 to 4 frames old and stay, while
        // those from frames 3 to 6 have reached 8 or more.
        scene.Frames(4);
        Assert.Equal(4, trail.positionCount); // standing still adds nothing; the old points go
        scene.Frames(4);
        // Only the point under the resting object is left, so moving again starts the ribbon there.
        Assert.Equal(1, trail.positionCount);
        Assert.Equal(0.9f, trail.GetPosition(0).X, 4);
        // A ribbon piece needs two points, so the single remaining one draws nothing.
        Assert.Empty(scene.recorder.Of(RecordingRenderer.Kind.Polygon));
    }

    [Fact]
    public void SmallMoves_DoNotAddPoints()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var trail = new GameObject("t").AddComponent<TrailRenderer>();
        // The run lasts 20 × 0.02 = 0.4 s, so no point expires and spacing alone decides the
        // count. The object stops at 1.9, short of the next 0.5 step, and that position is not
        // counted.
        trail.time = 5f;
        trail.minVertexDistance = 0.5f;
        for (int i = 0; i < 20; i++)
        {
            trail.transform.position = new Vector3(i * 0.1f, 0, 0);
            scene.Frame();
        }
        // 0 → 1.9 in steps of 0.1: a point every 0.5 (0, 0.5, 1.0, 1.5).
        Assert.Equal(4, trail.positionCount);
    }

    [Fact]
    public void Capacity_KeepsTheNewestPoints()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var trail = new GameObject("t").AddComponent<TrailRenderer>();
        // Thirty points one unit apart compete for eight places. The run takes 0.6 s against a
        // trail time of 10 s, so points are lost to capacity and not to age, leaving x = 29 down
        // to 22.
        trail.capacity = 8;
        trail.time = 10f;
        for (int i = 0; i < 30; i++)
        {
            trail.transform.position = new Vector3(i, 0, 0);
            scene.Frame();
        }
        Assert.Equal(8, trail.positionCount);
        Assert.Equal(29f, trail.GetPosition(0).X);
        Assert.Equal(22f, trail.GetPosition(7).X);
    }

    [Fact]
    public void Ribbon_NarrowsAndFadesTowardsTheTail()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var trail = new GameObject("t").AddComponent<TrailRenderer>();
        // The run takes 0.4 s, so all points are still alive when the ribbon is examined. Twenty
        // points give up to 19 quads.
        trail.time = 1f;
        trail.startWidth = 1f;
        trail.endWidth = 0f;
        trail.startColor = Color.white;
        trail.endColor = Color.white.WithAlpha(0f);
        for (int i = 0; i < 20; i++)
        {
            trail.transform.position = new Vector3(i * 0.2f, 0, 0);
            scene.Frame();
        }
        var quads = scene.recorder.Of(RecordingRenderer.Kind.Polygon).ToList();
        Assert.True(quads.Count >= 18);
        // Corners 0 and 3 are the two ends of the quad's edge nearest the head. On the first quad
        // that edge has the full start width: 1 unit × 72 pixels per unit = 72.
        float Width(RecordingRenderer.Call q) => Vector2.Distance(q.points[0], q.points[3]);
        Assert.Equal(72f, Width(quads[0]), 1); // at the head
        for (int i = 1; i < quads.Count; i++)
        {
            Assert.True(Width(quads[i]) < Width(quads[i - 1]));
            Assert.True(quads[i].color.a < quads[i - 1].color.a);
        }
    }

    [Fact]
    public void NotEmitting_StopsAddingButLetsTheTrailFade()
    {
        using var scene = new RenderScene(frameSeconds: 0.02f);
        var trail = new GameObject("t").AddComponent<TrailRenderer>();
        trail.time = 0.1f;
        for (int i = 0; i < 5; i++)
        {
            trail.transform.position = new Vector3(i, 0, 0);
            scene.Frame();
        }
        trail.emitting = false;
        // A jump this large would add a point if the trail were still emitting, so the newest
        // point must not be at 50.
        trail.transform.position = new Vector3(50, 0, 0);
        scene.Frame();
        Assert.NotEqual(50f, trail.GetPosition(0).X);
        // Ten frames are 0.2 s, twice the trail time. Unlike an emitting trail at rest, which
        // keeps one point under its object, this one empties completely.
        scene.Frames(10);
        Assert.Equal(0, trail.positionCount);
        Assert.Empty(scene.recorder.calls);
    }
}
