namespace Redoz.Engine;

/// <summary>Removal by identity from the engine's ordered object lists (scene roots, a transform's children).</summary>
internal static class ReferenceLists
{
    /// <summary>
    /// Removes <paramref name="item"/> and keeps the others in order; false when it is not there. Compares
    /// references only, from the end: the object leaving is usually one of the last to arrive (pools hand out
    /// the instance they took back last), and a crowded holder or scene root would otherwise cost one
    /// virtual Equals per element.
    /// </summary>
    public static bool Remove<T>(List<T> list, T item) where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(list[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
