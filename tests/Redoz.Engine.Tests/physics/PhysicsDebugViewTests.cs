/*
 * Checks the collider outlines of the debug view by counting draw calls instead of looking at
 * pixels. A LineCounter takes the place of the host's renderer, records DrawLine and leaves the
 * other drawing calls empty. The single test runs frames with the view off, on and off again,
 * comparing the count after each change.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

public class PhysicsDebugViewTests
{
    /// <summary>Counts the lines a frame draws and the colours they use.</summary>
    private sealed class LineCounter : IRenderer
    {
        /// <summary>
        /// Adds up over frames, since BeginFrame does not reset it; a test has to zero it before
        /// measuring again.
        /// </summary>
        public int lines;
        public readonly HashSet<Color> colors = new();
        public Vector2 CanvasSize => new(1280, 720);
        public void BeginFrame(Color clearColor) { }
        public void EndFrame() { }
        public void FillRect(Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color color) { }
        public void FillCircle(Vector2 center, float radius, Color color) { }
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
        public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
        {
            lines++;
            colors.Add(color);
        }
        public void DrawText(string text, Vector2 position, float size, Color color) { }
        public Vector2 MeasureText(string text, float size) => Vector2.Zero;
        public void DrawImage(Image image, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, Color tint) { }
        public void PushClip(Rect canvasRect) { }
        public void PopClip() { }
    }

    [Fact]
    public void The_debug_view_outlines_colliders_only_while_it_is_switched_on()
    {
        using var host = new HeadlessHost();
        var counter = new LineCounter();
        host.context.renderer = counter;
        Scenery.Ground(y: -1, x0: -3, x1: 3);
        Scenery.Box("Crate", new Vector2(0, 1), Vector2.One);
        Scenery.Sensor("Zone", new Vector2(2, 0), Vector2.One);
        Scenery.Box("Offscreen", new Vector2(500, 0), Vector2.One, RigidbodyType2D.Static);

        host.RunFrames(2);
        Assert.Equal(0, counter.lines);

        Physics2D.debugDraw = true;
        // Exactly one frame, because the counter keeps adding: a second would raise the nine lines
        // to eighteen.
        host.RunFrames(1);
        Assert.Equal(1 + 4 + 4, counter.lines); // ground segment, crate, zone; the far box is culled
        // The set drops repeats, so the nine lines come down to three distinct colours.
        Assert.Equal(3, counter.colors.Count);

        Physics2D.debugDraw = false;
        counter.lines = 0;
        host.RunFrames(1);
        Assert.Equal(0, counter.lines);
    }
}
