using System.Numerics;

namespace Redoz.Engine;

/// <summary>
/// Outlined text the plain way: the shadow, the outline as eight copies of the text pushed out around it, and the
/// text over them. What a renderer without glyph atlases draws, and what one with them draws for text too large
/// to be worth painting into an atlas.
/// </summary>
public static class OutlineCopies
{
    public static void Draw(IRenderer renderer, string text, Vector2 position, float size, in TextStyle style)
    {
        var display = style.face == TextFace.Display;
        if (style.hasShadow) DrawIn(renderer, display, text, position + style.shadowOffset, size, style.shadowColor);
        if (style.hasOutline)
        {
            var copy = style.outlineColor.WithAlpha(TextStyle.CopyAlpha(style.outlineColor.a));
            foreach (var d in TextStyle.OutlineDirections(style.outlineShape)) DrawIn(renderer, display, text, position + d * style.outlineWidth, size, copy);
        }
        DrawIn(renderer, display, text, position, size, style.color);
    }

    private static void DrawIn(IRenderer renderer, bool display, string text, Vector2 position, float size, Color color)
    {
        if (display) renderer.DrawDisplayText(text, position, size, color);
        else renderer.DrawText(text, position, size, color);
    }
}
