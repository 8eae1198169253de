namespace Redoz.Engine;

/// <summary>
/// How the focused widget is shown, in one place for every screen: a bright white ring a little outside
/// the widget, following its corners, between a dark halo and a soft glow so it reads on light and dark
/// backgrounds alike, pulsing gently on real time (it works while the game is paused). White, so it never
/// reads as one of the gold marks screens use for a chosen item or tab.
/// </summary>
public static class UIFocusRing
{
    public const float Gap = 5f;
    public const float Width = 5f;
    public const float HaloWidth = 3f;
    public const float GlowWidth = 6f;
    public const float PulsesPerSecond = 1.6f;
    public const float LowestAlpha = 0.7f;

    public static readonly Color ringColor = new(1f, 1f, 1f, 1f);
    public static readonly Color haloColor = new(0.02f, 0.03f, 0.08f, 0.8f);
    public static readonly Color glowColor = new(0.75f, 0.9f, 1f, 0.35f);

    /// <summary>Draws the ring around <paramref name="focused"/> at real time <paramref name="seconds"/>.</summary>
    public static void Draw(UIPainter painter, UISelectable focused, float seconds)
    {
        var r = focused.rectTransform.rect;
        float corner = Gap;
        if (focused.targetGraphic is UIImage image) corner += image.look.cornerRadius * focused.rectTransform.canvasScale.Y;
        float pad = Gap + Width;
        var ring = new Rect(r.x - pad, r.y - pad, r.width + 2 * pad, r.height + 2 * pad);
        var glow = new Rect(ring.x - GlowWidth, ring.y - GlowWidth, ring.width + 2 * GlowWidth, ring.height + 2 * GlowWidth);
        float wave = 0.5f + 0.5f * MathF.Sin(seconds * MathF.Tau * PulsesPerSecond);
        float alpha = LowestAlpha + (1f - LowestAlpha) * wave;
        painter.StrokeRoundedRect(glow, corner + Width + GlowWidth, GlowWidth, glowColor.WithAlpha(glowColor.a * alpha));
        // The halo sits just inside the ring, in the gap around the widget.
        painter.StrokeRoundedRect(new Rect(ring.x + Width, ring.y + Width, ring.width - 2 * Width, ring.height - 2 * Width), corner, HaloWidth, haloColor);
        painter.StrokeRoundedRect(ring, corner + Width, Width, ringColor.WithAlpha(alpha));
    }
}
