using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Anything the soldier carries into a battle: a component on the equipment's own object with its id,
/// its level (at least 1) and the one-time load of its per-level stats asset.
/// </summary>
public abstract class BaseEquipment : Component
{
    /// <summary>The equipment's name, also the name of its object.</summary>
    public string equipmentName = "";
    /// <summary>The weapon id (guns 0–8 and 100–108, grenades 500–501, melee weapons 600–602).</summary>
    public int id;
    public int level = 1;
    public bool isLoadedScriptableObject;
    /// <summary>Extra stat changes; made empty, and nothing fills or applies it.</summary>
    public List<EquipmentOption> options = new();

    /// <summary>Stores the level and loads the stats asset the first time.</summary>
    public virtual void Init(int level) => this.level = Math.Max(1, level);

    /// <summary>Adds the equipment's numbers to <paramref name="unit"/>'s live stats.</summary>
    public virtual void ApplyOptions(BaseUnit unit) { }

    /// <summary>Each kind loads its stats asset for <see cref="level"/> here.</summary>
    public virtual void LoadScriptableObject() { }
}
