/*
 * Sends a loaded record to the routine for its type, which edits the object itself and appends to
 * the caller's list of notes. The four kinds of owned item share RepairOwned, which takes the
 * differences as delegates; the others walk their own entries. All of them end in small helpers
 * that return or apply a corrected value and write a note only on a change, so an empty list means
 * nothing was altered. Limits come from the tables in GameData at the time of the call, so those
 * should be loaded before records are repaired.
 */
namespace Redoz;

/// <summary>
/// Puts a record read from the profile back within what the game can play with, in place: null entries
/// dropped or filled in, balances and quantities within 0..int.MaxValue, levels within the tables' ranges,
/// ids the tables do not know dropped, the starting kit owned. Each change adds one line to the notes; a
/// record that needed none is left exactly as read. Without the design tables (tools, some tests) only the
/// checks that need no table are made.
/// </summary>
public static class RecordRepair
{
    /// <summary>Repairs <paramref name="record"/> when it is a player record; the lines say what changed.</summary>
    public static void Repair(object record, List<string> notes)
    {
        // The runtime type decides. An object of a type not listed here passes through untouched
        // and without a note, so a new kind of record needs its own case.
        switch (record)
        {
            case _PlayerProfile p: RepairProfile(p, notes); break;
            case _PlayerResourcesData r: RepairResources(r, notes); break;
            case _PlayerRedozData r: RepairSoldiers(r, notes); break;
            case _PlayerRedozSkillData s: RepairSkills(s, notes); break;
            case _PlayerGunData g: RepairGuns(g, notes); break;
            case _PlayerGrenadeData g: RepairGrenades(g, notes); break;
            case _PlayerMeleeWeaponData m: RepairMeleeWeapons(m, notes); break;
            case _PlayerCampaignStageProgressData c: RepairStageProgress(c, notes); break;
            case _PlayerCampaignRewardProgressData c: RepairBoxProgress(c, notes); break;
            case _PlayerBoosterData b: RepairBoosters(b, notes); break;
            case _PlayerSelectingBooster b: RepairSelection(b, notes); break;
            case _PlayerDailyQuestData d: RepairDailyQuests(d, notes); break;
            case _PlayerAchievementData a: RepairAchievements(a, notes); break;
            case _PlayerTutorialData t: RepairTutorials(t, notes); break;
        }
    }

    private static void RepairProfile(_PlayerProfile p, List<string> notes)
    {
        p.exp = AtLeastZero(p.exp, "experience", notes);
        var ranks = GameData.staticRankData;
        // Covers both a missing and an empty table; the level is then left alone, while the
        // experience above has already been checked.
        if (ranks is not { Count: > 0 }) return;
        // Takes the range from the first and last rows, which relies on the table being sorted by
        // rising level. With rows for levels 1 to 30, a stored 42 becomes 30 and a stored 0
        // becomes 1.
        int lowest = ranks[0].level, highest = ranks[^1].level;
        p.level = Within(p.level, lowest, highest, "rank level", notes);
    }

    /// <summary>
    /// Balances have a floor but no cap from a table: a stored -250 coins becomes 0, and a large
    /// balance stays.
    /// </summary>
    private static void RepairResources(_PlayerResourcesData r, List<string> notes)
    {
        r.coin = AtLeastZero(r.coin, "coins", notes);
        r.gem = AtLeastZero(r.gem, "gems", notes);
        r.stamina = AtLeastZero(r.stamina, "stamina", notes);
        r.medal = AtLeastZero(r.medal, "medals", notes);
        r.tournamentTicket = AtLeastZero(r.tournamentTicket, "tournament tickets", notes);
    }

    private static void RepairSoldiers(_PlayerRedozData soldiers, List<string> notes)
    {
        var table = GameData.staticRedozData;
        // The lookup is null without a table, which RepairOwned reads as "do not check ids". With
        // a table, an unknown id and a row without upgradeInfo both give a null list, and either
        // one drops the entry.
        RepairOwned(soldiers, "soldier", table == null ? null : id => table.GetData(id)?.upgradeInfo, StaticValue.REDOZ_ID_JOHN,
            id => new PlayerRedozData { id = id, level = 1 },
            (id, soldier, maxLevel) =>
            {
                // The dictionary key is the authority; a differing id inside the entry is
                // overwritten by it.
                soldier.id = SameId(soldier.id, id, "soldier", notes);
                soldier.level = Within(soldier.level, 1, maxLevel, $"soldier {id}'s level", notes);
            }, notes);
    }

    private static void RepairSkills(_PlayerRedozSkillData skills, List<string> notes)
    {
        var table = GameData.staticRedozSkillData;
        // Both loops walk copies of the keys, since their bodies replace, remove and add entries
        // in the maps being visited.
        foreach (int soldierId in skills.Keys.ToArray())
        {
            var levels = skills[soldierId];
            if (levels == null)
            {
                // The new list is empty here; with a table loaded, the last loop below fills it
                // with the soldier's skills at level 0.
                skills[soldierId] = new PlayerRedozSkillData();
                notes.Add($"soldier {soldierId}'s empty skill list started again");
                levels = skills[soldierId];
            }
            foreach (int skillId in levels.Keys.ToArray())
            {
                var info = table?.GetData(skillId);
                // A skill known to the table is still dropped when its row belongs to another
                // soldier.
                if (table != null && (info == null || info.redozId != soldierId))
                {
                    levels.Remove(skillId);
                    notes.Add($"dropped skill {skillId} of soldier {soldierId} (not in the table)");
                    continue;
                }
                // Zero is allowed, unlike for owned items, because a listed skill may be
                // unlearned. With a maxLevel of 5, a stored 9 becomes 5 and a stored -2 becomes 0.
                // Without a table only the floor applies.
                levels[skillId] = Within(levels[skillId], 0, info?.maxLevel ?? int.MaxValue, $"skill {skillId}'s level", notes);
            }
            // A soldier's list names all its skills: one missing could never be learned.
            if (table == null) continue;
            // Runs after the removals, so the keys still present are valid ones. It completes only
            // soldiers that already have an entry in the record; it does not add soldiers.
            foreach (var info in table)
            {
                if (info == null || info.redozId != soldierId || levels.ContainsKey(info.id)) continue;
                levels[info.id] = 0;
                notes.Add($"listed the missing skill {info.id} of soldier {soldierId}");
            }
        }
    }

    private static void RepairGuns(_PlayerGunData guns, List<string> notes)
    {
        var table = GameData.staticGunData;
        RepairOwned(guns, "gun", table == null ? null : id => table.GetData(id)?.upgradeInfo, StaticValue.GUN_ID_UZI,
            id => new PlayerGunData { id = id, level = 1 },
            (id, gun, maxLevel) =>
            {
                gun.id = SameId(gun.id, id, "gun", notes);
                gun.level = Within(gun.level, 1, maxLevel, $"gun {id}'s level", notes);
                // Ammunition has a floor only; no capacity is looked up here.
                gun.ammo = AtLeastZero(gun.ammo, $"gun {id}'s ammunition", notes);
            }, notes);
    }

    private static void RepairGrenades(_PlayerGrenadeData grenades, List<string> notes)
    {
        var table = GameData.staticGrenadeData;
        RepairOwned(grenades, "grenade", table == null ? null : id => table.GetData(id)?.upgradeInfo, StaticValue.GRENADE_ID_F1,
            id => new PlayerGrenadeData { id = id, level = 1 },
            (id, grenade, maxLevel) =>
            {
                grenade.id = SameId(grenade.id, id, "grenade", notes);
                grenade.level = Within(grenade.level, 1, maxLevel, $"grenade {id}'s level", notes);
                // Zero is a valid quantity: a grenade that has run out stays in the record with
                // its level.
                grenade.quantity = AtLeastZero(grenade.quantity, $"grenade {id}'s quantity", notes);
            }, notes);
    }

    private static void RepairMeleeWeapons(_PlayerMeleeWeaponData weapons, List<string> notes)
    {
        var table = GameData.staticMeleeWeaponData;
        RepairOwned(weapons, "melee weapon", table == null ? null : id => table.GetData(id)?.upgradeInfo, StaticValue.MELEE_WEAPON_ID_KNIFE,
            id => new PlayerMeleeWeaponData { id = id, level = 1 },
            (id, weapon, maxLevel) =>
            {
                weapon.id = SameId(weapon.id, id, "melee weapon", notes);
                weapon.level = Within(weapon.level, 1, maxLevel, $"melee weapon {id}'s level", notes);
            }, notes);
    }

    /// <summary>
    /// The shared rule of the things a player owns by id: empty entries and ids the table does not have are
    /// dropped, each entry is fixed within its top level, and the starting one is given back when missing.
    /// <paramref name="upgradesOf"/> gives an id's upgrade list, or null when the table does not have the id;
    /// it is null itself without a table.
    /// </summary>
    private static void RepairOwned<T>(Dictionary<int, T> owned, string what, Func<int, int[]?>? upgradesOf, int startingId,
        Func<int, T> starting, Action<int, T, int> fix, List<string> notes) where T : class
    {
        // The key copy lets Drop remove entries from the map during the walk.
        foreach (int id in owned.Keys.ToArray())
        {
            var item = owned[id];
            int[]? upgrades = upgradesOf?.Invoke(id);
            // The order matters: an empty entry must be caught before fix, which writes to the
            // item's fields. The second test tells "no table" from "id not in the table", as
            // upgrades is null in both cases. Without a table fix still runs, with int.MaxValue as
            // top level.
            if (item == null) Drop(owned, id, $"{what} {id} (an empty entry)", notes);
            else if (upgradesOf != null && upgrades == null) Drop(owned, id, $"{what} {id} (not in the table)", notes);
            else fix(id, item, MaxLevel(upgrades));
        }
        // Comes after the loop so that a starting item dropped as an empty entry is replaced at
        // once, leaving two notes. A starting id the table lacks is not given, since the next
        // repair would drop it again. Without a table it is given.
        if (owned.ContainsKey(startingId) || (upgradesOf != null && upgradesOf(startingId) == null)) return;
        owned[startingId] = starting(startingId);
        notes.Add($"gave back the starting {what} {startingId}");
    }

    /// <summary>
    /// Stage ids are not compared with the stage table, so progress for an id the game no longer
    /// has is kept.
    /// </summary>
    private static void RepairStageProgress(_PlayerCampaignStageProgressData stages, List<string> notes)
    {
        foreach (string stageId in stages.Keys.ToArray())
        {
            var flags = stages[stageId];
            if (flags == null || string.IsNullOrEmpty(stageId))
            {
                stages.Remove(stageId);
                notes.Add($"dropped the empty progress of stage \"{stageId}\"");
                continue;
            }
            // Only the number of flags is corrected; the wins already recorded within that length
            // keep their values.
            FitFlags(flags, _PlayerCampaignStageProgressData.FLAGS_PER_STAGE, $"stage {stageId}'s flags", notes);
        }
    }

    private static void RepairBoxProgress(_PlayerCampaignRewardProgressData maps, List<string> notes)
    {
        foreach (var map in maps.Keys.ToArray())
        {
            // A numeric key can be cast to the enumeration without naming a member, so the value
            // itself has to be tested.
            if (!Enum.IsDefined(map))
            {
                maps.Remove(map);
                notes.Add($"dropped the boxes of unknown map {(int)map}");
                continue;
            }
            if (maps[map] == null)
            {
                // Starts with every box flag false and already at full length, so FitFlags can be
                // skipped.
                maps[map] = new List<bool>(new bool[_PlayerCampaignRewardProgressData.BOXES_PER_MAP]);
                notes.Add($"map {map}'s empty box list started again");
                continue;
            }
            FitFlags(maps[map], _PlayerCampaignRewardProgressData.BOXES_PER_MAP, $"map {map}'s box flags", notes);
        }
    }

    private static void RepairBoosters(_PlayerBoosterData boosters, List<string> notes)
    {
        foreach (var type in boosters.Keys.ToArray())
        {
            if (!IsBooster(type))
            {
                boosters.Remove(type);
                notes.Add($"dropped unknown booster {(int)type}");
                continue;
            }
            // A known booster with a negative count is kept at zero, not removed.
            boosters[type] = AtLeastZero(boosters[type], $"booster {type}'s quantity", notes);
        }
    }

    private static void RepairSelection(_PlayerSelectingBooster selection, List<string> notes)
    {
        var seen = new HashSet<BoosterType>();
        // Add returns false for a type already seen, so the first choice stays and later repeats
        // go, with the order unchanged. Because the booster test comes first, None never enters
        // the set. The choices X, None, X leave one X and count 2 removed.
        int removed = selection.RemoveAll(type => !IsBooster(type) || !seen.Add(type));
        if (removed > 0) notes.Add($"dropped {removed} unknown or repeated booster choices");
    }

    private static void RepairDailyQuests(_PlayerDailyQuestData quests, List<string> notes)
    {
        var table = GameData.staticDailyQuestData;
        // The null test must come first, as the rest reads q.type. With a table its rows decide,
        // even against a defined member; the enumeration is only the stand-by when there is no
        // table.
        int removed = quests.RemoveAll(q => q == null || (table != null ? table.GetData(q.type) == null : !Enum.IsDefined(q.type)));
        if (removed > 0) notes.Add($"dropped {removed} empty or unknown daily quests");
        // Safe to read each quest only because the null entries were removed above.
        foreach (var quest in quests) quest.progress = AtLeastZero(quest.progress, $"daily quest {quest.type}'s progress", notes);
    }

    private static void RepairAchievements(_PlayerAchievementData achievements, List<string> notes)
    {
        var table = GameData.staticAchievementData;
        foreach (var type in achievements.Keys.ToArray())
        {
            var info = table?.GetData(type);
            // The same choice as for daily quests: the table's rows when loaded, otherwise the
            // enumeration's members.
            if (table != null ? info == null : !Enum.IsDefined(type))
            {
                achievements.Remove(type);
                notes.Add($"dropped unknown achievement {(int)type}");
                continue;
            }
            var record = achievements[type];
            if (record == null)
            {
                // The new entry goes on through the checks below, which it passes without further
                // notes about its type.
                achievements[type] = record = new PlayerAchievementData { type = type };
                notes.Add($"achievement {type}'s empty entry started again");
            }
            // The key wins over the type stored in the entry, and the progress and claims are kept
            // under that key.
            if (record.type != type)
            {
                record.type = type;
                notes.Add($"achievement {type}'s entry named another kind");
            }
            record.progress = AtLeastZero(record.progress, $"achievement {type}'s progress", notes);
            // Claims cannot exceed the number of milestones: with 3 milestones, a stored 5 becomes
            // 3. Without a table or a milestone list there is no upper limit.
            record.claimTimes = Within(record.claimTimes, 0, info?.milestones?.Count ?? int.MaxValue, $"achievement {type}'s claims", notes);
        }
    }

    /// <summary>
    /// Only the keys are checked; the values of known steps are left as read.
    /// </summary>
    private static void RepairTutorials(_PlayerTutorialData tutorials, List<string> notes)
    {
        foreach (var type in tutorials.Keys.ToArray())
        {
            if (Enum.IsDefined(type)) continue;
            tutorials.Remove(type);
            notes.Add($"dropped unknown tutorial step {(int)type}");
        }
    }

    // ---- the shared rules ----

    private static bool IsBooster(BoosterType type) => type != BoosterType.None && Enum.IsDefined(type);

    /// <summary>The top level an upgrade list allows: one level per entry, at least 1.</summary>
    private static int MaxLevel(int[]? upgradeInfo) => upgradeInfo == null ? int.MaxValue : Math.Max(1, upgradeInfo.Length);

    /// <summary>
    /// The upper bound is the largest int, so only negative values can change.
    /// </summary>
    private static int AtLeastZero(int value, string what, List<string> notes) => Within(value, 0, int.MaxValue, what, notes);

    private static int Within(int value, int lowest, int highest, string what, List<string> notes)
    {
        // Math.Clamp throws when the lower bound exceeds the upper one, so the upper is raised
        // first. Bounds of 1 and 0 therefore act as 1 and 1, and the lowest value wins.
        int fixedValue = Math.Clamp(value, lowest, Math.Max(lowest, highest));
        if (fixedValue != value) notes.Add($"{what} {value} set to {fixedValue}");
        return fixedValue;
    }

    /// <summary>
    /// Returns the key in either case; the comparison only decides whether a note is written.
    /// </summary>
    private static int SameId(int stored, int key, string what, List<string> notes)
    {
        if (stored != key) notes.Add($"{what} {key}'s entry said id {stored}");
        return key;
    }

    /// <summary>
    /// Callers must not be enumerating the live map; RepairOwned passes ids from a copied key
    /// array.
    /// </summary>
    private static void Drop<TValue>(Dictionary<int, TValue> map, int id, string what, List<string> notes)
    {
        map.Remove(id);
        notes.Add($"dropped {what}");
    }

    private static void FitFlags(List<bool> flags, int count, string what, List<string> notes)
    {
        if (flags.Count == count) return;
        // Written before the list changes, so that the note reports the length found in the
        // record.
        notes.Add($"{what} had {flags.Count} entries, not {count}");
        // Cuts from the end, keeping the leading flags in their positions: 5 flags for a count of
        // 3 lose the last 2. A short list skips this and is padded with false below, so 1 flag
        // gains 2.
        if (flags.Count > count) flags.RemoveRange(count, flags.Count - count);
        while (flags.Count < count) flags.Add(false);
    }
}
