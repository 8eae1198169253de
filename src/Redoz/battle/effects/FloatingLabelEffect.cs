using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>
/// A pooled one-word label ("CRIT", "BANG", "WHAM") that rises from where it was shown and fades over
/// the last part of its life. Kinds give the word and its look, and shape its entrance in <see cref="Shape"/>.
/// </summary>
public abstract class FloatingLabelEffect : BaseEffect
{
    public WorldText label = null!;

    protected abstract string Text { get; }
    protected abstract float Height { get; }
    protected abstract float Rise { get; }

    /// <summary>The share of its life after which the label fades out.</summary>
    protected abstract float FadeFrom { get; }

    protected abstract Color TextColor { get; }
    protected abstract Color OutlineColor { get; }

    /// <summary>Outline width in world units; null keeps the text's default.</summary>
    protected virtual float? OutlineWidth => null;

    protected override void Awake()
    {
        label ??= FindText();
        label.text = Text;
        label.size = Height;
        label.outlineColor = OutlineColor;
        if (OutlineWidth is float width) label.outlineWidth = width;
    }

    /// <summary>Shows the label at <paramref name="position"/>, or just clear of the battle texts already floating there.</summary>
    public void ActiveAmongTexts(Vector2 position, Transform? parent)
    {
        Active(position, parent);
        EffectController.Instance?.textLayout.Settle(this, label, Rise);
    }

    protected sealed override void Animate(float progress)
    {
        float alpha = progress < FadeFrom ? 1f : 1f - (progress - FadeFrom) / (1f - FadeFrom);
        transform.position = new Vector3(origin.X, origin.Y + Rise * progress, 0f);
        Shape(progress);
        label.color = TextColor.WithAlpha(alpha);
    }

    /// <summary>Sets the label's scale and tilt at <paramref name="progress"/> (0 to 1) of its life.</summary>
    protected abstract void Shape(float progress);
}
