using Redoz.Engine;

namespace Redoz;

/// <summary>A free camera for looking at a map: arrow keys fly it, and without input it drifts right along the map, inside the map's limits.</summary>
public sealed class MapPreviewFlyer : Component
{
    public const float FLY_SPEED = 12f;
    public const float DRIFT_SPEED = 4f;

    public float left;
    public float right;
    public float bottom;
    public float top;
    public float halfWidth;
    public float halfHeight;

    protected override void Update()
    {
        float dx = (Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        float dy = (Input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.DownArrow) ? 1f : 0f);
        float dt = Time.deltaTime;
        var p = transform.position;
        float x = dx == 0f && dy == 0f ? p.X + DRIFT_SPEED * dt : p.X + dx * FLY_SPEED * dt;
        float y = p.Y + dy * FLY_SPEED * dt;
        x = Math.Clamp(x, left + halfWidth, MathF.Max(left + halfWidth, right - halfWidth));
        y = Math.Clamp(y, bottom + halfHeight, MathF.Max(bottom + halfHeight, top - halfHeight));
        transform.position = new System.Numerics.Vector3(x, y, p.Z);
    }
}
