using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// The house look of the UI: a palette and the panel, button and label styles <see cref="UIFactory"/>
/// uses. Bold saturated buttons with a dark rim, a soft drop shadow and a gloss; deep blue panels;
/// white labels with a dark outline so they read over any background.
/// </summary>
public static class UITheme
{
    public static readonly Color orange = new(1f, 0.64f, 0.13f);
    public static readonly Color gold = new(1f, 0.84f, 0.22f);
    public static readonly Color green = new(0.35f, 0.8f, 0.27f);
    public static readonly Color blue = new(0.2f, 0.56f, 0.97f);
    public static readonly Color red = new(0.92f, 0.25f, 0.3f);
    public static readonly Color purple = new(0.62f, 0.36f, 0.95f);
    public static readonly Color steel = new(0.44f, 0.5f, 0.6f);

    public static readonly Color panel = new(0.12f, 0.16f, 0.26f, 0.97f);
    public static readonly Color panelInset = new(0.06f, 0.08f, 0.14f, 0.9f);
    public static readonly Color rim = new(0.03f, 0.04f, 0.08f, 1f);
    public static readonly Color text = new(1f, 1f, 1f);
    public static readonly Color textMuted = new(0.72f, 0.78f, 0.9f);
    public static readonly Color textOutline = new(0.04f, 0.05f, 0.1f, 0.92f);

    public const float titleSize = 40f;
    public const float bodySize = 26f;
    public const float smallSize = 20f;

    public static readonly UIPanelLook panelLook = new(
        cornerRadius: 18f, shade: 0.38f, borderWidth: 3f, borderColor: new Color(0.36f, 0.47f, 0.7f, 1f),
        shadowColor: new Color(0f, 0f, 0f, 0.5f), shadowOffset: new Vector2(0f, 7f), gloss: 0.08f);

    public static readonly UIPanelLook insetLook = new(cornerRadius: 12f, shade: -0.25f, borderWidth: 2f, borderColor: new Color(0f, 0f, 0f, 0.55f));

    public static readonly UIPanelLook buttonLook = new(
        cornerRadius: 14f, shade: 0.34f, borderWidth: 3f, borderColor: rim,
        shadowColor: new Color(0f, 0f, 0f, 0.45f), shadowOffset: new Vector2(0f, 5f), gloss: 0.45f);

    /// <summary>A round button or knob of the given diameter.</summary>
    public static UIPanelLook RoundLook(float diameter) => buttonLook with { cornerRadius = diameter * 0.5f };

    /// <summary>Bold white text with a dark outline and a drop shadow.</summary>
    public static void StyleLabel(UIText label, float outline = 2.5f)
    {
        label.color = text;
        label.outlineColor = textOutline;
        label.outlineWidth = outline;
        label.shadowColor = new Color(0f, 0f, 0f, 0.45f);
        label.shadowOffset = new Vector2(0f, outline + 1f);
    }
}
