using System.Globalization;

namespace Redoz;

/// <summary>
/// The "+5", "+12 HP" and "+50% HP" texts over the soldier when he picks something up or heals, each made once, so a
/// pickup in battle allocates nothing.
/// </summary>
public static class PickupText
{
    public const int CACHED = 1 << 12;
    private static readonly string?[] plus = new string?[CACHED];
    private static readonly string?[] plusHp = new string?[CACHED];
    // Percentages run from 0 to 100.
    private static readonly string?[] plusPercentHp = new string?[101];

    /// <summary>"+" and the amount: a whole amount as an integer, any other as the amount reads.</summary>
    public static string Plus(float amount)
    {
        if (amount >= 0f && amount < CACHED && amount == MathF.Floor(amount))
        {
            int n = (int)amount;
            return plus[n] ??= "+" + n.ToString(CultureInfo.InvariantCulture);
        }
        return "+" + amount;
    }

    /// <summary>"+" the hit points and " HP".</summary>
    public static string PlusHp(int hp)
    {
        if ((uint)hp < CACHED) return plusHp[hp] ??= "+" + hp.ToString(CultureInfo.InvariantCulture) + " HP";
        return "+" + hp + " HP";
    }

    /// <summary>"+" the percentage and "% HP" (the revive's heal).</summary>
    public static string PlusPercentHp(int percent)
    {
        if ((uint)percent < (uint)plusPercentHp.Length) return plusPercentHp[percent] ??= "+" + percent.ToString(CultureInfo.InvariantCulture) + "% HP";
        return "+" + percent.ToString(CultureInfo.InvariantCulture) + "% HP";
    }
}
