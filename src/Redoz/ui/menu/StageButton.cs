using Redoz.Engine;

namespace Redoz;

/// <summary>
/// One stage on the world map: its id, its lock, the difficulties won as stars, and a ring on the stage to play
/// next. A stage won on Normal is open; so is the stage to play next and every stage of an earlier map. A stage
/// whose map is not in the game yet stays locked.
/// </summary>
public sealed class StageButton : Component
{
    public const int STAR_COUNT = 3;

    public string stageNameId = "";
    /// <summary>False when the stage has no map yet: it shows, locked, until its map arrives.</summary>
    public bool isAvailable = true;
    public UIButton icon = null!;
    public UIText textStageName = null!;
    public UIText lockMark = null!;
    public GameObject focus = null!;
    public readonly List<HudGlyph> stars = new();
    public bool isLock = true;
    public Action<string>? onSelect;

    public void Load()
    {
        textStageName.text = stageNameId;
        bool passed = MapUtils.IsStagePassed(stageNameId, Difficulty.Normal);
        isLock = !passed;
        ActiveStars(passed ? MapUtils.GetNumberOfStar(stageNameId) : 0);
        string current = MapUtils.GetCurrentProgressStageId();
        bool isCurrent = stageNameId == current;
        if (isCurrent || MapUtils.MapNumber(stageNameId) < MapUtils.MapNumber(current)) isLock = false;
        if (!isAvailable) isLock = true;
        focus.SetActive(isCurrent && !isLock);
        ShowLock();
    }

    public void ActiveStars(int count)
    {
        for (int i = 0; i < stars.Count; i++) stars[i].color = i < count ? HudPalette.starOn : HudPalette.starOff;
    }

    private void ShowLock()
    {
        lockMark.gameObject.SetActive(isLock);
        if (icon.targetGraphic != null) icon.targetGraphic.color = isLock ? MenuPalette.stageLocked : MenuPalette.stageOpen;
    }

    public void SelectStage()
    {
        SoundManager.Instance?.PlaySfxClick();
        if (isLock) return;
        this.PostEvent(EventID.ClickStageOnWorldMap, stageNameId);
        onSelect?.Invoke(stageNameId);
        if (GameData.isShowingTutorial && stageNameId == MapUtils.FIRST_STAGE_ID) this.PostEvent(EventID.SubStepSelectStage);
    }
}
