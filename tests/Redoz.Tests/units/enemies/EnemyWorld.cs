using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.units.enemies;

/// <summary>
/// A headless battle range for enemies: a camera, the battle controller, a floor of solid ground from
/// <see cref="FLOOR_LEFT"/> to the given right edge (a ledge with a drop when it is short), and optionally the
/// soldier standing at <see cref="SOLDIER_X"/>. Enemies are taken from their pools and registered as a
/// campaign would. The scene's first frames have run when the constructor returns.
/// </summary>
internal sealed class EnemyWorld : IDisposable
{
    public const string SCENE = "Enemy Test Range";
    public const float FLOOR_LEFT = -30f;
    public const float FLOOR_DEPTH = 4f;
    public const float SOLDIER_X = 0f;

    public readonly HeadlessHost host;
    public Redoz? soldier;

    public EnemyWorld(bool withSoldier = true, float floorRight = 30f, int map = 1, GameMode mode = GameMode.Campaign)
    {
        host = GameTestHost.Start(seed: 11);
        SceneManager.Register(SCENE, () => Build(floorRight));
        SceneManager.LoadScene(SCENE);
        GameData.mode = mode;
        GameData.currentStage = new StageData(MapUtils.StageId(map, 1), Difficulty.Normal);
        host.RunFrame();
        if (withSoldier) soldier = TestRange.StartWithSoldier(new Vector2(SOLDIER_X, 0.1f));
        else TestRange.StartWithoutSoldier();
        host.RunFrames(20);
    }

    private static void Build(float floorRight)
    {
        var follow = TestRange.BuildBasics();
        follow.SetMarginBottom(-8f);
        follow.SetMarginLeft(FLOOR_LEFT);
        follow.SetMarginRight(Math.Max(floorRight, 30f));
        float width = floorRight - FLOOR_LEFT;
        TrainingGround.Create("Floor", new Vector2(FLOOR_LEFT + width / 2f, -FLOOR_DEPTH / 2f), new Vector2(width, FLOOR_DEPTH));
    }

    /// <summary>An enemy of kind <paramref name="id"/> from its pool (or new), active at <paramref name="at"/> and registered.</summary>
    public BaseEnemy Spawn(int id, Vector2 at, int level = 1)
    {
        var enemy = EnemyTemplates.Take(id) ?? throw new InvalidOperationException($"no enemy kind {id}");
        enemy.Active(id, level, at);
        GameController.Current!.AddUnit(enemy.gameObject, enemy);
        return enemy;
    }

    public static string TrackAnimation(BaseEnemy enemy, int track) =>
        enemy.skeletonAnimation!.state.GetCurrent(track)?.animation.name ?? "";

    public void Dispose() => GameTestHost.Stop(host);
}
