namespace Redoz;

/// <summary>
/// One soldier's skill levels, keyed by skill id. It lists every skill of the soldier (the seed gives
/// them at level 0); raising a skill that is not listed does nothing.
/// </summary>
public sealed class PlayerRedozSkillData : Dictionary<int, int>
{
    public int GetSkillLevel(int skillId) => TryGetValue(skillId, out int level) ? level : 0;

    public void IncreaseLevel(int skillId)
    {
        if (!ContainsKey(skillId)) return;
        this[skillId]++;
        GameData.playerRedozSkills?.Save();
    }

    public void Reset()
    {
        foreach (int skillId in Keys.ToArray()) this[skillId] = 0;
        GameData.playerRedozSkills?.Save();
    }
}
