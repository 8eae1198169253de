using System.Collections;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Bombers start one by one at <see cref="BaseSpawnLocation.spawnPoint"/>, <see cref="delay"/> apart. They fly
/// over and away, so the wave does not wait for them: they are registered with the battle only. A kind with no
/// bomber yet comes as a foot soldier, which stays to fight and so counts like one.
/// </summary>
public sealed class LocationBombardier : BaseSpawnLocation
{
    public const float DELAY_SECONDS = 2f;

    public float delay = DELAY_SECONDS;
    private WaitForSeconds? delayEach;

    public override void Spawn() => coroutineSpawn = StartCoroutine(SpawnRoutine());

    private IEnumerator SpawnRoutine()
    {
        isSpawning = true;
        delayEach ??= new WaitForSeconds(delay);
        for (int i = 0; i < spawnUnits.Count; i++)
        {
            var enemy = Bring(spawnUnits[i], SpawnPosition);
            if (enemy == null) continue;
            bool isBomber = enemy.id == (int)SurvivalEnemy.Bomber;
            if (isBomber && enemy.Rigid != null) enemy.Rigid.bodyType = RigidbodyType2D.Kinematic;
            Register(enemy, counts: !isBomber);
            yield return delayEach;
        }
        spawnUnits.Clear();
        isSpawning = false;
        coroutineSpawn = null;
    }
}
