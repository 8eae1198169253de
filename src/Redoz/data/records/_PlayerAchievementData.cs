/*
 * Compares each achievement's progress and claim count with the milestones in
 * GameData.staticAchievementData; until that table is loaded, nothing counts as ready or
 * completed.
 */
namespace Redoz;

/// <summary>The player's achievements, keyed by kind.</summary>
public sealed class _PlayerAchievementData : Dictionary<AchievementType, PlayerAchievementData>
{
    /// <summary>Achievements whose current milestone exists and is reached.</summary>
    public int GetNumberReadyAchievement()
    {
        var table = GameData.staticAchievementData;
        if (table == null) return 0;
        int ready = 0;
        foreach (var achievement in Values)
        {
            var milestones = table.GetData(achievement.type)?.milestones;
            int i = achievement.claimTimes;
            // With three milestones, claimTimes 2 tests the last one, while claimTimes 3 is past
            // the end and so not ready.
            if (milestones != null && i >= 0 && i < milestones.Count && milestones[i].requirement <= achievement.progress) ready++;
        }
        return ready;
    }

    /// <summary>Every milestone of the kind is claimed.</summary>
    public bool IsAlreadyCompleted(AchievementType type)
    {
        if (!TryGetValue(type, out var achievement)) return false;
        var info = GameData.staticAchievementData?.GetData(type);
        // A kind in the table without milestones counts as completed, since 0 <= claimTimes holds
        // from the start.
        return info != null && (info.milestones?.Count ?? 0) <= achievement.claimTimes;
    }

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerAchievementData);
}
