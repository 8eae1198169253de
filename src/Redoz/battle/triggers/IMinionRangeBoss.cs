using System.Numerics;

namespace Redoz;

/// <summary>A boss whose minions come from one point and roam between two (its arena tells it where, before activation).</summary>
public interface IMinionRangeBoss
{
    void SetPoints(Vector2 minionSpawn, Vector2 minionMostLeft, Vector2 minionMostRight);
}
