/*
 * Creates the fixed frame of the quests screen and a set of empty rows, one for each slot of a
 * page. The rows are made once; QuestsScreen fills or hides them as tabs and pages change, so no
 * row belongs to a particular quest. Buttons are bound to the screen's methods here, and the root
 * is switched off at the end, leaving Open to show it and load the records.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the quests screen, hidden: header, the two tabs with their badges, a page of rows and the page buttons.</summary>
public static class QuestsScreenBuilder
{
    public const float ROW_HEIGHT = 88f;
    public const float ROW_GAP = 6f;
    public const float LIST_TOP = 170f;
    public const float WIDTH = 1248f;
    /// <summary>
    /// QuestRowView shows as many rewards as it has cells, so a fourth reward in a record would not
    /// appear.
    /// </summary>
    public const int REWARDS_PER_ROW = 3;

    public static QuestsScreen Build(Transform parent)
    {
        var root = UpgradeScreenBackdrop.Create(parent, "Quests Screen");
        var screen = root.gameObject.AddComponent<QuestsScreen>();
        var header = UpgradeHeaderBuilder.Build(root.transform, "QUESTS", screen.Close, () => { });
        header.exchange.gameObject.SetActive(false);
        var t = root.transform;

        screen.dailyTab = UpgradeLayout.Button(t, "Daily Tab", "DAILY QUESTS", 16, 96, 300, 60, QuestPalette.tabOn, screen.SwitchDailyQuest);
        screen.dailyBadge = CountBadge.Create(screen.dailyTab.transform, 272, -10);
        screen.achievementTab = UpgradeLayout.Button(t, "Achievement Tab", "ACHIEVEMENTS", 332, 96, 300, 60, QuestPalette.tabOff, screen.SwitchAchievement);
        screen.achievementBadge = CountBadge.Create(screen.achievementTab.transform, 272, -10);
        UIFocusScope.AddTo(root.gameObject, screen.dailyTab, screen.Close);

        for (int i = 0; i < QuestsScreen.ROWS_PER_PAGE; i++)
        {
            // A copy for each pass, because the lambda would otherwise share the loop's i, which
            // is 5 once the loop ends. Claim adds the slot to the page's first index: slot 2 on
            // page 1 is entry 7.
            int slot = i;
            screen.rows.Add(Row(t, LIST_TOP + i * (ROW_HEIGHT + ROW_GAP), "Row " + i, () => screen.Claim(slot)));
        }
        screen.emptyLabel = UpgradeLayout.Label(t, "NOTHING HERE TODAY", UITheme.bodySize, 16, LIST_TOP + 100, WIDTH, 60, TextAlignment.MiddleCenter, "Empty");
        screen.emptyLabel.color = UITheme.textMuted;

        // Follows the rows, so changing their height, gap or number moves the pager too: 170 + 5 *
        // 94 + 8 = 648. The buttons then end at 696.
        const float pagerY = LIST_TOP + QuestsScreen.ROWS_PER_PAGE * (ROW_HEIGHT + ROW_GAP) + 8;
        screen.previousPage = UpgradeLayout.Button(t, "Previous Page", "< PREV", 16, pagerY, 170, 48, UITheme.steel, screen.PreviousPage);
        screen.pageLabel = UpgradeLayout.Label(t, "", UITheme.smallSize, 200, pagerY, WIDTH - 370, 48, TextAlignment.MiddleCenter, "Page");
        screen.pageLabel.color = UITheme.textMuted;
        screen.nextPage = UpgradeLayout.Button(t, "Next Page", "NEXT >", 16 + WIDTH - 170, pagerY, 170, 48, UITheme.steel, screen.NextPage);

        root.gameObject.SetActive(false);
        return screen;
    }

    private static QuestRowView Row(Transform parent, float y, string name, Action onClaim)
    {
        var back = UIFactory.CreateInset(parent, name, new Vector2(WIDTH, ROW_HEIGHT));
        UpgradeLayout.At(back, 16, y, WIDTH, ROW_HEIGHT);
        var row = back.gameObject.AddComponent<QuestRowView>();
        row.back = back;
        // Taken before any Fill, which paints a ready row in another colour and returns to this
        // one afterwards.
        row.idleColor = back.color;
        var t = back.transform;
        row.title = UpgradeLayout.Label(t, "", UITheme.bodySize, 22, 8, 560, 38, name: "Title");
        row.title.color = UITheme.gold;
        row.description = UpgradeLayout.Label(t, "", UITheme.smallSize, 22, 46, 560, 32, name: "Description");
        row.description.color = UITheme.textMuted;

        var cells = UIFactory.CreateRect(t, "Rewards", new Vector2(260, 80));
        UpgradeLayout.At(cells, 596, 4, 260, 80);
        for (int i = 0; i < REWARDS_PER_ROW; i++) row.rewards.Add(RewardCellBuilder.Build(cells.transform, i, REWARDS_PER_ROW, RewardCellMetrics.questRow));

        // From here on the parts share the right side, from 890. Bar, claim button and achieved
        // text overlap in place, which works because Fill shows one case at a time. The milestone
        // sits above them at 6 and can appear with either the bar or the button.
        row.milestone = UpgradeLayout.Label(t, "", UITheme.smallSize - 4, 890, 6, 330, 24, name: "Milestone");
        row.milestone.color = UITheme.textMuted;
        row.bar = UIFactory.CreateBar(t, "Progress", new Vector2(200, 22), QuestPalette.bar);
        // CreateBar returns the part that fills, and its parent is the track. Position and
        // visibility go through the track so that both move and hide together.
        row.barTrack = row.bar.transform.parent!.gameObject;
        UpgradeLayout.At(row.barTrack.GetComponent<RectTransform>()!, 890, 40, 200, 22);
        row.progressText = UpgradeLayout.Label(t, "", UITheme.smallSize, 1096, 30, 140, 40, TextAlignment.MiddleRight, "Progress Text");
        row.claim = UpgradeLayout.Button(t, "Claim", "CLAIM", 960, 14, 220, 60, UITheme.green, onClaim);
        row.achieved = UpgradeLayout.Label(t, "ACHIEVED", UITheme.bodySize, 890, 14, 340, 60, TextAlignment.MiddleCenter, "Achieved");
        row.achieved.color = QuestPalette.achieved;
        return row;
    }
}
