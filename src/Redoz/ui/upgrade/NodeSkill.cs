/*
 * Draws one skill node and keeps it in step with the tree through events. Load fills the node from
 * the static skill table and the player's progress. A click only posts ClickNodeSkill with the
 * node's id; the nodes listening for it, this one included, then set their own highlight.
 * UpgradeSkillSuccess plays the burst on the node whose id matches, so id must be set by Load
 * before those events mean anything.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One skill on the tree: its picture (learned or locked), its level, a marker when it can be learned
/// now, a highlight when it is the one selected, and a burst when it is trained or upgraded.
/// </summary>
public sealed class NodeSkill : Component
{
    public UIImage icon = null!;
    /// <summary>The drawn mark used when the skill has no picture.</summary>
    public UIText initials = null!;
    public UIText textLevel = null!;
    public GameObject notiCanLearn = null!;
    public GameObject highlight = null!;
    public SkillUpgradeBurst effectUpgrade = null!;
    public int id;
    public int level;

    protected override void Start()
    {
        this.RegisterListener(EventID.UpgradeSkillSuccess, (_, skill) => { if (skill is int s) OnUpgradeSkillSuccess(s); });
        this.RegisterListener(EventID.ResetUISkillTree, (_, _) => ActiveHighlight(false));
        // Comparing ids both lights the clicked node and clears the one selected before it.
        this.RegisterListener(EventID.ClickNodeSkill, (_, skill) => { if (skill is int s) ActiveHighlight(s == id); });
    }

    /// <summary>
    /// A node that is shown again starts unselected, whatever was clicked earlier.
    /// </summary>
    protected override void OnEnable() => highlight.SetActive(false);

    public void Load(int skillId, int skillLevel)
    {
        id = skillId;
        level = skillLevel;
        var info = GameData.staticRedozSkillData?.GetData(skillId);
        var picture = skillLevel >= 1 ? GameResourcesUtils.GetSkillUnlockImage(skillId) : GameResourcesUtils.GetSkillLockImage(skillId);
        icon.image = picture?.image;
        icon.sourceRect = picture?.rect;
        icon.preserveAspect = true;
        if (picture != null)
        {
            icon.color = Color.white;
        }
        else
        {
            var colour = info == null ? UpgradePalette.locked : UpgradePalette.Category(info.catergory);
            // Without a picture, an unlearned skill's category colour moves 70% of the way to the
            // locked grey, so a hint of the category remains.
            icon.color = skillLevel >= 1 ? colour : Color.Lerp(colour, UpgradePalette.locked, 0.7f);
        }
        initials.enabled = picture == null;
        initials.text = Initials(info?.skillName ?? "");
        initials.color = skillLevel >= 1 ? UITheme.text : UITheme.textMuted;
        textLevel.text = skillLevel.ToString(CultureInfo.InvariantCulture);
        // The level's parent is switched, not just the text, so its surround disappears at level 0
        // too.
        textLevel.transform.parent!.gameObject.SetActive(skillLevel > 0);
        // Points are counted for the soldier who owns the skill; missing skill or player data
        // counts as none.
        bool hasPoints = info != null && (GameData.playerRedozSkills?.GetUnusedSkillPoints(info.redozId) ?? 0) > 0;
        // One level in the required skill is enough. Missing progress counts as level 0, which
        // leaves the requirement unmet.
        bool prerequisiteMet = info != null && (!info.isRequirePreviousSkill || (GameData.playerRedozSkills?.GetRedozSkillProgress(info.redozId)?.GetSkillLevel(info.requireSkillId) ?? 0) >= 1);
        notiCanLearn.SetActive(skillLevel < 1 && hasPoints && prerequisiteMet);
    }

    public void OnClick()
    {
        SoundManager.Instance?.PlaySfxClick();
        this.PostEvent(EventID.ClickNodeSkill, id);
        if (GameData.isShowingTutorial && id == UpgradeSkillController.SKILL_ID_PHOENIX_DOWN) this.PostEvent(EventID.SubStepSelectSkillPhoenixDown);
    }

    public void ActiveHighlight(bool isActive) => highlight.SetActive(isActive);

    public void OnUpgradeSkillSuccess(int skillId)
    {
        if (skillId == id) effectUpgrade.Play();
    }

    /// <summary>The first letters of the first two words: "Steady Trigger" gives "ST".</summary>
    public static string Initials(string name)
    {
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return "?";
        // A single word gives up to two letters: "Medic" becomes "ME", and Math.Min keeps a
        // one-letter name from slicing past its end.
        return words.Length == 1 ? words[0][..Math.Min(2, words[0].Length)].ToUpperInvariant() : string.Concat(char.ToUpperInvariant(words[0][0]), char.ToUpperInvariant(words[1][0]));
    }
}
