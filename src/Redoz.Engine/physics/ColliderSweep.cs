namespace Redoz.Engine;

/// <summary>
/// Every live piece, grouped by layer and by trigger or solid, each group kept sorted by the left edge of
/// its pieces' bounds, to find trigger overlaps by sweep and prune. Only groups that can make a pair are
/// swept against each other: layers the matrix lets meet, and at least one side a trigger. So bullets are
/// swept against their targets and never against each other, and the work grows with the bullets, not
/// with their square. Pieces move little between steps, so re-sorting a nearly sorted group is cheap;
/// pieces that jumped (a pooled bullet fired again) are taken out and merged back in like new ones.
/// </summary>
internal sealed class ColliderSweep
{
    private const byte TriggerFlag = 1;
    private const byte StaticFlag = 2;
    private const int GroupCount = PhysicsLayers.Count * 2;

    /// <summary>A piece whose left edge moved further than this in a step is re-inserted, not sorted into place.</summary>
    private const float JumpDistance = 2f;

    private struct Entry
    {
        public float minX, maxX, minY, maxY;
        public ColliderPiece piece;
        public int ticket;
        public int layer;
        public byte flags;

        public readonly int group => layer * 2 + (flags & TriggerFlag);
    }

    /// <summary>The pieces of one layer that are all triggers or all solid, sorted by left edge.</summary>
    private sealed class Group
    {
        public Entry[] entries = new Entry[16];
        public Entry[] spare = new Entry[16];
        public int count;
    }

    private readonly Group[] groups = new Group[GroupCount];
    private readonly List<ColliderPiece> added = new();
    private readonly List<int> addedTickets = new();
    private Entry[] pending = new Entry[64];
    private int pendingCount;
    private int filtersVersion;
    private int filtersRead = -1;
    private static readonly Comparison<Entry> byLeftEdge = static (x, y) => x.minX.CompareTo(y.minX);
    private static readonly Comparison<Entry> byGroupThenLeftEdge = static (x, y) =>
    {
        int g = x.group.CompareTo(y.group);
        return g != 0 ? g : x.minX.CompareTo(y.minX);
    };

    public ColliderSweep()
    {
        for (int i = 0; i < GroupCount; i++) groups[i] = new Group();
    }

    /// <summary>How many pieces the sweep holds after its last refresh.</summary>
    public int count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < GroupCount; i++) n += groups[i].count;
            return n;
        }
    }

    /// <summary>How many pairs of pieces the last <see cref="FindTriggerPairs"/> tested beyond their left and right edges.</summary>
    public int candidatesTested { get; private set; }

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
        candidatesTested = 0;
        for (int la = 0; la < PhysicsLayers.Count; la++)
        {
            var triggersA = groups[la * 2 + 1];
            var solidsA = groups[la * 2];
            if (triggersA.count == 0 && solidsA.count == 0) continue;
            int mask = layers.CollisionMask(la);
            if ((mask & (1 << la)) != 0)
            {
                SweepWithin(triggersA, tracker);
                SweepAcross(triggersA, solidsA, tracker);
            }
            for (int lb = la + 1; lb < PhysicsLayers.Count; lb++)
            {
                if ((mask & (1 << lb)) == 0) continue;
                var triggersB = groups[lb * 2 + 1];
                var solidsB = groups[lb * 2];
                SweepAcross(triggersA, triggersB, tracker);
                SweepAcross(triggersA, solidsB, tracker);
                SweepAcross(solidsA, triggersB, tracker);
            }
        }
    }

    private void SweepWithin(Group g, ContactTracker tracker)
    {
        var e = g.entries;
        int n = g.count;
        for (int i = 0; i < n; i++)
        {
            ref var a = ref e[i];
            float maxX = a.maxX;
            for (int j = i + 1; j < n; j++)
            {
                ref var b = ref e[j];
                if (b.minX > maxX) break;
                Test(ref a, ref b, tracker);
            }
        }
    }

    /// <summary>Every pair of one piece from each sorted group whose spans along x meet, each found once.</summary>
    private void SweepAcross(Group ga, Group gb, ContactTracker tracker)
    {
        int na = ga.count, nb = gb.count;
        if (na == 0 || nb == 0) return;
        var a = ga.entries;
        var b = gb.entries;
        int i = 0, j = 0;
        while (i < na && j < nb)
        {
            if (a[i].minX <= b[j].minX)
            {
                ref var left = ref a[i];
                for (int k = j; k < nb && b[k].minX <= left.maxX; k++) Test(ref left, ref b[k], tracker);
                i++;
            }
            else
            {
                ref var left = ref b[j];
                for (int k = i; k < na && a[k].minX <= left.maxX; k++) Test(ref a[k], ref left, tracker);
                j++;
            }
        }
    }

    private void Test(ref Entry a, ref Entry b, ContactTracker tracker)
    {
        if ((a.flags & b.flags & StaticFlag) != 0) return;
        if (b.minY > a.maxY || a.minY > b.maxY) return;
        candidatesTested++;
        var ca = a.piece.collider!;
        var cb = b.piece.collider!;
        if (ca == cb || ca.host == cb.host) return;
        if (!ShapeTests.Overlap(a.piece, b.piece)) return;
        tracker.AddTriggerPair(ca, cb);
    }

    /// <summary>Drops stale slots, re-reads bounds (and filters when they changed), re-sorts, and merges in new and jumped pieces.</summary>
    private void Refresh(PhysicsLayers layers)
    {
        bool filters = filtersRead != filtersVersion;
        filtersRead = filtersVersion;
        pendingCount = 0;
        for (int gi = 0; gi < GroupCount; gi++)
        {
            var g = groups[gi];
            var e = g.entries;
            int n = 0;
            for (int i = 0; i < g.count; i++)
            {
                var piece = e[i].piece;
                if (!piece.inSweep || e[i].ticket != piece.sweepTicket) continue;
                float oldMinX = e[i].minX;
                if (filters)
                {
                    // A filter change may move the piece to another group: every piece is placed again.
                    ref var moved = ref NextPending();
                    moved = e[i];
                    Read(ref moved, layers);
                    continue;
                }
                ReadBounds(ref e[i]);
                if (MathF.Abs(e[i].minX - oldMinX) > JumpDistance)
                {
                    NextPending() = e[i];
                    continue;
                }
                e[n++] = e[i];
            }
            Array.Clear(e, n, g.count - n);
            g.count = n;
            SortNearlySorted(g);
        }

        for (int i = 0; i < added.Count; i++)
        {
            var piece = added[i];
            if (!piece.inSweep || addedTickets[i] != piece.sweepTicket) continue;
            ref var slot = ref NextPending();
            slot = default;
            slot.piece = piece;
            slot.ticket = addedTickets[i];
            Read(ref slot, layers);
        }
        added.Clear();
        addedTickets.Clear();
        if (pendingCount == 0) return;

        pending.AsSpan(0, pendingCount).Sort(byGroupThenLeftEdge);
        for (int start = 0; start < pendingCount;)
        {
            int gi = pending[start].group;
            int end = start + 1;
            while (end < pendingCount && pending[end].group == gi) end++;
            Merge(groups[gi], pending.AsSpan(start, end - start));
            start = end;
        }
        Array.Clear(pending, 0, pendingCount);
        pendingCount = 0;
    }

    private ref Entry NextPending()
    {
        if (pendingCount == pending.Length) Array.Resize(ref pending, pending.Length * 2);
        return ref pending[pendingCount++];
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
        slot.layer = layer;
        slot.flags = (byte)((c.isTrigger ? TriggerFlag : 0) | (c.host!.type == RigidbodyType2D.Static ? StaticFlag : 0));
    }

    /// <summary>Insertion sort, falling back to a full sort when many pieces crossed many others.</summary>
    private static void SortNearlySorted(Group g)
    {
        var e = g.entries;
        int count = g.count;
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

    /// <summary>Merges sorted <paramref name="extra"/> into the sorted group.</summary>
    private static void Merge(Group g, ReadOnlySpan<Entry> extra)
    {
        int total = g.count + extra.Length;
        if (g.spare.Length < total) g.spare = new Entry[Math.Max(total, g.spare.Length * 2)];
        var e = g.entries;
        var s = g.spare;
        int a = 0, b = 0, k = 0;
        while (a < g.count && b < extra.Length) s[k++] = e[a].minX <= extra[b].minX ? e[a++] : extra[b++];
        while (a < g.count) s[k++] = e[a++];
        while (b < extra.Length) s[k++] = extra[b++];
        Array.Clear(e, 0, g.count);
        g.spare = e;
        g.entries = s;
        g.count = total;
    }
}
