using System.Collections.Concurrent;
using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The local ad network's callback thread: one background thread per process that runs the
/// network's callbacks in the order they were posted, as a phone SDK calls back from its own
/// thread. A dedicated thread (not the thread pool) keeps delivery prompt and ordered. A callback
/// that throws is logged and the thread goes on.
/// </summary>
internal static class LocalAdCallbackThread
{
    private static readonly BlockingCollection<Action> Queue = new();
    private static readonly object StartGate = new();
    private static Thread? _thread;

    public static int ThreadId { get; private set; }

    public static void Post(Action callback)
    {
        EnsureStarted();
        Queue.Add(callback);
    }

    private static void EnsureStarted()
    {
        if (_thread is not null) return;
        lock (StartGate)
        {
            if (_thread is not null) return;
            var t = new Thread(Run) { IsBackground = true, Name = "LocalAdNetwork callbacks" };
            t.Start();
            ThreadId = t.ManagedThreadId;
            _thread = t;
        }
    }

    private static void Run()
    {
        foreach (var callback in Queue.GetConsumingEnumerable())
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
