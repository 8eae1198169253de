namespace Redoz;

/// <summary>The four behaviours of an enemy, plus none before its first activation.</summary>
public enum EnemyState
{
    None = 0,
    Idle = 1,
    Patrol = 2,
    Attack = 3,
    Die = 4,
}
