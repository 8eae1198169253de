/*
 * Creates the result screens for a finished battle. The three public methods add the screen's
 * component to the holder, create the popup, place its controls and store those the component will
 * fill, show or hide. Values are placeholders at this point; the component writes the real ones
 * later. Small helpers do the repeated parts: Header and Row build the survival table, HomeBadge
 * the counter on the home buttons, and RewardCell the win screen's reward slots. Badges and reward
 * cells start inactive, so the component has to activate what it uses.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Builds the screens that end a battle: the campaign win and lose screens and the survival result.</summary>
public static class HudEndScreensBuilder
{
    /// <summary>
    /// The number of cells built in advance; the list on the win screen holds this many, so a
    /// longer list of rewards would find no cell for the rest.
    /// </summary>
    public const int REWARD_CELLS = 5;
    /// <summary>
    /// Taken from the same metrics that RewardCell builds with, so the row's height fits its cells.
    /// </summary>
    public static readonly Vector2 rewardCellSize = RewardCellMetrics.winScreen.cellSize;
    /// <summary>
    /// Indexed by the number of the Difficulty value, so the order has to match that enum.
    /// </summary>
    private static readonly string[] difficultyNames = { "NORMAL", "HARD", "CRAZY" };

    /// <summary>
    /// Builds the variants side by side or on top of each other, such as stars and difficulty
    /// pills, and leaves it to the screen to show the ones that apply.
    /// </summary>
    public static HudWin BuildWin(Transform canvas, GameObject holder)
    {
        var screen = holder.AddComponent<HudWin>();
        const float width = 760, height = 540;
        screen.popup = HudLayout.Screen(canvas, "Win", width, height, "VICTORY", UITheme.gold, out var panel);
        // Three dark star slots; the gold stars over them are the ones the difficulty earns.
        for (int i = 0; i < 3; i++)
        {
            // The middle star is larger and higher. Around the centre at 380 this gives x = 239,
            // 334 and 447 with sizes 74, 92 and 74.
            float size = i == 1 ? 92 : 74, starX = width * 0.5f + (i - 1) * 104 - size * 0.5f, starY = i == 1 ? 66 : 84;
            HudLayout.Glyph(panel, HudGlyphKind.Star, starX, starY, size, HudPalette.starOff, "Star Slot");
            // Only the gold star goes into the list, so hiding it uncovers the dark slot at the
            // same place.
            screen.stars.Add(HudLayout.Glyph(panel, HudGlyphKind.Star, starX, starY, size, HudPalette.starOn, "Star " + i).gameObject);
        }
        for (int i = 0; i < difficultyNames.Length; i++)
        {
            // The pills lie on one spot, from 310 to 450, and are stored in difficulty order so
            // that the screen can leave one visible.
            var pill = UpgradeWeaponScreenBuilder.Pill(panel, "Difficulty " + i, difficultyNames[i], HudPalette.OfDifficulty((Difficulty)i), width * 0.5f - 70, 166, 140, 32);
            screen.difficultyIcons.Add(pill.gameObject);
        }
        var caption = HudLayout.Label(panel, "REWARDS", 20f, 0, 206, width, 28, name: "Rewards Caption");
        caption.color = UITheme.textMuted;
        var row = UIFactory.CreateRect(panel, "Reward Cells", new Vector2(width, rewardCellSize.Y));
        UpgradeLayout.At(row, 0, 238, width, rewardCellSize.Y);
        for (int i = 0; i < REWARD_CELLS; i++) screen.rewardCells.Add(RewardCell(row.transform, i));
        // The cells are built at fixed places, but how many are shown varies, so this component
        // centres the row with gaps of 12.
        var centring = row.gameObject.AddComponent<HudRow>();
        centring.spacing = 12f;
        centring.centre = true;

        // Armed like the revive buttons of the save screen, unlike the plain navigation buttons
        // below.
        var ads = PriceButton.Arm(HudLayout.IconButton(panel, "Watch Ads", "x2 REWARDS", HudGlyphKind.Play, width - 236, 376, 206, 56, UITheme.purple, screen.WatchAdsX2Reward));
        screen.btnWatchAds = ads;
        const float y = 448, h = 70;
        // The four bottom buttons run from 28 to 732 with gaps of 14, so both margins are 28;
        // changing one width means moving those after it.
        screen.btnHome = HudLayout.IconButton(panel, "Home", "HOME", HudGlyphKind.ArrowLeft, 28, y, 150, h, UITheme.steel, screen.BackToMainMenu);
        screen.textNotiButtonHome = HomeBadge(screen.btnHome.transform);
        screen.btnSelectStage = HudLayout.Button(panel, "Select Stage", "STAGES", 192, y, 160, h, UITheme.blue, screen.SelectStage);
        screen.btnRetry = HudLayout.IconButton(panel, "Retry", "RETRY", HudGlyphKind.Swap, 366, y, 160, h, UITheme.orange, screen.Retry);
        screen.btnNextStage = HudLayout.IconButton(panel, "Next Stage", "NEXT", HudGlyphKind.Play, 540, y, 192, h, UITheme.green, screen.NextStage);
        // The main choice goes on to the next stage, while the back key opens the stage list.
        HudLayout.MainAndBack(screen.popup, screen.btnNextStage, screen.SelectStage);
        return screen;
    }

    /// <summary>
    /// Offers three ways to get stronger above the usual navigation. The weapon and soldier buttons
    /// are stored for the screen to change; the skill button is bound and left as it is.
    /// </summary>
    public static HudLose BuildLose(Transform canvas, GameObject holder)
    {
        var screen = holder.AddComponent<HudLose>();
        const float width = 740, height = 500;
        screen.popup = HudLayout.Screen(canvas, "Lose", width, height, "MISSION FAILED", UITheme.red, out var panel);
        HudLayout.Glyph(panel, HudGlyphKind.Skull, width * 0.5f - 40, 70, 80, new Color(0.85f, 0.87f, 0.92f), "Skull");
        var advice = HudLayout.Label(panel, "GET STRONGER AND TRY AGAIN", 22f, 0, 160, width, 34, name: "Advice");
        advice.color = UITheme.textMuted;
        // Three buttons of 210 with gaps of 15 cover 40 to 700, which leaves 40 on both sides of
        // the 740 panel.
        screen.btnUpgradeWeapon = HudLayout.IconButton(panel, "Upgrade Weapon", "WEAPONS", HudGlyphKind.Crosshair, 40, 210, 210, 80, UITheme.orange, screen.GoUpgradeWeapon);
        screen.btnUpgradeSoldier = HudLayout.IconButton(panel, "Upgrade Soldier", "SOLDIER", HudGlyphKind.Heart, 265, 210, 210, 80, UITheme.blue, screen.GoUpgradeSoldier);
        HudLayout.IconButton(panel, "Upgrade Skill", "SKILLS", HudGlyphKind.Bolt, 490, 210, 210, 80, UITheme.purple, screen.GoUpgradeSkill);
        const float y = 370, h = 76;
        screen.btnHome = HudLayout.IconButton(panel, "Home", "HOME", HudGlyphKind.ArrowLeft, 40, y, 190, h, UITheme.steel, screen.BackToMainMenu);
        screen.textNotiButtonHome = HomeBadge(screen.btnHome.transform);
        screen.btnSelectStage = HudLayout.Button(panel, "Select Stage", "STAGES", 250, y, 210, h, UITheme.blue, screen.SelectStage);
        screen.btnRetry = HudLayout.IconButton(panel, "Retry", "RETRY", HudGlyphKind.Swap, 480, y, 220, h, UITheme.green, screen.Retry);
        // Retry is the main choice here, in the place the next stage has on the win screen; going
        // back opens the stage list in both.
        HudLayout.MainAndBack(screen.popup, screen.btnRetry, screen.SelectStage);
        return screen;
    }

    /// <summary>
    /// The table's five rows come from Row, whose two texts are unpacked straight into the screen's
    /// fields for count and score.
    /// </summary>
    public static HudSurvivalResult BuildSurvivalResult(Transform canvas, GameObject holder)
    {
        var screen = holder.AddComponent<HudSurvivalResult>();
        const float width = 780, height = 600;
        screen.popup = HudLayout.Screen(canvas, "Survival Result", width, height, "RESULT", UITheme.orange, out var panel);
        var table = UIFactory.CreateInset(panel, "Table", new Vector2(width - 60, 330));
        UpgradeLayout.At(table, 30, 74, width - 60, 330);
        var t = table.transform;
        // The header positions repeat the column positions used in Row, 300 and 500 with a width
        // of 200, so both places have to change together.
        Header(t, "KILLS", 300);
        Header(t, "SCORE", 500);
        screen.waveReached = HudLayout.Label(t, "", 22f, 24, 6, 240, 30, TextAlignment.MiddleLeft, "Wave Reached");
        screen.waveReached.color = UITheme.gold;
        (screen.soldierKill, screen.soldierScore) = Row(t, 0, "SOLDIERS");
        (screen.vehicleKill, screen.vehicleScore) = Row(t, 1, "VEHICLES");
        (screen.bossKill, screen.bossScore) = Row(t, 2, "BOSSES");
        (screen.comboKill, screen.comboKillScore) = Row(t, 3, "BEST COMBO");
        // Built as a normal row to keep the spacing and stripes regular; its count text is then
        // hidden and just the score is stored.
        var (timeCount, timeScore) = Row(t, 4, "TIME");
        // Time earns points but is no count of kills.
        timeCount.gameObject.SetActive(false);
        screen.timeScore = timeScore;
        // The last row ends at 40 + 4 * 46 + 44 = 268, so the total starts 8 below it. A sixth row
        // would land on top of it.
        var total = HudLayout.Label(t, "TOTAL", 28f, 24, 276, 240, 44, TextAlignment.MiddleLeft, "Total Caption");
        total.color = UITheme.gold;
        screen.totalScore = HudLayout.Label(t, "0", 34f, 460, 276, 200, 44, name: "Total Score");
        screen.totalScore.color = UITheme.gold;

        var season = HudLayout.Label(panel, "SEASON SCORE", 22f, 40, 418, 250, 40, TextAlignment.MiddleLeft, "Season Caption");
        season.color = UITheme.textMuted;
        screen.seasonScore = HudLayout.Label(panel, "0", 28f, 260, 418, 160, 40, TextAlignment.MiddleLeft, "Season Score");
        var coin = CurrencyIcon.Create(panel, Currency.Coin, 40);
        UpgradeLayout.At(coin, 470, 418, 40, 40);
        screen.coinReward = HudLayout.Label(panel, "0", 30f, 518, 418, 200, 40, TextAlignment.MiddleLeft, "Coin Reward");
        screen.coinReward.color = RewardLook.coinColor;
        var menu = HudLayout.IconButton(panel, "Main Menu", "MAIN MENU", HudGlyphKind.ArrowLeft, width * 0.5f - 140, 490, 280, 76, UITheme.green, screen.MainMenu);
        // There is one way on from here, so the button and the back key both lead to the main
        // menu.
        HudLayout.MainAndBack(screen.popup, menu, screen.MainMenu);
        return screen;
    }

    private static void Header(Transform table, string text, float x)
    {
        var label = HudLayout.Label(table, text, 18f, x, 8, 200, 28, name: text + " Header");
        label.color = UITheme.textMuted;
    }

    /// <summary>
    /// Returns the count and the score in that order; the caller assigns them by position, so
    /// swapping them would mix up the columns.
    /// </summary>
    private static (UIText kills, UIText score) Row(Transform table, int index, string caption)
    {
        // Rows start below the header line and are 46 apart for a height of 44, which leaves 2
        // between them: row 3 starts at 178.
        float y = 40 + index * 46;
        // Rows 0, 2 and 4 get a stripe. It is created before the texts so that it lies behind
        // them.
        if (index % 2 == 0)
        {
            var stripe = UIFactory.CreateImage(table, "Stripe", new Vector2(700, 44), new Color(1f, 1f, 1f, 0.04f));
            stripe.raycastTarget = false;
            stripe.look = new UIPanelLook(cornerRadius: 8f);
            UpgradeLayout.At(stripe, 10, y, 700, 44);
        }
        HudLayout.Label(table, caption, 24f, 24, y, 260, 44, TextAlignment.MiddleLeft, caption);
        var kills = HudLayout.Label(table, "0", 26f, 300, y, 200, 44, name: caption + " Kills");
        var score = HudLayout.Label(table, "0", 26f, 500, y, 200, 44, name: caption + " Score");
        return (kills, score);
    }

    /// <summary>The red dot with a count on a home button's corner; its plate is what shows and hides.</summary>
    private static UIText HomeBadge(Transform button)
    {
        // The count is a child of this dot and is what gets returned, so to show the badge a
        // caller has to activate the text's parent; activating the text alone changes nothing
        // visible.
        var dot = UIFactory.CreateImage(button, "Badge", new Vector2(30, 30), UpgradePalette.newBadge);
        dot.look = new UIPanelLook(cornerRadius: 15f, shade: 0.3f, borderWidth: 2f, borderColor: UITheme.rim, gloss: 0.4f);
        dot.raycastTarget = false;
        HudLayout.CentreAt(dot, HudLayout.TopRight, -4, 4, 30, 30);
        var text = UIFactory.CreateText(dot.transform, "", 17f, name: "Noti");
        // The dot is 30 wide, so a longer number is made smaller instead of running over its edge.
        text.shrinkToFit = true;
        dot.gameObject.SetActive(false);
        return text;
    }

    private static RewardElement RewardCell(Transform row, int index)
    {
        var element = RewardCellBuilder.Build(row, index, REWARD_CELLS, RewardCellMetrics.winScreen);
        // Starts hidden, so cells without a reward stay out of sight; the screen activates as many
        // as it fills.
        element.gameObject.SetActive(false);
        return element;
    }
}
