/*
 * Exercises MainThreadDispatcher, which takes actions and coroutines from any thread and runs them
 * when its engine's host steps a frame. Tests queue work, sometimes from a real worker thread,
 * then call RunFrames to drain it and look at the results. Each HeadlessHost has its own
 * dispatcher and queue, and Instance depends on which engine is current on the calling thread.
 */
using System.Collections;
using System.Threading;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Services;

public class MainThreadDispatcherTests
{
    /// <summary>
    /// The host comes first because Instance needs an engine on this thread. The log is cleared
    /// last, so it holds only lines from the test itself.
    /// </summary>
    private static (HeadlessHost host, MainThreadDispatcher dispatcher) Fixture()
    {
        var host = new HeadlessHost();
        var dispatcher = MainThreadDispatcher.Instance;
        Log.Clear();
        return (host, dispatcher);
    }

    /// <summary>
    /// Join returns only once the work is done, so everything is queued before the caller goes on.
    /// An exception that escaped the work would end the test process, so work that may throw must
    /// catch it inside.
    /// </summary>
    private static void OnWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        worker.Join();
    }

    [Fact]
    public async Task An_action_queued_from_a_worker_runs_on_the_main_thread_in_the_next_frame()
    {
        var (host, dispatcher) = Fixture();
        int mainThread = Environment.CurrentManagedThreadId;
        // Managed thread ids are positive, so -1 means the action has not run.
        int ranOn = -1;
        Task<bool>? task = null;
        OnWorker(() =>
        {
            dispatcher.RunOnMainThread(() => ranOn = Environment.CurrentManagedThreadId);
            task = dispatcher.RunOnMainThreadAsync(() => { });
        });
        Assert.Equal(-1, ranOn);
        Assert.False(task!.IsCompleted);
        host.RunFrames(1);
        Assert.Equal(mainThread, ranOn);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.True(await task); // already complete: does not wait
        Assert.Equal(0, MainThreadDispatcher.PendingCount);
    }

    [Fact]
    public async Task A_failing_async_action_faults_its_task_and_a_failing_plain_action_loses_nothing()
    {
        var (host, dispatcher) = Fixture();
        var order = new List<string>();
        var failed = dispatcher.RunOnMainThreadAsync(() => throw new InvalidOperationException("async boom"));
        dispatcher.RunOnMainThread(() => throw new InvalidOperationException("plain boom"));
        dispatcher.RunOnMainThread(() => order.Add("after"));
        var ok = dispatcher.RunOnMainThreadAsync(() => order.Add("async after"));
        host.RunFrames(1);
        Assert.True(failed.IsFaulted);
        // A Task wraps its failure in an AggregateException, so the thrown exception is the inner
        // one.
        Assert.Equal("async boom", failed.Exception!.InnerException!.Message);
        Assert.Equal(["after", "async after"], order);
        Assert.True(ok.IsCompletedSuccessfully);
        Assert.True(await ok);
        // A plain action has no task to carry its failure, so the exception goes to the log and
        // the drain moves on to the next item.
        Assert.True(Log.Contains("plain boom"));
    }

    [Fact]
    public void Work_queued_by_a_running_action_joins_the_same_drain_and_routines_keep_stepping()
    {
        var (host, dispatcher) = Fixture();
        var steps = new List<string>();
        IEnumerator TwoSteps()
        {
            steps.Add("step 1");
            yield return null;
            steps.Add("step 2");
        }
        dispatcher.RunOnMainThread(() =>
        {
            steps.Add("outer");
            dispatcher.RunOnMainThread(() => steps.Add("inner"));
            dispatcher.RunOnMainThread(TwoSteps());
        });
        host.RunFrames(1);
        // One frame runs the outer action, the inner one it queued, and the routine up to its
        // first yield. The null yield puts "step 2" off to the next frame.
        Assert.Equal(["outer", "inner", "step 1"], steps);
        host.RunFrames(1);
        Assert.Equal("step 2", steps[^1]);
    }

    [Fact]
    public void Each_engine_run_drains_its_own_queue_and_a_worker_cannot_find_one()
    {
        var (a, dispatcherA) = Fixture();
        // The second fixture makes b the current engine, while dispatcherA stays tied to a.
        var (b, dispatcherB) = Fixture();
        Assert.NotSame(dispatcherA, dispatcherB);
        var ran = new List<string>();
        string? workerError = null;
        OnWorker(() =>
        {
            dispatcherA.RunOnMainThread(() => ran.Add("a"));
            // Caught on the worker itself, and the message is checked afterwards on the test
            // thread.
            try { _ = MainThreadDispatcher.Instance; }
            catch (InvalidOperationException e) { workerError = e.Message; }
        });
        Assert.Equal("MainThreadDispatcher - no engine runs on this thread: take the dispatcher on the main thread", workerError);
        b.RunFrames(2);
        Assert.Empty(ran); // another engine's frames leave the queue alone
        // PendingCount looks at the current engine's queue. It is zero here for b although the
        // action for a is still waiting.
        Assert.Equal(0, MainThreadDispatcher.PendingCount);
        a.RunFrames(1);
        Assert.Equal(["a"], ran);
        // Stepping a made it the current engine again, so Instance returns its dispatcher.
        Assert.Same(dispatcherA, MainThreadDispatcher.Instance);
    }

    [Fact]
    public void The_dispatcher_is_one_kept_object_and_a_second_one_removes_itself()
    {
        var (host, dispatcher) = Fixture();
        Assert.Equal("Main Thread Dispatcher", dispatcher.Name);
        var extra = new GameObject("extra");
        extra.AddComponent<MainThreadDispatcher>();
        // The duplicate takes its whole GameObject with it during AddComponent, before any frame
        // runs.
        Assert.False(extra.IsAlive);
        SceneManager.Register(0, "empty", () => { });
        SceneManager.LoadScene(0);
        host.RunFrames(1);
        // The dispatcher has to outlive a scene change, or queued work and held references would
        // be lost with the old scene.
        Assert.True(dispatcher.IsAlive);
        Assert.Same(dispatcher, MainThreadDispatcher.Instance);
    }
}
