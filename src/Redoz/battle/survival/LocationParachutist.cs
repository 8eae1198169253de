using Redoz.Engine;

namespace Redoz;

/// <summary>Paratroopers: the whole queue drops at once at random points along a line in the sky. Never busy.</summary>
public sealed class LocationParachutist : BaseSpawnLocation
{
    public Transform mostLeftPoint = null!;
    public Transform mostRightPoint = null!;

    public override void Spawn()
    {
        for (int i = 0; i < spawnUnits.Count; i++)
        {
            float x = Rng.Range(mostLeftPoint.position.X, mostRightPoint.position.X);
            var enemy = Bring(spawnUnits[i], new System.Numerics.Vector2(x, mostLeftPoint.position.Y));
            if (enemy == null) continue;
            enemy.canJump = false;
            enemy.isRunPassArea = true;
            enemy.canMove = DrawMove();
            Register(enemy);
        }
        spawnUnits.Clear();
    }
}
