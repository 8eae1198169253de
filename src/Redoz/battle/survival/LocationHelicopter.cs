using System.Numerics;

namespace Redoz;

/// <summary>Helicopters fly in one by one from the right of the screen and take the soldier as their target.</summary>
public sealed class LocationHelicopter : LocationOneByOne
{
    protected override bool BringOne(SurvivalEnemy unit)
    {
        var camera = CameraFollow.Current;
        var entry = camera != null ? new Vector2(camera.pointAirSpawnRight.position.X, camera.pointAirSpawnRight.position.Y) : SpawnPosition;
        var enemy = Bring(unit, entry);
        if (enemy == null) return false;
        // A foot soldier standing in for a helicopter would fall outside the arena from the air entry: it drops in over the floor.
        if (enemy.id != (int)SurvivalEnemy.Helicopter) PlaceAt(enemy, SpawnPosition);
        var player = GameController.Current?.Player;
        if (player != null) enemy.SetTarget(player);
        Register(enemy);
        return true;
    }
}
