namespace Redoz.Engine;

/// <summary>
/// The voice slots of a device and their handles. A handle is the slot number in the low bits and the slot's
/// use count above them, so a handle kept after its voice ended never reaches the slot's next voice.
/// </summary>
internal sealed class VoiceTable
{
    private const int SlotBits = 10;
    private const int SlotMask = (1 << SlotBits) - 1;
    private const int MaxGeneration = int.MaxValue >> SlotBits;

    private readonly int[] ids;
    private readonly int[] generations;
    private readonly bool[] loops;
    private readonly long[] startOrder;
    private long nextOrder;

    public VoiceTable(int capacity)
    {
        if (capacity < 1 || capacity > SlotMask + 1) throw new ArgumentOutOfRangeException(nameof(capacity), $"a device has 1 to {SlotMask + 1} voices");
        ids = new int[capacity];
        generations = new int[capacity];
        loops = new bool[capacity];
        startOrder = new long[capacity];
    }

    public int capacity => ids.Length;
    public int activeCount { get; private set; }

    /// <summary>
    /// Takes a free slot, or when all are busy the one of the oldest non-looping voice (the oldest loop if all
    /// loop). <paramref name="replaced"/> is the handle of the voice that lost its slot, else 0.
    /// </summary>
    public int Allocate(bool loop, out int id, out int replaced)
    {
        int slot = -1;
        replaced = 0;
        for (int i = 0; i < ids.Length; i++)
            if (ids[i] == 0) { slot = i; break; }
        if (slot < 0)
        {
            slot = Oldest(requireOneShot: true);
            if (slot < 0) slot = Oldest(requireOneShot: false);
            replaced = ids[slot];
            activeCount--;
        }
        int generation = generations[slot] >= MaxGeneration ? 1 : generations[slot] + 1;
        generations[slot] = generation;
        id = (generation << SlotBits) | slot;
        ids[slot] = id;
        loops[slot] = loop;
        startOrder[slot] = nextOrder++;
        activeCount++;
        return slot;
    }

    /// <summary>The slot of a live handle, or -1.</summary>
    public int SlotOf(int id)
    {
        if (id <= 0) return -1;
        int slot = id & SlotMask;
        return slot < ids.Length && ids[slot] == id ? slot : -1;
    }

    public int IdAt(int slot) => ids[slot];

    public bool IsLoop(int slot) => loops[slot];

    public void Free(int slot)
    {
        if (ids[slot] == 0) return;
        ids[slot] = 0;
        activeCount--;
    }

    private int Oldest(bool requireOneShot)
    {
        int best = -1;
        for (int i = 0; i < ids.Length; i++)
        {
            if (requireOneShot && loops[i]) continue;
            if (best < 0 || startOrder[i] < startOrder[best]) best = i;
        }
        return best;
    }
}
