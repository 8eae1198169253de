namespace Redoz;

/// <summary>Owned melee weapons, keyed by weapon id.</summary>
public sealed class _PlayerMeleeWeaponData : Dictionary<int, PlayerMeleeWeaponData>
{
    /// <summary>A new weapon joins at level 1; an owned one rises 2 levels up to its maximum. Weapons not in the table are ignored.</summary>
    public void ReceiveNewMeleeWeapon(int id)
    {
        var info = GameData.staticMeleeWeaponData?.GetData(id);
        if (info == null) return;
        if (TryGetValue(id, out var owned))
            owned.level = Math.Clamp(owned.level + 2, 1, Math.Max(1, info.upgradeInfo?.Length ?? 1));
        else
            Add(id, new PlayerMeleeWeaponData { id = id, level = 1, isNew = true });
        Save();
    }

    /// <summary>1 for a weapon not owned.</summary>
    public int GetMeleeWeaponLevel(int id) => TryGetValue(id, out var weapon) ? weapon.level : 1;

    public void IncreaseMeleeWeaponLevel(int id)
    {
        if (!TryGetValue(id, out var weapon)) return;
        weapon.level++;
        Save();
    }

    public void SetNew(int id, bool isNew)
    {
        if (!TryGetValue(id, out var weapon)) return;
        weapon.isNew = isNew;
        Save();
    }

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerMeleeWeaponData);
}
