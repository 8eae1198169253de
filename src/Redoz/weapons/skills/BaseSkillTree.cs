namespace Redoz;

/// <summary>
/// A soldier's skills for one battle: levels and values are read once in <see cref="Init"/>, so upgrades
/// made on the skill screen count from the next battle. The first learned active skill in array order
/// is the one the skill button uses.
/// </summary>
public abstract class BaseSkillTree
{
    public BaseSkill? activeSkill;
    public BaseSkill[] skills = Array.Empty<BaseSkill>();
    /// <summary>The soldier; active skills post their events as it.</summary>
    public global::Redoz.Engine.Component? owner;

    public bool HasActiveSkill => activeSkill != null;

    public void Init(int redozId)
    {
        activeSkill = null;
        SetSkillInfo(redozId);
    }

    private void SetSkillInfo(int redozId)
    {
        var progress = GameData.playerRedozSkills?.GetRedozSkillProgress(redozId);
        for (int i = 0; i < skills.Length; i++)
        {
            var skill = skills[i];
            skill.owner = owner;
            int stored = progress?.GetSkillLevel(skill.id) ?? 0;
            skill.Load(stored, GameData.staticRedozSkillData?.GetData(skill.id));
            if (activeSkill == null && skill.level > 0 && skill.type == SkillType.Active) activeSkill = skill;
        }
    }
}
