namespace Redoz;

/// <summary>
/// What a survival enemy may leave behind: now and then a health pack, more rarely a special gun (which lasts
/// for the rest of its wave). An arena has no stage records to carry drops, so every enemy brought in gets this list.
/// </summary>
public static class SurvivalDrops
{
    /// <summary>Chance in percent of a health pack.</summary>
    public const float HEALTH_RATE = 7f;
    /// <summary>Chance in percent of each special gun; the nine together come to about one kill in twenty-five.</summary>
    public const float GUN_RATE = 0.45f;

    private static readonly ItemDropData[] table = Build();

    private static ItemDropData[] Build()
    {
        var list = new List<ItemDropData> { new(ItemDropType.Health, 0f, HEALTH_RATE) };
        for (var gun = ItemDropType.GunSpread; gun <= ItemDropType.GunFlame; gun++) list.Add(new ItemDropData(gun, 0f, GUN_RATE));
        return list.ToArray();
    }

    /// <summary>Replaces <paramref name="drops"/> with the survival list (shared records: the roll only reads them).</summary>
    public static void Fill(List<ItemDropData> drops)
    {
        drops.Clear();
        drops.AddRange(table);
    }
}
