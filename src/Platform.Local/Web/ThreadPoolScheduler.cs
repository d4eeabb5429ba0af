using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>The App's worker scheduler of the web requests and the remote configuration: the thread pool. A failing work item is logged.</summary>
public sealed class ThreadPoolScheduler : IWorkerScheduler
{
    public static readonly ThreadPoolScheduler Instance = new();

    private ThreadPoolScheduler()
    {
    }

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        ThreadPool.UnsafeQueueUserWorkItem(static w =>
        {
            try
            {
                w();
            }
            catch (Exception e)
            {
                Log.Exception(e, "a worker task failed");
            }
        }, work, preferLocal: false);
    }
}
