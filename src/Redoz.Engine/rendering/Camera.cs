using System.Numerics;

namespace Redoz.Engine;

/// <summary>An orthographic camera: it shows <see cref="orthographicSize"/> world units above and below its position.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = new(0.1f, 0.12f, 0.16f);

    /// <summary>Added to the position when drawing; screen shake writes here so following code keeps the true position.</summary>
    public Vector2 shakeOffset { get; set; }

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main => EngineContext.Current.rendering.MainCamera();

    public Vector2 viewCenter => new Vector2(transform.position.X, transform.position.Y) + shakeOffset;

    /// <summary>World units from the left to the right edge of the canvas.</summary>
    public float viewWidth => orthographicSize * 2f * CanvasAspect;

    private static float CanvasAspect => 1280f / 720f;

    public Vector2 WorldToCanvasPoint(Vector2 world) => DrawContext.WorldToCanvas(world, viewCenter, orthographicSize, new Vector2(1280, 720));

    public Vector2 CanvasToWorldPoint(Vector2 canvas) => DrawContext.CanvasToWorld(canvas, viewCenter, orthographicSize, new Vector2(1280, 720));

    internal override void EngineAwake() => gameObject.context.rendering.AddCamera(this);
    internal override void EngineDestroyed() => gameObject.context.rendering.RemoveCamera(this);
}
