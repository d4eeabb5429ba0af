using System.Collections;
using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// Moves work from service callbacks, which may arrive on any thread, onto the main thread.
/// The queue is static and every enqueue and the whole per-frame drain hold its lock, so an
/// entry queued from another thread waits for the drain to finish and runs in the next frame,
/// while an entry queued by a running action (same thread; the lock is re-entrant) joins the drain
/// in progress. Each entry starts a routine on the dispatcher, whose first step runs at once.
/// A failing entry is logged and the drain goes on: no later entry is ever lost.
///
/// Create the dispatcher on the main thread (touch <see cref="Instance"/> during boot): a worker
/// thread may queue work at any time but cannot build scene objects.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    private static volatile MainThreadDispatcher? _instance;
    private static Runtime? _instanceRuntime;
    private static readonly Queue<Action> _executionQueue = new();
    private static int _mainThreadId;

    public static MainThreadDispatcher Instance
    {
        get
        {
            var current = _instance;
            if (LiveInstance.Is(current, _instanceRuntime)) return current!;
            // Once this run's dispatcher existed, its thread is known to be the main one.
            if (ReferenceEquals(_instanceRuntime, LiveInstance.CurrentOrNull) && Environment.CurrentManagedThreadId != _mainThreadId)
                throw new InvalidOperationException("MainThreadDispatcher - the dispatcher must be created on the main thread");
            var go = new GameObject("Main Thread Dispatcher");
            var created = go.AddComponent<MainThreadDispatcher>();
            if (!LiveInstance.Is(_instance, _instanceRuntime)) created.Register();
            return _instance!;
        }
    }

    /// <summary>Entries waiting for the next drain (for diagnostics and tests).</summary>
    public static int PendingCount
    {
        get { lock (_executionQueue) return _executionQueue.Count; }
    }

    protected override void Awake()
    {
        if (ReferenceEquals(_instance, this) && LiveInstance.Is(this, _instanceRuntime)) return;
        if (LiveInstance.Is(_instance, _instanceRuntime))
        {
            Destroy(GameObject);
            return;
        }
        Register();
    }

    private void Register()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        _instanceRuntime = Runtime.Current;
        _instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void Update()
    {
        lock (_executionQueue)
        {
            while (_executionQueue.Count > 0)
            {
                var entry = _executionQueue.Dequeue();
                try
                {
                    entry();
                }
                catch (Exception e)
                {
                    Log.Exception(e, "MainThreadDispatcher - queued action failed");
                }
            }
        }
    }

    /// <summary>Queues a plain action; it runs as the first step of a routine on the main thread.</summary>
    public void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        RunOnMainThread(ActionWrapper(action));
    }

    /// <summary>Queues the start of a routine on the dispatcher.</summary>
    public void RunOnMainThread(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        lock (_executionQueue)
        {
            _executionQueue.Enqueue(() => StartRoutine(routine));
        }
    }

    /// <summary>
    /// Queues the action; the task completes with true once it has run, or faults with the
    /// action's exception. Continuations never run inside the drain.
    /// </summary>
    public Task<bool> RunOnMainThreadAsync(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var tcs = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        RunOnMainThread(() =>
        {
            try
            {
                action();
                tcs.TrySetResult(true);
            }
            catch (Exception e)
            {
                tcs.TrySetException(e);
            }
        });
        return tcs.Task;
    }

    private static IEnumerator ActionWrapper(Action action)
    {
        action();
        yield return null;
    }
}
