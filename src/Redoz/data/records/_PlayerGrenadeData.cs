namespace Redoz;

/// <summary>Owned grenades, keyed by grenade id. Quantities ≤ 0 received or consumed do nothing; counts stay within 0..int.MaxValue.</summary>
public sealed class _PlayerGrenadeData : Dictionary<int, PlayerGrenadeData>
{
    /// <summary>Adds to an owned grenade, or adds a grenade of the table at level 1; other ids are ignored.</summary>
    public void Receive(int id, int quantity)
    {
        if (quantity <= 0) return;
        if (TryGetValue(id, out var grenade)) grenade.quantity = Amounts.Add(grenade.quantity, quantity);
        else if (GameData.staticGrenadeData?.GetData(id) != null) Add(id, new PlayerGrenadeData { id = id, level = 1, quantity = quantity });
        else return;
        Save();
    }

    public void Consume(int id, int quantity)
    {
        if (quantity <= 0 || !TryGetValue(id, out var grenade)) return;
        grenade.quantity = Amounts.Subtract(grenade.quantity, quantity);
        Save();
    }

    /// <summary>0 for a grenade not owned.</summary>
    public int GetQuantityHave(int id) => TryGetValue(id, out var grenade) ? grenade.quantity : 0;

    /// <summary>1 for a grenade not owned.</summary>
    public int GetGrenadeLevel(int id) => TryGetValue(id, out var grenade) ? grenade.level : 1;

    public void IncreaseGrenadeLevel(int id)
    {
        if (!TryGetValue(id, out var grenade)) return;
        grenade.level++;
        Save();
    }

    public void SetNew(int id, bool isNew)
    {
        if (!TryGetValue(id, out var grenade)) return;
        grenade.isNew = isNew;
        Save();
    }

    public void RemoveGrenade(int id)
    {
        if (Remove(id)) Save();
    }

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerGrenadeData);
}
