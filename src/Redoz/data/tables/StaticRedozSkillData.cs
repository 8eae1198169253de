namespace Redoz;

/// <summary>One node of a soldier's skill tree.</summary>
public sealed class StaticRedozSkillData
{
    /// <summary>Unique over all soldiers.</summary>
    public int id;
    public SkillType type;
    public SkillCatergory catergory;
    public int redozId;
    public string skillName = "";
    public string descriptionMain = "";
    public string descriptionSub = "";
    public int maxLevel;
    public bool isRequirePreviousSkill;
    public int requireSkillId;
    /// <summary>Gem price per level step.</summary>
    public int[] upgradePrice = Array.Empty<int>();
    /// <summary>Effect magnitude per level; element L − 1 is level L.</summary>
    public float[] values = Array.Empty<float>();
}
