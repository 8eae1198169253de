/*
 * Assembles a demo from code: a camera, the desert backdrop, twelve DemoShape objects with varied
 * settings, and an overlay object. Build only creates and configures them; what happens afterwards
 * is up to the components.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A small scene that shows the engine running: moving shapes, a title and the frame rate.</summary>
public static class DemoScene
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = new Color(0.09f, 0.11f, 0.17f);

        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT);

        var palette = new[]
        {
            new Color(0.95f, 0.55f, 0.2f), new Color(0.3f, 0.75f, 0.95f), new Color(0.95f, 0.3f, 0.4f),
            new Color(0.5f, 0.9f, 0.4f), new Color(0.95f, 0.85f, 0.3f), new Color(0.7f, 0.45f, 0.95f),
        };
        // The fixed seed repeats the same layout on each run. Adding or reordering Range calls in
        // the loop shifts the values that follow.
        var rng = new RandomSource(7);
        for (int i = 0; i < 12; i++)
        {
            var shape = new GameObject($"Shape {i}");
            shape.transform.position = new Vector3(rng.Range(-7.5f, 7.5f), rng.Range(-3f, 3.5f), 0);
            var s = shape.AddComponent<DemoShape>();
            // Kinds repeat every three shapes and colours every six, so shapes 0 and 6 match in
            // both.
            s.kind = (DemoShapeKind)(i % 3);
            s.color = palette[i % palette.Length];
            s.size = rng.Range(0.35f, 0.8f);
            s.velocity = new Vector2(rng.Range(-2.5f, 2.5f), rng.Range(-2f, 2f));
            s.spin = rng.Range(-120f, 120f);
        }

        new GameObject("Title").AddComponent<DemoOverlay>();
    }
}
