using Redoz.Engine;

namespace Redoz;

/// <summary>The victim lists of zones that burn what stands in them (fire ball, flame, enemy fire).</summary>
public static class ContactVictims
{
    public static void AddOnce(List<BaseUnit> victims, BaseUnit unit)
    {
        if (!victims.Contains(unit)) victims.Add(unit);
    }

    /// <summary>
    /// Drops the unit the leaving collider belonged to: the unit registered for it, or any unit on the
    /// collider's own or root object (a unit that has already left the registry is found that way too).
    /// </summary>
    public static BaseUnit? RemoveFor(List<BaseUnit> victims, Collider2D other, BaseUnit? registered)
    {
        var own = other.gameObject;
        var root = other.transform.root.gameObject;
        for (int i = victims.Count - 1; i >= 0; i--)
        {
            var unit = victims[i];
            if (unit != registered && unit.gameObject != own && unit.gameObject != root) continue;
            victims.RemoveAt(i);
            return unit;
        }
        return null;
    }

    /// <summary>Whether a listed victim can still be hurt: alive, in the battle, not destroyed.</summary>
    public static bool IsHittable(BaseUnit unit) => unit.IsAlive() && !unit.IsDeactivated && !unit.isDead;
}
