namespace RunwayRush.Game.Tests.Services;

/// <summary>
/// A worker scheduler the test runs by hand: posted work waits until <see cref="RunAll"/>, which
/// runs it on the test's own thread, in the order posted (work posted while running runs too).
/// A failing work item fails the test.
/// </summary>
public sealed class ManualWorkers : IWorkerScheduler
{
    private readonly Queue<Action> _queue = new();

    public int Pending
    {
        get { lock (_queue) return _queue.Count; }
    }

    public void Post(Action work)
    {
        lock (_queue) _queue.Enqueue(work);
    }

    /// <summary>Runs everything posted so far and whatever that posts; returns how many ran.</summary>
    public int RunAll()
    {
        int ran = 0;
        while (true)
        {
            Action next;
            lock (_queue)
            {
                if (_queue.Count == 0) return ran;
                next = _queue.Dequeue();
            }
            next();
            ran++;
        }
    }
}
