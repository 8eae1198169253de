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
        new GameObject("Backdrop").AddComponent<DesertBackdrop>();
        BootServices.EnsurePersistentObjects();
        new GameObject("Root").AddComponent<Root>();
    }
}
