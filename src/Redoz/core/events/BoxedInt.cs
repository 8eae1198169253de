namespace Redoz;

/// <summary>
/// Small counts as event payloads, all boxed up front, so posting a running count (combo kills) allocates nothing.
/// </summary>
public static class BoxedInt
{
    public const int CACHED = 1024;
    private static readonly object[] boxes = MakeBoxes();

    public static object Get(int value) => (uint)value < CACHED ? boxes[value] : value;

    private static object[] MakeBoxes()
    {
        var made = new object[CACHED];
        for (int i = 0; i < CACHED; i++) made[i] = i;
        return made;
    }
}
