using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.rendering;

/// <summary>
/// A headless engine that draws into a <see cref="RecordingRenderer"/> through a camera at the origin
/// with orthographic size 5, so one world unit is 72 canvas pixels and the world origin is the canvas centre.
/// </summary>
internal sealed class RenderScene : IDisposable
{
    public const float PixelsPerUnit = 72f;
    public static readonly Vector2 CanvasCenter = new(640, 360);

    public readonly HeadlessHost host;
    public readonly RecordingRenderer recorder = new();
    public readonly Camera camera;

    public RenderScene(float frameSeconds = 1f / 60f)
    {
        host = new HeadlessHost(frameSeconds: frameSeconds);
        host.context.renderer = recorder;
        var go = new GameObject("camera") { tag = Camera.MainCameraTag };
        camera = go.AddComponent<Camera>();
        camera.orthographicSize = 5f;
    }

    /// <summary>Where a world point lands on the canvas.</summary>
    public static Vector2 Canvas(Vector2 world) => new(CanvasCenter.X + world.X * PixelsPerUnit, CanvasCenter.Y - world.Y * PixelsPerUnit);

    public void Frame() => host.RunFrame();

    public void Frames(int n) => host.RunFrames(n);

    /// <summary>A draw context aimed like the camera, for calling a renderer's Draw outside a frame.</summary>
    public DrawContext Context(IRenderer? target = null)
    {
        var dc = new DrawContext();
        dc.Begin(target ?? recorder, camera.viewCenter, camera.orthographicSize);
        return dc;
    }

    public void Dispose() => host.Dispose();
}
