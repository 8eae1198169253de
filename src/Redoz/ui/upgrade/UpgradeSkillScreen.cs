using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The skill tree on screen: the nodes and the lines between them, the points left, and the selected
/// skill's description with its train, upgrade and reset buttons. Buttons go to
/// <see cref="UpgradeSkillController"/>; the screen redraws when it changes.
/// </summary>
public sealed class UpgradeSkillScreen : Component
{
    public const string TEXT_TRAIN = "TRAIN  (1 POINT)";
    public const string TEXT_NO_POINTS = "NO SKILL POINTS";

    public UpgradeSkillController controller = null!;
    public UpgradeHeader header = null!;
    public readonly List<NodeSkill> nodes = new();
    public readonly List<(int from, int to, List<UIImage> segments)> lines = new();
    public UIText points = null!;
    public UIText skillName = null!;
    public UIText skillKind = null!;
    public UIText skillLevel = null!;
    public UIText descriptionMain = null!;
    public UIText descriptionSub = null!;
    public UIText requirement = null!;
    public UIButton train = null!;
    public PriceButton upgrade = null!;
    public UIText maxLevelLabel = null!;
    public PriceButton reset = null!;
    private bool opening;

    public void Bind(UpgradeSkillController skillController)
    {
        controller = skillController;
        controller.changed += Redraw;
    }

    protected override void OnEnable()
    {
        if (controller == null) return;
        if (controller.selectingSkillId < 0 && nodes.Count > 0) controller.selectingSkillId = nodes[0].id;
        controller.Refresh();
        opening = true;
    }

    // The nodes hide their highlight as they become visible, which may come after this screen's own
    // enabling: the selection's highlight is put back on the first frame.
    protected override void Update()
    {
        if (!opening) return;
        opening = false;
        foreach (var node in nodes) node.ActiveHighlight(node.id == controller.selectingSkillId);
    }

    /// <summary>Prices are coloured by the wallet: they follow every receipt and spending while the screen is up.</summary>
    protected override void Start() => this.FollowWallet((_, _) => { if (gameObject.activeInHierarchy) controller.Refresh(); });

    public void Redraw()
    {
        var c = controller;
        points.text = string.Format(CultureInfo.InvariantCulture, UpgradeTexts.FORMAT_POINTS, c.remainingPoints);
        foreach (var node in nodes)
        {
            node.Load(node.id, UpgradeSkillController.GetSkillLevel(node.id));
            node.ActiveHighlight(node.id == c.selectingSkillId);
        }
        foreach (var (from, to, segments) in lines)
        {
            bool learned = UpgradeSkillController.GetSkillLevel(from) >= 1;
            foreach (var segment in segments) segment.color = learned ? UpgradePalette.lineLearned : UpgradePalette.line;
        }
        var wallet = GameData.playerResources;
        int gems = wallet?.gem ?? 0;
        if (c.priceReset > 0) reset.Show(c.priceReset, gems);
        else reset.Show(0, gems);

        var info = GameData.staticRedozSkillData?.GetData(c.selectingSkillId);
        if (info == null)
        {
            skillName.text = skillKind.text = skillLevel.text = descriptionMain.text = descriptionSub.text = requirement.text = "";
            train.gameObject.SetActive(false);
            upgrade.Hide();
            maxLevelLabel.gameObject.SetActive(false);
            return;
        }
        int level = UpgradeSkillController.GetSkillLevel(info.id);
        skillName.text = info.skillName;
        skillKind.text = (info.type == SkillType.Active ? "ACTIVE" : "PASSIVE") + "  -  " + info.catergory.ToString().ToUpperInvariant();
        skillKind.color = UpgradePalette.Category(info.catergory);
        skillLevel.text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0}/{1}", level, info.maxLevel);
        skillLevel.color = level >= info.maxLevel ? UpgradePalette.maxLevel : level > 0 ? UITheme.gold : UITheme.textMuted;
        descriptionMain.text = Describe(info, level);
        descriptionSub.text = info.descriptionSub;
        bool needsPrerequisite = level == 0 && info.isRequirePreviousSkill && UpgradeSkillController.GetSkillLevel(info.requireSkillId) < 1;
        requirement.text = needsPrerequisite ? "LEARN " + (GameData.staticRedozSkillData!.GetData(info.requireSkillId)?.skillName ?? "").ToUpperInvariant() + " FIRST" : "";
        train.gameObject.SetActive(level == 0 && UpgradeSkillController.CanTrain(info.id));
        ShowTrainable(c.remainingPoints > 0);
        bool canRaise = level >= 1 && c.priceUpgrade > 0;
        if (canRaise) upgrade.Show(c.priceUpgrade, gems);
        else upgrade.Hide();
        maxLevelLabel.gameObject.SetActive(level >= info.maxLevel);
    }

    /// <summary>
    /// Without a point to spend the train button greys out and says why; it still answers a press, so the
    /// player hears the refusal instead of nothing.
    /// </summary>
    private void ShowTrainable(bool hasPoint)
    {
        if (train.targetGraphic is UIImage plate) plate.color = hasPoint ? UITheme.green : UpgradePalette.locked;
        var label = train.transform.Find("Label")?.gameObject.GetComponent<UIText>();
        if (label == null) return;
        label.text = hasPoint ? TEXT_TRAIN : TEXT_NO_POINTS;
        label.color = hasPoint ? UITheme.text : UITheme.textMuted;
    }

    /// <summary>The main description with the value of the current level, or of level 1 for a skill not yet trained.</summary>
    public static string Describe(StaticRedozSkillData info, int level)
    {
        if (info.values.Length == 0) return info.descriptionMain;
        int index = Math.Clamp(level - 1, 0, info.values.Length - 1);
        return string.Format(CultureInfo.InvariantCulture, info.descriptionMain, info.values[index]);
    }
}
