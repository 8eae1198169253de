using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The popup layer that lives across scene loads: the loading screen, the waiting overlay and the
/// privacy question. The boot scene builds it (see <see cref="PopupLayerBuilder"/>).
/// </summary>
public sealed class Popup : Singleton<Popup>
{
    public const string CONSENT_KEY = "user_consent";
    public const string CONSENT_PERSONALIZED = "PERSONALIZED";
    public const string CONSENT_NON_PERSONALIZED = "NON_PERSONALIZED";

    public Loading loading = null!;
    public InstantLoading instantLoading = null!;
    public UIPopup? privacy;
    public Action? privacyCallback;

    public bool IsInstantLoading => instantLoading.IsShowing;

    public void ShowInstantLoading(int timeout) => instantLoading.Show(timeout);

    public void HideInstantLoading() => instantLoading.Hide();

    /// <summary>Asks the privacy question; either answer is stored, saved, and then <paramref name="callback"/> runs.</summary>
    public void ShowPrivacy(Action callback)
    {
        privacyCallback = callback;
        privacy?.Open();
    }

    public void AgreePrivacy() => AnswerPrivacy(CONSENT_PERSONALIZED);

    public void DeclinePrivacy() => AnswerPrivacy(CONSENT_NON_PERSONALIZED);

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
