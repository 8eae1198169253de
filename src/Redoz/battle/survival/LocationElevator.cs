using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A lift high on the arena: the whole queue boards at once, rides down <see cref="DROP"/> units, steps off
/// into the fight, and the empty lift goes back up after a pause. Busy from the boarding until it is back.
/// </summary>
public sealed class LocationElevator : BaseSpawnLocation
{
    public const float DROP = 7.5f;
    public const float BOARD_SPREAD = 1.5f;
    public const float DOWN_SECONDS = 3f;
    public const float PAUSE_SECONDS = 2f;
    public const float UP_SECONDS = 2f;

    public Vector2 startPosition;
    public Vector2 endPosition;
    public readonly List<BaseEnemy> units = new();

    protected override void Start()
    {
        startPosition = new Vector2(transform.position.X, transform.position.Y);
        endPosition = startPosition - new Vector2(0f, DROP);
    }

    public override void Spawn()
    {
        isSpawning = true;
        var at = SpawnPosition;
        for (int i = 0; i < spawnUnits.Count; i++)
        {
            var enemy = Bring(spawnUnits[i], new Vector2(at.X + Rng.Range(-BOARD_SPREAD, BOARD_SPREAD), at.Y));
            if (enemy == null) continue;
            enemy.transform.SetParent(transform, true);
            enemy.canMove = true;
            enemy.canJump = false;
            enemy.isRunPassArea = true;
            SetCarried(enemy, true);
            enemy.FaceTowards(Rng.Range(0, 2) == 0 ? float.NegativeInfinity : float.PositiveInfinity);
            enemy.PlayAnimationIdle();
            units.Add(enemy);
            Register(enemy);
        }
        spawnUnits.Clear();
        transform.MoveTo(endPosition, DOWN_SECONDS).SetTarget(this).OnComplete(AtBottom);
    }

    private void AtBottom()
    {
        for (int i = 0; i < units.Count; i++)
        {
            var enemy = units[i];
            if (!enemy.IsAlive() || !enemy.gameObject.activeSelf) continue;
            enemy.transform.SetParent(null, true);
            SetCarried(enemy, false);
        }
        units.Clear();
        transform.MoveTo(startPosition, UP_SECONDS).SetDelay(PAUSE_SECONDS).SetTarget(this).OnComplete(() => isSpawning = false);
    }
}
