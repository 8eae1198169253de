namespace Redoz;

/// <summary>The soldier's movement states.</summary>
public enum PlayerState
{
    Idle = 0,
    Move = 1,
    Crouch = 2,
    Jump = 3,
    Die = 4,
}
