using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Glides the preview camera sideways so the parallax layers show their depth.</summary>
public sealed class ArtPreviewCameraPan : Component
{
    public float speed = 1.6f;

    protected override void Update() => transform.position += new Vector3(speed * Time.deltaTime, 0, 0);
}
