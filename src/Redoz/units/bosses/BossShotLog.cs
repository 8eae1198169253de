namespace Redoz;

/// <summary>
/// The latest shots a boss fired, newest overwriting oldest, for whoever wants to see them coming. A shot that has
/// landed is no longer active (and may fly again, taken from the pool by another shooter).
/// </summary>
public sealed class BossShotLog
{
    public const int DEFAULT_CAPACITY = 16;

    private readonly BaseBullet?[] shots;
    private int next;

    public BossShotLog(int capacity = DEFAULT_CAPACITY) => shots = new BaseBullet?[capacity];

    public int Capacity => shots.Length;

    /// <summary>The shot in slot <paramref name="i"/> while it flies, else null.</summary>
    public BaseBullet? Flying(int i)
    {
        var shot = shots[i];
        return shot != null && shot.IsActive ? shot : null;
    }

    public void Add(BaseBullet shot)
    {
        shots[next] = shot;
        next = (next + 1) % shots.Length;
    }

    public void Clear()
    {
        Array.Clear(shots);
        next = 0;
    }
}
