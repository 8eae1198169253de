using System.Numerics;

namespace Redoz;

/// <summary>A boss whose minions come in from both sides of its arena.</summary>
public interface IMinionSidesBoss
{
    void SetPointSpawnMinion(Vector2 left, Vector2 right);
}
