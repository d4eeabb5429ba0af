using System.Buffers;

namespace RunwayRush.Engine;

/// <summary>
/// A list of listeners, as buttons expose for clicks. Components keep the listeners in a plain
/// list field of their own and hand out this view over it, so copying a component (Instantiate)
/// copies its listeners with references inside the copied tree remapped to the copy.
/// A listener that throws is logged; the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners;

    public UiEvent() : this(new List<Action>()) { }

    public UiEvent(List<Action> storage) => _listeners = storage;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        int n = _listeners.Count;
        if (n == 0) return;
        var snapshot = ArrayPool<Action>.Shared.Rent(n);
        _listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++)
            {
                try { snapshot[i](); }
                catch (Exception e) { Log.Exception(e, "UI event listener"); }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}
