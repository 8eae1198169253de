using System.Globalization;

namespace Redoz;

/// <summary>
/// The daily list's rows and the claim of a row's rewards. A claim looks again at the stored record,
/// marks the quest claimed and saves before it grants: a crash in between can lose a reward, never pay it twice.
/// </summary>
public static class DailyQuestRewards
{
    /// <summary>A row per entry of the day's record whose type the design table knows, in record order.</summary>
    public static List<CellViewDailyQuestData> Rows()
    {
        var rows = new List<CellViewDailyQuestData>();
        var record = GameData.playerDailyQuests;
        var table = GameData.staticDailyQuestData;
        if (record == null || table == null) return rows;
        foreach (var entry in record)
        {
            if (table.GetData(entry.type) is not { } info) continue;
            rows.Add(new CellViewDailyQuestData
            {
                type = entry.type,
                title = info.title ?? "",
                description = string.Format(CultureInfo.InvariantCulture, info.description ?? "", info.value),
                progress = entry.progress,
                target = info.value,
                isClaimed = entry.isClaimed,
                rewards = info.rewards ?? (IReadOnlyList<RewardData>)Array.Empty<RewardData>(),
            });
        }
        return rows;
    }

    /// <summary>Whether the first entry of the type reached its target and is not claimed yet.</summary>
    public static bool IsClaimable(DailyQuestType type) =>
        Entry(type) is { isClaimed: false } entry && GameData.staticDailyQuestData?.GetData(type) is { } info && entry.progress >= info.value;

    /// <summary>Claims the quest of the type: what was granted, or null when it was not claimable.</summary>
    public static List<RewardData>? Claim(DailyQuestType type)
    {
        if (!IsClaimable(type)) return null;
        var record = GameData.playerDailyQuests!;
        var info = GameData.staticDailyQuestData!.GetData(type)!;
        Entry(type)!.isClaimed = true;
        record.Save();
        if (type != DailyQuestType.COMPLETE_ALL_QUEST && AreAllOthersClaimed(record))
            EventDispatcher.Instance.PostEvent(EventID.CompleteAllDailyQuests, EventDispatcher.Instance, null);
        var granted = RewardUtils.Receive(info.rewards);
        EventDispatcher.Instance.PostEvent(EventID.ClaimDailyQuestReward, EventDispatcher.Instance, type);
        return granted;
    }

    private static bool AreAllOthersClaimed(_PlayerDailyQuestData record)
    {
        int claimed = 0, others = 0;
        foreach (var entry in record)
        {
            if (entry.type == DailyQuestType.COMPLETE_ALL_QUEST) continue;
            others++;
            if (entry.isClaimed) claimed++;
        }
        return others > 0 && claimed == others;
    }

    private static PlayerDailyQuestData? Entry(DailyQuestType type)
    {
        var record = GameData.playerDailyQuests;
        if (record == null) return null;
        foreach (var entry in record)
            if (entry.type == type) return entry;
        return null;
    }
}
