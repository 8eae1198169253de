namespace Redoz.Engine;

/// <summary>A loaded scene: its name and its root objects in creation order.</summary>
public sealed class Scene
{
    /// <summary>Below this many slots holes are never closed: a small list costs nothing to walk.</summary>
    private const int MinSlotsToCompact = 64;

    /// <summary>
    /// The roots in creation order. A root that leaves leaves a hole (null) instead of shifting the rest,
    /// so objects that come and go at the root by the hundred each frame (pooled bullets and damage numbers)
    /// cost no search; holes are closed up when they are half the list or the list is full. Walkers skip nulls.
    /// </summary>
    internal readonly List<GameObject?> roots = new();
    private int holes;

    internal Scene(string name) => this.name = name;

    public string name { get; }
    public bool isLoaded { get; internal set; }
    public int rootCount => roots.Count - holes;

    /// <summary>Fills <paramref name="results"/> with the scene's live root objects.</summary>
    public void GetRootGameObjects(List<GameObject> results)
    {
        results.Clear();
        foreach (var r in roots)
            if (r is { isDestroyed: false }) results.Add(r);
    }

    internal void AddRoot(GameObject go)
    {
        // Close the holes rather than grow the list: it then grows only when the live roots outnumber
        // its room, so steady frames allocate nothing.
        if (holes > 0 && (roots.Count == roots.Capacity || (holes * 2 > roots.Count && roots.Count >= MinSlotsToCompact))) CloseHoles();
        go.rootIndex = roots.Count;
        roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        int i = go.rootIndex;
        if ((uint)i >= (uint)roots.Count || !ReferenceEquals(roots[i], go)) return;
        go.rootIndex = -1;
        if (i == roots.Count - 1)
        {
            roots.RemoveAt(i);
            return;
        }
        roots[i] = null;
        holes++;
    }

    /// <summary>Forgets every root (the scene is being unloaded).</summary>
    internal void ClearRoots()
    {
        foreach (var r in roots)
            if (r != null) r.rootIndex = -1;
        roots.Clear();
        holes = 0;
    }

    private void CloseHoles()
    {
        int kept = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            var r = roots[i];
            if (r == null) continue;
            r.rootIndex = kept;
            roots[kept++] = r;
        }
        roots.RemoveRange(kept, roots.Count - kept);
        holes = 0;
    }

    public override string ToString() => name;
}
