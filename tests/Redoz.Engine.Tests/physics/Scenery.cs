/*
 * Builds the objects the physics tests share: each builder makes a named GameObject on a layer,
 * places it where a position is given, adds a rigidbody if one is wanted and then the collider. It
 * returns the component a test steers or reads next, and the rest is reached through that
 * component's gameObject. Positions are 2D and go into the z = 0 plane. No state is kept here; the
 * tests create their HeadlessHost before they call a builder.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz.Engine.Tests.Physics;

/// <summary>Small builders for the physics scenarios: ground, bodies and sensors.</summary>
internal static class Scenery
{
    /// <summary>A static edge from (x0, y) to (x1, y).</summary>
    public static EdgeCollider2D Ground(float y = 0f, float x0 = -20f, float x1 = 20f, int layer = 0)
    {
        var go = new GameObject("Ground") { layer = layer };
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.points = new[] { new Vector2(x0, y), new Vector2(x1, y) };
        return edge;
    }

    public static Rigidbody2D Box(string name, Vector2 position, Vector2 size, RigidbodyType2D type = RigidbodyType2D.Dynamic, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(position, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        go.AddComponent<BoxCollider2D>().size = size;
        return rb;
    }

    public static Rigidbody2D Ball(string name, Vector2 position, float radius, RigidbodyType2D type = RigidbodyType2D.Dynamic, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(position, 0);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.bodyType = type;
        go.AddComponent<CircleCollider2D>().radius = radius;
        return rb;
    }

    /// <summary>A trigger box; with a body type it gets a rigidbody of that type, otherwise it is a plain static collider.</summary>
    public static BoxCollider2D Sensor(string name, Vector2 position, Vector2 size, RigidbodyType2D? type = null, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(position, 0);
        if (type.HasValue)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = type.Value;
            // Without this a Dynamic sensor would fall away from the place the test put it.
            rb.gravityScale = 0;
        }
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        return box;
    }

    /// <summary>
    /// Drops z, so the result compares directly with the 2D vectors handed to the builders.
    /// </summary>
    public static Vector2 Position(Component c)
    {
        var p = c.transform.position;
        return new Vector2(p.X, p.Y);
    }
}
