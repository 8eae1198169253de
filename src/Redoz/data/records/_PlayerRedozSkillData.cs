namespace Redoz;

/// <summary>Skill levels per soldier id.</summary>
public sealed class _PlayerRedozSkillData : Dictionary<int, PlayerRedozSkillData>
{
    public PlayerRedozSkillData? GetRedozSkillProgress(int redozId) => TryGetValue(redozId, out var skills) ? skills : null;

    /// <summary>Skills above level 0.</summary>
    public int GetUsedSkillPoints(int redozId)
    {
        var skills = GetRedozSkillProgress(redozId);
        if (skills == null) return 0;
        int used = 0;
        foreach (int level in skills.Values)
            if (level > 0) used++;
        return used;
    }

    /// <summary>One point per soldier level above 1, less the skills learned; within 0..(level − 1).</summary>
    public int GetUnusedSkillPoints(int redozId)
    {
        int earned = (GameData.playerRedozs?.GetRedozLevel(redozId) ?? 1) - 1;
        if (earned < 0) earned = 0;
        return Math.Clamp(earned - GetUsedSkillPoints(redozId), 0, earned);
    }

    public void Save() => PlayerRecordStore.Save(this, static p => p.playerRedozSkillData);
}
