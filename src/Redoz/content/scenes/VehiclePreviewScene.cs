using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// --scene VehiclePreview: every machine at work beside the soldier. On the range a gun tank and a cannon tank
/// fire at him from either side, a helicopter hovers from patrol point to patrol point firing missiles, and a
/// bomber crosses at intervals from alternate sides. At the range's right end a river waits with the rubber boat:
/// walk into its berth to ride across to the far bank. The soldier is kept alive and fires by himself (F toggles),
/// and a machine that goes down comes back after a while.
/// </summary>
public static class VehiclePreviewScene
{
    public const string NAME = "VehiclePreview";
    public const float FLOOR_HALF_LENGTH = 16f;
    public const float RIVER_WIDTH = 7f;
    public const float FAR_BANK_LENGTH = 10f;
    /// <summary>The river's water line, under the banks' edge.</summary>
    public const float WATER_LINE = -0.7f;
    public static readonly Vector2 SOLDIER_START = new(-1f, 0.1f);

    public static void Build()
    {
        PreviewRange.PrepareBattle();

        PreviewRange.Build(FLOOR_HALF_LENGTH);
        float bankLeft = FLOOR_HALF_LENGTH + RIVER_WIDTH;
        float bankRight = bankLeft + FAR_BANK_LENGTH;
        TrainingGround.Create("Far Bank", new Vector2((bankLeft + bankRight) / 2f, PreviewRange.FLOOR_TOP - PreviewRange.FLOOR_DEPTH / 2f), new Vector2(FAR_BANK_LENGTH, PreviewRange.FLOOR_DEPTH));
        new GameObject("Far Bank Look").AddComponent<GroundRenderer>().SetTerrain(
            new[] { new[] { new Vector2(bankLeft, PreviewRange.FLOOR_TOP), new Vector2(bankRight, PreviewRange.FLOOR_TOP) } },
            Array.Empty<(Vector2, float)>(), PreviewRange.FLOOR_TOP - PreviewRange.FLOOR_DEPTH);
        CameraFollow.Current?.SetMarginRight(bankRight);

        var holder = new GameObject("River Crossing");
        var section = new GameObject("Boat Section") { layer = BattleLayers.MAP_TRIGGER };
        section.transform.SetParent(holder.transform, false);
        section.transform.position = new Vector3(FLOOR_HALF_LENGTH + RubberBoatRig.HalfLength, WATER_LINE, 0f);
        var box = section.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(MapBoatSectionData.DEFAULT_WIDTH, MapBoatSectionData.DEFAULT_HEIGHT);
        var crossing = section.AddComponent<CustomMapTranportBoat>();
        var stop = new GameObject("Stop Point").transform;
        stop.SetParent(section.transform, false);
        stop.position = new Vector3(bankLeft - RubberBoatRig.HalfLength, WATER_LINE, 0f);
        crossing.stopPoint = stop;

        new GameObject("Game Controller").AddComponent<GameController>();
        var controls = new GameObject("Vehicle Preview Controls");
        controls.AddComponent<BattleInputBridge>();
        controls.AddComponent<VehiclePreviewControls>();
    }
}
