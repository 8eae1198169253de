using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The training floor and its platforms: solid boxes on the ground layer (the map's ground renderer draws them).</summary>
public sealed class TrainingGround : Component
{
    public Vector2 size;

    public static TrainingGround Create(string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name) { layer = BattleLayers.GROUND };
        go.transform.position = new Vector3(center, 0f);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        go.AddComponent<BoxCollider2D>().size = size;
        var ground = go.AddComponent<TrainingGround>();
        ground.size = size;
        return ground;
    }
}
