namespace Redoz;

/// <summary>The daily quest and achievement trackers together: made once per run, saved when a battle's counts are to be kept.</summary>
public static class ProgressTrackers
{
    /// <summary>Makes the trackers unless they live; they need the player's records loaded.</summary>
    public static void Ensure()
    {
        if (GameData.playerDailyQuests == null || GameData.playerAchievements == null) return;
        DailyQuestTracker.GetOrCreate();
        AchievementTracker.GetOrCreate();
    }

    /// <summary>A won campaign stage or an ended survival run: every count reaches the store.</summary>
    public static void Save()
    {
        if (DailyQuestTracker.Instance is { } daily) daily.Save();
        else GameData.playerDailyQuests?.Save();
        if (AchievementTracker.Instance is { } achievements) achievements.Save();
        else GameData.playerAchievements?.Save();
    }
}
