/*
 * Lays out the ladder that the gifts screen and the daily popup share, and hands back a
 * GiftLadderView holding the parts. The tiles, the button and the note are made without any state:
 * GiftLadderView.Draw later passes the day and the received flag to the tiles and chooses between
 * button and note. The collect action comes from the caller, so each owner decides what happens
 * around the view's own Collect.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds a daily gift ladder into a panel: seven day tiles in a row, centred, and the collect button or its note under them.</summary>
public static class GiftLadderBuilder
{
    public const float TILE_WIDTH = 164f;
    public const float TILE_HEIGHT = 150f;
    public const float TILE_GAP = 10f;
    /// <summary>
    /// There is one gap fewer than there are tiles: 7 * 164 + 6 * 10 = 1208. A panel of 1248
    /// therefore leaves 20 on either side.
    /// </summary>
    public const float ROW_WIDTH = DailyGiftLadder.DAYS * TILE_WIDTH + (DailyGiftLadder.DAYS - 1) * TILE_GAP;
    public const float COLLECT_GAP = 10f;
    public const float COLLECT_WIDTH = 200f;
    public const float COLLECT_HEIGHT = 56f;
    private static readonly Color takenShade = new(0.02f, 0.05f, 0.03f, 0.72f);

    /// <param name="panelWidth">The panel's width, to centre the row in.</param>
    /// <param name="top">Where the tiles start, from the panel's top.</param>
    public static GiftLadderView Build(Transform panel, float panelWidth, float top, Action collect)
    {
        var view = panel.gameObject.AddComponent<GiftLadderView>();
        float left = (panelWidth - ROW_WIDTH) * 0.5f;
        // Days count from 1 but positions from 0, hence d - 1. In a 1248 panel day 1 starts at 20
        // and day 7 at 20 + 6 * 174 = 1064, ending at 1228.
        for (int d = 1; d <= DailyGiftLadder.DAYS; d++) view.days.Add(Tile(panel, d, left + (d - 1) * (TILE_WIDTH + TILE_GAP), top));
        float below = top + TILE_HEIGHT + COLLECT_GAP;
        view.collect = UpgradeLayout.Button(panel, "Collect", "COLLECT", (panelWidth - COLLECT_WIDTH) * 0.5f, below, COLLECT_WIDTH, COLLECT_HEIGHT, UITheme.green, collect);
        // Shares the collect button's top and height, since GiftLadderView.Draw shows one or the
        // other by DailyGift.CanCollect.
        view.collectNote = UpgradeLayout.Label(panel, "", UITheme.smallSize, 20, below, panelWidth - 40, COLLECT_HEIGHT, TextAlignment.MiddleCenter, "Note");
        view.collectNote.color = UITheme.textMuted;
        return view;
    }

    private static GiftDayTile Tile(Transform panel, int day, float x, float y)
    {
        var back = UIFactory.CreateInset(panel, "Day " + day, new Vector2(TILE_WIDTH, TILE_HEIGHT));
        UpgradeLayout.At(back, x, y, TILE_WIDTH, TILE_HEIGHT);
        var tile = back.gameObject.AddComponent<GiftDayTile>();
        tile.day = day;
        tile.back = back;
        // Remembered here because Draw overwrites the back's colour on the day that is ready, and
        // needs this one to restore it.
        tile.idleColor = back.color;
        var bt = back.transform;
        var dayLabel = UpgradeLayout.Label(bt, "DAY " + day, UITheme.smallSize, 0, 4, TILE_WIDTH, 26, TextAlignment.MiddleCenter, "Day");
        dayLabel.color = UITheme.textMuted;
        var cell = UIFactory.CreateRect(bt, "Reward", new Vector2(TILE_WIDTH, 84));
        UpgradeLayout.At(cell, 0, 32, TILE_WIDTH, 84);
        tile.reward = RewardCellBuilder.Build(cell.transform, 0, 1, RewardCellMetrics.questRow);
        tile.more = UpgradeLayout.Label(bt, "", UITheme.smallSize - 4, 0, 118, TILE_WIDTH, 26, TextAlignment.MiddleCenter, "More");
        tile.more.color = UITheme.textMuted;
        var mark = UIFactory.CreateImage(bt, "Taken", new Vector2(TILE_WIDTH, TILE_HEIGHT), takenShade);
        mark.look = UITheme.insetLook;
        mark.raycastTarget = false;
        UpgradeLayout.At(mark, 0, 0, TILE_WIDTH, TILE_HEIGHT);
        var takenText = UpgradeLayout.Label(mark.transform, "TAKEN", UITheme.bodySize, 0, 0, TILE_WIDTH, TILE_HEIGHT, TextAlignment.MiddleCenter, "Text");
        takenText.color = QuestPalette.achieved;
        // The tile keeps the shade's object, and the text is its child, so one SetActive in
        // GiftDayTile.Draw switches both.
        tile.takenMark = mark.gameObject;
        return tile;
    }
}
