using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A "-1,200" that rises from a counter and fades when coins are spent; one label, reused. Runs on real time.</summary>
public sealed class SpentAmountText : TimedDisplay
{
    public const float SECONDS = 0.9f;
    public const float RISE = 34f;

    public UIText label = null!;
    public RectTransform body = null!;
    private Vector2 start;
    private bool startKnown;

    protected override float Seconds => SECONDS;
    protected override bool OnRealTime => true;

    /// <summary>Rises from where the label was built (over the counter it reports on).</summary>
    public void Show(int amount)
    {
        if (!startKnown)
        {
            start = body.anchoredPosition;
            startKnown = true;
        }
        label.text = "-" + HudNumberText.N0(amount);
        label.color = new Color(1f, 0f, 0f, 1f);
        body.scale = Vector2.One;
        Begin();
    }

    protected override void Apply()
    {
        float t = elapsed / SECONDS;
        body.anchoredPosition = start - new Vector2(0f, RISE * t);
        label.color = label.color.WithAlpha(1f - t * t);
    }
}
