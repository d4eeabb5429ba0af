using System.Threading;
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>The production worker scheduler of the web requests: the thread pool. A failing work item is logged.</summary>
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
