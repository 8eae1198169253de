using System.Numerics;

namespace Redoz;

/// <summary>
/// What a <see cref="BossTactic"/> sees of one frame of a boss fight: the soldier, the boss, and the arena's walls
/// (the camera's limits, infinite when there are none). Filled by <see cref="AutoPilot"/> each frame and reused.
/// </summary>
public sealed class BossFight
{
    /// <summary>This close to an arena wall there is no more room to back off.</summary>
    public const float WALL_ROOM = 1.2f;

    public Redoz soldier = null!;
    public BaseBoss boss = null!;
    public Vector2 feet;
    public float leftWall = float.NegativeInfinity;
    public float rightWall = float.PositiveInfinity;
    public float deltaTime;
    /// <summary>On the ground with the pilot's pause between jumps over: a jump pressed now is taken.</summary>
    public bool canJump;

    /// <summary>−1 when the boss is to his left, 1 to his right.</summary>
    public int SideOfBoss => boss.transform.position.X >= feet.X ? 1 : -1;

    /// <summary>How far the boss stands from him along x.</summary>
    public float DistanceX => MathF.Abs(boss.transform.position.X - feet.X);

    /// <summary>Room along x between him and the wall on <paramref name="side"/> (−1 left, 1 right).</summary>
    public float RoomTowards(int side) => side < 0 ? feet.X - leftWall : rightWall - feet.X;

    /// <summary>The way to step out of a spot at <paramref name="x"/>: away from the boss while there is room, else past the spot towards it; 0 when he stands clear.</summary>
    public int StepOutOf(float x, float danger)
    {
        if (MathF.Abs(x - feet.X) > danger) return 0;
        int away = -SideOfBoss;
        return RoomTowards(away) > WALL_ROOM ? away : -away;
    }
}
