using RunwayRush.Engine.Platform;

namespace RunwayRush.DevTools;

/// <summary>
/// Worker threads for the local web while a run is recorded or played back: the work waits
/// until the host runs it on the main thread before the next frame (<see cref="RunAll"/>), in the
/// order posted, so a fetch answers in the same frame on every run of a recording rather than
/// when a thread-pool thread gets to it. Work posted while running runs in the same pass.
/// </summary>
public sealed class FrameWorkers : IWorkerScheduler
{
    private readonly Queue<Action> _queue = new();

    public void Post(Action work)
    {
        lock (_queue) _queue.Enqueue(work);
    }

    public void RunAll()
    {
        while (true)
        {
            Action next;
            lock (_queue)
            {
                if (_queue.Count == 0) return;
                next = _queue.Dequeue();
            }
            next();
        }
    }
}
