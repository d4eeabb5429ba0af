using System.Threading;
using RunwayRush.Engine;

namespace RunwayRush.Platform.Local;

// The main thread and the callbacks: calls from other threads wait for the next frame, timers run
// on unscaled time, and every callback leaves through the callback scheduler, or, with
// DeliverOnMainThread (headless runs, so one seed replays exactly), at the end of the network's
// frame on the main thread.
public sealed partial class LocalAdNetwork
{
    [NonCloned] private readonly List<Action> _frameCallbacks = new();

    /// <summary>
    /// Callbacks run on the main thread at the end of the network's frame (its LateUpdate), in the
    /// order posted, instead of on <see cref="Callbacks"/>: the frame a reward arrives in no longer
    /// depends on when another thread gets to run.
    /// </summary>
    public bool DeliverOnMainThread { get; set; }

    protected override void LateUpdate()
    {
        // Callbacks posted by these callbacks run in the same pass.
        for (int i = 0; i < _frameCallbacks.Count; i++)
        {
            try
            {
                _frameCallbacks[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "LocalAdNetwork - a callback failed");
            }
        }
        _frameCallbacks.Clear();
    }

    protected override void Update()
    {
        List<Action>? requests = null;
        lock (_gate)
        {
            if (_requests.Count > 0)
            {
                requests = new List<Action>(_requests);
                _requests.Clear();
            }
        }
        if (requests is not null)
        {
            foreach (var r in requests) r();
        }
        RunDueTimers();
    }

    private void RunDueTimers()
    {
        if (_timers.Count == 0) return;
        float now = Time.UnscaledTime;
        List<Action>? due = null;
        for (int i = _timers.Count - 1; i >= 0; i--)
        {
            if (_timers[i].Due > now + 1e-4f) continue;
            (due ??= new List<Action>()).Insert(0, _timers[i].Run);
            _timers.RemoveAt(i);
        }
        if (due is null) return;
        foreach (var run in due) run();
    }

    // Main thread only: runs after the given unscaled seconds (at the next frame for 0).
    private void After(float seconds, Action run) => _timers.Add((Time.UnscaledTime + Math.Max(0f, seconds), run));

    /// <summary>Runs now on the thread that runs this network's engine, else in the network's next frame.</summary>
    private void OnMain(Action work)
    {
        if (_runtime is not null && ReferenceEquals(Runtime.CurrentOrNull, _runtime))
        {
            work();
            return;
        }
        lock (_gate) _requests.Add(work);
    }

    /// <summary>Hands a callback to <see cref="Callbacks"/>, or to the end of the frame (main thread only).</summary>
    private void Deliver(Action callback)
    {
        Interlocked.Increment(ref _pendingCallbacks);
        if (DeliverOnMainThread)
        {
            _frameCallbacks.Add(() =>
            {
                try
                {
                    callback();
                }
                finally
                {
                    Interlocked.Decrement(ref _pendingCallbacks);
                }
            });
            return;
        }
        Callbacks.Post(() =>
        {
            try
            {
                callback();
            }
            finally
            {
                Interlocked.Decrement(ref _pendingCallbacks);
            }
        });
    }
}
