using System.Collections;
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// Moves work from service callbacks, which may arrive on any thread, onto the main thread.
/// Each engine run has its own dispatcher and queue: work queued on it runs in the frames of the
/// engine that created it, whatever thread queued it. Every enqueue and the whole per-frame drain
/// hold the queue's lock, so an entry queued from another thread waits for the drain to finish
/// and runs in the next frame, while an entry queued by a running action (same thread; the lock
/// is re-entrant) joins the drain in progress. Each entry starts a routine on the dispatcher,
/// whose first step runs at once. A failing entry is logged and the drain goes on: no later entry
/// is ever lost.
///
/// Take the dispatcher on the main thread when the work starts (<see cref="Instance"/> needs the
/// running engine) and hand that object to the worker: a worker thread runs no engine, so it can
/// queue work on a dispatcher it was given but can neither find nor create one.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    private static readonly RuntimeSlot<MainThreadDispatcher> instance = new();

    [NonCloned] private readonly Queue<Action> _executionQueue = new();

    /// <summary>The running engine's dispatcher, created (and kept across scene loads) on first use.</summary>
    public static MainThreadDispatcher Instance
    {
        get
        {
            if (!Runtime.HasCurrent)
                throw new InvalidOperationException("MainThreadDispatcher - no engine runs on this thread: take the dispatcher on the main thread");
            var current = instance.Value;
            if (current != null) return current;
            var go = new GameObject("Main Thread Dispatcher");
            var created = go.AddComponent<MainThreadDispatcher>();
            if (instance.Value == null) created.Register();
            return instance.Value!;
        }
    }

    /// <summary>Entries waiting for the next drain of the running engine's dispatcher (for diagnostics and tests).</summary>
    public static int PendingCount => instance.ValueOrNull is { IsAlive: true } d ? d.Pending : 0;

    /// <summary>Entries waiting in this dispatcher's queue.</summary>
    public int Pending
    {
        get { lock (_executionQueue) return _executionQueue.Count; }
    }

    protected override void Awake()
    {
        if (ReferenceEquals(instance.Value, this)) return;
        if (instance.Value != null)
        {
            Destroy(GameObject);
            return;
        }
        Register();
    }

    private void Register()
    {
        instance.Value = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this)) instance.Value = null;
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
