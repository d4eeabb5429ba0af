/*
 * Pins down the order of work inside a frame and the way time is scaled, clamped and split into
 * fixed steps. Sampler notes its hooks and coroutine resumes in a list, and Probe can write the
 * system phases into the same list, giving one combined order. Tests choose a frame time, run
 * frames on a headless host and compare counts or times. The first frame is usually run apart,
 * since a behaviour gets no fixed steps before its Start.
 */
using System.Collections;

namespace RunwayRush.Engine.Tests.Core;

public class FrameTests
{
    private sealed class Sampler : Behaviour
    {
        public readonly List<string> Seen = new();
        public readonly List<float> FixedDeltas = new();
        public readonly List<float> FixedTimes = new();
        public int Fixed;

        protected internal override void Start() => StartRoutine(Loop());

        private IEnumerator Loop()
        {
            while (true)
            {
                // A null yield resumes in the next frame's routine phase, after Update, and the
                // second yield resumes at the end of that same frame, so each full frame adds both
                // entries.
                yield return null;
                Seen.Add("routine");
                yield return WaitForEndOfFrame.Instance;
                Seen.Add("endOfFrame");
            }
        }

        protected internal override void FixedUpdate()
        {
            Fixed++;
            Seen.Add("fixed");
            FixedDeltas.Add(Time.DeltaTime);
            FixedTimes.Add(Time.TimeSinceStart);
            Assert.True(Time.InFixedStep);
        }

        protected internal override void Update() => Seen.Add("update");
        protected internal override void LateUpdate() => Seen.Add("late");
    }

    private sealed class Probe : IEngineSystem
    {
        public readonly List<string> Seen;
        public Probe() => Seen = Shared!;
        /// <summary>
        /// GetSystem builds the probe through its parameterless constructor, so the list is handed
        /// over here and must be set beforehand. Being per thread, it does not mix with tests on
        /// other threads.
        /// </summary>
        [ThreadStatic] public static List<string>? Shared;
        public int Order => 0;
        public void Run(SystemPhase phase) => Seen.Add(phase.ToString());
    }

    [Fact]
    public void One_frame_runs_fixed_steps_input_update_routines_systems_late_update_then_end_of_frame()
    {
        var host = new HeadlessHost { FrameTime = 0.05f };
        var s = new GameObject("s").AddComponent<Sampler>();
        host.RunFrames(1); // Start, the routine's first step; 0.01 s carried to the next frame
        var seen = s.Seen;
        Probe.Shared = seen;
        Runtime.Current.GetSystem<Probe>();
        seen.Clear();
        host.RunFrames(1);
        // The carried 0.01 s plus 0.05 s makes 0.06 s, hence three fixed steps, each followed by
        // the systems' FixedStep phase before any input or Update.
        Assert.Equal(
        [
            "fixed", "FixedStep", "fixed", "FixedStep", "fixed", "FixedStep", "Input", "update", "routine", "AfterRoutines", "late",
            "AfterLateUpdate", "endOfFrame",
        ], seen);
    }

    [Fact]
    public void Fixed_steps_are_0_02_s_of_scaled_time_and_carry_the_remainder()
    {
        var host = new HeadlessHost { FrameTime = 0.05f };
        var s = new GameObject("s").AddComponent<Sampler>();
        host.RunFrames(1);   // started; 2 steps skipped before Start, 0.01 carried
        Assert.Equal(0, s.Fixed);
        host.RunFrames(1);   // 0.06 -> 3 steps
        Assert.Equal(3, s.Fixed);
        Assert.All(s.FixedDeltas, d => Assert.Equal(0.02f, d));
        // The first step reads 0.07, the 0.05 reached by the first frame plus one step of 0.02;
        // the third reads 0.11, two steps later.
        Assert.Equal(0.07f, s.FixedTimes[0], 4);
        Assert.Equal(0.11f, s.FixedTimes[2], 4);

        host.FrameTime = 1f / 60f;
        s.Fixed = 0;
        host.RunFor(1f);
        // One second holds 50 steps; the carried remainder and float rounding can shift that by
        // one.
        Assert.InRange(s.Fixed, 49, 51);

        Time.TimeScale = 0f;
        s.Fixed = 0;
        host.RunFrames(10);
        Assert.Equal(0, s.Fixed);
        Time.TimeScale = 2f;
        // 6 frames * 1/60 s * scale 2 = 0.2 s, about 10 steps.
        host.RunFrames(6); // 0.2 scaled seconds
        Assert.InRange(s.Fixed, 9, 11);
    }

    [Fact]
    public void Time_reports_scaled_and_unscaled_values_and_clamps_long_frames()
    {
        var host = new HeadlessHost();
        Assert.Equal(0, Time.FrameCount);
        host.Step(0.05f);
        Assert.Equal((1, 0.05f, 0.05f, 0.05f, 0.05f),
            (Time.FrameCount, Time.DeltaTime, Time.UnscaledDeltaTime, Time.TimeSinceStart, Time.UnscaledTime));

        Time.TimeScale = 0.5f;
        // Scaled time grows by 0.04 * 0.5 = 0.02 to 0.07, while unscaled time grows by the full
        // 0.04 to 0.09.
        host.Step(0.04f);
        Assert.Equal(0.02f, Time.DeltaTime, 5);
        Assert.Equal(0.04f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.07f, Time.TimeSinceStart, 5);
        Assert.Equal(0.09f, Time.UnscaledTime, 5);

        // The limit applies before scaling: 3 s becomes 0.1 unscaled, then 0.05 scaled.
        host.Step(3f); // a stall counts as 0.1 s
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.05f, Time.DeltaTime, 5);

        Time.TimeScale = -1f;
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(3, Time.FrameCount);
        Assert.Equal(0.02f, Time.FixedDeltaTime);
    }

    [Fact]
    public void A_fast_time_scale_caps_fixed_steps_without_building_a_backlog()
    {
        var host = new HeadlessHost { FrameTime = 0.1f };
        var s = new GameObject("s").AddComponent<Sampler>();
        host.RunFrames(1);
        Time.TimeScale = 4f; // 0.4 s of scaled time a frame wants 20 steps
        s.Fixed = 0;
        host.RunFrames(3);
        // Three frames give 24 steps, so each is capped at 8 of the 20 wanted.
        Assert.Equal(24, s.Fixed);
        Time.TimeScale = 1f;
        s.Fixed = 0;
        host.RunFrames(1);
        // 0.1 / 0.02 = 5: the steps cut off earlier were dropped. Had they been kept, this frame
        // would run up to the cap again.
        Assert.Equal(5, s.Fixed);
    }

    [Fact]
    public void HeadlessHost_runs_for_a_time_until_a_condition_or_a_limit()
    {
        var host = new HeadlessHost();
        host.RunFor(0.5f);
        Assert.Equal(0.5f, Time.UnscaledTime, 3);
        Assert.Equal(30, Time.FrameCount);
        Assert.True(host.RunUntil(() => Time.FrameCount >= 40, 1f));
        Assert.Equal(40, Time.FrameCount);
        Assert.False(host.RunUntil(() => false, 0.25f));
        // Frame 40 is at about 0.667 s, and the failed wait adds its whole 0.25 s limit, giving
        // about 0.917 s.
        Assert.InRange(Time.UnscaledTime, 0.9f, 0.95f);
    }
}
