/*
 * Finds a daily quest's record by type, scanning in list order; the first match wins and an
 * unknown type gives null.
 */
namespace Redoz;

public sealed class _StaticDailyQuestData : List<StaticDailyQuestData>
{
    public StaticDailyQuestData? GetData(DailyQuestType type)
    {
        foreach (var quest in this)
            if (quest.type == type) return quest;
        return null;
    }
}
