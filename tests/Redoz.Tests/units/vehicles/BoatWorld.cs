using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.vehicles;

/// <summary>
/// A river range for the boat: a near bank up to <see cref="RIVER_LEFT"/>, water to <see cref="RIVER_RIGHT"/>, a far
/// bank beyond, a battle controller and the soldier on the near bank. The stage's difficulty is set before anything
/// starts, since the boat reads it when it starts.
/// </summary>
internal sealed class BoatWorld : IDisposable
{
    public const string SCENE = "Boat Test River";
    public const float NEAR_LEFT = -12f;
    public const float RIVER_LEFT = 3f;
    public const float RIVER_RIGHT = 14f;
    public const float FAR_RIGHT = 30f;
    public const float WATER_LINE = -0.7f;
    public const float BANK_DEPTH = 4f;

    public readonly HeadlessHost host;
    public readonly Redoz soldier;

    public BoatWorld(Difficulty difficulty = Difficulty.Normal)
    {
        host = GameTestHost.Start(seed: 5);
        SceneManager.Register(SCENE, Build);
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData(MapUtils.StageId(1, 1), difficulty);
        SceneManager.LoadScene(SCENE);
        host.RunFrame();
        soldier = TestRange.StartWithSoldier(new Vector2(0f, 0.1f))!;
        host.RunFrames(20);
    }

    private static void Build()
    {
        var follow = TestRange.BuildBasics();
        follow.SetMarginBottom(-8f);
        follow.SetMarginLeft(NEAR_LEFT);
        follow.SetMarginRight(FAR_RIGHT);
        TrainingGround.Create("Near Bank", new Vector2((NEAR_LEFT + RIVER_LEFT) / 2f, -BANK_DEPTH / 2f), new Vector2(RIVER_LEFT - NEAR_LEFT, BANK_DEPTH));
        TrainingGround.Create("Far Bank", new Vector2((RIVER_RIGHT + FAR_RIGHT) / 2f, -BANK_DEPTH / 2f), new Vector2(FAR_RIGHT - RIVER_RIGHT, BANK_DEPTH));
    }

    /// <summary>A boat section as a map builds it: its box on the near bank's edge, its stop before the far bank.</summary>
    public CustomMapTranportBoat AddSection()
    {
        var section = new GameObject("Boat Section") { layer = BattleLayers.MAP_TRIGGER };
        section.transform.position = new Vector3(RIVER_LEFT + RubberBoatRig.HalfLength, WATER_LINE, 0f);
        var box = section.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(MapBoatSectionData.DEFAULT_WIDTH, MapBoatSectionData.DEFAULT_HEIGHT);
        var stop = new GameObject("Stop Point").transform;
        stop.SetParent(section.transform, false);
        stop.position = new Vector3(RIVER_RIGHT - RubberBoatRig.HalfLength, WATER_LINE, 0f);
        var crossing = section.AddComponent<CustomMapTranportBoat>();
        crossing.stopPoint = stop;
        return crossing;
    }

    /// <summary>A boat on the water with the soldier in it, driving itself unless told otherwise.</summary>
    public RubberBoat Launch(float x, bool autoMove = true)
    {
        var boat = EngineObject.Instantiate(RubberBoatTemplate.template, new Vector2(x, WATER_LINE)).GetComponent<RubberBoat>()!;
        boat.autoMove = autoMove;
        GameController.Current!.AddUnit(boat.gameObject, boat);
        host.RunFrame();
        boat.GetIn(soldier);
        if (autoMove) boat.StartMove();
        return boat;
    }

    /// <summary>Something floating at <paramref name="x"/> with <paramref name="tag"/>: a barrel, or a stand-in for the boss.</summary>
    public GameObject Float(float x, string tag)
    {
        if (tag == BattleTags.DESTRUCTIBLE_OBSTACLE) return EngineObject.Instantiate(FloatingBarrelTemplate.template, new Vector2(x, WATER_LINE));
        var obj = new GameObject("Rammer") { tag = tag };
        obj.transform.position = new Vector3(x, WATER_LINE + 0.3f, 0f);
        obj.AddComponent<BoxCollider2D>().isTrigger = true;
        return obj;
    }

    public void Dispose()
    {
        InputMap.SetVirtualAxis(InputNames.Horizontal, 0f);
        GameTestHost.Stop(host);
    }
}
