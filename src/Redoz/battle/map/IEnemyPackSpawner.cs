namespace Redoz;

/// <summary>The game mode side of a "load next enemy pack" trigger: places every enemy record of a pack.</summary>
public interface IEnemyPackSpawner
{
    void CreateEnemyInZone(int packId);
}
