using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests;

/// <summary>
/// What every headless battle range of the tests stands on: the game's services, the soldier's template, a
/// battle camera and the battle controller (<see cref="BuildBasics"/>, inside a scene builder), then the battle
/// started with the soldier at a point (<see cref="StartWithSoldier"/>, once the scene has run a frame).
/// </summary>
internal static class TestRange
{
    public static CameraFollow BuildBasics()
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        EffectController.Ensure();
        RedozTemplate.Register();
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().orthographicSize = CameraFollow.PLAYER_CAMERA_SIZE;
        var follow = cameraObject.AddComponent<CameraFollow>();
        new GameObject("Game Controller").AddComponent<GameController>();
        return follow;
    }

    public static Redoz? StartWithSoldier(Vector2 at)
    {
        StartWithoutSoldier();
        return (Redoz?)GameController.Current!.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, at, null);
    }

    public static void StartWithoutSoldier()
    {
        var controller = GameController.Current!;
        controller.IsGameStarted = true;
        controller.IsPaused = false;
    }
}
