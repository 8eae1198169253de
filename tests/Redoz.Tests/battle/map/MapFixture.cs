using System.Numerics;
using Redoz.Engine;

namespace Redoz.Tests.battle.map;

/// <summary>
/// A small map in a battle scene: flat ground, zones of 16 units one after the other with an enter
/// and a lock trigger at the start of each zone after the first, and enemies of <see cref="ZoneTestEnemy"/>
/// placed by the test. The map data goes into the map data cache under a stage id no file uses.
/// </summary>
internal static class MapFixture
{
    public const string STAGE = "9.9";
    public const float ZONE_LENGTH = 16f;
    public const float CORRIDOR = 4f;
    public const float MARGIN_LEFT = -2f;
    public const float MARGIN_TOP = 9f;
    public const float MARGIN_BOTTOM = -3f;

    public static float ZoneStart(int zoneId) => (zoneId - 1) * (ZONE_LENGTH + CORRIDOR);
    public static float ZoneEnd(int zoneId) => ZoneStart(zoneId) + ZONE_LENGTH;
    public static float EnterTriggerX(int zoneId) => ZoneStart(zoneId) + 1f;

    /// <summary>A template with <paramref name="zones"/> zones, the last final; main enemies per zone as given (none for a zone not listed).</summary>
    public static (MapTemplate map, MapData data) Make(int zones, params int[] mainPerZone)
    {
        var map = new MapTemplate
        {
            stageNameId = STAGE,
            enemyPrefabs = { ZoneTestEnemy.ID },
            marginLeft = MARGIN_LEFT,
            marginRight = ZoneEnd(zones) + 1f,
            marginTop = MARGIN_TOP,
            marginBottom = MARGIN_BOTTOM,
            groundBottom = -6f,
            playerSpawnPoint = new MapPoint(2f, 0.6f),
            cameraInitialPoint = new MapPoint(5f, 3f),
            mapEndPoint = new MapPoint(ZoneEnd(zones), 0f),
        };
        map.ground.Add(new MapGroundData { points = { new MapPoint(-10f, 0f), new MapPoint(ZoneEnd(zones) + 10f, 0f) } });
        var data = new MapData();
        for (int z = 1; z <= zones; z++)
        {
            map.zones.Add(new MapZoneData { id = z, wallStart = ZoneStart(z), wallEnd = ZoneEnd(z), isFinalZone = z == zones });
            if (z > 1)
            {
                map.triggers.Add(new MapTriggerData { triggerType = MapTriggerPointType.EnterZone, zoneId = z, position = new MapPoint(EnterTriggerX(z), 3f), height = 8f });
                map.triggers.Add(new MapTriggerData { triggerType = MapTriggerPointType.LockZone, zoneId = z, position = new MapPoint(EnterTriggerX(z) + 2f, 3f), height = 8f });
            }
            int mains = z - 1 < mainPerZone.Length ? mainPerZone[z - 1] : 0;
            for (int i = 0; i < mains; i++)
                data.enemyData.Add(new EnemySpawnData
                {
                    index = data.enemyData.Count, id = ZoneTestEnemy.ID, zoneId = z, packId = 1, isMainUnit = true,
                    position = new MapPoint(ZoneStart(z) + 6f + i, 0.6f),
                });
        }
        return (map, data);
    }

    /// <summary>Builds the map into the world's scene, initialises it and places its enemies (registered, active).</summary>
    public static (Map map, List<ZoneTestEnemy> enemies) Build(BattleWorld world, MapTemplate template, MapData data)
    {
        Resources.Register(ZoneTestEnemy.template);
        MapUtils.mapDatas[template.stageNameId] = data;
        var map = MapLoader.Build(template);
        map.Init();
        var enemies = new List<ZoneTestEnemy>();
        foreach (var record in data.enemyData)
        {
            var enemy = EngineObject.Instantiate<ZoneTestEnemy>(ZoneTestEnemy.template)!;
            enemy.Active(record.id, 1, record.position.ToVector2());
            enemy.zoneId = record.zoneId;
            enemy.isMainUnit = record.isMainUnit;
            world.controller.AddUnit(enemy.gameObject, enemy);
            enemies.Add(enemy);
        }
        world.host.RunFrame();
        return (map, enemies);
    }

    public static void Remove(string stageId) => MapUtils.mapDatas.Remove(stageId);

    public static float X(Transform t) => t.position.X;
    public static Vector2 At(Transform t) => new(t.position.X, t.position.Y);
}
