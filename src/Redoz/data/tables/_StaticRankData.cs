namespace Redoz;

/// <summary>Rank levels, ascending in level and experience.</summary>
public sealed class _StaticRankData : List<StaticRankData>
{
    public StaticRankData? GetData(int level)
    {
        foreach (var rank in this)
            if (rank.level == level) return rank;
        return null;
    }

    /// <summary>Experience at which the level is reached; 0 for a level not in the table.</summary>
    public int GetExpOfLevel(int level) => GetData(level)?.exp ?? 0;

    /// <summary>The highest level whose experience is reached; the last level when none is (never for experience ≥ 0).</summary>
    public int GetLevelByExp(int exp)
    {
        if (Count == 0) return 0;
        for (int i = Count - 1; i >= 0; i--)
            if (this[i].exp <= exp) return this[i].level;
        return this[Count - 1].level;
    }

    /// <summary>The level's name in upper case; "" when it has none.</summary>
    public string GetRankName(int level)
    {
        var names = GameData.rankNames;
        return names != null && names.TryGetValue(level, out var name) && name != null ? name.ToUpper() : "";
    }
}
