using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The soldier screen on screen: who the soldier is, the level with hit points and speed now and at
/// the maximum, the upgrade button, and the way to the skill tree with the count of points to spend.
/// </summary>
public sealed class UpgradeSoldierScreen : Component
{
    public UpgradeSoldierController controller = null!;
    public UpgradeHeader header = null!;
    public SoldierPortrait portrait = null!;
    public UIText redozName = null!;
    public UIText country = null!;
    public UIText description = null!;
    public UIText level = null!;
    public UIImage levelBar = null!;
    public UIText hpNow = null!;
    public UIText hpMax = null!;
    public UIText speedNow = null!;
    public UIText speedMax = null!;
    public PriceButton upgrade = null!;
    public UIText maxLevelLabel = null!;
    public UIButton skillTree = null!;
    /// <summary>The badge on the skill tree button, shown while points are left to spend.</summary>
    public GameObject notiSkillPoints = null!;
    public UIText numberUnusedSkillPoints = null!;

    public void Bind(UpgradeSoldierController soldierController)
    {
        controller = soldierController;
        controller.changed += Redraw;
    }

    protected override void OnEnable() => controller?.UpdateRedozInfomation();

    /// <summary>Prices are coloured by the wallet: they follow every receipt and spending while the screen is up.</summary>
    protected override void Start() => this.FollowWallet((_, _) => { if (gameObject.activeInHierarchy) controller.UpdateRedozInfomation(); });

    public void Redraw()
    {
        var c = controller;
        portrait.Show(c.SelectingRedozId);
        redozName.text = c.redozName;
        country.text = c.country;
        description.text = c.description;
        level.text = string.Format(CultureInfo.InvariantCulture, UpgradeTexts.FORMAT_LEVEL, c.level);
        levelBar.fillAmount = c.maxLevel > 0 ? (float)c.level / c.maxLevel : 1f;
        var topColor = c.isMaxLevel ? UpgradePalette.maxLevel : UITheme.text;
        hpNow.text = c.hp.ToString("N0", CultureInfo.InvariantCulture);
        hpMax.text = c.maxHp.ToString("N0", CultureInfo.InvariantCulture);
        speedNow.text = c.speed.ToString("N0", CultureInfo.InvariantCulture);
        speedMax.text = c.maxSpeed.ToString("N0", CultureInfo.InvariantCulture);
        hpNow.color = speedNow.color = topColor;
        hpMax.color = speedMax.color = UpgradePalette.maxLevel;
        level.color = c.isMaxLevel ? UpgradePalette.maxLevel : UITheme.gold;
        if (c.isMaxLevel) upgrade.Hide();
        else upgrade.Show(c.requireCoinUpgrade, GameData.playerResources?.coin ?? 0);
        maxLevelLabel.gameObject.SetActive(c.isMaxLevel);
        notiSkillPoints.SetActive(c.unusedSkillPoints > 0);
        numberUnusedSkillPoints.text = c.unusedSkillPoints.ToString(CultureInfo.InvariantCulture);
    }
}
