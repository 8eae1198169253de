namespace Redoz.Engine;

/// <summary>
/// Every live piece, kept sorted by the left edge of its bounds, to find trigger overlaps by sweep and
/// prune. A side-scrolling world is wide and low, so neighbours along x are few; and pieces move little
/// between steps, so re-sorting the nearly sorted list is cheap. This beats a tree search per trigger
/// when a battle has over a thousand bullets in flight.
/// </summary>
internal sealed class ColliderSweep
{
    private const byte TriggerFlag = 1;
    private const byte StaticFlag = 2;

    private struct Entry
    {
        public float minX, maxX, minY, maxY;
        public ColliderPiece piece;
        public int ticket;
        public int layerBit;
        public int mask;
        public byte flags;
    }

    private Entry[] entries = new Entry[256];
    private Entry[] spare = new Entry[256];
    private int count;
    private readonly List<ColliderPiece> added = new();
    private readonly List<int> addedTickets = new();
    private int filtersVersion;
    private int filtersRead = -1;
    private static readonly Comparison<Entry> byLeftEdge = static (x, y) => x.minX.CompareTo(y.minX);

    public void Add(ColliderPiece piece)
    {
        piece.inSweep = true;
        piece.sweepTicket++;
        added.Add(piece);
        addedTickets.Add(piece.sweepTicket);
    }

    public static void Remove(ColliderPiece piece) => piece.inSweep = false;

    /// <summary>
    /// A live collider's layer or body type, or the collision matrix, changed: the next refresh re-reads
    /// every piece's filter. Otherwise only bounds are re-read, which saves chasing each piece's
    /// collider, object and body every step.
    /// </summary>
    public void FiltersChanged() => filtersVersion++;

    /// <summary>Calls <see cref="ContactTracker.AddTriggerPair"/> for each overlapping pair with a trigger, the matrix permitting, never static against static.</summary>
    public void FindTriggerPairs(PhysicsLayers layers, ContactTracker tracker)
    {
        Refresh(layers);
        var e = entries;
        int n = count;
        for (int i = 0; i < n; i++)
        {
            ref var a = ref e[i];
            float maxX = a.maxX;
            for (int j = i + 1; j < n; j++)
            {
                ref var b = ref e[j];
                if (b.minX > maxX) break;
                // The matrix first: in a crowded battle most neighbours are bullets, which never meet each other.
                if ((a.mask & b.layerBit) == 0) continue;
                int flags = a.flags | b.flags;
                if ((flags & TriggerFlag) == 0) continue;
                if ((a.flags & b.flags & StaticFlag) != 0) continue;
                if (b.minY > a.maxY || a.minY > b.maxY) continue;
                var ca = a.piece.collider!;
                var cb = b.piece.collider!;
                if (ca == cb || ca.host == cb.host) continue;
                if (!ShapeTests.Overlap(a.piece, b.piece)) continue;
                tracker.AddTriggerPair(ca, cb);
            }
        }
    }

    /// <summary>Drops stale slots, re-reads every piece's bounds and layer, re-sorts, and merges in new pieces.</summary>
    private void Refresh(PhysicsLayers layers)
    {
        bool filters = filtersRead != filtersVersion;
        filtersRead = filtersVersion;
        int n = 0;
        for (int i = 0; i < count; i++)
        {
            var piece = entries[i].piece;
            if (!piece.inSweep || entries[i].ticket != piece.sweepTicket) continue;
            entries[n] = entries[i];
            if (filters) Read(ref entries[n], layers);
            else ReadBounds(ref entries[n]);
            n++;
        }
        Array.Clear(entries, n, count - n);
        count = n;
        SortNearlySorted();
        if (added.Count == 0) return;

        int start = count;
        for (int i = 0; i < added.Count; i++)
        {
            var piece = added[i];
            if (!piece.inSweep || addedTickets[i] != piece.sweepTicket) continue;
            if (count == entries.Length) Array.Resize(ref entries, entries.Length * 2);
            ref var slot = ref entries[count++];
            slot.piece = piece;
            slot.ticket = addedTickets[i];
            Read(ref slot, layers);
        }
        added.Clear();
        addedTickets.Clear();
        if (count == start) return;
        entries.AsSpan(start, count - start).Sort(byLeftEdge);
        Merge(start);
    }

    private static void ReadBounds(ref Entry slot)
    {
        var piece = slot.piece;
        slot.minX = piece.min.X;
        slot.maxX = piece.max.X;
        slot.minY = piece.min.Y;
        slot.maxY = piece.max.Y;
    }

    private static void Read(ref Entry slot, PhysicsLayers layers)
    {
        ReadBounds(ref slot);
        var c = slot.piece.collider!;
        int layer = c.owner!.layer;
        slot.layerBit = 1 << layer;
        slot.mask = layers.CollisionMask(layer);
        slot.flags = (byte)((c.isTrigger ? TriggerFlag : 0) | (c.host!.type == RigidbodyType2D.Static ? StaticFlag : 0));
    }

    /// <summary>Insertion sort, falling back to a full sort when pieces jumped far (teleports, a fresh scene).</summary>
    private void SortNearlySorted()
    {
        var e = entries;
        long budget = 8L * count + 64;
        for (int i = 1; i < count; i++)
        {
            var item = e[i];
            int j = i - 1;
            while (j >= 0 && e[j].minX > item.minX)
            {
                e[j + 1] = e[j];
                j--;
                if (--budget < 0)
                {
                    e[j + 1] = item;
                    e.AsSpan(0, count).Sort(byLeftEdge);
                    return;
                }
            }
            e[j + 1] = item;
        }
    }

    /// <summary>Merges the sorted tail [start, count) into the sorted head.</summary>
    private void Merge(int start)
    {
        if (spare.Length < entries.Length) spare = new Entry[entries.Length];
        int a = 0, b = start, k = 0;
        while (a < start && b < count) spare[k++] = entries[a].minX <= entries[b].minX ? entries[a++] : entries[b++];
        while (a < start) spare[k++] = entries[a++];
        while (b < count) spare[k++] = entries[b++];
        Array.Clear(entries, 0, count);
        (entries, spare) = (spare, entries);
    }
}
