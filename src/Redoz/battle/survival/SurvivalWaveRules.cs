namespace Redoz;

/// <summary>
/// The arithmetic of survival waves, kept apart from the mode so each rule reads (and is checked) on its own:
/// how many enemies a wave has, their level band, which tier a draw falls in, the three batch sizes, the
/// time bonus and an enemy's points. Rounding is single precision to the nearest, ties to even.
/// </summary>
public static class SurvivalWaveRules
{
    /// <summary>Wave w has at least w + this many enemies.</summary>
    public const int UNITS_BASE = 9;
    /// <summary>… and at most this share more.</summary>
    public const float UNITS_SPREAD = 1.2f;
    public const int LEVEL_LOW = 2;
    public const int LEVEL_CAP = 19;
    public const int LEVEL_TOP = 20;
    public const int MIN_LEVEL = 1;

    /// <summary>The upper bounds of the tier draw (1 to 1000): 50 %, 25 %, 10 %, 10 %, 5 %.</summary>
    public const int TIER_DRAW_MAX = 1000;
    private static readonly int[] tierBounds = { 500, 750, 850, 950 };
    public const int TIER_COUNT = 5;
    public const int FIRST_TIER = 1;
    /// <summary>The machines' tier (helicopter, bomber, tanks) and the bosses'.</summary>
    public const int MACHINE_TIER = 4;
    public const int BOSS_TIER = 5;
    /// <summary>
    /// Machines join from this wave and bosses from the next one named; before that their draws field a tier-1
    /// foot soldier, so a new player learns the arena against foot soldiers first (see the balance notes).
    /// </summary>
    public const int MACHINE_FIRST_WAVE = 3;
    public const int BOSS_FIRST_WAVE = 5;

    public const int BATCH_COUNT = 3;
    /// <summary>The wave clock's seconds at which the first, second and third batch come in.</summary>
    private static readonly int[] batchSeconds = { 1, 10, 20 };

    public const int TIME_BONUS_SECONDS = 60;
    public const int TIME_BONUS_PER_SECOND = 3;
    public const float LEVEL_SCORE_FACTOR = 0.5f;

    /// <summary>The inclusive range of a wave's size: w + 9 to round((w + 9) × 1.2).</summary>
    public static (int min, int max) UnitCountRange(int wave)
    {
        int min = wave + UNITS_BASE;
        return (min, Round(min * UNITS_SPREAD));
    }

    /// <summary>The level band: half the wave number, at least 1 (waves 1 to 3 fight levels 1 to 2), at most 20 to 20.</summary>
    public static (int min, int max) LevelBand(int wave)
    {
        int level = wave / 2;
        if (level > LEVEL_CAP) level = LEVEL_TOP;
        if (level < LEVEL_LOW) level = MIN_LEVEL;
        return (level, Math.Min(level, LEVEL_CAP) + 1);
    }

    /// <summary>The tier (1 to 5) of a draw from 1 to 1000.</summary>
    public static int TierOf(int draw)
    {
        for (int i = 0; i < tierBounds.Length; i++)
            if (draw <= tierBounds[i]) return i + 1;
        return TIER_COUNT;
    }

    /// <summary>The tier of a draw in wave <paramref name="wave"/>: <see cref="TierOf(int)"/>, with no machines before <see cref="MACHINE_FIRST_WAVE"/> and no bosses before <see cref="BOSS_FIRST_WAVE"/>.</summary>
    public static int TierOf(int draw, int wave)
    {
        int tier = TierOf(draw);
        bool early = tier == MACHINE_TIER ? wave < MACHINE_FIRST_WAVE : tier == BOSS_TIER && wave < BOSS_FIRST_WAVE;
        return early ? FIRST_TIER : tier;
    }

    /// <summary>The sizes of the three batches of a wave of <paramref name="count"/>: a third, a third and the rest.</summary>
    public static (int first, int second, int third) BatchSizes(int count)
    {
        int third = Round(count / 3f);
        return (third, third, count - third - third);
    }

    /// <summary>The batch (0 to 2) due at this second of the wave clock, or −1.</summary>
    public static int BatchDueAt(int second) => Array.IndexOf(batchSeconds, second);

    /// <summary>3 points for each second under a minute the wave took.</summary>
    public static int TimeBonus(int seconds) => TIME_BONUS_PER_SECOND * Math.Clamp(TIME_BONUS_SECONDS - seconds, 0, TIME_BONUS_SECONDS);

    /// <summary>An enemy's points: level × 0.5 × its base score; an id missing from the table scores 0.</summary>
    public static int UnitScore(IReadOnlyDictionary<int, int>? table, int id, int level)
    {
        if (table == null || !table.TryGetValue(id, out int baseScore)) return 0;
        return Round(level * LEVEL_SCORE_FACTOR * baseScore);
    }

    /// <summary>Foot soldiers are below 100, vehicles below 1000, bosses from 1000.</summary>
    public static bool IsFootSoldier(int id) => id < (int)SurvivalEnemy.Helicopter;

    public static bool IsBoss(int id) => id >= (int)SurvivalEnemy.BossMegatron;

    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
