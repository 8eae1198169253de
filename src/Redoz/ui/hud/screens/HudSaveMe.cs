using System.Collections;
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The revive offer after the soldier's first death in a campaign stage: how far the stage got, a
/// countdown of <see cref="timeOut"/> seconds, a revive for gems and one for watching an advertisement.
/// Running out or closing loses the stage (<see cref="EventID.GameEnd"/> with false); either revive
/// stops the countdown first, so a revived soldier never gets a late loss.
/// </summary>
public sealed class HudSaveMe : Component
{
    public const float PROGRESS_WIDTH = 500f;
    public const float ADS_REVIVE_DELAY = 2f;
    public const string EVENT_REVIVE_BY_GEM = "N_ReviveByGem";
    public const string EVENT_REVIVE_BY_ADS = "N_ReviveByAds";

    public UIPopup popup = null!;
    public UIButton btnReviveByGem = null!;
    public UIButton btnWatchAds = null!;
    public UIText textPrice = null!;
    public UIText textCountDown = null!;
    public UIImage progress = null!;
    public RectTransform head = null!;
    public Color colorEnoughCoin = HudPalette.enoughGems;
    public int timeOut = 10;

    private Coroutine? countdown;
    private bool isOffering;

    public bool IsOpen => popup.isOpen;

    /// <summary>True from opening until the player chose (a revive, or the loss).</summary>
    public bool IsOffering => isOffering;

    private static int Gems => GameData.playerResources?.gem ?? 0;

    public void Open(float progressValue)
    {
        UIController.Current?.ActiveIngameUI(false);
        textPrice.text = HudNumberText.Plain(StaticValue.COST_REVIVE_BY_GEM);
        bool enough = Gems >= StaticValue.COST_REVIVE_BY_GEM;
        textPrice.color = enough ? colorEnoughCoin : StaticValue.color32NotEnoughMoney;
        btnReviveByGem.interactable = enough;
        btnWatchAds.interactable = true;
        float p = float.IsFinite(progressValue) ? Math.Clamp(progressValue, 0f, 1f) : 0f;
        progress.fillAmount = p;
        head.anchoredPosition = new Vector2(p * PROGRESS_WIDTH, head.anchoredPosition.Y);
        popup.Open();
        isOffering = true;
        StopCountdown();
        countdown = StartCoroutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        var second = new WaitForSeconds(1f);
        for (int t = timeOut; t >= 1; t--)
        {
            textCountDown.text = HudNumberText.Plain(t);
            textCountDown.gameObject.SetActive(false);
            textCountDown.gameObject.SetActive(true);
            yield return second;
        }
        countdown = null;
        Close();
    }

    private void StopCountdown()
    {
        if (countdown != null) StopCoroutine(countdown);
        countdown = null;
    }

    /// <summary>The close button, and the countdown running out: the stage is lost.</summary>
    public void Close()
    {
        if (!isOffering) return;
        isOffering = false;
        UIController.Current?.ActiveIngameUI(true);
        SoundManager.Instance?.PlaySfxClick();
        StopCountdown();
        popup.Close();
        this.PostEvent(EventID.GameEnd, false);
    }

    public void ReviveByGem()
    {
        var wallet = GameData.playerResources;
        if (!isOffering || wallet == null || wallet.gem < StaticValue.COST_REVIVE_BY_GEM) return;
        isOffering = false;
        StopCountdown();
        popup.Close();
        ResumeBattle();
        wallet.ConsumeGem(StaticValue.COST_REVIVE_BY_GEM);
        this.PostEvent(EventID.ReviveByGem);
        FirebaseAnalyticsHelper.LogEvent(EVENT_REVIVE_BY_GEM, StageText());
    }

    public void WatchAdsToRevive()
    {
        if (!isOffering) return;
        btnWatchAds.interactable = false;
        StopCountdown();
        AdUtils.ShowRewardedAds(OnAdsResult);
    }

    private void OnAdsResult(ShowResult result)
    {
        if (result != ShowResult.Finished)
        {
            // The countdown stays stopped: the player must now choose or close.
            btnWatchAds.interactable = true;
            return;
        }
        isOffering = false;
        popup.Close();
        ResumeBattle();
        StartCoroutine(PostReviveByAdsLater());
    }

    private IEnumerator PostReviveByAdsLater()
    {
        yield return new WaitForSeconds(ADS_REVIVE_DELAY);
        this.PostEvent(EventID.ReviveByAds);
        FirebaseAnalyticsHelper.LogEvent(EVENT_REVIVE_BY_ADS, StageText());
    }

    private static void ResumeBattle()
    {
        Time.timeScale = 1f;
        Time.fixedDeltaTime = 0.02f;
        GameController.Current?.SetActiveAllUnits(true);
    }

    private static string StageText()
    {
        var stage = GameData.currentStage;
        return string.Format(CultureInfo.InvariantCulture, "{0}-{1}", stage?.id ?? "", stage?.difficulty ?? Difficulty.Normal);
    }
}
