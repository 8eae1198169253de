/*
 * Puts three panels under a header: the daily ladder across the full width, then free gifts and
 * star boxes side by side. Each helper makes its panel through Section, places children relative
 * to it and stores the parts on the GiftsScreen, whose methods the buttons call. BuildDailyGift
 * has to run before the focus scope is added, since that takes the ladder's collect button. Texts
 * and states stay unset until the screen's Draw.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the gifts screen, hidden: the daily gift ladder on top, the free gifts and the star boxes below.</summary>
public static class GiftsScreenBuilder
{
    public const float FREE_CELL_WIDTH = 140f;
    /// <summary>
    /// The cell's height allows for two: rewards start at 34 and 120, and the second ends at 204,
    /// just above the button at 212. A third would start at 206 and run into it. FreeGiftCell.Draw
    /// leaves out rewards that have no cell.
    /// </summary>
    public const int REWARDS_PER_FREE_GIFT = 2;

    public static GiftsScreen Build(Transform parent)
    {
        var root = UpgradeScreenBackdrop.Create(parent, "Gifts Screen");
        var screen = root.gameObject.AddComponent<GiftsScreen>();
        var header = UpgradeHeaderBuilder.Build(root.transform, "GIFTS", screen.Close, () => { });
        header.exchange.gameObject.SetActive(false);
        var t = root.transform;
        BuildDailyGift(t, screen);
        BuildFreeGifts(t, screen);
        BuildStarBoxes(t, screen);
        UIFocusScope.AddTo(root.gameObject, screen.ladder.collect, screen.Close);
        root.gameObject.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Returns the panel's transform, so callers position their content from the panel's corner and
    /// not the screen's. The caption takes the top 42 units, which is why content starts at 46 or
    /// 50.
    /// </summary>
    private static Transform Section(Transform parent, string name, string caption, float x, float y, float width, float height)
    {
        var panel = UIFactory.CreatePanel(parent, name, new Vector2(width, height));
        UpgradeLayout.At(panel, x, y, width, height);
        var label = UpgradeLayout.Label(panel.transform, caption, UITheme.bodySize, 20, 6, width - 40, 36, name: "Caption");
        label.color = UITheme.gold;
        return panel.transform;
    }

    private static void BuildDailyGift(Transform parent, GiftsScreen screen)
    {
        var p = Section(parent, "Daily Gift", "DAILY GIFT", 16, 94, 1248, 272);
        screen.ladder = GiftLadderBuilder.Build(p, 1248, 46, screen.CollectDailyGift);
    }

    private static void BuildFreeGifts(Transform parent, GiftsScreen screen)
    {
        // Read once, while building: a count that changes later adds no cells. A count of zero
        // still makes one cell.
        int count = Math.Max(1, FreeGifts.Count);
        const float width = 780, height = 336;
        var p = Section(parent, "Free Gifts", "FREE GIFTS - WATCH A SHORT VIDEO", 16, 376, width, height);
        // Centres the row: five cells take 5 * 140 + 4 * 8 = 732 of the 780, so the first starts
        // at 24. Six would need 880, more than the panel has.
        float gap = 8f, left = (width - count * FREE_CELL_WIDTH - (count - 1) * gap) * 0.5f;
        for (int i = 0; i < count; i++)
        {
            var back = UIFactory.CreateInset(p, "Free Gift " + (i + 1), new Vector2(FREE_CELL_WIDTH, 270));
            UpgradeLayout.At(back, left + i * (FREE_CELL_WIDTH + gap), 50, FREE_CELL_WIDTH, 270);
            var cell = back.gameObject.AddComponent<FreeGiftCell>();
            cell.times = i + 1;
            var bt = back.transform;
            var number = UpgradeLayout.Label(bt, "GIFT " + (i + 1), UITheme.smallSize, 0, 4, FREE_CELL_WIDTH, 26, TextAlignment.MiddleCenter, "Number");
            number.color = UITheme.textMuted;
            for (int r = 0; r < REWARDS_PER_FREE_GIFT; r++)
            {
                var row = UIFactory.CreateRect(bt, "Reward " + r, new Vector2(FREE_CELL_WIDTH, 84));
                UpgradeLayout.At(row, 0, 34 + r * 86, FREE_CELL_WIDTH, 84);
                cell.rewards.Add(RewardCellBuilder.Build(row.transform, 0, 1, RewardCellMetrics.questRow));
            }
            var captured = cell;
            // The button, the wait and the taken text share the slot at 212, as FreeGiftCell.Draw
            // shows one at a time. The button hands its own cell to the screen, which needs it to
            // mark the wait and to read times.
            cell.watch = UpgradeLayout.Button(bt, "Watch", "WATCH", 10, 212, FREE_CELL_WIDTH - 20, 50, UITheme.purple, () => screen.WatchFreeGift(captured));
            cell.countDown = UpgradeLayout.Label(bt, "", UITheme.bodySize, 0, 212, FREE_CELL_WIDTH, 50, TextAlignment.MiddleCenter, "Wait");
            cell.countDown.color = UITheme.orange;
            cell.taken = UpgradeLayout.Label(bt, "TAKEN", UITheme.bodySize, 0, 212, FREE_CELL_WIDTH, 50, TextAlignment.MiddleCenter, "Taken");
            cell.taken.color = QuestPalette.achieved;
            screen.freeGifts.Add(cell);
        }
    }

    private static void BuildStarBoxes(Transform parent, GiftsScreen screen)
    {
        const float width = 458, height = 336;
        var p = Section(parent, "Star Boxes", "STAR BOXES", 806, 376, width, height);
        HudLayout.Glyph(p, HudGlyphKind.Star, width - 158, 8, 32, HudPalette.starOn, "Star");
        screen.starCount = UpgradeLayout.Label(p, "", UITheme.bodySize, width - 122, 6, 110, 36, TextAlignment.MiddleLeft, "Stars");
        for (int i = 0; i < _PlayerCampaignRewardProgressData.BOXES_PER_MAP; i++)
            screen.boxes.Add(StarBoxView.Create(p, i, 14 + i * (StarBoxView.WIDTH + 8), 50, screen.ClaimBox));
    }
}
