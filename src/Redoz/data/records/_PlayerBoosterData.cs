/*
 * Keeps booster counts in a dictionary and writes the whole record to the profile after each
 * accepted change.
 */
namespace Redoz;

/// <summary>Boosters owned, per kind. Amounts ≤ 0 do nothing; counts stay within 0..int.MaxValue.</summary>
public sealed class _PlayerBoosterData : Dictionary<BoosterType, int>
{
    public int GetQuantityHave(BoosterType type) => TryGetValue(type, out int quantity) ? quantity : 0;

    public void Receive(BoosterType type, int value)
    {
        if (value <= 0) return;
        this[type] = Amounts.Add(GetQuantityHave(type), value);
        Save();
    }

    public void Consume(BoosterType type, int value)
    {
        // A kind with no entry is left alone, so consuming never creates one; a kind used up keeps
        // its entry at 0.
        if (value <= 0 || !TryGetValue(type, out int quantity)) return;
        this[type] = Amounts.Subtract(quantity, value);
        Save();
    }

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerBoosterData);
}
