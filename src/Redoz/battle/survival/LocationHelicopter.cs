using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Helicopters fly in one by one from the right of the screen, <see cref="delay"/> apart, and patrol the camera's points at the soldier.</summary>
public sealed class LocationHelicopter : BaseSpawnLocation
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
            var camera = CameraFollow.Current;
            var entry = camera != null ? new Vector2(camera.pointAirSpawnRight.position.X, camera.pointAirSpawnRight.position.Y) : SpawnPosition;
            var enemy = Bring(spawnUnits[i], entry);
            if (enemy == null) continue;
            // A foot soldier standing in for a helicopter would fall outside the arena from the air entry: it drops in over the floor.
            if (enemy.id != (int)SurvivalEnemy.Helicopter) PlaceAt(enemy, SpawnPosition);
            var player = GameController.Current?.Player;
            if (player != null) enemy.SetTarget(player);
            Register(enemy);
            yield return delayEach;
        }
        spawnUnits.Clear();
        isSpawning = false;
        coroutineSpawn = null;
    }
}
