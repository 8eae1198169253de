using System.Globalization;

namespace Redoz;

/// <summary>
/// The achievement list's rows and the claim of a milestone. A claim looks again at the record (making
/// the entry when there is none), counts the milestone claimed and saves before it grants: a crash in
/// between can lose a reward, never pay it twice.
/// </summary>
public static class AchievementRewards
{
    public const string FORMAT_NUMBER = "n0";

    /// <summary>Rows in the table's display order: unfinished first, ready first, then by type.</summary>
    public static List<CellViewAchievementData> Rows()
    {
        var rows = new List<CellViewAchievementData>();
        var table = GameData.staticAchievementData;
        if (table == null) return rows;
        table.SortByState();
        foreach (var info in table) rows.Add(RowOf(info));
        return rows;
    }

    public static CellViewAchievementData RowOf(StaticAchievementData info)
    {
        var entry = Entry(info.type);
        int count = info.milestones.Count;
        int claimed = Math.Max(0, entry?.claimTimes ?? 0);
        int c = Math.Clamp(claimed, 0, Math.Max(0, count - 1));
        var milestone = count > 0 ? info.milestones[c] : null;
        return new CellViewAchievementData
        {
            type = info.type,
            title = info.title.ToUpperInvariant(),
            description = string.Format(CultureInfo.InvariantCulture, info.description, (milestone?.requirement ?? 0).ToString(FORMAT_NUMBER, CultureInfo.InvariantCulture)),
            progress = ProgressOf(info.type),
            target = milestone?.requirement ?? 0,
            rewards = milestone?.rewards ?? (IReadOnlyList<RewardData>)Array.Empty<RewardData>(),
            isCompleted = claimed >= count,
            claimed = Math.Min(claimed, count),
            milestoneCount = count,
        };
    }

    /// <summary>The milestone now worked on, when it is reached and not claimed.</summary>
    public static bool IsClaimable(AchievementType type)
    {
        if (GameData.staticAchievementData?.GetData(type) is not { } info) return false;
        int c = Entry(type)?.claimTimes ?? 0;
        return c >= 0 && c < info.milestones.Count && ProgressOf(type) >= info.milestones[c].requirement;
    }

    /// <summary>How many achievements have their current milestone reached and unclaimed.</summary>
    public static int ReadyCount()
    {
        int ready = 0;
        if (GameData.staticAchievementData is { } table)
            foreach (var info in table)
                if (IsClaimable(info.type)) ready++;
        return ready;
    }

    /// <summary>Claims the current milestone: what was granted, or null when it was not claimable.</summary>
    public static List<RewardData>? Claim(AchievementType type)
    {
        var record = GameData.playerAchievements;
        if (record == null || !IsClaimable(type)) return null;
        var info = GameData.staticAchievementData!.GetData(type)!;
        if (!record.TryGetValue(type, out var entry))
            record[type] = entry = new PlayerAchievementData { type = type, progress = ProgressOf(type), claimTimes = 0, isReady = false };
        var milestone = info.milestones[entry.claimTimes];
        entry.claimTimes++;
        record.Save();
        var granted = RewardUtils.Receive(milestone.rewards);
        EventDispatcher.Instance.PostEvent(EventID.ClaimAchievementReward, EventDispatcher.Instance, type);
        return granted;
    }

    /// <summary>The stored lifelong count; for a type not yet stored, the live counter's.</summary>
    public static int ProgressOf(AchievementType type) =>
        Entry(type)?.progress ?? AchievementTracker.Instance?.Find(type)?.progress ?? 0;

    private static PlayerAchievementData? Entry(AchievementType type) =>
        GameData.playerAchievements is { } record && record.TryGetValue(type, out var entry) ? entry : null;
}
