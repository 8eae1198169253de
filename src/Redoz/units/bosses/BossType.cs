namespace Redoz;

/// <summary>The six bosses; each value is the boss's unit id.</summary>
public enum BossType
{
    None = 0,
    Megatron = 1000,
    Megatank = 1001,
    Venom = 1002,
    Submarine = 1003,
    Professor = 1004,
    Monkey = 1005,
}
