namespace RunwayRush.Engine.Platform;

/// <summary>
/// Runs work later, off the main thread: an SDK's callback thread, the worker threads of the web
/// requests. The production schedulers use real threads; a test gives its own and runs the work
/// by hand on the test's thread. Work posted here runs where no engine is current, so it reaches
/// the game only through a main-thread queue that was taken on the main thread when the work
/// started.
/// </summary>
public interface IWorkerScheduler
{
    void Post(Action work);
}
