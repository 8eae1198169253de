using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The burst over a skill node that was just trained or upgraded: a ring that grows and fades, on real time.</summary>
public sealed class SkillUpgradeBurst : TimedDisplay
{
    public const float SECONDS = 0.6f;
    public const float GROWTH = 0.9f;

    public UIImage ring = null!;

    protected override float Seconds => SECONDS;
    protected override bool OnRealTime => true;

    public void Play() => Begin();

    protected override void Apply()
    {
        float t = Math.Clamp(elapsed / SECONDS, 0f, 1f);
        float scale = 1f + GROWTH * (1f - (1f - t) * (1f - t));
        ring.rectTransform.scale = new Vector2(scale, scale);
        ring.color = ring.color.WithAlpha(1f - t);
    }
}
