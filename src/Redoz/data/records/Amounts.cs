namespace Redoz;

/// <summary>Balance arithmetic: a balance never passes the integer maximum nor goes below 0.</summary>
internal static class Amounts
{
    public static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    public static int Subtract(int balance, int amount) => (int)Math.Clamp((long)balance - amount, 0, int.MaxValue);
}
