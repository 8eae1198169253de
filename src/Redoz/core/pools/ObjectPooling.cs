namespace Redoz;

/// <summary>
/// A last-in, first-out store of inactive instances of one kind. Taking returns the most recently
/// stored instance, or null when empty (the caller then makes a fresh one). Storing an instance that
/// is already in the pool does nothing, so an object released twice is never handed out twice.
/// </summary>
public sealed class ObjectPooling<T> where T : class
{
    private const int CleanKeep = 8;
    private readonly Stack<T> m_objectStack;
    private readonly HashSet<T> stored;

    public ObjectPooling(int initialBufferSize)
    {
        m_objectStack = new Stack<T>(initialBufferSize);
        stored = new HashSet<T>(initialBufferSize, ReferenceEqualityComparer.Instance);
    }

    public int Count => m_objectStack.Count;

    public T? New()
    {
        if (!m_objectStack.TryPop(out var obj)) return null;
        stored.Remove(obj);
        return obj;
    }

    public void Store(T obj)
    {
        if (!stored.Add(obj)) return;
        m_objectStack.Push(obj);
    }

    /// <summary>Drops instances until at most eight remain, then gives back spare capacity.</summary>
    public void Clean()
    {
        while (m_objectStack.Count > CleanKeep) stored.Remove(m_objectStack.Pop());
        m_objectStack.TrimExcess();
        stored.TrimExcess();
    }
}
