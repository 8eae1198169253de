using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The boot scene's one object: opens the profile, sets the frame rate, keeps running in the
/// background, then asks the privacy question where needed and opens <see cref="nextScene"/>.
/// </summary>
public sealed class Root : Component
{
    public const string IS_IN_EU_SETTING = "is_in_eu";
    public const int TARGET_FRAME_RATE = 60;

    public string nextScene = StaticValue.SCENE_LOGIN;

    /// <summary>Country codes of the privacy rule; kept for reference, not read.</summary>
    public readonly List<string> EU = new()
    {
        "BE", "BG", "CZ", "DK", "DE", "EE", "IE", "EL", "ES", "FR", "HR", "IT", "CY", "LV",
        "LT", "LU", "HU", "MT", "NL", "AT", "PL", "PT", "RO", "SI", "SK", "FI", "SE", "UK",
    };

    /// <summary>Whether the privacy question is asked: the settings value "is_in_eu" ("true"), false by default.</summary>
    public bool isInEU;

    protected override void Awake()
    {
        BootServices.OpenProfile();
        Application.targetFrameRate = TARGET_FRAME_RATE;
        Application.runInBackground = true;
        isInEU = string.Equals(Prefs.GetString(IS_IN_EU_SETTING), "true", StringComparison.OrdinalIgnoreCase);
    }

    protected override void Start()
    {
        string consent = Prefs.GetString(Popup.CONSENT_KEY);
        if (isInEU && string.IsNullOrEmpty(consent))
            Popup.Instance.ShowPrivacy(() => SceneManager.LoadScene(nextScene));
        else
            SceneManager.LoadScene(nextScene);
    }
}
