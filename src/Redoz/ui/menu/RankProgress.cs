namespace Redoz;

/// <summary>
/// How far the player is through the current rank: from the experience that reached it to the experience of
/// the next, so a rank just reached starts empty. The top rank shows full.
/// </summary>
public static class RankProgress
{
    public static float Fraction(int level, int exp, _StaticRankData? ranks)
    {
        if (ranks == null || ranks.Count == 0) return 0f;
        if (ranks.GetData(level + 1) == null) return 1f;
        int from = ranks.GetExpOfLevel(level), to = ranks.GetExpOfLevel(level + 1);
        if (to <= from) return 1f;
        return Math.Clamp((exp - from) / (float)(to - from), 0f, 1f);
    }
}
