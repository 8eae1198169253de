using Redoz.Engine;

namespace Redoz;

/// <summary>Opens the loading screen on its way to the menu, so the screen can be looked at on its own (--scene LoadingPreview).</summary>
public static class LoadingPreviewScene
{
    public const string NAME = "LoadingPreview";

    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        new GameObject("Loader").AddComponent<OpenLoadingOnStart>();
    }

    private sealed class OpenLoadingOnStart : Component
    {
        protected override void Start()
        {
            Loading.nextScene = StaticValue.SCENE_MENU;
            Popup.Instance.loading.Show();
        }
    }
}
