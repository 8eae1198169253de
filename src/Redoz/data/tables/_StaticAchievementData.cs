namespace Redoz;

public sealed class _StaticAchievementData : List<StaticAchievementData>
{
    public StaticAchievementData? GetData(AchievementType type)
    {
        foreach (var achievement in this)
            if (achievement.type == type) return achievement;
        return null;
    }

    /// <summary>
    /// Recomputes every record's state from the player's achievements and orders the list for display:
    /// open before completed, ready to claim first, then by type; equal records keep their order.
    /// </summary>
    public void SortByState()
    {
        var player = GameData.playerAchievements;
        foreach (var s in this)
        {
            PlayerAchievementData? p = null;
            if (player != null && player.TryGetValue(s.type, out var found)) p = found;
            int count = s.milestones?.Count ?? 0;
            int i = p == null || p.claimTimes < 0 ? 0 : Math.Min(p.claimTimes, count - 1);
            s.isCompleted = p != null && count <= p.claimTimes;
            s.isReady = !s.isCompleted && i >= 0 && i < count && s.milestones![i].requirement <= (p?.progress ?? 0);
        }
        var ordered = this.OrderBy(a => a.isCompleted).ThenBy(a => !a.isReady).ThenBy(a => a.type).ToList();
        Clear();
        AddRange(ordered);
    }
}
