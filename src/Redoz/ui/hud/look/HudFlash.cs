using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A full-screen tint that flashes in and fades out when played (the hurt overlay), or, looping, pulses
/// while its object is on (the low-HP alarm). Runs on real time so a slowed death still shows it.
/// </summary>
public sealed class HudFlash : Component
{
    public UIGroup group = null!;
    public float seconds = 0.35f;
    public float peakAlpha = 1f;
    /// <summary>Pulses for as long as the object is on instead of fading once.</summary>
    public bool loop;
    private float elapsed;
    private bool playing;

    public void Play()
    {
        gameObject.SetActive(true);
        elapsed = 0f;
        playing = true;
        Apply();
    }

    protected override void OnEnable()
    {
        if (!loop) return;
        elapsed = 0f;
        playing = true;
    }

    protected override void Update()
    {
        if (!playing) return;
        elapsed += Time.unscaledDeltaTime;
        if (!loop && elapsed >= seconds)
        {
            playing = false;
            group.alpha = 0f;
            gameObject.SetActive(false);
            return;
        }
        Apply();
    }

    private void Apply()
    {
        float t = seconds > 0f ? elapsed / seconds : 1f;
        // One-shot: a quick rise then a fade; looping: a breathing pulse.
        group.alpha = loop
            ? peakAlpha * (0.5f - 0.5f * MathF.Cos(t * MathF.Tau))
            : peakAlpha * (t < 0.15f ? t / 0.15f : Math.Clamp((1f - t) / 0.85f, 0f, 1f));
    }
}
