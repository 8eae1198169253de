/*
 * Adding or removing a listener builds a new array and swaps it in, so an Invoke already running
 * keeps walking the array it began with.
 */
namespace Redoz.Engine;

/// <summary>A list of listeners taking a value (a toggle's new state, a slider's new value); behaves as <see cref="UIEvent"/>.</summary>
public sealed class UIValueEvent<T>
{
    private Action<T>[] listeners = Array.Empty<Action<T>>();

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Delegates compare by target and method, and only the first match goes: a listener added
        // twice needs two removals.
        int i = Array.IndexOf(listeners, listener);
        if (i < 0) return;
        var next = new Action<T>[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, listeners.Length - i - 1);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        // A listener removed during this call still runs in it; one added waits for the next
        // Invoke.
        var current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            // Caught per listener, so one that throws does not stop those after it.
            try
            {
                current[i](value);
            }
            catch (Exception e)
            {
                Log.Error($"UI listener failed: {e}");
            }
        }
    }
}
