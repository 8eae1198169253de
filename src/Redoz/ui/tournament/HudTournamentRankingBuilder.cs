/*
 * Creates the tournament panel's widgets and stores them in the fields of one
 * HudTournamentRanking, which fills them later. Build makes the backdrop, the component and the
 * panel, then BuildCard and BuildTabs add the two halves, with RankRow and RewardRow making the
 * list rows. Positions are measured within the parent, with y growing downwards. Most texts start
 * empty and the whole panel is left hidden until Show is called on the returned component.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the tournament panel, hidden, over a menu canvas: the player's card on the left, the ranking and reward tabs on the right.</summary>
public static class HudTournamentRankingBuilder
{
    /// <summary>
    /// Eight rows with gaps take 8 * 52 = 416 units, and the own row runs from 424 to 472 in a tab
    /// 476 high. A ninth row would push the own row out of the tab, so change this together with
    /// the row height and gap.
    /// </summary>
    public const int RANKING_ROWS = 8;
    private const float PANEL_WIDTH = 1180f, PANEL_HEIGHT = 650f;
    private const float CARD_X = 24f, CONTENT_Y = 84f, CARD_WIDTH = 380f, CONTENT_HEIGHT = 540f;
    /// <summary>
    /// The list starts 24 units right of the card (24 + 380 + 24 = 428) and ends at 1156, leaving
    /// the same margin at the panel's right edge. LIST_Y is 84 + 52 + 12 = 148, and the 476-high
    /// tabs end at 624, level with the card's bottom.
    /// </summary>
    private const float LIST_X = 428f, LIST_WIDTH = 728f, TAB_HEIGHT = 52f, LIST_Y = CONTENT_Y + TAB_HEIGHT + 12f;
    private const float RANK_ROW_HEIGHT = 48f, RANK_ROW_GAP = 4f;
    /// <summary>
    /// A reward row takes 68 units with its gap, so seven rows end at 7 * 68 - 4 = 472 and still
    /// fit the 476-high tab; an eighth would not.
    /// </summary>
    private const float REWARD_ROW_HEIGHT = 64f, REWARD_ROW_GAP = 4f;
    /// <summary>
    /// The row's Load fills only as many rewards as there are cells, so a rank with more than three
    /// would show its first three.
    /// </summary>
    private const int REWARD_CELLS = 3;
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.62f);
    private static readonly RewardCellMetrics RowCells = new(new Vector2(96, 58), 8f,
        new Vector2(40, 26), 10f, -8f, 3f, new Vector2(44, 28), 2f, 6f, 22f);

    public static HudTournamentRanking Build(Transform canvas)
    {
        // Created with no size and then stretched over the canvas. The component sits on this same
        // object, so showing or hiding it takes the backdrop and the panel along.
        var holder = UIFactory.CreateImage(canvas, "Tournament", Vector2.Zero, Backdrop);
        holder.rectTransform.Stretch();
        // Added before the widgets, because the builders below write to its fields and bind its
        // methods to their buttons.
        var hud = holder.gameObject.AddComponent<HudTournamentRanking>();
        var panel = UIFactory.CreatePanel(holder.transform, "Panel", new Vector2(PANEL_WIDTH, PANEL_HEIGHT));
        panel.rectTransform.SetAnchor(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PANEL_WIDTH, PANEL_HEIGHT));
        var p = panel.transform;

        var title = UpgradeLayout.Label(p, "WEEKLY TOURNAMENT", UITheme.titleSize, 0, 14, PANEL_WIDTH, 56, TextAlignment.MiddleCenter, "Title");
        title.color = UITheme.gold;
        UpgradeLayout.Button(p, "Back", "BACK", PANEL_WIDTH - 154, 16, 130, 52, UITheme.orange, hud.Close);

        BuildCard(p, hud);
        BuildTabs(p, hud);
        // Hidden last, once everything is wired; IsShowing and Show work on this same object's
        // active state.
        holder.gameObject.SetActive(false);
        return hud;
    }

    /// <summary>
    /// Fills the card in a column 340 wide, which leaves 20 units on each side of its 380. Each
    /// widget that must change later is stored on the hud; captions that never change are not.
    /// </summary>
    private static void BuildCard(Transform p, HudTournamentRanking hud)
    {
        var card = UIFactory.CreateInset(p, "Player Card", new Vector2(CARD_WIDTH, CONTENT_HEIGHT));
        UpgradeLayout.At(card, CARD_X, CONTENT_Y, CARD_WIDTH, CONTENT_HEIGHT);
        var c = card.transform;
        hud.textPlayerName = UpgradeLayout.Label(c, "", UITheme.bodySize, 20, 14, 340, 36, TextAlignment.MiddleCenter, "Name");
        // The picture covers 20 to 130, and the league name and score start at 145 and end at 360,
        // the column's right edge.
        var pictureBox = UIFactory.CreateRect(c, "League Picture", new Vector2(110, 110));
        UpgradeLayout.At(pictureBox, 20, 58, 110, 110);
        hud.rankPicture = UpgradeArt.CreatePicture(pictureBox.transform, 110, 110);
        hud.textRankName = UpgradeLayout.Label(c, "", UITheme.titleSize - 8, 145, 66, 215, 40, name: "League");
        hud.textRankName.color = UITheme.gold;
        hud.textScore = UpgradeLayout.Label(c, "0", UITheme.bodySize + 6, 145, 112, 215, 44, name: "Score");
        hud.progressFill = UIFactory.CreateBar(c, "Progress", new Vector2(340, 30), UITheme.green);
        // CreateBar returns the fill, whose parent is the track. The track is what gets placed, so
        // the fill keeps its place inside it; this needs the fill to have a parent with a
        // RectTransform.
        var track = hud.progressFill.transform.parent!.gameObject.GetComponent<RectTransform>()!;
        UpgradeLayout.At(track, 20, 184, 340, 30);
        hud.textProgress = UpgradeLayout.Label(track.transform, "", UITheme.smallSize, 0, 0, 340, 30, TextAlignment.MiddleCenter, "Progress Text");

        // The two dates share one line: 20 to 185 for the start and 195 to 360 for the end,
        // aligned to the right.
        hud.textStart = UpgradeLayout.Label(c, "", UITheme.smallSize, 20, 228, 165, 30, name: "Start");
        hud.textEnd = UpgradeLayout.Label(c, "", UITheme.smallSize, 195, 228, 165, 30, TextAlignment.MiddleRight, "End");
        var endsIn = UpgradeLayout.Label(c, "SEASON ENDS IN", UITheme.smallSize - 2, 20, 264, 340, 24, TextAlignment.MiddleCenter, "Ends In");
        endsIn.color = UITheme.textMuted;
        hud.textCountdown = UpgradeLayout.Label(c, "", UITheme.bodySize + 2, 20, 288, 340, 38, TextAlignment.MiddleCenter, "Countdown");
        hud.textCountdown.color = UITheme.gold;
        hud.textRunsToday = UpgradeLayout.Label(c, "", UITheme.smallSize, 20, 340, 340, 30, TextAlignment.MiddleCenter, "Runs Today");
        hud.textRunsToday.color = UITheme.textMuted;

        // The ticket price, the gem price and the no-runs text all lie at (20, 378) with the same
        // size. WorkOutPrice shows them under conditions that exclude each other, so a new price
        // state needs its own condition there too.
        var tickets = UIFactory.CreateRect(c, "Ticket Price", new Vector2(340, 50));
        UpgradeLayout.At(tickets, 20, 378, 340, 50);
        UpgradeLayout.Label(tickets.transform, "ENTRY: 1 TICKET", UITheme.bodySize - 4, 0, 0, 200, 50, name: "Caption");
        hud.textTickets = UpgradeLayout.Label(tickets.transform, "", UITheme.bodySize - 4, 200, 0, 140, 50, TextAlignment.MiddleRight, "Tickets");
        hud.textTickets.color = UITheme.green;
        hud.ticketGroup = tickets.gameObject;

        var gems = UIFactory.CreateRect(c, "Gem Price", new Vector2(340, 50));
        UpgradeLayout.At(gems, 20, 378, 340, 50);
        UpgradeLayout.Label(gems.transform, "ENTRY:", UITheme.bodySize - 4, 0, 0, 140, 50, name: "Caption");
        hud.textGemPrice = UpgradeLayout.Label(gems.transform, "", UITheme.bodySize + 2, 140, 0, 110, 50, TextAlignment.MiddleRight, "Price");
        var gemWord = UpgradeLayout.Label(gems.transform, "GEMS", UITheme.bodySize - 4, 258, 0, 82, 50, name: "Unit");
        gemWord.color = new Color(0.45f, 0.85f, 1f);
        hud.gemGroup = gems.gameObject;

        hud.textNoRuns = UpgradeLayout.Label(c, TournamentTexts.NO_RUNS_LEFT, UITheme.bodySize - 2, 20, 378, 340, 50, TextAlignment.MiddleCenter, "No Runs");
        hud.textNoRuns.color = UITheme.orange;
        // A run spends a ticket or gems: like every paying button it takes no press for a moment after it shows.
        hud.btnChallenge = PriceButton.Arm(UpgradeLayout.Button(c, "Challenge", "CHALLENGE", 40, 446, 300, 72, UITheme.green, hud.Challenge));
        // Must come after the button is stored, since the focus scope is handed that button along
        // with Close.
        UIFocusScope.AddTo(hud.gameObject, hud.btnChallenge, hud.Close);
    }

    /// <summary>
    /// Builds both tab buttons and both tab bodies. The bodies cover the same area, so only one may
    /// be active at a time; SwitchTab sees to that later.
    /// </summary>
    private static void BuildTabs(Transform p, HudTournamentRanking hud)
    {
        hud.btnTabRank = UpgradeLayout.Button(p, "Tab Ranking", "RANKING", LIST_X, CONTENT_Y, 220, TAB_HEIGHT, UITheme.blue, hud.SwitchTabRank);
        // Offset by 232, the 220 of the first button plus a gap of 12.
        hud.btnTabReward = UpgradeLayout.Button(p, "Tab Rewards", "REWARDS", LIST_X + 232, CONTENT_Y, 220, TAB_HEIGHT, UITheme.purple, hud.SwitchTabReward);
        var badge = UIFactory.CreateImage(hud.btnTabReward.transform, "Badge", new Vector2(22, 22), UITheme.red);
        badge.look = UITheme.RoundLook(22);
        // The badge overlaps the button's corner, so it takes no presses itself and leaves them to
        // the button.
        badge.raycastTarget = false;
        // Anchored to the button's top right corner and pushed 4 right and 6 up, so it sticks out
        // over the edge.
        badge.rectTransform.SetAnchor(new Vector2(1f, 0f), new Vector2(4, -6), new Vector2(22, 22));
        hud.rewardBadge = badge.gameObject;

        var rankTab = UIFactory.CreateRect(p, "Ranking", new Vector2(LIST_WIDTH, CONTENT_HEIGHT - TAB_HEIGHT - 12));
        UpgradeLayout.At(rankTab, LIST_X, LIST_Y, LIST_WIDTH, CONTENT_HEIGHT - TAB_HEIGHT - 12);
        hud.tabRank = rankTab.gameObject;
        // Rows are added from the top down, because Open puts entry i into row i. Row 7 starts at
        // 7 * 52 = 364.
        for (int i = 0; i < RANKING_ROWS; i++) hud.rankingRows.Add(RankRow(rankTab.transform, i, i * (RANK_ROW_HEIGHT + RANK_ROW_GAP)));
        // The player's own row stands 8 units further below the list than a normal gap would put
        // it. The index 8 serves only to name the object.
        hud.ownRow = RankRow(rankTab.transform, RANKING_ROWS, RANKING_ROWS * (RANK_ROW_HEIGHT + RANK_ROW_GAP) + 8);
        // Lies over the middle of the rows. ReadRanking hides them before it sets a text, and Open
        // leaves a text only when the list is empty.
        hud.textRankingStatus = UpgradeLayout.Label(rankTab.transform, "", UITheme.bodySize - 4, 20, 140, LIST_WIDTH - 40, 120, TextAlignment.MiddleCenter, "Status");
        hud.textRankingStatus.wrap = true;

        var rewardTab = UIFactory.CreateRect(p, "Rewards", new Vector2(LIST_WIDTH, CONTENT_HEIGHT - TAB_HEIGHT - 12));
        UpgradeLayout.At(rewardTab, LIST_X, LIST_Y, LIST_WIDTH, CONTENT_HEIGHT - TAB_HEIGHT - 12);
        hud.tabReward = rewardTab.gameObject;
        // The last rank is included, so there are LAST_RANK + 1 rows, and a row's place in the
        // list equals its rank.
        for (int rank = 0; rank <= TournamentWeek.LAST_RANK; rank++) hud.rewardRows.Add(RewardRow(rewardTab.transform, rank, rank * (REWARD_ROW_HEIGHT + REWARD_ROW_GAP)));
        // Leaves the ranking tab as the one in view, the same state that Show sets through
        // SwitchTabRank.
        rewardTab.gameObject.SetActive(false);
    }

    /// <summary>
    /// Makes a row for the list or for the player's own place; both have the same layout. It comes
    /// back empty and hidden, and Open turns it on when there is an entry to fill it with.
    /// </summary>
    private static TournamentRankRow RankRow(Transform parent, int index, float y)
    {
        var background = UIFactory.CreateInset(parent, "Row " + index, new Vector2(LIST_WIDTH, RANK_ROW_HEIGHT));
        UpgradeLayout.At(background, 0, y, LIST_WIDTH, RANK_ROW_HEIGHT);
        var row = background.gameObject.AddComponent<TournamentRankRow>();
        var t = background.transform;
        row.background = background;
        row.position = UpgradeLayout.Label(t, "", UITheme.bodySize - 4, 12, 0, 64, RANK_ROW_HEIGHT, name: "Position");
        row.title = UpgradeLayout.Label(t, "", UITheme.smallSize - 2, 80, 0, 150, RANK_ROW_HEIGHT, name: "Title");
        row.title.color = UITheme.gold;
        var leagueBox = UIFactory.CreateRect(t, "League", new Vector2(44, 44));
        UpgradeLayout.At(leagueBox, 236, 2, 44, 44);
        row.league = UpgradeArt.CreatePicture(leagueBox.transform, 44, 44);
        row.playerName = UpgradeLayout.Label(t, "", UITheme.bodySize - 4, 292, 0, 250, RANK_ROW_HEIGHT, name: "Name");
        // Runs from 552 to 712, 16 units short of the row's right edge; the name before it ends at
        // 542, so the two do not meet.
        row.score = UpgradeLayout.Label(t, "", UITheme.bodySize - 4, LIST_WIDTH - 176, 0, 160, RANK_ROW_HEIGHT, TextAlignment.MiddleRight, "Score");
        row.gameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Makes the row for one rank. The name, points and rewards stay unfilled until SwitchTabReward
    /// calls Load on the row.
    /// </summary>
    private static CellViewRankReward RewardRow(Transform parent, int rank, float y)
    {
        var background = UIFactory.CreateInset(parent, "Reward Row " + rank, new Vector2(LIST_WIDTH, REWARD_ROW_HEIGHT));
        UpgradeLayout.At(background, 0, y, LIST_WIDTH, REWARD_ROW_HEIGHT);
        var row = background.gameObject.AddComponent<CellViewRankReward>();
        var t = background.transform;
        // Load and Claim both look everything up by this number, so it must be set before either
        // is called.
        row.rank = rank;
        row.background = background;
        var pictureBox = UIFactory.CreateRect(t, "Picture", new Vector2(56, 56));
        UpgradeLayout.At(pictureBox, 8, 4, 56, 56);
        row.rankPicture = UpgradeArt.CreatePicture(pictureBox.transform, 56, 56);
        row.rankName = UpgradeLayout.Label(t, "", UITheme.bodySize - 4, 76, 4, 170, 30, name: "Name");
        row.points = UpgradeLayout.Label(t, "", UITheme.smallSize - 2, 76, 34, 170, 26, name: "Points");
        row.points.color = UITheme.textMuted;
        var cells = UIFactory.CreateRect(t, "Rewards", new Vector2(330, REWARD_ROW_HEIGHT));
        UpgradeLayout.At(cells, 250, 0, 330, REWARD_ROW_HEIGHT);
        // Cells are added in index order, because Load puts reward i into cell i. They lie between
        // 250 and 580, 16 units left of the claim button at 596.
        for (int i = 0; i < REWARD_CELLS; i++) row.rewardCells.Add(RewardCellBuilder.Build(cells.transform, i, REWARD_CELLS, RowCells));
        row.btnClaim = UpgradeLayout.Button(t, "Claim", "CLAIM", LIST_WIDTH - 132, 10, 120, 44, UITheme.green, row.Claim);
        // Shares the claim button's place. Load shows the button only for an unclaimed rank and
        // this label only for a claimed one, so they are not seen together.
        var achieved = UpgradeLayout.Label(t, "ACHIEVED", UITheme.smallSize, LIST_WIDTH - 132, 10, 120, 44, TextAlignment.MiddleCenter, "Achieved");
        achieved.color = UITheme.green;
        row.achieved = achieved.gameObject;
        return row;
    }
}
