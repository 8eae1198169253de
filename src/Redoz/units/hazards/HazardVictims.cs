namespace Redoz;

/// <summary>
/// The units standing in a hazard, each counted once however many of its colliders touch it: a unit joins
/// with its first collider and leaves with its last. Kept in entry order for the damage ticks.
/// </summary>
public sealed class HazardVictims
{
    private readonly Dictionary<BaseUnit, int> touching = new();
    public readonly List<BaseUnit> units = new();

    public int Count => units.Count;

    public bool Contains(BaseUnit unit) => touching.ContainsKey(unit);

    /// <summary>One more collider of <paramref name="unit"/> touches; true when it is the unit's first.</summary>
    public bool Enter(BaseUnit unit)
    {
        int n = touching.GetValueOrDefault(unit);
        touching[unit] = n + 1;
        if (n > 0) return false;
        units.Add(unit);
        return true;
    }

    /// <summary>One collider of <paramref name="unit"/> left; true when it was the unit's last (the unit is gone).</summary>
    public bool Exit(BaseUnit unit)
    {
        if (!touching.TryGetValue(unit, out int n)) return false;
        if (n > 1)
        {
            touching[unit] = n - 1;
            return false;
        }
        Remove(unit);
        return true;
    }

    /// <summary>The unit leaves whatever still touches; true when it was in.</summary>
    public bool Remove(BaseUnit unit)
    {
        if (!touching.Remove(unit)) return false;
        units.Remove(unit);
        return true;
    }

    public void Clear()
    {
        touching.Clear();
        units.Clear();
    }
}
