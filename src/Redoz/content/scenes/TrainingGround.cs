using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The training floor and its platforms: solid boxes on the ground layer, drawn as sand and crates.</summary>
public sealed class TrainingGround : Renderer
{
    public static readonly Color SAND = new(0.62f, 0.42f, 0.26f);
    public static readonly Color LIP = new(0.42f, 0.27f, 0.17f);
    public static readonly Color PLANK = new(0.55f, 0.38f, 0.2f);

    public Vector2 size;

    public TrainingGround() => sortingOrder = -10;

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

    public override void Draw(DrawContext dc)
    {
        var c = new Vector2(transform.position.X, transform.position.Y);
        dc.FillRect(c, size, 0f, SAND);
        dc.FillRect(c + new Vector2(0f, size.Y / 2f - 0.05f), new Vector2(size.X, 0.1f), 0f, LIP);
        if (size.Y < 1f) dc.FillRect(c, new Vector2(size.X - 0.1f, size.Y - 0.1f), 0f, PLANK);
    }
}
