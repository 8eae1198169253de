using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A survival arena: its camera limits, where the soldier starts and the camera first looks, its spawn
/// locations (each numbered by its place in <see cref="locations"/> at <see cref="Init"/>) and the points its
/// bosses fight by. The mode asks which locations can take a unit, queues units there and starts them.
/// </summary>
public sealed class MapSurvival : Component
{
    /// <summary>The arena's name, for logs and pictures ("Desert Outpost").</summary>
    public string arenaName = "";
    /// <summary>The backdrop and floor look: "Desert", "Lab" or "Jungle".</summary>
    public string theme = ParallaxBackdrop.THEME_DESERT;
    public Transform marginLeft = null!;
    public Transform marginTop = null!;
    public Transform marginRight = null!;
    public Transform marginBottom = null!;
    public Transform playerSpawnPoint = null!;
    public Transform cameraInitialPoint = null!;
    public readonly List<BaseSpawnLocation> locations = new();
    public readonly BossArenaPoints bossPoints = new();

    private readonly List<int> canSpawnBuffer = new();

    /// <summary>Numbers the locations, hands them the mode and the boss points, and sets the camera's limits.</summary>
    public void Init(ISurvivalSpawner? spawner)
    {
        SetLocationId();
        for (int i = 0; i < locations.Count; i++)
        {
            locations[i].spawner = spawner;
            locations[i].bossPoints = bossPoints;
        }
        SetDefaultMapMargin();
    }

    public void SetLocationId()
    {
        for (int i = 0; i < locations.Count; i++) locations[i].id = i;
    }

    public void SetDefaultMapMargin()
    {
        var camera = CameraFollow.Current;
        if (camera == null) return;
        camera.SetMarginTop(marginTop.position.Y);
        camera.SetMarginLeft(marginLeft.position.X);
        camera.SetMarginRight(marginRight.position.X);
        camera.SetMarginBottom(marginBottom.position.Y);
    }

    /// <summary>The ids, in order, of the locations that take <paramref name="unit"/> and are not busy. The list is reused: read it before the next call.</summary>
    public List<int> GetLocationCanSpawnUnit(SurvivalEnemy unit)
    {
        canSpawnBuffer.Clear();
        for (int i = 0; i < locations.Count; i++)
            if (locations[i].Accepts(unit) && !locations[i].isSpawning) canSpawnBuffer.Add(locations[i].id);
        return canSpawnBuffer;
    }

    public void AddUnitToSpawnLocation(SurvivalEnemy enemy, int locationId, int minLevelUnit, int maxLevelUnit) =>
        locations[locationId].AddUnit(enemy, minLevelUnit, maxLevelUnit);

    public void Spawn()
    {
        for (int i = 0; i < locations.Count; i++)
            if (locations[i].CanSpawn()) locations[i].Spawn();
    }
}
