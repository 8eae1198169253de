using Redoz.Engine;

namespace Redoz;

/// <summary>
/// The combo badge: each kill in a combo shows the count with a pop and plays that count's clip (even
/// counts at full volume, odd ones 15 dB quieter); the badge fades over <see cref="timeOutResetCombo"/>
/// seconds of game time and, when no kill came meanwhile, <see cref="EventID.TimeOutComboKill"/> ends the combo.
/// </summary>
public sealed class HudComboKill : Component
{
    public const float ODD_COUNT_DECIBEL = -15f;

    public GameObject imageCombo = null!;
    public UIImage? imageComboGraphic;
    public UIText textComboKill = null!;
    public UIText? textComboKillOutline;
    public readonly List<AudioClip?> sfxComboKills = new();
    public AudioClip? comboKillMax;
    public float timeOutResetCombo = 2f;

    private bool fading;
    private float fadeElapsed;

    public bool IsShowing => imageCombo.activeSelf;

    public void Init()
    {
        this.RegisterListener(EventID.GetComboKill, (_, p) => { if (p is int n) UpdateComboKills(n); });
        imageCombo.SetActive(false);
    }

    public void UpdateComboKills(int count)
    {
        if (count < 1) return;
        imageCombo.SetActive(true);
        textComboKill.text = HudNumberText.Plain(count);
        SoundManager.Instance?.PlaySfx(ClipFor(count), DecibelFor(count));
        // Off and on again: the number's pop starts over.
        textComboKill.gameObject.SetActive(false);
        textComboKill.gameObject.SetActive(true);
        fading = true;
        fadeElapsed = 0f;
        SetAlpha(1f);
    }

    /// <summary>The clip of the count'th kill: its own up to the list's length, the top one beyond.</summary>
    public AudioClip? ClipFor(int count) => count <= sfxComboKills.Count ? sfxComboKills[count - 1] : comboKillMax;

    public static float DecibelFor(int count) => count % 2 == 0 ? 0f : ODD_COUNT_DECIBEL;

    protected override void Update()
    {
        if (!fading) return;
        fadeElapsed += Time.deltaTime;
        SetAlpha(Math.Clamp((timeOutResetCombo - fadeElapsed) / timeOutResetCombo, 0f, 1f));
        if (fadeElapsed <= timeOutResetCombo) return;
        fading = false;
        this.PostEvent(EventID.TimeOutComboKill);
        imageCombo.SetActive(false);
    }

    private void SetAlpha(float alpha)
    {
        if (imageComboGraphic != null) imageComboGraphic.color = imageComboGraphic.color.WithAlpha(alpha);
        textComboKill.color = textComboKill.color.WithAlpha(alpha);
        textComboKill.outlineColor = textComboKill.outlineColor.WithAlpha(alpha * UITheme.textOutline.a);
        if (textComboKillOutline != null)
        {
            textComboKillOutline.color = textComboKillOutline.color.WithAlpha(alpha);
            textComboKillOutline.outlineColor = textComboKillOutline.outlineColor.WithAlpha(alpha * UITheme.textOutline.a);
        }
    }
}
