/*
 * Shows a stream of short-lived popups by cycling through a fixed set of text objects. Update
 * first restarts the next slot when the timer runs out, then ages and animates the active ones,
 * hiding those past their life. The owner supplies texts and ages as arrays of equal length.
 */
using System.Globalization;
using System.Numerics;
using Redoz.Engine;

namespace Redoz;

/// <summary>Damage numbers and "CRIT" popping up, rising and fading, from a small reused pool of texts.</summary>
public sealed class ArtPreviewFloatingTexts : Component
{
    private readonly RandomSource random = new(3);
    private readonly string[] numbers = new string[64];
    private float timer;
    private int next;

    public WorldText[] texts = Array.Empty<WorldText>();
    public float[] ages = Array.Empty<float>();
    public float life = 1.1f;

    protected override void Awake()
    {
        // Formats the values 100 to 2431 once, so a popup picks a ready string instead of building
        // one.
        for (int i = 0; i < numbers.Length; i++) numbers[i] = (100 + i * 37).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        timer -= Time.deltaTime;
        if (timer <= 0 && texts.Length > 0)
        {
            timer = 0.3f;
            var t = texts[next];
            ages[next] = 0;
            bool crit = random.Chance(0.3f);
            t.text = crit ? "CRIT" : numbers[random.Range(0, numbers.Length)];
            t.color = crit ? ArtPalette.Gold : Color.white;
            t.outlineColor = crit ? ArtColor.Hex("#b3121f") : ArtPalette.Ink;
            t.size = crit ? 0.42f : 0.3f;
            t.transform.localPosition = new Vector3(random.Range(-0.7f, 0.7f), random.Range(-0.2f, 0.3f), 0);
            t.gameObject.SetActive(true);
            next = (next + 1) % texts.Length;
        }
        for (int i = 0; i < texts.Length; i++)
        {
            var t = texts[i];
            if (!t.gameObject.activeSelf) continue;
            ages[i] += Time.deltaTime;
            float k = ages[i] / life;
            if (k >= 1)
            {
                t.gameObject.SetActive(false);
                continue;
            }
            t.transform.localPosition += new Vector3(0, 1.2f * Time.deltaTime, 0);
            // Grows from 0.6 to 1.3 over the first 15% of life, then settles to 1 at 35%: at k =
            // 0.25 the scale is 1.3 - 0.1 * 1.5 = 1.15.
            float pop = k < 0.15f ? 0.6f + k / 0.15f * 0.7f : 1.3f - MathF.Min(0.3f, (k - 0.15f) * 1.5f);
            t.transform.localScale = new Vector3(pop, pop, 1);
            t.color = t.color.WithAlpha(k < 0.6f ? 1f : 1f - (k - 0.6f) / 0.4f);
        }
    }
}
