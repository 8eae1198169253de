using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The "CRIT" label over a critically hit enemy: it slams in large, settles, floats up and fades.</summary>
public sealed class EffectTextCRIT : BaseEffect
{
    public const string TEXT = "CRIT";
    public const float LIFETIME = 0.7f;
    public const float HEIGHT = 0.55f;
    public const float RISE = 0.4f;
    private const float SLAM_SECONDS = 0.1f;
    private const float SLAM_SCALE = 2f;
    private const float FADE_FROM = 0.55f;
    public static readonly Color COLOR = Color.FromBytes(255, 60, 40);

    protected override float Lifetime => LIFETIME;

    protected override void ReturnToPool() => PoolingController.Instance.Release(PoolKind.TextCRIT, this, underHolder: true);

    public override void Draw(DrawContext dc)
    {
        float t = age / LIFETIME;
        float scale = age < SLAM_SECONDS ? SLAM_SCALE - (SLAM_SCALE - 1f) * (age / SLAM_SECONDS) : 1f;
        float alpha = t < FADE_FROM ? 1f : 1f - (t - FADE_FROM) / (1f - FADE_FROM);
        var at = Position + new Vector2(0f, RISE * t);
        DrawOutlinedText(dc, TEXT, at, HEIGHT * scale, COLOR.WithAlpha(alpha));
    }
}
