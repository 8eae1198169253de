namespace Redoz;

/// <summary>
/// Grants reward lists: the one way coins, gems, items and experience reach the player from stages,
/// quests, achievements and gifts.
/// </summary>
public static class RewardUtils
{
    /// <summary>
    /// Grants every entry in order and returns what was granted, as new entries: a gun the player
    /// already owns becomes its gem value there (those gems are received), so the list shown afterwards
    /// shows what the player actually got. The given list is never changed: it is often a design table.
    /// An owned gun without a gem value rises in level instead, as receiving a gun again does.
    /// Unknown types are skipped and kept as they are.
    /// </summary>
    public static List<RewardData> Receive(IReadOnlyList<RewardData>? rewards)
    {
        var granted = new List<RewardData>(rewards?.Count ?? 0);
        if (rewards == null) return granted;
        foreach (var reward in rewards)
        {
            if (reward == null) continue;
            granted.Add(Grant(reward));
        }
        return granted;
    }

    /// <summary>Grants one entry; returns the entry as granted (a copy).</summary>
    private static RewardData Grant(RewardData reward)
    {
        var type = reward.type;
        int value = reward.value;
        var wallet = GameData.playerResources;
        switch (type)
        {
            case RewardType.Coin: wallet?.ReceiveCoin(value); break;
            case RewardType.Gem: wallet?.ReceiveGem(value); break;
            case RewardType.Stamina: wallet?.ReceiveStamina(value); break;
            case RewardType.Medal: wallet?.ReceiveMedal(value); break;
            case RewardType.TournamentTicket: wallet?.ReceiveTournamentTicket(value); break;
            case RewardType.Exp: GameData.playerProfile?.ReceiveExp(value); break;
            case RewardType.BoosterHp:
            case RewardType.BoosterDamage:
            case RewardType.BoosterCoinMagnet:
            case RewardType.BoosterSpeed:
            case RewardType.BoosterCritical:
                GameData.playerBoosters?.Receive(GetBoosterType(type), value);
                break;
            case RewardType.GrenadeF1:
            case RewardType.GrenadeTet:
                GameData.playerGrenades?.Receive(GetGrenadeId(type), value);
                break;
            case RewardType.MeleeWeaponPan:
            case RewardType.MeleeWeaponGuitar:
                GameData.playerMeleeWeapons?.ReceiveNewMeleeWeapon(GetMeleeWeaponId(type));
                break;
            default:
                int gunId = GetGunId(type);
                if (gunId >= 0) return ReceiveGun(type, value, gunId);
                break;
        }
        return new RewardData(type, value);
    }

    private static RewardData ReceiveGun(RewardType type, int value, int gunId)
    {
        var guns = GameData.playerGuns;
        if (guns == null) return new RewardData(type, value);
        if (guns.ContainsKey(gunId) && GameData.gunValueGem != null && GameData.gunValueGem.TryGetValue(gunId, out int gems))
        {
            GameData.playerResources?.ReceiveGem(gems);
            return new RewardData(RewardType.Gem, gems);
        }
        // New guns join; owned guns without a gem value gain their levels there.
        guns.ReceiveNewGun(gunId);
        return new RewardData(type, value);
    }

    /// <summary>The gun a gun reward gives, or −1 for other rewards.</summary>
    public static int GetGunId(RewardType type) => type switch
    {
        RewardType.GunM4 => StaticValue.GUN_ID_M4,
        RewardType.GunSpread => StaticValue.GUN_ID_SPREAD,
        RewardType.GunScarH => StaticValue.GUN_ID_SCAR_H,
        RewardType.GunBullpup => StaticValue.GUN_ID_BULLPUP,
        RewardType.GunKamePower => StaticValue.GUN_ID_KAME_POWER,
        RewardType.GunSniperRifle => StaticValue.GUN_ID_SNIPER_RIFLE,
        RewardType.GunTeslaMini => StaticValue.GUN_ID_TESLA_MINI,
        RewardType.GunLaser => StaticValue.GUN_ID_LASER,
        RewardType.GunFlame => StaticValue.GUN_ID_FLAME,
        _ => -1,
    };

    /// <summary>The grenade a grenade reward gives, or −1.</summary>
    public static int GetGrenadeId(RewardType type) => type switch
    {
        RewardType.GrenadeF1 => StaticValue.GRENADE_ID_F1,
        RewardType.GrenadeTet => StaticValue.GRENADE_ID_TET_HOLIDAY,
        _ => -1,
    };

    /// <summary>The melee weapon a melee reward gives, or −1.</summary>
    public static int GetMeleeWeaponId(RewardType type) => type switch
    {
        RewardType.MeleeWeaponPan => StaticValue.MELEE_WEAPON_ID_PAN,
        RewardType.MeleeWeaponGuitar => StaticValue.MELEE_WEAPON_ID_GUITAR,
        _ => -1,
    };

    /// <summary>The booster a booster reward gives, or <see cref="BoosterType.None"/>.</summary>
    public static BoosterType GetBoosterType(RewardType type) => type switch
    {
        RewardType.BoosterHp => BoosterType.Hp,
        RewardType.BoosterDamage => BoosterType.Damage,
        RewardType.BoosterCoinMagnet => BoosterType.CoinMagnet,
        RewardType.BoosterSpeed => BoosterType.Speed,
        RewardType.BoosterCritical => BoosterType.Critical,
        _ => BoosterType.None,
    };
}
