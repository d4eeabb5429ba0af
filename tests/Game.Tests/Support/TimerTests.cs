/*
 * Checks when Timer.Schedule runs a task and when it drops one, on a HeadlessHost whose simulated
 * time moves only as the test steps it. Fixture supplies the host and an active owner, and a
 * lambda raises a local counter that the assertions read between steps. Delays are bracketed: the
 * clock stops just short of the due time, then just past it, then runs on to expose a repeat or a
 * late run.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Support;

public class TimerTests
{
    private sealed class Owner : Behaviour;

    private static (HeadlessHost host, Owner owner) Fixture()
    {
        var host = new HeadlessHost();
        var owner = new GameObject("owner").AddComponent<Owner>();
        host.RunFrames(1);
        return (host, owner);
    }

    [Fact]
    public void A_task_runs_once_after_its_delay_never_inside_the_call()
    {
        var (host, owner) = Fixture();
        int runs = 0;
        // A zero delay still waits for a frame: the count is 0 straight after the call and 1 after
        // the next frame.
        Timer.Schedule(owner, 0f, () => runs++);
        Assert.Equal(0, runs);
        Assert.Same(owner, Timer.behaviour);
        host.RunFrames(1);
        Assert.Equal(1, runs);

        Timer.Schedule(owner, 1f, () => runs++);
        host.RunFor(0.9f);
        Assert.Equal(1, runs);
        // 0.9 + 0.2 = 1.1 s passes the 1 s delay; the 3 s that follow would expose a repeating
        // task.
        host.RunFor(0.2f);
        Assert.Equal(2, runs);
        host.RunFor(3f);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void A_task_scheduled_on_an_inactive_or_destroyed_owner_never_runs()
    {
        var (host, owner) = Fixture();
        var child = new GameObject("child", owner.Transform).AddComponent<Owner>();
        var doomed = new GameObject("doomed").AddComponent<Owner>();
        EngineObject.Destroy(doomed.GameObject);
        owner.GameObject.SetActive(false);
        // Cleared here so that the single warning expected below can only come from the scheduling
        // calls and the wait after them.
        Log.Clear();
        int runs = 0;
        Timer.Schedule(owner, 0.1f, () => runs++);
        Timer.Schedule(child, 0.1f, () => runs++);
        Timer.Schedule(doomed, 0.1f, () => runs++);
        Timer.Schedule(null, 0.1f, () => runs++);
        // Showing the owner again before any time passes proves its task was dropped when
        // scheduled, not kept until the owner returned.
        owner.GameObject.SetActive(true);
        host.RunFor(1f);
        Assert.Equal(0, runs);
        // The hidden, dead and missing owners drop their tasks silently. The child is shown itself,
        // so it is handed the routine, which the engine refuses: its parent was hidden.
        var warning = Assert.Single(Log.Snapshot(), l => l.Level != LogLevel.Info);
        Assert.Equal("Routine not started: child is inactive", warning.Message);
    }

    [Fact]
    public void Deactivating_the_owner_during_the_wait_drops_the_task_for_good()
    {
        var (host, owner) = Fixture();
        int runs = 0;
        Timer.Schedule(owner, 1f, () => runs++);
        host.RunFor(0.5f);
        owner.GameObject.SetActive(false);
        host.RunFor(0.1f);
        owner.GameObject.SetActive(true);
        // Half a second of the delay was left, so a task that was merely paused would run well
        // within these 3 s.
        host.RunFor(3f);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Delayed_tasks_freeze_at_time_scale_zero()
    {
        var (host, owner) = Fixture();
        int runs = 0;
        Timer.Schedule(owner, 1f, () => runs++);
        host.RunFor(0.5f);
        Time.TimeScale = 0f;
        // RunFor counts host time, not scaled time, so it returns with the clock stopped. The
        // task's own wait adds up to 0.5 + 0.6 = 1.1 s.
        host.RunFor(10f);
        Assert.Equal(0, runs);
        Time.TimeScale = 1f;
        host.RunFor(0.6f);
        Assert.Equal(1, runs);
    }
}
