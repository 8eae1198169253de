namespace Redoz;

/// <summary>Campaign difficulty; also the index of a stage's per-difficulty lists.</summary>
public enum Difficulty
{
    Normal = 0,
    Hard = 1,
    Crazy = 2,
}
