using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The title screen. Waking loads every table and record; the title drops in, and at its marker the
/// shine and the touch hint appear, the camera shakes and the menu music starts. A touch, click or key
/// then leads to the menu through the loading screen. When the profile could not be read in part and was
/// kept aside, a notice says so first, naming what was kept (<see cref="ProfileNotices"/>).
/// </summary>
public sealed class Login : Component
{
    public const float SHINE_INTERVAL = 5f;
    public const float FADING_TIME = 2.0f;

    public UIText? versionLabel;
    public RectTransform? title;
    public GameObject? lightEffect;
    public GameObject? touchHint;
    public Transform? cameraTransform;

    public bool isReady;
    private bool started;

    protected override void OnEnable()
    {
        BootServices.LoadAllData();
        if (versionLabel != null) versionLabel.text = "v" + MasterInfo.Instance.Version;
    }

    protected override void Start()
    {
        if (title == null)
        {
            OnTitleMarker();
            return;
        }
        title.scale = new Vector2(3f, 3f);
        Tween.To(() => title.scale.X, s => title.scale = new Vector2(s, s), 1f, 0.7f).SetEase(Ease.OutBounce).SetTarget(this).OnComplete(OnTitleMarker);
    }

    /// <summary>The moment the title lands.</summary>
    private void OnTitleMarker()
    {
        isReady = true;
        if (ProfileNotices.HasAny && Popup.Instance.IsAlive()) Popup.Instance.Show(ProfileNotices.TakeAll(), ProfileNotices.TITLE);
        touchHint?.SetActive(true);
        if (lightEffect != null)
        {
            lightEffect.SetActive(true);
            InvokeRepeating(nameof(ReplayLight), SHINE_INTERVAL, SHINE_INTERVAL);
        }
        cameraTransform?.Shake(0.5f, 0.5f, 10);
        var sound = SoundManager.Instance;
        if (sound != null && !sound.IsPlayingMusic("music_menu")) sound.PlayMusic("music_menu");
    }

    private void ReplayLight() => lightEffect?.GetComponent<TitleShine>()?.Replay();

    protected override void Update()
    {
        if (!isReady || started) return;
        if (Popup.Instance.IsAlive() && Popup.Instance.IsShowing && !Application.isBatchMode) return;
        // With nobody at the controls (headless runs) the title goes on by itself.
        if (Input.anyKeyDown || Application.isBatchMode) PlayAsGuest();
    }

    public void PlayAsGuest()
    {
        if (started) return;
        started = true;
        SoundManager.Instance?.PlaySfx("sfx_explosive");
        SceneFading.Instance?.FadeOutAndLoadScene(StaticValue.SCENE_MENU, true, FADING_TIME);
    }

    protected override void OnDestroy() => Tween.Kill(this);
}
