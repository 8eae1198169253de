using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A short message that rises into view, stays a moment and fades away, over everything and without
/// taking touches. Runs on real time, so it works while the game is paused.
/// </summary>
public sealed class ToastMessage : TimedDisplay
{
    public const string CLIP_SHORT = "toast_message";
    public const string CLIP_LONG = "toast_message_long";
    public const float SHORT_SECONDS = 1.6f;
    public const float LONG_SECONDS = 3f;
    public const float FADE_SECONDS = 0.2f;
    public const float RISE = 24f;

    public UIText? label;
    public UIGroup? group;
    public RectTransform? body;
    /// <summary>The animation playing: <see cref="CLIP_SHORT"/> or <see cref="CLIP_LONG"/>.</summary>
    public string currentClip = CLIP_SHORT;
    private Vector2 restPosition;
    private bool restKnown;
    private float duration;

    protected override float Seconds => duration;
    protected override bool OnRealTime => true;

    public void Play(string text, string clip)
    {
        if (label != null) label.text = text;
        currentClip = clip;
        duration = clip == CLIP_LONG ? LONG_SECONDS : SHORT_SECONDS;
        if (body != null && !restKnown)
        {
            restPosition = body.anchoredPosition;
            restKnown = true;
        }
        transform.SetAsLastSibling();
        Begin();
    }

    protected override void Apply()
    {
        float fadeIn = Math.Clamp(elapsed / FADE_SECONDS, 0f, 1f);
        float fadeOut = Math.Clamp((duration - elapsed) / FADE_SECONDS, 0f, 1f);
        if (group != null) group.alpha = MathF.Min(fadeIn, fadeOut);
        if (body != null && restKnown) body.anchoredPosition = restPosition + new Vector2(0f, RISE * (1f - fadeIn));
    }
}
