namespace Redoz;

/// <summary>
/// The death drop roll. The list is walked from its last entry to its first with 100 % left to share:
/// each entry gets its rate out of what is left (as a whole percent, halves to even) against a draw of
/// 1–100; the first that wins is the one item that drops. What a losing entry asked for is taken from
/// what is left, so the listed rates are the overall chances as long as they sum to 100 or less; past
/// that every later entry is certain. An entry of rate 0 or less never drops.
/// </summary>
public static class ItemDropRoll
{
    public const float WHOLE = 100f;
    public const int DRAW_MIN = 1;
    public const int DRAW_MAX = 100;

    /// <summary>The chance in whole percent of an entry of <paramref name="dropRate"/> when <paramref name="remaining"/> is left.</summary>
    public static int Chance(float dropRate, float remaining)
    {
        if (!(dropRate > 0f)) return 0;
        if (!(remaining > 0f)) return DRAW_MAX;
        float share = Math.Clamp(dropRate / remaining, 0f, 1f);
        return (int)MathF.Round(share * WHOLE, MidpointRounding.ToEven);
    }

    /// <summary>
    /// The index of the item that drops, or -1. <paramref name="draw"/>(min, max) gives an integer from min
    /// up to but not including max, as the engine's random range does.
    /// </summary>
    public static int Roll(List<ItemDropData> items, Func<int, int, int> draw)
    {
        float remaining = WHOLE;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            int chance = Chance(item.dropRate, remaining);
            if (draw(DRAW_MIN, DRAW_MAX + 1) <= chance) return i;
            remaining = MathF.Max(0f, remaining - item.dropRate);
        }
        return -1;
    }
}
