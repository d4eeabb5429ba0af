/*
 * Calls its listeners in the order they were added, handing each the same value. The list comes
 * from the constructor's caller or is made here, and Invoke runs over a pooled copy, so a listener
 * may add or remove listeners mid-call; the change counts from the next Invoke.
 */
using System.Buffers;

namespace RunwayRush.Engine;

/// <summary>A list of listeners taking one argument (a toggle's new state); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners;

    public UiEvent() : this(new List<Action<T>>()) { }

    /// <summary>
    /// Keeps the given list itself, so edits made through this view and by the list's owner are
    /// seen by both.
    /// </summary>
    public UiEvent(List<Action<T>> storage) => _listeners = storage;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        int n = _listeners.Count;
        if (n == 0) return;
        // Rent may return an array longer than n, hence the bounds of n below.
        var snapshot = ArrayPool<Action<T>>.Shared.Rent(n);
        _listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { snapshot[i](value); }
                catch (Exception e) { Log.Exception(e, "UI event listener"); }
            }
        }
        finally
        {
            // Drops the references first, so the pool doesn't keep listeners and their targets
            // alive.
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action<T>>.Shared.Return(snapshot);
        }
    }
}
