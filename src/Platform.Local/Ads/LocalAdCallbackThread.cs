using System.Collections.Concurrent;
using System.Threading;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// The local ad network's callback thread: one background thread per process that runs the
/// network's callbacks in the order they were posted, as a phone SDK calls back from its own
/// thread. A dedicated thread (not the thread pool) keeps delivery prompt and ordered. No engine
/// is current there. A callback that throws is logged and the thread goes on.
/// </summary>
internal sealed class LocalAdCallbackThread : IWorkerScheduler
{
    public static readonly LocalAdCallbackThread Instance = new();

    private readonly BlockingCollection<Action> _queue = new();
    private readonly object _startGate = new();
    private Thread? _thread;

    private LocalAdCallbackThread()
    {
    }

    public int ThreadId { get; private set; }

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        EnsureStarted();
        _queue.Add(work);
    }

    private void EnsureStarted()
    {
        if (Volatile.Read(ref _thread) is not null) return;
        lock (_startGate)
        {
            if (_thread is not null) return;
            var t = new Thread(Run) { IsBackground = true, Name = "LocalAdNetwork callbacks" };
            t.Start();
            ThreadId = t.ManagedThreadId;
            Volatile.Write(ref _thread, t);
        }
    }

    private void Run()
    {
        foreach (var callback in _queue.GetConsumingEnumerable())
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Exception(e, "LocalAdNetwork - a callback failed");
            }
        }
    }
}
