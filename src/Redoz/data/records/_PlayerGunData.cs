namespace Redoz;

/// <summary>Owned guns, keyed by gun id.</summary>
public sealed class _PlayerGunData : Dictionary<int, PlayerGunData>
{
    public const string SFX_PURCHASE_SUCCESS = "sfx_purchase_success";

    /// <summary>
    /// A new gun joins at level 1 (a special gun with its level-1 ammunition). A gun already owned pays
    /// its gem value when it has one, otherwise rises 2 levels up to its maximum. Guns not in the table
    /// are ignored.
    /// </summary>
    public void ReceiveNewGun(int id)
    {
        var info = GameData.staticGunData?.GetData(id);
        if (info == null) return;
        if (!TryGetValue(id, out var owned))
        {
            int ammo = info.isSpecialGun ? GameData.staticGunData!.GetBaseStats(id, 1)?.Ammo ?? 0 : 0;
            Add(id, new PlayerGunData { id = id, level = 1, ammo = Math.Max(0, ammo), isNew = true });
        }
        else if (GameData.gunValueGem != null && GameData.gunValueGem.TryGetValue(id, out int gems))
        {
            GameData.playerResources?.ReceiveGem(gems);
            PlayerRecordHooks.playSound?.Invoke(SFX_PURCHASE_SUCCESS);
        }
        else
        {
            owned.level = Math.Clamp(owned.level + 2, 1, Math.Max(1, info.upgradeInfo?.Length ?? 1));
        }
        Save();
    }

    /// <summary>0 for a gun not owned.</summary>
    public int GetGunAmmo(int id) => TryGetValue(id, out var gun) ? gun.ammo : 0;

    /// <summary>Owned guns only; a negative count is stored as 0.</summary>
    public void SetGunAmmo(int id, int ammo)
    {
        if (!TryGetValue(id, out var gun)) return;
        gun.ammo = Math.Max(0, ammo);
        Save();
    }

    /// <summary>1 for a gun not owned.</summary>
    public int GetGunLevel(int id) => TryGetValue(id, out var gun) ? gun.level : 1;

    /// <summary>+1 for an owned gun; callers check the maximum.</summary>
    public void IncreaseGunLevel(int id)
    {
        if (!TryGetValue(id, out var gun)) return;
        gun.level++;
        Save();
    }

    public void SetNew(int id, bool isNew)
    {
        if (!TryGetValue(id, out var gun)) return;
        gun.isNew = isNew;
        Save();
    }

    public int GetNumberOfNormalGun() => CountOwned(special: false);

    public int GetNumberOfSpecialGun() => CountOwned(special: true);

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerGunData);

    // Owned ids the table no longer has are not counted.
    private int CountOwned(bool special)
    {
        var table = GameData.staticGunData;
        if (table == null) return 0;
        int count = 0;
        foreach (int id in Keys)
            if (table.GetData(id) is { } info && info.isSpecialGun == special) count++;
        return count;
    }
}
