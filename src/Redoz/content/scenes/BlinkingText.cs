/*
 * Fades a sibling UIText in and out on unscaled time, so it keeps pulsing while the game is
 * paused.
 */
using Redoz.Engine;

namespace Redoz;

/// <summary>Pulses a text's alpha so a hint draws the eye.</summary>
public sealed class BlinkingText : Component
{
    public float period = 1.2f;
    private UIText? label;
    private Color baseColor;

    protected override void Awake()
    {
        label = GetComponent<UIText>();
        if (label != null) baseColor = label.color;
    }

    protected override void Update()
    {
        if (label == null) return;
        float phase = (Time.unscaledTime % period) / period;
        // The cosine maps to alpha 1 at the start of a period and 0.35 halfway through.
        label.color = baseColor.WithAlpha(0.35f + 0.65f * (0.5f + 0.5f * MathF.Cos(phase * MathF.PI * 2f)));
    }
}
