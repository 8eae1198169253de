/*
 * Active writes the text and restarts the clock, then Update moves and fades it until its time is
 * up and hides it, ready for another Active.
 */
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>A gain or a spending floating up from a wallet counter: "+300" in green or "-300" in red, rising and fading, then hidden for its next use.</summary>
public sealed class ResourcesChangeText : Component
{
    public const float SECONDS = 1.2f;
    public const float RISE = 24f;
    public static readonly Color receiveColor = new(0f, 1f, 0f);
    public static readonly Color spendColor = new(1f, 0f, 0f);

    public UIText text = null!;
    private Vector2 start;
    private float age;

    public bool IsActive => gameObject.activeSelf;

    public void Active(bool isReceive, int value, Vector2 position)
    {
        // The sign comes from isReceive, so value is passed without one: 1500 received reads
        // "+1,500".
        text.text = (isReceive ? "+" : "-") + value.ToString("N0", CultureInfo.InvariantCulture);
        text.color = isReceive ? receiveColor : spendColor;
        start = position;
        age = 0f;
        text.rectTransform.anchoredPosition = position;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        // Unscaled time keeps it moving while Time.timeScale is 0.
        age += Time.unscaledDeltaTime;
        if (age >= SECONDS)
        {
            Deactive();
            return;
        }
        // Halfway, at 0.6 seconds, t is 0.5: moved 12 of 24 units, with alpha 1 - 0.25 = 0.75.
        float t = age / SECONDS;
        text.rectTransform.anchoredPosition = start + new Vector2(0f, -RISE * t);
        text.color = text.color.WithAlpha(1f - t * t);
    }

    public void Deactive() => gameObject.SetActive(false);
}
