namespace Redoz;

/// <summary>Today's quests, in screen order.</summary>
public sealed class _PlayerDailyQuestData : List<PlayerDailyQuestData>
{
    /// <summary>Quests that reached their target and are not claimed yet.</summary>
    public int GetNumberReadyQuest()
    {
        var table = GameData.staticDailyQuestData;
        if (table == null) return 0;
        int ready = 0;
        foreach (var quest in this)
            if (!quest.isClaimed && table.GetData(quest.type) is { } info && quest.progress >= info.value) ready++;
        return ready;
    }

    /// <summary>Whether the first quest of the kind is claimed; false when there is none.</summary>
    public bool IsAlreadyClaimed(DailyQuestType type)
    {
        foreach (var quest in this)
            if (quest.type == type) return quest.isClaimed;
        return false;
    }

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerDailyQuestData);
}
