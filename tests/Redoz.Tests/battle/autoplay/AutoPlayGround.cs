using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.autoplay;

/// <summary>
/// A small stage for the scripted player: a battle world with a map of one or more zones on the ground
/// the test draws (pits, steps), stationary enemies where the test puts them, the real soldier at the
/// spawn point and a bot attached, the battle under way.
/// </summary>
internal sealed class AutoPlayGround : IDisposable
{
    public const string STAGE = "9.8";
    public const float ZONE_LENGTH = 24f;
    public const float SPAWN_X = 1f;
    public const float GROUND_BOTTOM = -6f;

    public readonly BattleWorld world;
    public readonly Map map;
    public readonly List<AutoPlayTarget> enemies = new();
    public readonly Redoz soldier;
    public readonly AutoPlayer bot;

    public HeadlessHost host => world.host;

    /// <param name="ground">Surface points of each ground piece (a gap between pieces is a pit).</param>
    /// <param name="enemiesPerZone">For each zone, the x of its main enemies (standing at height 0).</param>
    public AutoPlayGround(MapPoint[][] ground, params float[][] enemiesPerZone) : this(ground, Array.Empty<MapPlatformData>(), enemiesPerZone) { }

    /// <param name="platforms">Ledges over the ground (an enemy is put onto one with <see cref="StandOn"/>).</param>
    public AutoPlayGround(MapPoint[][] ground, MapPlatformData[] platforms, params float[][] enemiesPerZone)
    {
        world = BattleWorld.Start(withPlayerData: true);
        RedozTemplate.Register();
        int zones = Math.Max(1, enemiesPerZone.Length);
        var template = new MapTemplate
        {
            stageNameId = STAGE,
            enemyPrefabs = { AutoPlayTarget.ID },
            marginLeft = -2f,
            marginRight = zones * ZONE_LENGTH + 1f,
            marginTop = 9f,
            marginBottom = -3f,
            groundBottom = GROUND_BOTTOM,
            playerSpawnPoint = new MapPoint(SPAWN_X, 0.6f),
            cameraInitialPoint = new MapPoint(5f, 3f),
            mapEndPoint = new MapPoint(zones * ZONE_LENGTH, 0f),
        };
        foreach (var piece in ground) template.ground.Add(new MapGroundData { points = piece.ToList() });
        template.platforms.AddRange(platforms);
        var data = new MapData();
        for (int z = 1; z <= zones; z++)
        {
            float start = (z - 1) * ZONE_LENGTH;
            template.zones.Add(new MapZoneData { id = z, wallStart = start - 1f, wallEnd = start + ZONE_LENGTH, isFinalZone = z == zones });
            if (z > 1)
            {
                template.triggers.Add(new MapTriggerData { triggerType = MapTriggerPointType.EnterZone, zoneId = z, position = new MapPoint(start + 1f, 3f), height = 8f });
                template.triggers.Add(new MapTriggerData { triggerType = MapTriggerPointType.LockZone, zoneId = z, position = new MapPoint(start + 2.5f, 3f), height = 8f });
            }
            var xs = z - 1 < enemiesPerZone.Length ? enemiesPerZone[z - 1] : Array.Empty<float>();
            foreach (float x in xs)
                data.enemyData.Add(new EnemySpawnData { index = data.enemyData.Count, id = AutoPlayTarget.ID, zoneId = z, packId = 1, isMainUnit = true, position = new MapPoint(x, 0f) });
        }
        var controller = world.controller;
        Resources.Register(AutoPlayTarget.template);
        MapUtils.mapDatas[STAGE] = data;
        map = MapLoader.Build(template);
        map.Init();
        foreach (var record in data.enemyData)
        {
            var enemy = EngineObject.Instantiate<AutoPlayTarget>(AutoPlayTarget.template)!;
            enemy.Active(record, 1);
            controller.AddUnit(enemy.gameObject, enemy);
            enemies.Add(enemy);
        }
        host.RunFrame();

        soldier = (Redoz)controller.CreatePlayer(StaticValue.REDOZ_ID_JOHN, 1, new Vector2(SPAWN_X, 0.6f), null)!;
        controller.IsGameStarted = true;
        controller.IsPaused = false;
        bot = AutoPlaySession.Attach(STAGE, Difficulty.Normal);
        host.RunFrames(2);
    }

    /// <summary>Moves a (stationary) enemy to stand at <paramref name="x"/> on top of <paramref name="platform"/>.</summary>
    public static void StandOn(AutoPlayTarget enemy, MapPlatformData platform, float x)
    {
        var at = new Vector2(x, platform.position.y);
        enemy.transform.position = new Vector3(at, 0f);
        if (enemy.Rigid != null) enemy.Rigid.position = at;
    }

    /// <summary>Flat ground from <paramref name="from"/> to <paramref name="to"/> at height 0.</summary>
    public static MapPoint[] Flat(float from, float to) => new[] { new MapPoint(from, 0f), new MapPoint(to, 0f) };

    public float SoldierX => soldier.transform.position.X;
    public float SoldierY => soldier.transform.position.Y;

    public void Dispose()
    {
        MapUtils.mapDatas.Remove(STAGE);
        world.Dispose();
    }
}
