/*
 * Paints a full-view backdrop back to front: sky bands, then the sun, then dunes that hide what
 * lies behind them. Positions come from the visible world rectangle, so the picture follows the
 * camera.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Dusk sky bands, a low sun and rolling dunes: the backdrop of the title and menu screens.</summary>
public sealed class DesertBackdrop : Renderer
{
    private static readonly Color top = new(0.13f, 0.16f, 0.3f);
    private static readonly Color bottom = new(0.85f, 0.45f, 0.3f);

    public DesertBackdrop() => sortingOrder = -100;

    public override void Draw(DrawContext dc)
    {
        var view = dc.visibleWorld;
        const int bands = 24;
        float h = view.height / bands;
        for (int i = 0; i < bands; i++)
        {
            var c = Color.Lerp(bottom, top, i / (float)(bands - 1));
            // The extra 0.02 of height overlaps neighbouring bands and hides seams.
            dc.FillRect(new Vector2(view.center.X, view.y + h * (i + 0.5f)), new Vector2(view.width, h + 0.02f), 0, c);
        }
        dc.FillCircle(new Vector2(view.center.X + 4.5f, view.y + view.height * 0.42f), 1.3f, new Color(1f, 0.85f, 0.55f));
        float t = Time.time * 0.3f;
        for (int i = 0; i < 9; i++)
        {
            // Dividing by 8 puts the nine dunes' centres from the left edge to the right edge
            // inclusive.
            float x = view.x + i * view.width / 8f;
            float y = view.y + 0.9f + MathF.Sin(i * 1.3f + t) * 0.25f;
            dc.FillCircle(new Vector2(x, y - 1.6f), 2.4f, new Color(0.55f, 0.33f, 0.25f));
        }
    }
}
