using System.Collections;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A house: its door rises, the queued soldiers fade in at the doorway and step out around it, and the door
/// comes down again. The house stays busy until the door is shut.
/// </summary>
public sealed class LocationHouse : LocationGround
{
    public const float DOOR_RISE = 1.4f;
    public const float DOOR_SECONDS = 1.5f;

    public Transform door = null!;
    public Vector2 doorClosePosition;

    protected override void Start() => doorClosePosition = new Vector2(door.position.X, door.position.Y);

    public override void Spawn()
    {
        isSpawning = true;
        door.MoveTo(doorClosePosition + new Vector2(0f, DOOR_RISE), DOOR_SECONDS).SetTarget(this)
            .OnComplete(() => coroutineSpawn = StartCoroutine(SpawnRoutine()));
    }

    protected override void PrepareWalker(BaseEnemy enemy)
    {
        base.PrepareWalker(enemy);
        enemy.isInvisibleWhenActive = true;
        enemy.FadeIn();
    }

    protected override Vector2 WalkEnd() => SpawnPosition;

    protected override void OnQueueDone()
    {
        coroutineSpawn = null;
        door.MoveTo(doorClosePosition, DOOR_SECONDS).SetTarget(this).OnComplete(() => isSpawning = false);
    }
}
