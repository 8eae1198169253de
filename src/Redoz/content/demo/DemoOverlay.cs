/*
 * Draws the demo's title and a frame-rate box in screen space. Update smooths the frame time and
 * rebuilds the text only four times a second at most, and Draw paints the latest text.
 */
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>The title and a frame-rate readout over the demo.</summary>
public sealed class DemoOverlay : Renderer
{
    private float smoothedDelta = 1f / 60f;
    private string fpsText = "FPS 60";
    private float nextRefresh;

    public override bool isScreenSpace => true;

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        // Moves a tenth of the way to the newest frame time: from 1/60 s, one 0.1 s frame gives
        // 0.025 s, or 40 FPS. Skipping zero deltas and starting above zero keep the later division
        // valid.
        if (dt > 0) smoothedDelta += (dt - smoothedDelta) * 0.1f;
        if (Time.unscaledTime < nextRefresh) return;
        nextRefresh = Time.unscaledTime + 0.25f;
        fpsText = "FPS " + (1f / smoothedDelta).ToString("0", CultureInfo.InvariantCulture);
    }

    public override void Draw(DrawContext dc)
    {
        var r = dc.renderer;
        const string title = "REDOZ";
        const float size = 96;
        var measured = r.MeasureText(title, size);
        var at = new Vector2((r.CanvasSize.X - measured.X) / 2f, 120);
        r.DrawText(title, at + new Vector2(6, 6), size, new Color(0, 0, 0, 0.5f));
        r.DrawText(title, at, size, new Color(1f, 0.82f, 0.25f));
        const string sub = "ENGINE DEMO";
        var subSize = r.MeasureText(sub, 30);
        r.DrawText(sub, new Vector2((r.CanvasSize.X - subSize.X) / 2f, 230), 30, Color.white);

        r.FillRect(new Vector2(16, 16), new Vector2(150, 44), Vector2.Zero, 0, new Color(0, 0, 0, 0.55f));
        r.DrawText(fpsText, new Vector2(28, 26), 24, new Color(0.6f, 1f, 0.6f));
    }
}
