/*
 * Active shows the banner and restarts the clock; Update then pulses the group's alpha until the
 * time is up and calls Deactive, which hides the banner and posts the event.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>The boss warning: a blinking banner with its siren; when its show ends it hides and posts <see cref="EventID.WarningBossDone"/>.</summary>
public sealed class WarningBoss : Component
{
    public const string SFX_WARNING = "sfx_warning";
    public const float SECONDS = 3f;
    public const float BLINK_SECONDS = 0.5f;

    public GameObject banner = null!;
    public UIGroup group = null!;
    private float elapsed;
    private bool showing;

    public bool IsShowing => showing;

    public void Active()
    {
        banner.SetActive(true);
        showing = true;
        elapsed = 0f;
        SoundManager.Instance?.PlaySfx(SFX_WARNING);
    }

    public void Deactive()
    {
        showing = false;
        banner.SetActive(false);
        this.PostEvent(EventID.WarningBossDone);
    }

    protected override void Update()
    {
        if (!showing) return;
        elapsed += Time.deltaTime;
        // Phase runs from 0 to 1 in each half second, so alpha swings from 1.0 to 0.2 and back; at
        // 0.25 s the cosine is -1, giving 0.2.
        float phase = elapsed % BLINK_SECONDS / BLINK_SECONDS;
        group.alpha = 0.6f + 0.4f * MathF.Cos(phase * MathF.Tau);
        if (elapsed >= SECONDS) Deactive();
    }
}
