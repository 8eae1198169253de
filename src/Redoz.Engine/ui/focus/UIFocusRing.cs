namespace Redoz.Engine;

/// <summary>
/// How the focused widget is shown, in one place for every screen: a bright ring a little outside the
/// widget, following its corners, over a dark halo so it reads on light and dark buttons alike, pulsing
/// gently on real time (it works while the game is paused).
/// </summary>
public static class UIFocusRing
{
    public const float Gap = 5f;
    public const float Width = 4f;
    public const float HaloWidth = 3f;
    public const float PulsesPerSecond = 1.6f;
    public const float LowestAlpha = 0.7f;

    public static readonly Color ringColor = new(1f, 0.95f, 0.55f, 1f);
    public static readonly Color haloColor = new(0.02f, 0.03f, 0.08f, 0.75f);

    /// <summary>Draws the ring around <paramref name="focused"/> at real time <paramref name="seconds"/>.</summary>
    public static void Draw(UIPainter painter, UISelectable focused, float seconds)
    {
        var r = focused.rectTransform.rect;
        float corner = Gap;
        if (focused.targetGraphic is UIImage image) corner += image.look.cornerRadius * focused.rectTransform.canvasScale.Y;
        float pad = Gap + Width;
        var ring = new Rect(r.x - pad, r.y - pad, r.width + 2 * pad, r.height + 2 * pad);
        var halo = new Rect(ring.x - HaloWidth, ring.y - HaloWidth, ring.width + 2 * HaloWidth, ring.height + 2 * HaloWidth);
        float wave = 0.5f + 0.5f * MathF.Sin(seconds * MathF.Tau * PulsesPerSecond);
        float alpha = LowestAlpha + (1f - LowestAlpha) * wave;
        painter.StrokeRoundedRect(halo, corner + Width + HaloWidth, HaloWidth + 1f, haloColor);
        painter.StrokeRoundedRect(ring, corner + Width, Width, ringColor.WithAlpha(alpha));
    }
}
