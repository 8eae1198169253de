/*
 * Supplies the text, colours, sizes and timing its base class asks for, and reshapes the label
 * from the progress it is given. When done it goes to the pool from which
 * BaseMeleeWeapon.SpawnEffectText takes its next text.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The "WHAM" over an enemy a melee swing finished: it smacks in wide and flat, springs upright, rises and fades.</summary>
public sealed class EffectTextWHAM : FloatingLabelEffect
{
    public const string TEXT = "WHAM";
    public const float LIFETIME = 0.75f;
    public const float HEIGHT = 0.6f;
    public const float RISE = 0.45f;
    private const float SMACK_SHARE = 0.2f;
    private const float FADE_FROM = 0.6f;
    public static readonly Color COLOR = Color.FromBytes(255, 255, 255);
    public static readonly Color OUTLINE = Color.FromBytes(200, 40, 120);

    protected override string Text => TEXT;
    protected override float Height => HEIGHT;
    protected override float Rise => RISE;
    protected override float FadeFrom => FADE_FROM;
    protected override Color TextColor => COLOR;
    protected override Color OutlineColor => OUTLINE;
    protected override float? OutlineWidth => 0.06f;
    protected override float Lifetime => LIFETIME;

    protected override void ReturnToPool() => PoolingController.Instance.Release(PoolKind.TextWHAM, this, underHolder: true);

    protected override void Shape(float progress)
    {
        // t reaches 1 at progress 0.2 and stays there, taking the width from 1.8 to 1 and the
        // height from 0.4 to 1.
        float t = MathF.Min(1f, progress / SMACK_SHARE);
        float sx = 1.8f - 0.8f * t;
        // The wobble starts at sin(0), so the height does not jump when the smack ends; its swing
        // shrinks from 0.048 to 0 at progress 1.
        float sy = 0.4f + 0.6f * t + (t < 1f ? 0f : 0.06f * MathF.Sin((progress - SMACK_SHARE) * 30f) * (1f - progress));
        transform.localScale = new Vector3(sx, sy, 1f);
        transform.localRotation = -5f;
    }
}
