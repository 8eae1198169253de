using System.Numerics;

namespace Redoz;

/// <summary>A boss whose laser sweeps between a furthest and a nearest point of its arena.</summary>
public interface ILaserRangeBoss
{
    void SetLaserPoints(Vector2 furthest, Vector2 nearest);
}
