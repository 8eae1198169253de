namespace Redoz;

/// <summary>The best stars won on each stage, one count per difficulty (Normal, Hard, Crazy).</summary>
public sealed class _PlayerStageStarData : Dictionary<string, List<int>>
{
    public int GetStars(string stageId, Difficulty difficulty)
    {
        int d = (int)difficulty;
        return TryGetValue(stageId, out var stars) && d >= 0 && d < stars.Count ? stars[d] : 0;
    }

    /// <summary>Keeps the better of the stored and the new count and saves when it rose; returns whether it did.</summary>
    public bool RecordStars(string stageId, Difficulty difficulty, int stars)
    {
        int d = (int)difficulty;
        if (d < 0 || d >= DifficultyCount) return false;
        if (!TryGetValue(stageId, out var list)) this[stageId] = list = new List<int>();
        while (list.Count < DifficultyCount) list.Add(0);
        if (stars <= list[d]) return false;
        list[d] = stars;
        Save();
        return true;
    }

    public const int DifficultyCount = 3;

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerStageStarData);
}
