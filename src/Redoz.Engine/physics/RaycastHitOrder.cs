namespace Redoz.Engine;

/// <summary>Nearest hit first; equal distances by collider age, so results do not depend on tree order.</summary>
internal sealed class RaycastHitOrder : IComparer<RaycastHit2D>
{
    public int Compare(RaycastHit2D x, RaycastHit2D y)
    {
        int c = x.fraction.CompareTo(y.fraction);
        return c != 0 ? c : x.collider!.id.CompareTo(y.collider!.id);
    }
}
