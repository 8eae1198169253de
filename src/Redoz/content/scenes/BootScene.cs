using Redoz.Engine;

namespace Redoz;

/// <summary>The first scene: the objects kept for the whole program, and the Root that opens the login.</summary>
public static class BootScene
{
    public const string NAME = "Boot";

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().backgroundColor = new Color(0.05f, 0.06f, 0.1f);
        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT, drift: 0.3f);
        BootServices.EnsurePersistentObjects();
        new GameObject("Root").AddComponent<Root>();
    }
}
