using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The rules of the soldier screen: the selected soldier's level, hit points and speed beside those of
/// the maximum level, and the coin upgrade to the next level (each level above 1 is one skill point).
/// </summary>
public sealed class UpgradeSoldierController : Component
{
    public const string EVENT_UPGRADE = "N_UpgradeRedoz";

    public int SelectingRedozId = StaticValue.REDOZ_ID_JOHN;
    public int requireCoinUpgrade;

    // What the information panel shows.
    public string redozName = "";
    public string country = "";
    public string description = "";
    public int level = 1;
    public int maxLevel = 1;
    public bool isMaxLevel;
    /// <summary>Hit points × 10 and speed × 100, at the current level and at the maximum.</summary>
    public int hp, maxHp, speed, maxSpeed;
    /// <summary>Skill points left to spend (the badge of the soldier screen).</summary>
    public int unusedSkillPoints;

    public event Action? changed;

    protected override void Start()
    {
        if (ProfileManager.IsInitialised) SelectingRedozId = ProfileManager.UserProfile.redozId.Value;
        UpdateRedozInfomation();
    }

    public void UpdateRedozInfomation()
    {
        var info = GameData.staticRedozData?.GetData(SelectingRedozId);
        if (info == null || GameData.playerRedozs == null) return;
        redozName = info.redozName;
        country = info.country;
        description = info.description;
        level = GameData.playerRedozs.GetRedozLevel(SelectingRedozId);
        maxLevel = Math.Max(1, info.upgradeInfo.Length);
        isMaxLevel = level >= maxLevel;
        requireCoinUpgrade = !isMaxLevel && level >= 1 ? info.upgradeInfo[level] : 0;
        var now = StatsAssetLoader.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_REDOZ, SelectingRedozId, level);
        var top = StatsAssetLoader.Load<SO_BaseUnitStats>(StaticValue.FORMAT_PATH_BASE_STATS_REDOZ, SelectingRedozId, maxLevel);
        hp = WeaponStatSheet.Shown((now?.HP ?? 0f) * 10f);
        maxHp = WeaponStatSheet.Shown((top?.HP ?? 0f) * 10f);
        speed = WeaponStatSheet.Shown((now?.MoveSpeed ?? 0f) * 100f);
        maxSpeed = WeaponStatSheet.Shown((top?.MoveSpeed ?? 0f) * 100f);
        unusedSkillPoints = GameData.playerRedozSkills?.GetUnusedSkillPoints(SelectingRedozId) ?? 0;
        changed?.Invoke();
    }

    /// <summary>Raises the soldier one level for that level's coin price; refused, spending nothing, at the maximum or without the coins.</summary>
    public void UpgradeRedoz()
    {
        int id = SelectingRedozId;
        var info = GameData.staticRedozData?.GetData(id);
        var soldiers = GameData.playerRedozs;
        var wallet = GameData.playerResources;
        int current = soldiers != null && soldiers.TryGetValue(id, out var owned) ? owned.level : 0;
        int price = info != null && current >= 1 && current < info.upgradeInfo.Length ? info.upgradeInfo[current] : 0;
        if (wallet == null || price <= 0 || wallet.coin < price)
        {
            UpgradeFeedback.Refuse(UpgradeTexts.NOT_ENOUGH_COINS);
            return;
        }
        wallet.ConsumeCoin(price);
        soldiers!.IncreaseRedozLevel(id);
        int newLevel = current + 1;
        UpdateRedozInfomation();
        UpgradeFeedback.Play(UpgradeFeedback.SFX_UPGRADE_SUCCESS);
        FirebaseAnalyticsHelper.LogEvent(EVENT_UPGRADE, UpgradeWeaponController.TO_LEVEL + newLevel.ToString(CultureInfo.InvariantCulture));
        if (GameData.isShowingTutorial && newLevel == 2) this.PostEvent(EventID.SubStepUpgradeRedozToLevel2);
    }
}
