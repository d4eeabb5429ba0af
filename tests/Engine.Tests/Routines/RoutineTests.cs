/*
 * Tests when routines start, resume and end. Each test starts enumerators on a Behaviour and
 * advances a HeadlessHost by frames or seconds, since nothing resumes without it. The enumerators
 * write to a list or set a flag, which shows both the order of steps and the frame they ran in.
 * StartRoutine runs the first step before it returns, and many expected counts below include that
 * step.
 */
using System.Collections;

namespace RunwayRush.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Runner : Behaviour;

    /// <summary>
    /// The host is created before the object. The name "runner" matters, because the failure test
    /// looks for it in the log message.
    /// </summary>
    private static (HeadlessHost host, Runner runner) Setup()
    {
        var host = new HeadlessHost();
        return (host, new GameObject("runner").AddComponent<Runner>());
    }

    /// <summary>
    /// Logs rounds + 1 lines in all. With rounds = 0 it never yields and is finished within its
    /// first step.
    /// </summary>
    private static IEnumerator Steps(List<string> log, object? wait, int rounds = 1)
    {
        for (int i = 0; i < rounds; i++)
        {
            log.Add($"step {i} @{Time.FrameCount}");
            yield return wait;
        }
        log.Add($"end @{Time.FrameCount}");
    }

    [Fact]
    public void The_first_step_runs_at_once_and_null_resumes_on_the_next_frame()
    {
        var (host, runner) = Setup();
        var log = new List<string>();
        // Two rounds: step 0 runs here in frame 0, step 1 in frame 1, and the loop runs out in
        // frame 2, which logs the end.
        var r = runner.StartRoutine(Steps(log, null, 2));
        Assert.Equal(["step 0 @0"], log);
        Assert.False(r.IsDone);
        host.RunFrames(1);
        Assert.Equal(["step 0 @0", "step 1 @1"], log);
        host.RunFrames(1);
        Assert.Equal("end @2", log[^1]);
        Assert.True(r.IsDone);
    }

    public static TheoryData<string, float, float> TimedWaits => new()
    {
        // wait, seconds, time scale: scaled waits stretch with the scale, real-time ones do not
        { "scaled", 0.5f, 1f },
        { "scaled", 0.5f, 0.5f },
        { "realtime", 0.5f, 1f },
        { "realtime", 0.5f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(TimedWaits))]
    public void Timed_waits_resume_once_their_clock_has_run(string kind, float seconds, float scale)
    {
        var (host, runner) = Setup();
        Time.TimeScale = scale;
        bool done = false;
        object wait = kind == "scaled" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
        runner.StartRoutine(Wrap(wait, () => done = true));
        // A scaled wait of 0.5 s at scale 0.5 takes 0.5 / 0.5 = 1 s of real time. The real-time
        // wait stays at 0.5 s whatever the scale.
        float realNeeded = kind == "scaled" ? seconds / scale : seconds;
        // Stops 0.05 s short of the deadline, then runs 0.07 s more to end 0.02 s past it, which
        // leaves room for the length of a frame.
        host.RunFor(realNeeded - 0.05f);
        Assert.False(done);
        host.RunFor(0.07f);
        Assert.True(done);
    }

    /// <summary>
    /// Turns any wait into something observable: the action runs in the step that follows the wait.
    /// </summary>
    private static IEnumerator Wrap(object wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_freeze_while_real_time_waits_go_on()
    {
        var (host, runner) = Setup();
        bool scaled = false, real = false;
        runner.StartRoutine(Wrap(new WaitForSeconds(0.2f), () => scaled = true));
        runner.StartRoutine(Wrap(new WaitForSecondsRealtime(0.2f), () => real = true));
        Time.TimeScale = 0f;
        host.RunFor(1f);
        Assert.True(real);
        Assert.False(scaled);
        Time.TimeScale = 1f;
        // No scaled time passed during the frozen second, so the full 0.2 s was still to run; 0.25
        // s covers it.
        host.RunFor(0.25f);
        Assert.True(scaled);
    }

    [Fact]
    public void Condition_waits_are_tested_once_a_frame_from_the_next_frame_on()
    {
        var (host, runner) = Setup();
        int untilTests = 0, whileTests = 0;
        bool flag = true;
        bool untilDone = false, whileDone = false;
        // The two conditions are opposites, so clearing the flag releases both waits in the same
        // frame.
        runner.StartRoutine(Wrap(new WaitUntil(() => { untilTests++; return !flag; }), () => untilDone = true));
        runner.StartRoutine(Wrap(new WaitWhile(() => { whileTests++; return flag; }), () => whileDone = true));
        // Starting a routine only reaches the yield; the condition itself has not been called yet.
        Assert.Equal((0, 0), (untilTests, whileTests));
        host.RunFrames(3);
        Assert.Equal((3, 3), (untilTests, whileTests));
        Assert.False(untilDone || whileDone);
        flag = false;
        host.RunFrames(1);
        Assert.True(untilDone && whileDone);
        host.RunFrames(2);
        // Three failed tests plus the one that passed make 4. The two extra frames add none,
        // because a finished wait is no longer tested.
        Assert.Equal((4, 4), (untilTests, whileTests));
    }

    private sealed class Order : Behaviour
    {
        public readonly List<string> Log = new();
        protected internal override void FixedUpdate() => Log.Add("fixed");
        protected internal override void Update() => Log.Add("update");
        protected internal override void LateUpdate() => Log.Add("late");
    }

    private static IEnumerator Marks(List<string> log, object wait, string mark)
    {
        yield return wait;
        log.Add(mark);
    }

    [Fact]
    public void End_of_frame_and_physics_step_waits_resume_at_their_points_of_the_frame()
    {
        var host = new HeadlessHost { FrameTime = 0.02f };
        var o = new GameObject("o").AddComponent<Order>();
        // One frame runs first and its entries are dropped, so the log below holds exactly one
        // frame.
        host.RunFrames(1);
        o.Log.Clear();
        // This routine is started first yet resumes last: the kind of wait decides the place in
        // the frame, not the order of starting.
        o.StartRoutine(Marks(o.Log, WaitForEndOfFrame.Instance, "endOfFrame"));
        o.StartRoutine(Marks(o.Log, WaitForPhysicsStep.Instance, "physics"));
        host.RunFrames(1);
        Assert.Equal(["fixed", "physics", "update", "late", "endOfFrame"], o.Log);

        // Started inside a frame, an end-of-frame wait resumes at the end of that same frame.
        o.Log.Clear();
        var lines = o.Log;
        var starter = new GameObject("starter").AddComponent<Starter>();
        starter.Body = () => Marks(lines, WaitForEndOfFrame.Instance, "same frame end");
        host.RunFrames(1);
        Assert.Equal("same frame end", lines[^1]);
        // Only one frame has run since the starter was added, so an unchanged frame count shows
        // that start and resume fell in the same frame.
        Assert.Equal(Time.FrameCount, starter.StartedAt);
    }

    /// <summary>
    /// Starts its routine from inside Update, once. Body is assigned after the component is added,
    /// so Update does nothing until then, and StartedAt doubles as the flag that it has started.
    /// </summary>
    private sealed class Starter : Behaviour
    {
        public Func<IEnumerator>? Body;
        public int StartedAt = -1;
        protected internal override void Update()
        {
            if (Body is null || StartedAt >= 0) return;
            StartedAt = Time.FrameCount;
            StartRoutine(Body());
        }
    }

    /// <summary>
    /// Waits in two ways: yielding an enumerator runs it as part of this routine, while yielding a
    /// Routine waits for one that runs on its own.
    /// </summary>
    private static IEnumerator Outer(List<string> log, Runner runner)
    {
        log.Add("outer begins");
        yield return Inner(log);
        log.Add("nested done");
        // The second Inner logs its beginning here, inside StartRoutine, before this routine
        // yields.
        var other = runner.StartRoutine(Inner(log));
        yield return other;
        log.Add($"other done: {other.IsDone}");
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner begins");
        yield return null;
        yield return new WaitForSeconds(0.1f);
        log.Add("inner ends");
    }

    [Fact]
    public void Nested_enumerators_run_inline_and_a_routine_can_wait_for_another()
    {
        var (host, runner) = Setup();
        var log = new List<string>();
        var r = runner.StartRoutine(Outer(log, runner));
        Assert.Equal(["outer begins", "inner begins"], log);
        // Inner needs one frame for its null and then 0.1 s. A run of 0.2 s therefore completes
        // the first Inner but not the second, which starts only after it.
        host.RunFor(0.2f);
        Assert.Equal(["outer begins", "inner begins", "inner ends", "nested done", "inner begins"], log);
        host.RunFor(0.2f);
        Assert.Equal("other done: True", log[^1]);
        Assert.True(r.IsDone);
    }

    [Fact]
    public void Waiting_for_a_finished_routine_goes_straight_on()
    {
        var (_, runner) = Setup();
        var log = new List<string>();
        var done = runner.StartRoutine(Steps(log, null, 0));
        Assert.True(done.IsDone);
        runner.StartRoutine(Wrap(done, () => log.Add("went on")));
        // No frame has been run, so the continuation must have happened within StartRoutine.
        Assert.Equal("went on", log[^1]);
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines_for_good()
    {
        var (host, runner) = Setup();
        var log = new List<string>();
        var r = runner.StartRoutine(Steps(log, null, 100));
        host.RunFrames(2);
        runner.GameObject.SetActive(false);
        Assert.True(r.IsDone);
        runner.GameObject.SetActive(true);
        host.RunFrames(3);
        // One step at the start and two from the frames make 3. Reactivating the object adds none.
        Assert.Equal(3, log.Count);

        // Disabling the behaviour alone leaves its routines running.
        var r2 = runner.StartRoutine(Steps(log, null, 100));
        runner.Enabled = false;
        host.RunFrames(2);
        Assert.False(r2.IsDone);
        // The 3 earlier entries, the new routine's first step and two more frames make 6.
        Assert.Equal(6, log.Count);
    }

    [Fact]
    public void Destroying_the_owner_or_a_parent_stops_its_routines()
    {
        var (host, runner) = Setup();
        var parent = new GameObject("parent");
        runner.Transform.SetParent(parent.Transform);
        var r = runner.StartRoutine(Steps(new List<string>(), null, 100));
        var other = new GameObject("other").AddComponent<Runner>();
        var r2 = other.StartRoutine(Steps(new List<string>(), null, 100));
        // Destroying the parent must also end the routine on its child; the second object is
        // destroyed directly. Both are checked after a frame has run.
        EngineObject.Destroy(parent);
        EngineObject.Destroy(other);
        host.RunFrames(1);
        Assert.True(r.IsDone);
        Assert.True(r2.IsDone);
    }

    [Fact]
    public void Starting_on_an_inactive_object_gives_a_finished_routine_and_a_warning()
    {
        var (_, runner) = Setup();
        // Log is the engine's log, log the local list. Clearing it first means the warning found
        // below comes from this test.
        Log.Clear();
        runner.GameObject.SetActive(false);
        var log = new List<string>();
        var r = runner.StartRoutine(Steps(log, null));
        Assert.True(r.IsDone);
        // Not even the first step ran, although a first step normally runs at once.
        Assert.Empty(log);
        Assert.True(Log.Contains("Routine not started"));
    }

    [Fact]
    public void StopRoutine_and_StopAllRoutines_end_routines_including_from_inside_themselves()
    {
        var (host, runner) = Setup();
        var log = new List<string>();
        var a = runner.StartRoutine(Steps(log, null, 100));
        var b = runner.StartRoutine(Steps(log, null, 100));
        runner.StopRoutine(a);
        // Stopping takes effect immediately, before any frame runs.
        Assert.True(a.IsDone);
        host.RunFrames(1);
        runner.StopAllRoutines();
        Assert.True(b.IsDone);
        Routine? self = null;
        // The routine is handed over as a function because self is assigned only after
        // StartRoutine returns, when the first step has already run.
        self = runner.StartRoutine(SelfStopping(runner, () => self!, log));
        host.RunFrames(3);
        // The step that stops itself runs to its next yield, then nothing more.
        Assert.Equal(["stopping", "rest of the step"], log.Skip(log.IndexOf("stopping")));
        Assert.True(self.IsDone);
    }

    private static IEnumerator SelfStopping(Runner runner, Func<Routine> self, List<string> log)
    {
        // This yield is needed: it delays the call to self() until the next frame, when the
        // variable has been set.
        yield return null;
        log.Add("stopping");
        // Stopping cannot cut short a step that is already running, so the next line still
        // executes. The routine just isn't resumed after its next yield.
        runner.StopRoutine(self());
        log.Add("rest of the step");
        yield return null;
        log.Add("never");
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ended_without_harming_the_others()
    {
        var (host, runner) = Setup();
        Log.Clear();
        var bad = runner.StartRoutine(Failing());
        var log = new List<string>();
        // Started after the failing routine and still due to run in later frames, so it finishes
        // only if the exception does not break the frame loop. Three rounds need three frames; the
        // fourth is spare.
        var good = runner.StartRoutine(Steps(log, null, 3));
        host.RunFrames(4);
        Assert.True(bad.IsDone);
        Assert.True(good.IsDone);
        Assert.True(Log.Contains("Routine on runner failed"));
    }

    private static IEnumerator Failing()
    {
        // Moves the exception into a later step, so it is raised while the host runs a frame and
        // not inside StartRoutine.
        yield return null;
        throw new InvalidOperationException("broken step");
    }

    [Fact]
    public void Invoke_runs_an_action_after_scaled_seconds()
    {
        var (host, runner) = Setup();
        int calls = 0;
        runner.Invoke(() => calls++, 0.3f);
        // Falls short of the 0.3 s delay; the next 0.1 s brings the total to 0.35 s and passes it.
        host.RunFor(0.25f);
        Assert.Equal(0, calls);
        host.RunFor(0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Waiting_routines_allocate_nothing_per_frame()
    {
        var (host, runner) = Setup();
        // A thousand seconds far outlasts the 110 frames run here, so these routines are still
        // waiting when the measurement ends.
        var wait = new WaitForSeconds(1000f);
        for (int i = 0; i < 50; i++)
        {
            runner.StartRoutine(Wrap(wait, () => { }));
            runner.StartRoutine(Wrap(new WaitForSecondsRealtime(1000f), () => { }));
        }
        runner.StartRoutine(Forever());
        // Warm-up frames keep one-time allocations out of the measurement.
        host.RunFrames(10);
        // The counter covers the current thread only, so tests running in parallel on other
        // threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Resumes in every frame, so the measurement includes stepping a routine as well as checking
    /// waits.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
