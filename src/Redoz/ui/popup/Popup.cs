using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The popup layer that lives across scene loads: the loading screen, the waiting overlay, the privacy
/// question, the notice (questions and messages, with a reward box), and toasts. The boot scene builds
/// it (see <see cref="PopupLayerBuilder"/>). It is also where the player records show the rank-up
/// rewards and play their sounds, as it is there in every scene.
/// </summary>
public sealed class Popup : Singleton<Popup>
{
    public const string CONSENT_KEY = "user_consent";
    public const string CONSENT_PERSONALIZED = "PERSONALIZED";
    public const string CONSENT_NON_PERSONALIZED = "NON_PERSONALIZED";
    public const string TITLE_REWARD = "CONGRATULATIONS";
    public const string DEFAULT_REWARD_CONTENT = "YOU'VE GOT REWARDS!";
    public const string SFX_SHOW_DIALOG = "sfx_show_dialog";
    public const string SFX_GET_REWARD = "sfx_get_reward";
    public const float SHOW_DIALOG_DECIBEL = -20f;

    public Loading loading = null!;
    public InstantLoading instantLoading = null!;
    public UIPopup? privacy;
    public Action? privacyCallback;

    public UIPopup? noticePopup;
    public UIButton? btnYes;
    public UIButton? btnNo;
    public UIButton? btnOk;
    public UIText? textTitle;
    public UIText? textContent;
    public UIText? textToastContent;
    public UIText? textRewardContent;
    public ToastMessage? toastAnim;
    /// <summary>The reward box inside the notice.</summary>
    public GameObject? rewardPopup;
    public readonly List<RewardElement> rewardCells = new();
    public Action? yesCallback;
    public Action? noCallback;

    public bool IsInstantLoading => instantLoading.IsShowing;

    /// <summary>A notice is open.</summary>
    public bool IsShowing => noticePopup != null && noticePopup.isOpen;

    protected override void Awake()
    {
        PlayerRecordHooks.showRewardPopup = ShowRankReward;
        PlayerRecordHooks.playSound = PlayRecordSound;
    }

    protected override void OnDestroy()
    {
        if (PlayerRecordHooks.showRewardPopup == ShowRankReward) PlayerRecordHooks.showRewardPopup = null;
        if (PlayerRecordHooks.playSound == PlayRecordSound) PlayerRecordHooks.playSound = null;
    }

    public void ShowInstantLoading(int timeout) => instantLoading.Show(timeout);

    public void HideInstantLoading() => instantLoading.Hide();

    /// <summary>
    /// A notice with a title and a message (both shown in upper case), answered by yes and no or by ok. A
    /// question starts on no, so a stray key never spends, resets or replaces anything; only a harmless one
    /// (<paramref name="startOnYes"/>) starts on yes. <paramref name="contentAsWritten"/> keeps the message's case,
    /// for one that names a file: its path is only right as written.
    /// </summary>
    public void Show(string content, string title, PopupType type = PopupType.Ok, Action? yes = null, Action? no = null,
        bool startOnYes = false, bool contentAsWritten = false)
    {
        yesCallback = yes;
        noCallback = no;
        SetButtons(type, startOnYes);
        if (textTitle != null) textTitle.text = title;
        if (textContent != null)
        {
            textContent.text = content;
            textContent.upperCase = !contentAsWritten;
            textContent.gameObject.SetActive(true);
        }
        rewardPopup?.SetActive(false);
        noticePopup?.Open();
        SoundManager.Instance?.PlaySfx(SFX_SHOW_DIALOG, SHOW_DIALOG_DECIBEL);
    }

    /// <summary>A short message in upper case: <paramref name="length"/> 0 for a short toast, anything else for a long one.</summary>
    public void ShowToastMessage(string content, int length = 0)
    {
        if (textToastContent != null) textToastContent.text = content;
        toastAnim?.Play(content, length == 0 ? ToastMessage.CLIP_SHORT : ToastMessage.CLIP_LONG);
    }

    /// <summary>The reward notice: the rewards in cells and a line of text (or a default one), answered by ok.</summary>
    public void ShowReward(IReadOnlyList<RewardData>? rewards, string? content = null, Action? yes = null)
    {
        // What the notice shows as received must already be on disk: a crash after it cannot take it back.
        ProfileManager.SaveAllBeforeAnnouncing();
        yesCallback = yes;
        noCallback = null;
        SetButtons(PopupType.Ok);
        if (textTitle != null) textTitle.text = TITLE_REWARD;
        textContent?.gameObject.SetActive(false);
        if (textRewardContent != null) textRewardContent.text = string.IsNullOrEmpty(content) ? DEFAULT_REWARD_CONTENT : content;
        RewardCellBuilder.FillRow(rewardCells, rewards, RewardCellMetrics.popup);
        rewardPopup?.SetActive(true);
        noticePopup?.Open();
        SoundManager.Instance?.PlaySfx(SFX_GET_REWARD);
    }

    /// <summary>The reward notice for a gun given as itself: its picture and name in the first cell.</summary>
    public void ShowNewGun(int gunId, string? content = null, Action? yes = null)
    {
        ShowReward(null, content, yes);
        if (rewardCells.Count == 0) return;
        rewardCells[0].gameObject.SetActive(true);
        rewardCells[0].FillGun(gunId);
        RewardCellBuilder.CentreShown(rewardCells, 1, RewardCellMetrics.popup);
    }

    public void Yes() => Answer(yesCallback);

    public void No() => Answer(noCallback);

    public void Hide() => noticePopup?.Close();

    /// <summary>The back key on a notice: "no" to a question, "ok" to a message.</summary>
    public void Cancel()
    {
        if (btnNo != null && btnNo.gameObject.activeSelf) No();
        else Yes();
    }

    /// <summary>Asks the privacy question; either answer is stored, saved, and then <paramref name="callback"/> runs.</summary>
    public void ShowPrivacy(Action callback)
    {
        privacyCallback = callback;
        privacy?.Open();
    }

    public void AgreePrivacy() => AnswerPrivacy(CONSENT_PERSONALIZED);

    public void DeclinePrivacy() => AnswerPrivacy(CONSENT_NON_PERSONALIZED);

    private void Answer(Action? callback)
    {
        yesCallback = null;
        noCallback = null;
        // Closed before the answer runs, so an answer that opens the next notice keeps it open.
        Hide();
        SoundManager.Instance?.PlaySfxClick();
        callback?.Invoke();
    }

    private void SetButtons(PopupType type, bool startOnYes = false)
    {
        btnYes?.gameObject.SetActive(type == PopupType.YesNo);
        btnNo?.gameObject.SetActive(type == PopupType.YesNo);
        btnOk?.gameObject.SetActive(type == PopupType.Ok);
        if (noticePopup != null) noticePopup.focusScope.firstSelected = type != PopupType.YesNo ? btnOk : startOnYes ? btnYes : btnNo;
    }

    private void ShowRankReward(IReadOnlyList<RewardData> rewards, string text) => ShowReward(rewards, text);

    private static void PlayRecordSound(string sfx) => SoundManager.Instance?.PlaySfx(sfx);

    private void AnswerPrivacy(string answer)
    {
        Prefs.SetString(CONSENT_KEY, answer);
        Prefs.Save();
        privacy?.Close();
        var callback = privacyCallback;
        privacyCallback = null;
        callback?.Invoke();
    }
}
