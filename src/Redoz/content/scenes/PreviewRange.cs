using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The flat desert range the preview scenes (training, enemy preview, drops preview) stand on: a camera that
/// follows the soldier but stops at the floor's ends, the desert backdrop, a solid floor whose top is
/// <see cref="FLOOR_TOP"/>, optional platforms, and the ground renderer that draws them. Each scene builds its
/// own controls after it.
/// </summary>
public static class PreviewRange
{
    public const float FLOOR_TOP = 0f;
    public const float FLOOR_DEPTH = 8f;
    public const float PLATFORM_THICKNESS = 0.3f;
    /// <summary>How far under the floor line the camera may look.</summary>
    public const float CAMERA_BELOW_FLOOR = 1.6f;
    public const float BACKDROP_FOOT_Y = -2.7f;

    /// <summary>What every battle preview needs before its range: the lasting services, the data, the effects and the soldier templates, on a stage of map 1.</summary>
    public static void PrepareBattle()
    {
        BootServices.EnsurePersistentObjects();
        BootServices.EnsureData();
        EffectController.Ensure();
        RedozTemplate.Register();
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(MapUtils.StageId(1, 1), Difficulty.Normal);
    }

    /// <summary>Builds a floor from -<paramref name="halfLength"/> to <paramref name="halfLength"/>, with platforms given by the top-left of their ledge and their width.</summary>
    public static void Build(float halfLength, params (string name, Vector2 topLeft, float width)[] platforms)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.AddComponent<Camera>().orthographicSize = CameraFollow.PLAYER_CAMERA_SIZE;
        var follow = cameraObject.AddComponent<CameraFollow>();
        // Keep the floor in the lower part of the view instead of centring on the soldier's feet.
        follow.SetMarginBottom(FLOOR_TOP - CAMERA_BELOW_FLOOR);
        follow.SetMarginLeft(-halfLength);
        follow.SetMarginRight(halfLength);
        // The layers keep their place on screen (no vertical parallax): their foot sits just under the floor line.
        ParallaxBackdrop.Build(ParallaxBackdrop.THEME_DESERT, groundY: BACKDROP_FOOT_Y);

        TrainingGround.Create("Floor", new Vector2(0f, FLOOR_TOP - FLOOR_DEPTH / 2f), new Vector2(halfLength * 2f, FLOOR_DEPTH));
        var slabs = new (Vector2 topLeft, float width)[platforms.Length];
        for (int i = 0; i < platforms.Length; i++)
        {
            var (name, topLeft, width) = platforms[i];
            TrainingGround.Create(name, new Vector2(topLeft.X + width / 2f, topLeft.Y - PLATFORM_THICKNESS / 2f), new Vector2(width, PLATFORM_THICKNESS));
            slabs[i] = (topLeft, width);
        }
        var look = new GameObject("Ground Look").AddComponent<GroundRenderer>();
        look.SetTerrain(
            new[] { new[] { new Vector2(-halfLength, FLOOR_TOP), new Vector2(halfLength, FLOOR_TOP) } },
            slabs,
            FLOOR_TOP - FLOOR_DEPTH);
    }
}
