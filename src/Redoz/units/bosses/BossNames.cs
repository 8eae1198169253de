namespace Redoz;

/// <summary>The names the player reads for the bosses (the code keeps the classes' own names).</summary>
public static class BossNames
{
    public const string MEGATANK = "RUSTJAW";
    public const string MONKEY = "GRUMBACK";
    public const string MONKEY_MINION = "GRUMBACK'S BROOD";
    public const string VENOM = "THORNMAW";
    public const string PROFESSOR = "DOCTOR HALVEX";
    public const string SUBMARINE = "DEEP WARDEN";
    public const string MEGATRON = "IRONSTRIDE";
}
