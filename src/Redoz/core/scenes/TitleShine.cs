/*
 * Replay only stores a start time, and each Draw works out the band's place and strength from the
 * unscaled time elapsed since, so the sweep needs no per-frame update and ignores the game's time
 * scale.
 */
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A band of light that sweeps across the title once each time it is replayed.</summary>
public sealed class TitleShine : Renderer
{
    public const float SWEEP_SECONDS = 0.9f;

    public Rect area = new(340, 110, 600, 170);
    private float startedAt = -10f;
    private readonly Vector2[] band = new Vector2[4];

    public override bool isScreenSpace => true;

    protected override void OnEnable() => Replay();

    public void Replay() => startedAt = Time.unscaledTime;

    public override void Draw(DrawContext dc)
    {
        float t = (Time.unscaledTime - startedAt) / SWEEP_SECONDS;
        if (t < 0 || t > 1) return;
        // With the default area, x runs from 220 to 1060, so the band begins and ends wholly
        // outside the clip.
        float x = area.x - 120 + (area.width + 240) * t;
        const float slant = 60f, width = 46f;
        band[0] = new Vector2(x, area.y);
        band[1] = new Vector2(x + width, area.y);
        band[2] = new Vector2(x + width - slant, area.yMax);
        band[3] = new Vector2(x - slant, area.yMax);
        float alpha = 0.35f * MathF.Sin(t * MathF.PI);
        dc.renderer.PushClip(area);
        dc.renderer.FillPolygon(band, new Color(1f, 1f, 0.9f, alpha));
        dc.renderer.PopClip();
    }
}
