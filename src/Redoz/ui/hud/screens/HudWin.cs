using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The campaign win screen: the one to three stars the stage's quests earned, the difficulty won, the rewards the win granted, the way on
/// (retry, next stage, stage list, home) and, by chance, an advertisement that grants the same rewards again.
/// </summary>
public sealed class HudWin : Component
{
    public const int ADS_CHANCE_BELOW = 41;
    public const string SFX_TEXT_TYPING = "sfx_text_typing";
    public const string SFX_GET_REWARD = "sfx_get_reward";
    public const string EVENT_X2_REWARD = "N_ViewAdsX2Reward";

    public UIPopup popup = null!;
    public UIButton btnRetry = null!;
    public UIButton btnSelectStage = null!;
    public UIButton btnHome = null!;
    public UIButton btnNextStage = null!;
    public UIButton btnWatchAds = null!;
    public UIText textNotiButtonHome = null!;
    /// <summary>One per difficulty, in difficulty order.</summary>
    public readonly List<GameObject> difficultyIcons = new();
    public readonly List<GameObject> stars = new();
    public readonly List<RewardElement> rewardCells = new();
    public List<RewardData> winRewards = new();

    public bool IsOpen => popup.isOpen;

    /// <summary>The stars the stage's quests earned (1 to 3).</summary>
    public int starsShown;

    public void Open(List<RewardData> rewards, int starsEarned)
    {
        winRewards = rewards;
        starsShown = starsEarned;
        popup.Open();
        int difficulty = (int)(GameData.currentStage?.difficulty ?? Difficulty.Normal);
        for (int i = 0; i < stars.Count; i++) stars[i].SetActive(i < starsEarned);
        for (int i = 0; i < difficultyIcons.Count; i++) difficultyIcons[i].SetActive(i == difficulty);
        HudHomeBadge.Refresh(textNotiButtonHome);
        RewardCellBuilder.FillRow(rewardCells, rewards, RewardCellMetrics.winScreen);
        ShowButtons();
        UIController.Current?.ActiveIngameUI(false);
        SoundManager.Instance?.PlaySfx(SFX_TEXT_TYPING);
        btnWatchAds.interactable = true;
        btnWatchAds.gameObject.SetActive(Rng.Range(1, 101) < ADS_CHANCE_BELOW);
    }

    private void ShowButtons()
    {
        btnRetry.gameObject.SetActive(true);
        btnHome.gameObject.SetActive(true);
        btnNextStage.gameObject.SetActive(true);
    }

    public void WatchAdsX2Reward()
    {
        SoundManager.Instance?.PlaySfxClick();
        // Blocks a second request while the advertisement runs. An unfinished one enables the
        // button again; a finished one hides it, so the extra rewards come once per opening.
        btnWatchAds.interactable = false;
        AdUtils.ShowRewardedAds(OnAdsResult);
    }

    private void OnAdsResult(ShowResult result)
    {
        if (result != ShowResult.Finished)
        {
            btnWatchAds.interactable = true;
            return;
        }
        this.PostEvent(EventID.ViewAdsx2CoinEndGame, true);
        btnWatchAds.gameObject.SetActive(false);
        ShowButtons();
        RewardUtils.Receive(winRewards);
        Popup.Instance.ShowReward(winRewards);
        SoundManager.Instance?.PlaySfx(SFX_GET_REWARD);
        FirebaseAnalyticsHelper.LogEvent(EVENT_X2_REWARD);
    }

    public void Retry() => HudNavigation.Retry();

    public void SelectStage() => HudNavigation.ToMenu(MainMenuNavigation.OpenWorldMap);

    /// <summary>The world map on the next stage's map, its panel open.</summary>
    public void NextStage() => HudNavigation.ToMenu(MainMenuNavigation.OpenWorldMap, WorldMapNavigation.NextStageFromGame);

    public void BackToMainMenu()
    {
        SoundManager.Instance?.PlaySfxClick();
        UIController.Current?.BackToMainMenu();
    }
}
