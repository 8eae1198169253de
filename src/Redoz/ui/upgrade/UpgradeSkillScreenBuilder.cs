/*
 * Turns the skill data into a drawn tree and a details panel beside it. SkillTreeLayout supplies
 * node centres, links and columns; Build makes a panel for each category, draws the links and then
 * the nodes inside those panels, and BuildDetails adds the texts and buttons. The widgets are
 * stored in UpgradeSkillScreen, whose Redraw fills them from UpgradeSkillController. Bind
 * therefore comes after the widgets exist, and the root is switched off last so that a later
 * activation runs OnEnable and loads the data.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the skill tree screen: three category columns of nodes joined by lines, and the selected skill's panel.</summary>
public static class UpgradeSkillScreenBuilder
{
    private const float TOP = UpgradeLayout.CONTENT_TOP;
    private const float COLUMN_WIDTH = 258f;
    private const float COLUMN_GAP = 13f;
    private const float NODE = 84f;
    private const float ROW_STEP = 124f;
    private const float LANE_STEP = 116f;
    private const float LINE = 6f;

    public static UpgradeSkillScreen Build(Transform parent, Action onBack, Action onExchange)
    {
        var root = UpgradeScreenBackdrop.Create(parent, "Skill Screen");
        var controller = root.gameObject.AddComponent<UpgradeSkillController>();
        var screen = root.gameObject.AddComponent<UpgradeSkillScreen>();
        screen.header = UpgradeHeaderBuilder.Build(root.transform, "SKILL TREE", onBack, onExchange);

        // Missing skill data is replaced by an empty set, so the columns and details panel are
        // still built.
        var layout = SkillTreeLayout.Build(GameData.staticRedozSkillData ?? new _StaticRedozSkillData(), UpgradeSkillController.redozId, COLUMN_WIDTH, 112f, ROW_STEP, LANE_STEP);
        var columns = new Dictionary<SkillCatergory, Transform>();
        foreach (var category in new[] { SkillCatergory.Offense, SkillCatergory.Defense, SkillCatergory.Utility })
        {
            // The enum's numeric value picks the column, not the order in the array above. Values
            // 0, 1 and 2 give left edges 16, 287 and 558; the last column ends at 816, just before
            // the details panel at 830.
            int i = (int)category;
            var column = UIFactory.CreatePanel(root.transform, category + " Column", new Vector2(COLUMN_WIDTH, 610));
            UpgradeLayout.At(column, 16 + i * (COLUMN_WIDTH + COLUMN_GAP), TOP, COLUMN_WIDTH, 610);
            var title = UpgradeLayout.Label(column.transform, category.ToString().ToUpperInvariant(), UITheme.bodySize, 0, 12, COLUMN_WIDTH, 40, TextAlignment.MiddleCenter, "Title");
            title.color = UpgradePalette.Category(category);
            // Nodes and lines are parented here, and layout centres are used as positions inside
            // the column. A link goes into its target's column with both centres read in that
            // column's coordinates, so its two ends are expected to share a column.
            columns[category] = column.transform;
        }
        // Lines first, so the nodes sit on top of them.
        foreach (var (from, to) in layout.links)
            screen.lines.Add((from, to, Line(columns[layout.columns[to]], layout.centres[from], layout.centres[to])));
        foreach (var (id, centre) in layout.centres)
        {
            // The null-forgiving marks rest on the ids having come from this same data through the
            // layout.
            var info = GameData.staticRedozSkillData!.GetData(id)!;
            screen.nodes.Add(Node(columns[layout.columns[id]], id, info.type == SkillType.Active, centre));
        }
        BuildDetails(root.transform, screen, controller);
        // Redraw writes to the labels, buttons and nodes, so subscribe it once they are in place.
        screen.Bind(controller);
        root.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Texts start empty because Redraw sets them from the selected skill. The controller is passed
    /// in so the buttons can call it directly.
    /// </summary>
    private static void BuildDetails(Transform root, UpgradeSkillScreen screen, UpgradeSkillController controller)
    {
        const float x = 830f, width = 436f;
        var panel = UIFactory.CreatePanel(root, "Details", new Vector2(width, 610));
        UpgradeLayout.At(panel, x, TOP, width, 610);
        var p = panel.transform;
        screen.points = UpgradeLayout.Label(p, "", UITheme.bodySize + 2, 24, 14, width - 48, 44, name: "Points");
        var divider = UIFactory.CreateImage(p, "Divider", new Vector2(width - 48, 3), UpgradePalette.line);
        divider.raycastTarget = false;
        UpgradeLayout.At(divider, 24, 66, width - 48, 3);
        screen.skillName = UpgradeLayout.Label(p, "", UITheme.titleSize - 8, 24, 80, width - 48, 46, name: "Name");
        screen.skillName.upperCase = true;
        screen.skillName.color = UITheme.gold;
        screen.skillKind = UpgradeLayout.Label(p, "", UITheme.smallSize, 24, 126, width - 48, 28, name: "Kind");
        screen.skillLevel = UpgradeLayout.Label(p, "", UITheme.bodySize, 24, 156, width - 48, 36, name: "Level");
        screen.descriptionMain = UpgradeLayout.Label(p, "", UITheme.smallSize + 2, 24, 198, width - 48, 96, TextAlignment.UpperLeft, "Description");
        screen.descriptionMain.wrap = true;
        screen.descriptionSub = UpgradeLayout.Label(p, "", UITheme.smallSize - 2, 24, 296, width - 48, 56, TextAlignment.UpperLeft, "Flavour");
        screen.descriptionSub.wrap = true;
        screen.descriptionSub.color = UITheme.textMuted;
        screen.requirement = UpgradeLayout.Label(p, "", UITheme.smallSize - 2, 24, 354, width - 48, 28, name: "Requirement");
        screen.requirement.color = UpgradePalette.notEnoughMoney;

        // Train, upgrade and the max level label share one rectangle. Redraw picks between them by
        // level: train at level 0, upgrade from level 1 while it has a price, the label at the
        // maximum. Move or resize the three together.
        screen.train = UpgradeLayout.Button(p, "Train", UpgradeSkillScreen.TEXT_TRAIN, 24, 392, width - 48, 80, UITheme.green, controller.TrainSkill);
        screen.upgrade = PriceButton.Create(p, "Upgrade", "UPGRADE", Currency.Gem, 24, 392, width - 48, 80, UITheme.blue, controller.UpgradeSkill);
        screen.maxLevelLabel = UpgradeLayout.Label(p, "MAX LEVEL", UITheme.titleSize - 8, 24, 392, width - 48, 80, TextAlignment.MiddleCenter, "Max Level");
        screen.maxLevelLabel.color = UpgradePalette.maxLevel;
        screen.reset = PriceButton.Create(p, "Reset", "RESET SKILL POINTS", Currency.Gem, 24, 508, width - 48, 80, UITheme.red, controller.ResetPoints);
    }

    /// <summary>
    /// Children are created back to front: glow, burst ring, icon, then the badges, since later
    /// siblings draw over earlier ones. Changing the order would put the glow over the icon.
    /// </summary>
    private static NodeSkill Node(Transform column, int id, bool active, Vector2 centre)
    {
        var holder = UIFactory.CreateRect(column, "Skill " + id, new Vector2(NODE, NODE));
        // Converts a centre to a top left corner: centre (129, 112) becomes (87, 70) for an 84
        // unit node.
        UpgradeLayout.At(holder, centre.X - NODE * 0.5f, centre.Y - NODE * 0.5f, NODE, NODE);
        // Half the node's size makes an active skill a circle of radius 42; a passive one is a
        // square with rounded corners.
        float radius = active ? NODE * 0.5f : 18f;
        var glow = UIFactory.CreateImage(holder.transform, "Highlight", new Vector2(NODE + 20, NODE + 20), UpgradePalette.selected);
        // The glow reaches 10 units past the icon on each side, so its radius grows by 10 too and
        // the rim keeps an even width round the corners.
        glow.look = new UIPanelLook(cornerRadius: radius + 10f, gloss: 0.3f);
        glow.raycastTarget = false;
        UpgradeLayout.At(glow, -10, -10, NODE + 20, NODE + 20);
        var ring = UIFactory.CreateImage(holder.transform, "Burst", new Vector2(NODE, NODE), UpgradePalette.selected);
        ring.look = new UIPanelLook(cornerRadius: radius, borderWidth: 6f, borderColor: UpgradePalette.selected);
        ring.raycastTarget = false;
        UpgradeLayout.At(ring, 0, 0, NODE, NODE);
        var burst = ring.gameObject.AddComponent<SkillUpgradeBurst>();
        burst.ring = ring;
        ring.gameObject.SetActive(false);

        var icon = UIFactory.CreateImage(holder.transform, "Icon", new Vector2(NODE, NODE), UpgradePalette.locked);
        icon.look = new UIPanelLook(cornerRadius: radius, shade: 0.4f, borderWidth: 3f, borderColor: UITheme.rim,
            shadowColor: new Color(0f, 0f, 0f, 0.45f), shadowOffset: new Vector2(0f, 5f), gloss: 0.45f);
        UpgradeLayout.At(icon, 0, 0, NODE, NODE);
        var node = holder.gameObject.AddComponent<NodeSkill>();
        // The button sits on the icon, while the glow, ring and badge images turn raycastTarget
        // off so that they don't take its presses.
        var button = icon.gameObject.AddComponent<UIButton>();
        button.onClick.AddListener(node.OnClick);
        node.icon = icon;
        node.initials = UIFactory.CreateText(icon.transform, "", UITheme.bodySize + 2, name: "Initials");
        node.initials.rectTransform.Stretch(4, 4, 4, 8);
        node.highlight = glow.gameObject;
        node.effectUpgrade = burst;
        // Redraw uses this id to look up the node's level and to decide whether its highlight is
        // on.
        node.id = id;

        var levelBadge = UIFactory.CreateImage(holder.transform, "Level", new Vector2(34, 34), new Color(0.08f, 0.1f, 0.18f));
        levelBadge.look = new UIPanelLook(cornerRadius: 17f, borderWidth: 2.5f, borderColor: UITheme.gold);
        levelBadge.raycastTarget = false;
        // Starts at 58 and is 34 wide, so it hangs 8 units over the bottom right corner. The plus
        // badge below hangs over the top right corner by the same 8.
        UpgradeLayout.At(levelBadge, NODE - 26, NODE - 26, 34, 34);
        node.textLevel = UIFactory.CreateText(levelBadge.transform, "0", UITheme.smallSize - 2, name: "Text");
        node.textLevel.rectTransform.Stretch(0, 0, 0, 2);
        node.textLevel.color = UITheme.gold;

        var canLearn = UIFactory.CreateImage(holder.transform, "Can Learn", new Vector2(28, 28), UpgradePalette.equipped);
        canLearn.look = new UIPanelLook(cornerRadius: 14f, borderWidth: 2.5f, borderColor: UITheme.rim, gloss: 0.5f);
        canLearn.raycastTarget = false;
        UpgradeLayout.At(canLearn, NODE - 20, -8, 28, 28);
        var plus = UIFactory.CreateText(canLearn.transform, "+", UITheme.smallSize, name: "Plus");
        plus.rectTransform.Stretch(0, 0, 0, 3);
        node.notiCanLearn = canLearn.gameObject;
        return node;
    }

    /// <summary>From the bottom of one node to the top of the next: straight down, or down, across and down.</summary>
    private static List<UIImage> Line(Transform column, Vector2 from, Vector2 to)
    {
        var segments = new List<UIImage>();
        // Y grows downwards here, so a node's bottom is its centre plus half its size. Centres at
        // y 112 and 236 give a line from 154 to 194.
        float startY = from.Y + NODE * 0.5f, endY = to.Y - NODE * 0.5f;
        // Centres less than one unit apart count as the same lane, which avoids a bend too small
        // to see.
        if (MathF.Abs(from.X - to.X) < 1f)
        {
            segments.Add(Segment(column, from.X - LINE * 0.5f, startY, LINE, endY - startY));
            return segments;
        }
        // The crossing runs halfway between the nodes. From (71, 112) to (187, 236) it lies at y
        // 174: the first piece covers y 154 to 177, the crossing x 68 to 190, and the last piece y
        // 171 to 194. The extra half line widths make the pieces overlap at the corners; without
        // them the bends would show notches.
        float midY = (startY + endY) * 0.5f;
        segments.Add(Segment(column, from.X - LINE * 0.5f, startY, LINE, midY - startY + LINE * 0.5f));
        float left = MathF.Min(from.X, to.X), right = MathF.Max(from.X, to.X);
        segments.Add(Segment(column, left - LINE * 0.5f, midY - LINE * 0.5f, right - left + LINE, LINE));
        segments.Add(Segment(column, to.X - LINE * 0.5f, midY - LINE * 0.5f, LINE, endY - midY + LINE * 0.5f));
        return segments;
    }

    /// <summary>
    /// Starts in the unlearned colour. Redraw recolours the segments by the level of the skill the
    /// line leaves from, which is why Line returns them as a list.
    /// </summary>
    private static UIImage Segment(Transform column, float x, float y, float w, float h)
    {
        var segment = UIFactory.CreateImage(column, "Line", new Vector2(w, h), UpgradePalette.line);
        segment.look = new UIPanelLook(cornerRadius: LINE * 0.5f);
        segment.raycastTarget = false;
        // A target whose top lies above its source's bottom gives a negative height; it is cut to
        // zero here.
        UpgradeLayout.At(segment, x, y, w, MathF.Max(0f, h));
        return segment;
    }
}
