/*
 * Slides a banner in from the left, holds it and fades it out, with Apply working out position and
 * alpha afresh from the inherited elapsed time.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The "MISSION START" banner: slides in across the middle, holds, and fades out on game time.</summary>
public sealed class MissionStartBanner : TimedDisplay
{
    public const float SECONDS = 2.2f;
    public const float SLIDE_SECONDS = 0.3f;
    public const float SLIDE_DISTANCE = 260f;

    public UIGroup group = null!;
    public RectTransform body = null!;

    protected override float Seconds => SECONDS;
    protected override bool OnRealTime => false;

    public void Play() => Begin();

    protected override void Apply()
    {
        float slide = Math.Clamp(elapsed / SLIDE_SECONDS, 0f, 1f);
        // Cubic ease-out: at 0.15 s slide is 0.5 and eased 0.875, so the body is 32.5 short of x =
        // 0.
        float eased = 1f - (1f - slide) * (1f - slide) * (1f - slide);
        body.anchoredPosition = new Vector2(-SLIDE_DISTANCE * (1f - eased), body.anchoredPosition.Y);
        // The smaller ramp wins: alpha rises until 0.3 s, holds at 1, then falls from 1.9 s to 0
        // at 2.2 s.
        group.alpha = MathF.Min(slide, Math.Clamp((SECONDS - elapsed) / SLIDE_SECONDS, 0f, 1f));
    }
}
