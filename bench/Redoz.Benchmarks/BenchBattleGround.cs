using System.Numerics;
using Redoz.Engine;

namespace Redoz.Benchmarks;

/// <summary>The scene of the crowd benchmarks: the game's persistent objects, a camera that follows the soldier over a flat floor, and a game controller.</summary>
internal static class BenchBattleGround
{
    private const float CAMERA_MARGIN_BOTTOM = -8f;
    private const float FLOOR_HEIGHT = 4f;

    public static void Build(float floorWidth)
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        EffectController.Ensure();
        RedozTemplate.Register();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().orthographicSize = CameraFollow.PLAYER_CAMERA_SIZE;
        var follow = camera.AddComponent<CameraFollow>();
        follow.SetMarginBottom(CAMERA_MARGIN_BOTTOM);
        follow.SetMarginLeft(-floorWidth / 2);
        follow.SetMarginRight(floorWidth / 2);
        TrainingGround.Create("Floor", new Vector2(0f, -FLOOR_HEIGHT / 2), new Vector2(floorWidth, FLOOR_HEIGHT));
        new GameObject("Game Controller").AddComponent<GameController>();
    }
}
