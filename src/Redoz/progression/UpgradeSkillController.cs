using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The rules of the skill tree of one soldier: a skill point trains a skill to level 1, gems raise it
/// further, and gems reset every trained skill to give all points back (gems spent on upgrades are
/// not returned). Each action checks the records again at the moment it acts.
/// </summary>
public sealed class UpgradeSkillController : Component
{
    public const int COST_GEM_PER_POINT_RESET = 30;
    public const int SKILL_ID_PHOENIX_DOWN = 6;
    public const string EVENT_UPGRADE = "N_UpgradeSkill";
    public const string EVENT_RESET = "N_ResetSkillPoints";

    /// <summary>The soldier whose tree is shown.</summary>
    public static int redozId = StaticValue.REDOZ_ID_JOHN;

    public int selectingSkillId = -1;
    public int priceUpgrade;
    public int priceReset;
    public int remainingPoints;

    public event Action? changed;

    protected override void Start()
    {
        this.RegisterListener(EventID.ClickNodeSkill, (_, id) => { if (id is int skill) SelectSkill(skill); });
        Refresh();
    }

    public static PlayerRedozSkillData? Skills => GameData.playerRedozSkills?.GetRedozSkillProgress(redozId);

    public static int GetSkillLevel(int skillId) => Skills?.GetSkillLevel(skillId) ?? 0;

    /// <summary>Skills above level 0 × the reset price per point, in gems.</summary>
    public static int GetCostResetSkill() => (GameData.playerRedozSkills?.GetUsedSkillPoints(redozId) ?? 0) * COST_GEM_PER_POINT_RESET;

    /// <summary>A skill of this soldier at level 0 whose prerequisite, if it has one, is at level 1 or more.</summary>
    public static bool CanTrain(int skillId)
    {
        var info = GameData.staticRedozSkillData?.GetData(skillId);
        var skills = Skills;
        if (info == null || skills == null || info.redozId != redozId || !skills.ContainsKey(skillId)) return false;
        if (skills.GetSkillLevel(skillId) != 0) return false;
        return !info.isRequirePreviousSkill || skills.GetSkillLevel(info.requireSkillId) >= 1;
    }

    /// <summary>The gems from the skill's level to the next; 0 when untrained, at its maximum, or without a price.</summary>
    public static int GetUpgradePrice(int skillId)
    {
        var info = GameData.staticRedozSkillData?.GetData(skillId);
        int level = GetSkillLevel(skillId);
        if (info == null || level < 1 || level >= info.maxLevel || level >= info.upgradePrice.Length) return 0;
        return Math.Max(0, info.upgradePrice[level]);
    }

    public void SelectSkill(int skillId)
    {
        selectingSkillId = skillId;
        Refresh();
    }

    public void Refresh()
    {
        remainingPoints = GameData.playerRedozSkills?.GetUnusedSkillPoints(redozId) ?? 0;
        priceReset = GetCostResetSkill();
        priceUpgrade = GetUpgradePrice(selectingSkillId);
        changed?.Invoke();
    }

    /// <summary>Spends a skill point to take the selected skill to level 1.</summary>
    public void TrainSkill()
    {
        int id = selectingSkillId;
        if (!CanTrain(id))
        {
            UpgradeFeedback.RefuseSilently();
            return;
        }
        if ((GameData.playerRedozSkills?.GetUnusedSkillPoints(redozId) ?? 0) < 1)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NOT_ENOUGH_SKILL_POINT);
            return;
        }
        Skills!.IncreaseLevel(id);
        Succeeded(id);
    }

    /// <summary>Raises the selected trained skill one level for its gem price.</summary>
    public void UpgradeSkill()
    {
        int id = selectingSkillId;
        int price = GetUpgradePrice(id);
        var wallet = GameData.playerResources;
        if (wallet == null || price <= 0 || wallet.gem < price)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NOT_ENOUGH_GEMS_SKILL);
            return;
        }
        wallet.ConsumeGem(price);
        Skills!.IncreaseLevel(id);
        Succeeded(id);
    }

    /// <summary>Asks, then for the reset price puts every skill of the soldier back to 0.</summary>
    public void ResetPoints()
    {
        int cost = GetCostResetSkill();
        var wallet = GameData.playerResources;
        if (wallet == null || wallet.gem < cost)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NOT_ENOUGH_GEMS_SKILL);
            return;
        }
        if (cost <= 0)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NO_SKILL_POINTS_SPENT);
            return;
        }
        int used = GameData.playerRedozSkills!.GetUsedSkillPoints(redozId);
        string question = string.Format(CultureInfo.InvariantCulture, UpgradeTexts.FORMAT_RESET_SKILL, cost);
        Popup.Instance.Show(question, UpgradeTexts.TITLE_RESET_SKILL, PopupType.YesNo, ConfirmReset);
        FirebaseAnalyticsHelper.LogEvent(EVENT_RESET, used.ToString(CultureInfo.InvariantCulture));
    }

    // The price is taken again when the answer comes: skills or gems may have changed while asking.
    private void ConfirmReset()
    {
        int cost = GetCostResetSkill();
        var wallet = GameData.playerResources;
        var skills = Skills;
        if (wallet == null || skills == null || cost <= 0 || wallet.gem < cost) return;
        wallet.ConsumeGem(cost);
        skills.Reset();
        if (this.IsAlive())
        {
            Refresh();
            this.PostEvent(EventID.ResetUISkillTree);
        }
    }

    private void Succeeded(int id)
    {
        Refresh();
        UpgradeFeedback.Play(UpgradeFeedback.SFX_UPGRADE_SUCCESS);
        this.PostEvent(EventID.UpgradeSkillSuccess, id);
        FirebaseAnalyticsHelper.LogEvent(EVENT_UPGRADE, GameData.staticRedozSkillData?.GetData(id)?.skillName ?? "");
        if (GameData.isShowingTutorial && id == SKILL_ID_PHOENIX_DOWN && GetSkillLevel(id) == 1) this.PostEvent(EventID.SubStepUnlockSkillPhoenixDown);
    }
}
