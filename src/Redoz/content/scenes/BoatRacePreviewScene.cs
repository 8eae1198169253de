using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// --scene BoatRacePreview: a short stage played on the boat, set up as a racing-boat map is: open water from the
/// start to a far bank, drums floating along the course, the submarine surfacing behind and a helicopter coming
/// over. The scripted player rides (it hops the drums and fires at the helicopter); the jump key hops too. At the
/// far bank the boat stops and lets the soldier off, and the course starts again.
/// </summary>
public static class BoatRacePreviewScene
{
    public const string NAME = "BoatRacePreview";
    public const float COURSE_LENGTH = 80f;
    public const float FINISH_X = 72f;
    public const float BANK_LENGTH = 12f;
    public const float WATER_LINE = 0f;
    public const float CAMERA_BELOW_WATER = 2.2f;
    public static readonly Vector2 START = new(4f, WATER_LINE);
    public static readonly float[] OBSTACLES = { 16f, 24f, 33f, 41f, 50f, 58f, 65f };

    public static void Build()
    {
        PreviewRange.PrepareBattle();

        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().orthographicSize = CameraFollow.PLAYER_CAMERA_SIZE;
        var follow = cameraObject.AddComponent<CameraFollow>();
        follow.SetMarginBottom(WATER_LINE - CAMERA_BELOW_WATER);
        follow.SetMarginLeft(0f);
        follow.SetMarginRight(FINISH_X + BANK_LENGTH);
        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT, groundY: WATER_LINE - 1.2f);

        float bankLeft = FINISH_X + 1f, bankTop = WATER_LINE + 0.6f;
        TrainingGround.Create("Far Bank", new Vector2(bankLeft + BANK_LENGTH / 2f, bankTop - PreviewRange.FLOOR_DEPTH / 2f), new Vector2(BANK_LENGTH, PreviewRange.FLOOR_DEPTH));
        new GameObject("Far Bank Look").AddComponent<GroundRenderer>().SetTerrain(
            new[] { new[] { new Vector2(bankLeft, bankTop), new Vector2(bankLeft + BANK_LENGTH, bankTop) } },
            Array.Empty<(Vector2, float)>(), bankTop - PreviewRange.FLOOR_DEPTH);

        var mapObject = new GameObject("Boat Race Map");
        var map = mapObject.AddComponent<Map>();
        map.controllerType = ControllerType.Boat;
        map.playerSpawnPoint = Point(mapObject, "Player Spawn Point", START);
        map.marginLeft = Point(mapObject, "Margin Left", new Vector2(0f, WATER_LINE));
        map.marginRight = Point(mapObject, "Margin Right", new Vector2(COURSE_LENGTH, WATER_LINE));
        map.mapEndPoint = Point(mapObject, "Map End Point", new Vector2(FINISH_X, WATER_LINE));
        var racing = mapObject.AddComponent<CustomMapRacingBoat>();
        racing.obstaclePoints.AddRange(OBSTACLES);

        new GameObject("Game Controller").AddComponent<GameController>();
        var controls = new GameObject("Boat Race Preview Controls");
        controls.AddComponent<BattleInputBridge>();
        controls.AddComponent<BoatRacePreviewControls>();
    }

    private static Transform Point(GameObject parent, string name, Vector2 at)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent.transform, false);
        t.position = new Vector3(at, 0f);
        return t;
    }
}
