/*
 * Draws the world map page from one index, currentMapIndex: the visible map, its name, stars, page
 * marks, arrows and reward boxes follow from it. Enabling reloads the stage buttons, picks the
 * index, redraws, then sets the focus and may open the stage panel; turning a page redraws and
 * refocuses in the same order. The widget references and the page list must be filled before an
 * enabling can draw anything.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The world map page: one page per map, paged with the previous and next buttons, each with its stages, the
/// map's stars against its most, and its star boxes. It opens on the map of the stage to play next, or, back
/// from a win through "next stage", on that stage's map with its panel open.
/// </summary>
public sealed class MapChooser : Component
{
    public const string FORMAT_STARS = "{0} / {1}";
    public const int STARS_PER_STAGE = 3;

    /// <summary>Set by the battle's win screen before it hands back to the menu; cleared once used.</summary>
    public static WorldMapNavigation navigation = WorldMapNavigation.None;

    public StageInformation stageInfoController = null!;
    public int currentMapIndex;
    public UIButton btnNextMap = null!;
    public UIButton btnPreviousMap = null!;
    public UIButton btnBack = null!;
    public UIText mapName = null!;
    public UIText currentStar = null!;
    public UIText maxStar = null!;
    public readonly List<MapOverview> mapOverviews = new();
    public readonly List<StarBoxView> boxes = new();
    public readonly List<UIImage> pageMap = new();
    public int totalMap;
    public int totalDifficulty;
    public string selectingStageId = "";

    public MapType CurrentMap => mapOverviews[currentMapIndex].map;

    protected override void Awake()
    {
        totalMap = Enum.GetValues<MapType>().Length;
        totalDifficulty = Enum.GetValues<Difficulty>().Length;
    }

    protected override void OnEnable()
    {
        // CurrentMap would index an empty list without pages, so nothing runs until there are some
        // and a profile to read. Leaving here keeps navigation set for the next enabling.
        if (mapOverviews.Count == 0 || !ProfileManager.IsInitialised) return;
        // Loading comes first because it works out each button's isLock, which starts true and is
        // read below by FocusOnStage and by the check before the panel opens.
        foreach (var overview in mapOverviews) overview.Load();
        string? openStage = null;
        if (navigation == WorldMapNavigation.NextStageFromGame && GameData.currentStage != null)
        {
            openStage = MapUtils.GetNextStage(GameData.currentStage);
            currentMapIndex = IndexOf(MapUtils.MapNumber(openStage));
        }
        else currentMapIndex = IndexOf(MapUtils.MapNumber(MapUtils.GetCurrentProgressStageId()));
        // Cleared whichever branch ran, so the next visit opens on the stage to play next unless a
        // new win sets it again.
        navigation = WorldMapNavigation.None;
        UpdateWorldMapInformation();
        FocusOnStage(openStage ?? MapUtils.GetCurrentProgressStageId());
        // A next stage that is still locked, such as one without a map yet, gets its page shown
        // but no panel.
        if (openStage != null && ButtonOf(openStage) is { isLock: false }) ShowStageInformation(openStage);
    }

    protected override void OnDisable() => stageInfoController?.Close();

    /// <summary>
    /// Matches on the enum's numeric value, not the list position; an unknown number gives the
    /// first page.
    /// </summary>
    private int IndexOf(int mapNumber)
    {
        for (int i = 0; i < mapOverviews.Count; i++)
            if ((int)mapOverviews[i].map == mapNumber) return i;
        return 0;
    }

    private StageButton? ButtonOf(string stageId)
    {
        foreach (var overview in mapOverviews)
            foreach (var button in overview.stageButtons)
                if (button.stageNameId == stageId) return button;
        return null;
    }

    /// <summary>The page's focus starts on the given stage when it is open on this map, else on the first open stage.</summary>
    private void FocusOnStage(string stageId)
    {
        var scope = GetComponent<UIFocusScope>();
        if (scope == null) return;
        UISelectable? target = null;
        foreach (var button in mapOverviews[currentMapIndex].stageButtons)
        {
            if (button.isLock) continue;
            if (button.stageNameId == stageId) { target = button.icon; break; }
            // Keeps only the first open stage as the fallback while the search goes on: with
            // stages A and B open and B wanted, A is held until B replaces it.
            target ??= button.icon;
        }
        scope.firstSelected = target ?? btnBack;
        UIEventSystem.current?.SetFocus(scope.firstSelected);
    }

    public void NextMap() => TurnPage(1);

    public void PreviousMap() => TurnPage(-1);

    private void TurnPage(int step)
    {
        SoundManager.Instance?.PlaySfxClick();
        // Needs at least one page, or the upper bound falls below 0 and Math.Clamp throws. On the
        // last of three pages, a step of 1 gives 3, clamped back to 2, and the method leaves
        // without a redraw.
        int index = Math.Clamp(currentMapIndex + step, 0, mapOverviews.Count - 1);
        if (index == currentMapIndex) return;
        currentMapIndex = index;
        UpdateWorldMapInformation();
        FocusOnStage(MapUtils.GetCurrentProgressStageId());
    }

    public void ShowStageInformation(string stageId)
    {
        selectingStageId = stageId;
        stageInfoController.Open(stageId);
    }

    public void UpdateWorldMapInformation()
    {
        for (int i = 0; i < mapOverviews.Count; i++)
        {
            mapOverviews[i].Active(i == currentMapIndex);
            // The marks may be fewer than the pages; pages beyond them simply have none.
            if (i < pageMap.Count) pageMap[i].color = i == currentMapIndex ? MenuPalette.pageActive : MenuPalette.pageInactive;
        }
        var map = CurrentMap;
        mapName.text = MapUtils.GetMapName(map);
        // The most stars a map can show: one with 8 stages would give 8 * 3 = 24.
        maxStar.text = (MapUtils.GetNumberOfStage(map) * STARS_PER_STAGE).ToString(CultureInfo.InvariantCulture);
        currentStar.text = MapUtils.GetNumberOfStar(map).ToString(CultureInfo.InvariantCulture);
        btnNextMap.gameObject.SetActive(currentMapIndex < mapOverviews.Count - 1);
        btnPreviousMap.gameObject.SetActive(currentMapIndex > 0);
        GameData.playerCampaignRewardProgress?.AddNewProgress(map);
        LoadBoxRewardState();
    }

    public void LoadBoxRewardState()
    {
        foreach (var box in boxes) box.Draw(CurrentMap);
    }

    public void OnClaimBoxReward(int index)
    {
        // The boxes are redrawn whether or not the claim gave anything; only a non-null result
        // opens the reward popup.
        var granted = CampaignBoxes.Claim(CurrentMap, index);
        LoadBoxRewardState();
        if (granted != null) Popup.Instance.ShowReward(granted);
    }
}
