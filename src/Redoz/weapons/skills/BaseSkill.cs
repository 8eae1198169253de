namespace Redoz;

/// <summary>
/// One skill of a soldier's tree. <see cref="level"/> ≥ 1 means learned; <see cref="value"/> is the
/// static record's value for that level, or <see cref="NOT_LEARNED"/> when not learned or when the level
/// runs past the record's list. The soldier reads <see cref="value"/> as a percent, chance, duration or amount.
/// </summary>
public abstract class BaseSkill
{
    public const float NOT_LEARNED = -1f;

    public SkillType type;
    public int id;
    public int level;
    public float value = NOT_LEARNED;
    /// <summary>Who posts the active skill's event (the soldier that owns the tree).</summary>
    public global::Redoz.Engine.Component? owner;

    protected BaseSkill(int id, SkillType type)
    {
        this.id = id;
        this.type = type;
    }

    public bool IsLearned => level >= 1;

    /// <summary>The active skill's action; passive skills do nothing.</summary>
    public virtual void Excute() { }

    /// <summary>Takes the stored level and the matching value of the static record (or none).</summary>
    public void Load(int learnedLevel, StaticRedozSkillData? record)
    {
        level = learnedLevel;
        var values = record?.values;
        value = values != null && level >= 1 && level <= values.Length ? values[level - 1] : NOT_LEARNED;
    }
}
