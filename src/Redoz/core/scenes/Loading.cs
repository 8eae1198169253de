using System.Text.Json;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The loading screen, an overlay kept by the popup layer. Opening it starts loading <see cref="nextScene"/>
/// with activation held back; the new scene may activate once it is ready and the screen has been up
/// at least <see cref="MINIMUM_SECONDS"/>. It closes itself when a scene has loaded.
/// </summary>
public sealed class Loading : Component
{
    public const float MINIMUM_SECONDS = 3.0f;
    public const string TIPS_PATH = "JSON/Mix/tips";

    public static string nextScene = "Login";

    public string formatPercent = "{0}%";
    public string textTip = "";
    public string textPercent = "0%";

    /// <summary>Guide pictures, one shown at random each time the screen opens.</summary>
    public List<GameObject> sprGuides = new();
    public GameObject? imgGuide;

    public UIText? percentLabel;
    public UIText? tipLabel;
    public UIImage? progressFill;

    public AsyncOperation? async;
    public float timerLoading;
    public float progress;
    private List<string>? tips;
    private int shownPercent = -1;

    protected override void Awake() => SceneManager.sceneLoaded += OnSceneLoaded;

    protected override void OnDestroy() => SceneManager.sceneLoaded -= OnSceneLoaded;

    /// <summary>Stops the music and opens the screen, which starts the load.</summary>
    public void Show()
    {
        SoundManager.Instance?.StopMusic();
        gameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        foreach (var guide in sprGuides) guide.SetActive(false);
        imgGuide = sprGuides.Count > 0 ? sprGuides[Rng.Range(0, sprGuides.Count)] : null;
        imgGuide?.SetActive(true);
        timerLoading = Time.timeSinceLevelLoad;
        SetProgress(0);
        RandomTips();
        async = SceneManager.LoadSceneAsync(nextScene);
        async.allowSceneActivation = false;
    }

    protected override void Update()
    {
        if (async == null) return;
        SetProgress(Math.Clamp(async.progress / 0.9f, 0f, 1f));
        if (progress >= 0.99f && Time.timeSinceLevelLoad - timerLoading >= MINIMUM_SECONDS)
        {
            async.allowSceneActivation = true;
            async = null;
        }
    }

    private void SetProgress(float value)
    {
        progress = value;
        // The bar also follows the screen's minimum time, so it fills steadily instead of jumping to full.
        float shown = MathF.Min(value, Math.Clamp((Time.timeSinceLevelLoad - timerLoading) / MINIMUM_SECONDS, 0f, 1f));
        int percent = (int)MathF.Round(shown * 100f);
        if (percent != shownPercent)
        {
            shownPercent = percent;
            textPercent = string.Format(formatPercent, percent);
            if (percentLabel != null) percentLabel.text = textPercent;
        }
        if (progressFill != null) progressFill.fillAmount = shown;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (gameObject.IsAlive() && gameObject.activeSelf) gameObject.SetActive(false);
    }

    /// <summary>Shows a random tip from the tips list (loaded once) as "TIPS: …" in upper case; empty when there are none.</summary>
    public void RandomTips()
    {
        tips ??= LoadTips();
        textTip = tips.Count == 0 ? "" : string.Format("TIPS: {0}", tips[Rng.Range(0, tips.Count)]).ToUpperInvariant();
        if (tipLabel != null) tipLabel.text = textTip;
    }

    private static List<string> LoadTips()
    {
        var text = Resources.Load<TextAsset>(TIPS_PATH)?.text;
        if (string.IsNullOrWhiteSpace(text)) return new List<string>();
        try
        {
            return JsonSerializer.Deserialize<List<string>>(text) ?? new List<string>();
        }
        catch (JsonException e)
        {
            Log.Warning($"Tips list unreadable: {e.Message}");
            return new List<string>();
        }
    }
}
