using System.Collections;
using Redoz.Engine;

namespace Redoz;

/// <summary>A location whose queue comes in one unit at a time, <see cref="delay"/> apart (helicopters, bombers); busy until the last is in.</summary>
public abstract class LocationOneByOne : BaseSpawnLocation
{
    public const float DELAY_SECONDS = 2f;

    public float delay = DELAY_SECONDS;
    private WaitForSeconds? delayEach;

    public override void Spawn() => coroutineSpawn = StartCoroutine(SpawnRoutine());

    /// <summary>Brings one queued unit in and registers it; false when none could be made (no wait follows).</summary>
    protected abstract bool BringOne(SurvivalEnemy unit);

    private IEnumerator SpawnRoutine()
    {
        isSpawning = true;
        delayEach ??= new WaitForSeconds(delay);
        for (int i = 0; i < spawnUnits.Count; i++)
            if (BringOne(spawnUnits[i])) yield return delayEach;
        spawnUnits.Clear();
        isSpawning = false;
        coroutineSpawn = null;
    }
}
