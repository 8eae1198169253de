/*
 * Shows one stage and starts it at the chosen difficulty. Open sets the stage and the highest
 * playable difficulty, draws the tabs once and hands over to SetInformation, which redraws what
 * depends on the choice; SelectDifficulty changes the choice and calls it again. Play checks the
 * choice, then StartMission records the stage in GameData and fades to the battle scene.
 */
using System.Globalization;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The stage panel of the world map: the stage, its three difficulties (each won one ticked, with the stars its
/// quests earned; each beyond the highest playable locked), the rewards of the chosen difficulty, and the start.
/// </summary>
public sealed class StageInformation : Component
{
    public const string FORMAT_TITLE = "STAGE {0}";
    public const string SFX_START_MISSION = "sfx_start_mission";
    public const float FADING_TIME = 2.0f;

    public UIPopup popup = null!;
    public UIText textStageNameId = null!;
    public UIButton btnStartEnable = null!;
    public GameObject btnStartDisable = null!;
    public readonly List<ButtonSelectDifficulty> difficulties = new();
    public readonly List<RewardElement> rewardCells = new();
    public string stageId = "";
    public Difficulty selectingDifficulty;
    public Difficulty highestPlayableDifficulty;

    public bool IsOpen => popup.isOpen;

    public void Open(string id)
    {
        stageId = id;
        textStageNameId.text = string.Format(CultureInfo.InvariantCulture, FORMAT_TITLE, id);
        // The choice starts on the hardest playable difficulty, so the panel opens with the start
        // button on.
        highestPlayableDifficulty = selectingDifficulty = MapUtils.GetHighestPlayableDifficulty(id);
        foreach (var tab in difficulties)
        {
            // Relies on the enum running from easiest to hardest, as do the other comparisons with
            // the highest playable one.
            tab.Lock(tab.difficulty > highestPlayableDifficulty);
            tab.tick.SetActive(MapUtils.IsStagePassed(id, tab.difficulty));
            // Without a star record the count is 0 and each star is drawn off.
            int earned = GameData.playerStageStars?.GetStars(id, tab.difficulty) ?? 0;
            for (int i = 0; i < tab.stars.Count; i++) tab.stars[i].color = i < earned ? HudPalette.starOn : HudPalette.starOff;
        }
        popup.Open();
        SetInformation();
    }

    public void SetInformation()
    {
        foreach (var tab in difficulties) tab.Highlight(tab.difficulty == selectingDifficulty);
        // A difficulty already won shows its static rewards, one not yet won its first-time
        // rewards.
        var rewards = MapUtils.IsStagePassed(stageId, selectingDifficulty)
            ? MapUtils.GetStaticRewards(stageId, selectingDifficulty)
            : MapUtils.GetFirstTimeRewards(stageId, selectingDifficulty);
        RewardCellBuilder.FillRow(rewardCells, rewards, RewardCellMetrics.winScreen);
        bool playable = selectingDifficulty <= highestPlayableDifficulty;
        btnStartEnable.gameObject.SetActive(playable);
        btnStartDisable.SetActive(!playable);
        // The cast uses the difficulty as a list index, so the tabs must be held in enum order
        // from 0. The focus goes to the tab when there is no start button to take it.
        popup.focusScope.firstSelected = playable ? btnStartEnable : difficulties[(int)selectingDifficulty].button;
    }

    public void SelectDifficulty(Difficulty difficulty)
    {
        if (difficulty == selectingDifficulty) return;
        selectingDifficulty = difficulty;
        SetInformation();
    }

    public void Play()
    {
        // Checked again here, since a locked difficulty can still be the selected one.
        if (selectingDifficulty > highestPlayableDifficulty) return;
        GameData.mode = GameMode.Campaign;
        StartMission();
        if (GameData.isShowingTutorial && stageId == MapUtils.FIRST_STAGE_ID)
            this.PostEvent(EventID.CompleteStep, TutorialType.WorldMap);
    }

    public void StartMission()
    {
        // Set before the fade starts, so the stage is in place when the battle scene loads;
        // MapChooser also reads it after a win to find the next stage.
        GameData.currentStage = new StageData(stageId, selectingDifficulty);
        SoundManager.Instance?.PlaySfx(SFX_START_MISSION);
        SceneFading.Instance?.FadeOutAndLoadScene(StaticValue.SCENE_GAME_PLAY, true, FADING_TIME);
    }

    public void Close()
    {
        if (popup.isOpen) popup.Close();
    }
}
