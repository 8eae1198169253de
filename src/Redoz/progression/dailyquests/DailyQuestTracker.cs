using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The day's quests for the whole run: one object kept across scene loads, holding a live quest per
/// entry of the player's record. Quests register their listeners once, on the program-wide bus; at every
/// scene load the unclaimed ones take their stored count back, so what a lost battle counted is
/// forgotten and what a win saved stays.
/// </summary>
public sealed class DailyQuestTracker : RunTracker<DailyQuestTracker>
{
    public const string HOLDER_NAME = "Daily Quest Tracker";

    /// <summary>The five tasks of every day, in screen order.</summary>
    public static readonly DailyQuestType[] dayTypes =
    {
        DailyQuestType.COMPLETE_ALL_QUEST, DailyQuestType.KILL_ENEMY, DailyQuestType.GET_FREE_COIN,
        DailyQuestType.COMPLETE_STAGE, DailyQuestType.VIEW_ADS_X2_REWARD,
    };

    public readonly List<BaseDailyQuest> quests = new();

    public static DailyQuestTracker GetOrCreate() => GetOrCreate(HOLDER_NAME);

    protected override void Begin() => MaintainDailyQuest();

    /// <summary>Live quests from the stored record, or a fresh day when the record is empty.</summary>
    public void MaintainDailyQuest()
    {
        var record = GameData.playerDailyQuests;
        if (record == null) return;
        if (record.Count == 0)
        {
            RefreshDailyQuest();
            return;
        }
        RetireAll();
        foreach (var entry in record)
        {
            var quest = DailyQuestKinds.Create(entry.type, NewCounterHolder(entry.type.ToString()));
            if (quest == null) continue;
            quest.progress = entry.progress;
            quests.Add(quest);
        }
        Init();
    }

    /// <summary>The five quests of a new day, counting at once.</summary>
    public void RefreshDailyQuest()
    {
        var record = GameData.playerDailyQuests;
        if (record == null) return;
        RetireAll();
        record.Clear();
        foreach (var type in dayTypes)
        {
            var quest = DailyQuestKinds.Create(type, NewCounterHolder(type.ToString()));
            if (quest == null) continue;
            quests.Add(quest);
            record.Add(new PlayerDailyQuestData { type = type, progress = 0, isClaimed = false });
        }
        record.Save();
        Init();
    }

    /// <summary>Every unclaimed quest listens (registering only the first time) and takes its stored count.</summary>
    public override void Init()
    {
        foreach (var quest in quests)
        {
            if (quest.IsAlreadyClaimed()) continue;
            quest.Init();
            quest.SetProgressToDefault();
        }
    }

    /// <summary>Copies every count into the record and stores it (a won battle, a survival run's end).</summary>
    public void Save()
    {
        foreach (var quest in quests) quest.Save();
        GameData.playerDailyQuests?.Save();
    }

    public void SetProgressToDefault()
    {
        foreach (var quest in quests) quest.SetProgressToDefault();
    }

    public BaseDailyQuest? Find(DailyQuestType type)
    {
        foreach (var quest in quests)
            if (quest.type == type) return quest;
        return null;
    }


    private void RetireAll()
    {
        foreach (var quest in quests)
        {
            quest.isRetired = true;
            Destroy(quest.gameObject);
        }
        quests.Clear();
    }
}
