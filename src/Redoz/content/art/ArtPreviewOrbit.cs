using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Moves its object round an ellipse and turns it along its path (a rocket leaving a trail).</summary>
public sealed class ArtPreviewOrbit : Component
{
    private float angle;

    public Vector2 center;
    public Vector2 radius = new(0.9f, 0.6f);
    public float speed = 3f;

    protected override void Update()
    {
        angle += speed * Time.deltaTime;
        transform.localPosition = new Vector3(center + new Vector2(MathF.Cos(angle) * radius.X, MathF.Sin(angle) * radius.Y), 0);
        var v = new Vector2(-MathF.Sin(angle) * radius.X, MathF.Cos(angle) * radius.Y);
        transform.localRotation = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
    }
}
