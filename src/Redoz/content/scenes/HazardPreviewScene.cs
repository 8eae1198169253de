using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// --scene HazardPreview: the soldier on <see cref="HazardPreviewMap"/>, taken to each building and device in
/// turn (<see cref="HazardPreviewTour"/>) so each can be watched at work: the house and the base releasing soldiers,
/// the bridge blowing up, the lifts carrying him. The soldier's controls are the training scene's.
/// </summary>
public static class HazardPreviewScene
{
    public const string NAME = "HazardPreview";

    public static void Build()
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        EffectController.Ensure();
        RedozTemplate.Register();
        GameData.mode = GameMode.Campaign;
        var (template, data) = HazardPreviewMap.Make();
        GameData.currentStage = new StageData(template.stageNameId, Difficulty.Normal);
        MapUtils.mapDatas[template.stageNameId] = data;

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().orthographicSize = CameraFollow.PLAYER_CAMERA_SIZE;
        cameraObject.AddComponent<CameraFollow>();
        new GameObject("Game Controller").AddComponent<GameController>();
        var map = MapLoader.Build(template);
        map.Init();
        var controls = new GameObject("Hazard Preview Controls");
        controls.AddComponent<BattleInputBridge>();
        controls.AddComponent<HazardPreviewTour>();
    }
}
