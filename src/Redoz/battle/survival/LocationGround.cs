using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A ground entrance: each queued enemy appears at <see cref="BaseSpawnLocation.spawnPoint"/> and walks in,
/// untouchable and without physics, to a spot near <see cref="startPosition"/>, then takes up the fight.
/// Units enter <see cref="BaseSpawnLocation.delaySpawn"/> apart.
/// </summary>
public class LocationGround : BaseSpawnLocation
{
    /// <summary>How far to either side of the walk's end an enemy may stop.</summary>
    public const float WALK_END_SPREAD = 2f;

    public Transform startPosition = null!;

    public override void Spawn() => coroutineSpawn = StartCoroutine(SpawnRoutine());

    protected IEnumerator SpawnRoutine()
    {
        isSpawning = true;
        for (int i = 0; i < spawnUnits.Count; i++)
        {
            var enemy = Bring(spawnUnits[i], SpawnPosition);
            if (enemy == null) continue;
            PrepareWalker(enemy);
            var to = WalkEnd();
            WalkIn(enemy, new Vector2(to.X + Rng.Range(-WALK_END_SPREAD, WALK_END_SPREAD), to.Y));
            Register(enemy);
            yield return delayWait;
        }
        spawnUnits.Clear();
        OnQueueDone();
    }

    /// <summary>Where the walk heads; houses send their soldiers out around the door.</summary>
    protected virtual Vector2 WalkEnd() => new(startPosition.position.X, startPosition.position.Y);

    /// <summary>The queue is in: ground entrances are free at once, houses once their door has shut.</summary>
    protected virtual void OnQueueDone()
    {
        isSpawning = false;
        coroutineSpawn = null;
    }

    protected virtual void PrepareWalker(BaseEnemy enemy)
    {
        enemy.canMove = DrawCanMove(enemy);
        enemy.canJump = false;
        enemy.isRunPassArea = DrawRunPassArea();
        enemy.ActiveSensor(false);
    }

    /// <summary>A straight walk at the enemy's base speed, carried (see <see cref="BaseSpawnLocation.SetCarried"/>) until it arrives.</summary>
    private void WalkIn(BaseEnemy enemy, Vector2 destination)
    {
        float speed = enemy.baseStats?.MoveSpeed ?? 0f;
        float seconds = speed > 0f ? Vector2.Distance(new Vector2(transform.position.X, transform.position.Y), destination) / speed : 0f;
        SetCarried(enemy, true);
        enemy.SetDestinationMove(destination);
        enemy.FaceTowards(destination.X);
        enemy.PlayAnimationMove();
        enemy.transform.MoveTo(destination, seconds).SetTarget(enemy).OnComplete(() => Arrive(enemy));
    }

    private static void Arrive(BaseEnemy enemy)
    {
        if (!enemy.IsAlive() || !enemy.gameObject.activeSelf) return;
        SetCarried(enemy, false);
        enemy.PlayAnimationIdle();
    }
}
