using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Bombers start one by one at <see cref="BaseSpawnLocation.spawnPoint"/>. They fly over and away, so the wave
/// does not wait for them: they are registered with the battle only. A kind with no bomber yet comes as a foot
/// soldier, which stays to fight and so counts like one.
/// </summary>
public sealed class LocationBombardier : LocationOneByOne
{
    protected override bool BringOne(SurvivalEnemy unit)
    {
        var enemy = Bring(unit, SpawnPosition);
        if (enemy == null) return false;
        bool isBomber = enemy.id == (int)SurvivalEnemy.Bomber;
        if (isBomber && enemy.Rigid != null) enemy.Rigid.bodyType = RigidbodyType2D.Kinematic;
        Register(enemy, counts: !isBomber);
        return true;
    }
}
