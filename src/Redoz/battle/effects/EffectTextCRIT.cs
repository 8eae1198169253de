/*
 * Supplies the word, colours and timings that FloatingLabelEffect reads while it moves and fades
 * the label, and adds the entrance by scaling the transform in Shape.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The "CRIT" label over a critically hit enemy: it slams in large, settles, floats up and fades.</summary>
public sealed class EffectTextCRIT : FloatingLabelEffect
{
    public const string TEXT = "CRIT";
    public const float LIFETIME = 0.7f;
    public const float HEIGHT = 0.55f;
    public const float RISE = 0.6f;
    private const float SLAM_SHARE = 0.15f;
    private const float SLAM_SCALE = 1.6f;
    private const float FADE_FROM = 0.55f;
    public static readonly Color COLOR = Color.FromBytes(255, 214, 64);
    public static readonly Color OUTLINE = Color.FromBytes(179, 18, 31);

    protected override string Text => TEXT;
    protected override float Height => HEIGHT;
    protected override float Rise => RISE;
    protected override float FadeFrom => FADE_FROM;
    protected override Color TextColor => COLOR;
    protected override Color OutlineColor => OUTLINE;
    protected override float Lifetime => LIFETIME;

    /// <summary>
    /// The kind must match the one SpawnTextCRIT takes from, or the label would land in another
    /// pool.
    /// </summary>
    protected override void ReturnToPool() => PoolingController.Instance.Release(PoolKind.TextCRIT, this, underHolder: true);

    protected override void Shape(float progress)
    {
        // Scale falls in a straight line from 1.6 to 1 over the first 15% of life: 1.3 at progress
        // 0.075, then 1 from 0.15 on.
        float scale = progress < SLAM_SHARE ? SLAM_SCALE - (SLAM_SCALE - 1f) * (progress / SLAM_SHARE) : 1f;
        transform.localScale = new Vector3(scale, scale, 1f);
    }
}
