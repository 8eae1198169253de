/*
 * Lays out the map screen in code and hands every control it makes to the component that will
 * drive it. Build creates the page and its MapChooser first, because the paging, stage and star
 * box handlers bind to that one object, and then calls BuildOverview per map, which calls
 * BuildStageButton per matching stage. BuildStagePanel and BuildDifficultyTab do the same around a
 * StageInformation. A click on a stage travels from the button to StageButton.SelectStage, with
 * the chooser's ShowStageInformation set as its callback. Nothing is stored here: the lists on the
 * components are the only link to what was built.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// Builds the world map page, hidden, and its stage panel: a page per map with a button for each stage the
/// stage table lists for it (a stage whose map file is missing shows locked), the paging buttons and dots, the
/// map's stars and its star boxes.
/// </summary>
public static class WorldMapBuilder
{
    public const int COLUMNS = 4;
    private const float AREA_X = 20, AREA_Y = 96, AREA_WIDTH = 800, AREA_HEIGHT = 528;
    /// <summary>
    /// A row holds the 104 high button, a gap of 10 and the 30 high stars, 144 in all, so a row
    /// height of 176 leaves 32 before the next row. A taller button or star must keep that sum
    /// under STAGE_ROW_HEIGHT.
    /// </summary>
    private const float STAGE_WIDTH = 160, STAGE_HEIGHT = 104, STAGE_GAP_X = 32, STAGE_ROW_HEIGHT = 176;
    private const float STAR_SIZE = 30;

    /// <summary>
    /// The caller gets the chooser with its page inactive and has to activate the page to show it.
    /// Cancelling in the page's focus scope and pressing the BACK button both run menu.Back.
    /// </summary>
    public static MapChooser Build(Transform canvas, MainMenu menu)
    {
        var page = UIFactory.CreateStretched(canvas, "World Map");
        UIFocusScope.AddTo(page.gameObject, null, menu.Back);
        var chooser = page.gameObject.AddComponent<MapChooser>();
        // The stage panel is parented to the canvas, not to the page, so switching the page off
        // does not switch the panel off with it.
        chooser.stageInfoController = BuildStagePanel(canvas);

        var area = UIFactory.CreatePanel(page.transform, "Stages", new Vector2(AREA_WIDTH, AREA_HEIGHT));
        UpgradeLayout.At(area, AREA_X, AREA_Y, AREA_WIDTH, AREA_HEIGHT);
        var a = area.transform;
        chooser.mapName = UpgradeLayout.Label(a, "", UITheme.titleSize - 4, 90, 14, AREA_WIDTH - 180, 52, TextAlignment.MiddleCenter, "Map Name");
        chooser.mapName.color = UITheme.gold;
        chooser.btnPreviousMap = UpgradeLayout.Button(a, "Previous Map", "<", 16, 14, 64, 52, UITheme.steel, chooser.PreviousMap);
        chooser.btnNextMap = UpgradeLayout.Button(a, "Next Map", ">", AREA_WIDTH - 80, 14, 64, 52, UITheme.steel, chooser.NextMap);
        // Dots and overviews are added in the same pass, so one index means the same map in
        // pageMap and mapOverviews. The order is that of the enum's values.
        var maps = Enum.GetValues<MapType>();
        for (int i = 0; i < maps.Length; i++)
        {
            // Dots sit 28 apart and are centred as a group on the area; the 8 is half a dot's
            // width. With three maps the left edges are 364, 392 and 420, which puts the middle
            // dot's centre at 400.
            var dot = HudLayout.Shape(a, "Page " + (i + 1), AREA_WIDTH * 0.5f + (i - (maps.Length - 1) * 0.5f) * 28 - 8, 72, 16, 16, MenuPalette.pageInactive, 8f, 2f);
            chooser.pageMap.Add(dot);
            chooser.mapOverviews.Add(BuildOverview(a, maps[i], chooser));
        }

        var side = UIFactory.CreatePanel(page.transform, "Star Boxes", new Vector2(424, AREA_HEIGHT));
        // The 836 is the stage area's right edge, 20 + 800, plus a gap of 16. It is typed in, so
        // it has to be changed together with AREA_X or AREA_WIDTH.
        UpgradeLayout.At(side, 836, AREA_Y, 424, AREA_HEIGHT);
        var s = side.transform;
        var caption = UpgradeLayout.Label(s, "STAR BOXES", UITheme.bodySize + 2, 0, 14, 424, 44, TextAlignment.MiddleCenter, "Caption");
        caption.color = UITheme.gold;
        HudLayout.Glyph(s, HudGlyphKind.Star, 130, 74, 36, HudPalette.starOn, "Star");
        chooser.currentStar = UpgradeLayout.Label(s, "0", UITheme.titleSize - 6, 172, 66, 70, 50, TextAlignment.MiddleRight, "Stars");
        UpgradeLayout.Label(s, "/", UITheme.titleSize - 6, 244, 66, 20, 50, TextAlignment.MiddleCenter, "Slash");
        chooser.maxStar = UpgradeLayout.Label(s, "0", UITheme.titleSize - 6, 266, 66, 70, 50, name: "Max Stars");
        chooser.maxStar.color = UITheme.textMuted;
        for (int i = 0; i < _PlayerCampaignRewardProgressData.BOXES_PER_MAP; i++)
            chooser.boxes.Add(StarBoxView.Create(s, i, 4 + i * (StarBoxView.WIDTH + 4), 150, chooser.OnClaimBoxReward));
        UpgradeLayout.Label(s, "WIN STAGES TO FILL THE BOXES", UITheme.smallSize - 2, 0, 440, 424, 30, TextAlignment.MiddleCenter, "Hint").color = UITheme.textMuted;

        chooser.btnBack = UpgradeLayout.Button(page.transform, "Back", "BACK", 20, 640, 180, 64, UITheme.steel, menu.Back);
        page.gameObject.SetActive(false);
        return chooser;
    }

    private static MapOverview BuildOverview(Transform area, MapType map, MapChooser chooser)
    {
        // Every map's holder takes the same rectangle below the title and dots, and all are left
        // active here, so choosing which one is seen is up to the code that uses mapOverviews.
        var holder = UIFactory.CreateRect(area, "Map " + (int)map, new Vector2(AREA_WIDTH, AREA_HEIGHT - 100));
        UpgradeLayout.At(holder, 0, 100, AREA_WIDTH, AREA_HEIGHT - 100);
        var overview = holder.gameObject.AddComponent<MapOverview>();
        overview.map = map;
        var stages = GameData.staticCampaignStageData;
        // Counts only the stages of this map, so the grid has no holes even where the table mixes
        // maps. Buttons follow the table's order.
        int index = 0;
        if (stages != null)
            foreach (var stage in stages)
            {
                // The match is on the enum's numeric value, so renumbering MapType moves stages to
                // other pages, and a stage whose number fits no MapType value gets no button.
                if (MapUtils.MapNumber(stage.stageNameId) != (int)map) continue;
                overview.stageButtons.Add(BuildStageButton(holder.transform, stage.stageNameId, index++, chooser));
            }
        // Still zero both when the table is null and when no stage belongs to this map.
        if (index == 0)
            UpgradeLayout.Label(holder.transform, "NO STAGES YET", UITheme.titleSize, 0, 120, AREA_WIDTH, 80, TextAlignment.MiddleCenter, "Empty").color = UITheme.textMuted;
        return overview;
    }

    private static StageButton BuildStageButton(Transform parent, string stageId, int index, MapChooser chooser)
    {
        int col = index % COLUMNS, row = index / COLUMNS;
        // The space left over by the columns is split evenly at both sides: 800 - 4 * 160 - 3 * 32
        // = 64, so the first column starts at 32 and the next at 224, 416 and 608. Index 5 is
        // column 1, row 1, at x 224 and y 200.
        float x = (AREA_WIDTH - COLUMNS * STAGE_WIDTH - (COLUMNS - 1) * STAGE_GAP_X) * 0.5f + col * (STAGE_WIDTH + STAGE_GAP_X);
        float y = 24 + row * STAGE_ROW_HEIGHT;
        // The ring reaches 6 beyond the button on each side. It is a sibling made before the
        // button, so it can be switched on and off without touching the button.
        var ring = HudLayout.Shape(parent, "Current " + stageId, x - 6, y - 6, STAGE_WIDTH + 12, STAGE_HEIGHT + 12, MenuPalette.currentRing, 18f);
        var button = UIFactory.CreateButton(parent, "Stage " + stageId, "", new Vector2(STAGE_WIDTH, STAGE_HEIGHT), MenuPalette.stageOpen);
        UpgradeLayout.At(button, x, y, STAGE_WIDTH, STAGE_HEIGHT);
        var stage = button.gameObject.AddComponent<StageButton>();
        stage.stageNameId = stageId;
        // Checked once, while building: a map file that appears later is not noticed until the
        // page is built again.
        stage.isAvailable = Resources.Load<TextAsset>(MapUtils.PATH_MAP + stageId) != null;
        stage.icon = button;
        stage.focus = ring.gameObject;
        stage.textStageName = UpgradeLayout.Label(button.transform, stageId, UITheme.titleSize, 0, 8, STAGE_WIDTH, 60, TextAlignment.MiddleCenter, "Name");
        stage.lockMark = UpgradeLayout.Label(button.transform, "LOCKED", UITheme.smallSize - 2, 0, 66, STAGE_WIDTH, 28, TextAlignment.MiddleCenter, "Lock");
        stage.lockMark.color = UITheme.textMuted;
        // Star 1 is centred under the button and the others are placed 36 apart around it, so the
        // row is symmetric for three stars, at x + 29, x + 65 and x + 101.
        for (int i = 0; i < StageButton.STAR_COUNT; i++)
            stage.stars.Add(HudLayout.Glyph(parent, HudGlyphKind.Star, x + STAGE_WIDTH * 0.5f + (i - 1) * (STAR_SIZE + 6) - STAR_SIZE * 0.5f, y + STAGE_HEIGHT + 10, STAR_SIZE, HudPalette.starOff, "Star " + stageId + "." + i));
        stage.onSelect = chooser.ShowStageInformation;
        button.onClick.AddListener(stage.SelectStage);
        return stage;
    }

    private static StageInformation BuildStagePanel(Transform canvas)
    {
        const float width = 820, height = 560;
        var popup = UIFactory.CreatePopup(canvas, "Stage Panel", new Vector2(width, height), out var panel);
        // The component sits on the popup, while the visible content goes into the inner panel.
        popup.closeOnBackdropClick = true;
        var info = popup.gameObject.AddComponent<StageInformation>();
        info.popup = popup;
        var p = panel.transform;
        info.textStageNameId = UpgradeLayout.Label(p, "", UITheme.titleSize, 0, 16, width, 56, TextAlignment.MiddleCenter, "Title");
        info.textStageNameId.color = UITheme.gold;
        var difficulties = Enum.GetValues<Difficulty>();
        var colours = new[] { UITheme.green, UITheme.orange, UITheme.red };
        const float tabWidth = 230, tabHeight = 120, tabGap = 26;
        for (int i = 0; i < difficulties.Length; i++)
        {
            // Tabs are centred as a group. Three of them take 3 * 230 + 2 * 26 = 742 of 820, so
            // they start at 39, 295 and 551. Colours repeat from the first if there are more
            // difficulties than colours.
            float x = (width - difficulties.Length * tabWidth - (difficulties.Length - 1) * tabGap) * 0.5f + i * (tabWidth + tabGap);
            info.difficulties.Add(BuildDifficultyTab(p, difficulties[i], colours[i % colours.Length], x, 86, tabWidth, tabHeight, info));
        }
        UpgradeLayout.Label(p, "REWARDS", UITheme.bodySize, 0, 226, width, 34, TextAlignment.MiddleCenter, "Rewards Caption").color = UITheme.textMuted;
        var row = UIFactory.CreateRect(p, "Rewards", new Vector2(width, 140));
        UpgradeLayout.At(row, 0, 262, width, 140);
        // Cell count and measures come from the end screens, so a change made there also changes
        // this row.
        for (int i = 0; i < HudEndScreensBuilder.REWARD_CELLS; i++)
            info.rewardCells.Add(RewardCellBuilder.Build(row.transform, i, HudEndScreensBuilder.REWARD_CELLS, RewardCellMetrics.winScreen));
        UpgradeLayout.Button(p, "Close", "CLOSE", 36, height - 100, 200, 68, UITheme.steel, info.Close);
        info.btnStartEnable = UpgradeLayout.Button(p, "Start", "START", width - 316, height - 100, 280, 68, UITheme.green, info.Play);
        // Covers the START button's place, from 484 to 784 against 504 to 784, so only one of the
        // two should be shown at a time.
        var locked = UpgradeLayout.Label(p, "WIN THE DIFFICULTY BEFORE", UITheme.smallSize, width - 336, height - 100, 300, 68, TextAlignment.MiddleCenter, "Start Locked");
        locked.color = UITheme.textMuted;
        info.btnStartDisable = locked.gameObject;
        return info;
    }

    private static ButtonSelectDifficulty BuildDifficultyTab(Transform panel, Difficulty difficulty, Color colour, float x, float y, float w, float h, StageInformation info)
    {
        var highlight = HudLayout.Shape(panel, difficulty + " Highlight", x - 7, y - 7, w + 14, h + 14, UITheme.gold, 20f);
        var button = UIFactory.CreateButton(panel, difficulty.ToString(), "", new Vector2(w, h), colour);
        UpgradeLayout.At(button, x, y, w, h);
        var tab = button.gameObject.AddComponent<ButtonSelectDifficulty>();
        tab.difficulty = difficulty;
        tab.button = button;
        tab.normalColor = colour;
        tab.highlight = highlight.gameObject;
        var t = button.transform;
        UpgradeLayout.Label(t, difficulty.ToString().ToUpperInvariant(), UITheme.bodySize + 2, 0, 8, w, 40, TextAlignment.MiddleCenter, "Label");
        for (int i = 0; i < StageButton.STAR_COUNT; i++)
            tab.stars.Add(HudLayout.Glyph(t, HudGlyphKind.Star, w * 0.5f + (i - 1) * 34 - 14, 52, 28, HudPalette.starOff, "Star " + i));
        var tick = UpgradeLayout.Label(t, "WON", UITheme.smallSize, 0, 84, w, 28, TextAlignment.MiddleCenter, "Tick");
        tick.color = MenuPalette.tick;
        tab.tick = tick.gameObject;
        // Shares its rectangle with the WON label, so showing both would print one over the other.
        var lockMark = UpgradeLayout.Label(t, "LOCKED", UITheme.smallSize, 0, 84, w, 28, TextAlignment.MiddleCenter, "Lock");
        lockMark.color = UITheme.text;
        tab.lockMark = lockMark.gameObject;
        tab.onSelect = info.SelectDifficulty;
        button.onClick.AddListener(tab.Select);
        return tab;
    }
}
