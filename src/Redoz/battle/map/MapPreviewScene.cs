using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Stage 1.1's map with a free-flying camera, for looking at maps outside a battle.</summary>
public static class MapPreviewScene
{
    public const string NAME = "MapPreview";
    public const string STAGE = "1.1";
    public const float CAMERA_SIZE = 4f;
    public const float VIEW_RAISE = 0.5f;

    public static void Build()
    {
        var template = MapUtils.GetMapPrefab(STAGE);
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = CAMERA_SIZE;
        if (template == null) return;
        MapLoader.Build(template);
        var flyer = camera.AddComponent<MapPreviewFlyer>();
        flyer.left = template.marginLeft;
        flyer.right = template.marginRight;
        flyer.bottom = template.marginBottom;
        flyer.top = template.marginTop;
        flyer.halfHeight = CAMERA_SIZE;
        flyer.halfWidth = CAMERA_SIZE * CameraFollow.ASPECT;
        var start = template.cameraInitialPoint;
        // Low enough that the terrain fills the lower part of the view, as it does behind the soldier in a battle.
        camera.transform.position = new Vector3(start.x, template.marginBottom + CAMERA_SIZE + VIEW_RAISE, CameraFollow.CAMERA_Z);
    }
}
