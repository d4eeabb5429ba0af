/*
 * Checks tweens by running a headless engine frame by frame and comparing values with ones worked
 * out by hand. The host has to be created before any tween, because tweens register with the tween
 * system of the running engine and move only when its frames run. Frames last 0.1 s unless a test
 * says otherwise, so five frames are half of a one-second tween. Linear easing is chosen where a
 * value is read midway, which keeps the expected number a plain fraction.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.Tweens;

public class TweenTests
{
    private const float Eps = 1e-3f;

    private static HeadlessHost Host() => new() { FrameTime = 0.1f };

    /// <summary>
    /// Each row gives the eased value at one half and at one quarter. For OutCubic at 0.25 that is
    /// 1 - 0.75³ = 0.578125; for InOutQuad it is 2 × 0.25² = 0.125.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.25f)]
    [InlineData(Ease.InQuad, 0.25f, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.75f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.125f)]
    [InlineData(Ease.InCubic, 0.125f, 0.015625f)]
    [InlineData(Ease.OutCubic, 0.875f, 0.578125f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.03125f, 0.0009765625f)]
    [InlineData(Ease.OutQuint, 0.96875f, 0.7626953f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.015625f)]
    public void Eases_run_from_0_to_1_through_their_known_midpoints(Ease ease, float atHalf, float atQuarter)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(atQuarter, Easing.Evaluate(ease, 0.25f), 5);
        // Time outside 0 to 1 is clamped, so a frame that overshoots cannot push a value past its
        // end.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        float last = 0f;
        for (int i = 1; i <= 100; i++)
        {
            float v = Easing.Evaluate(ease, i / 100f);
            // The small allowance covers float rounding; beyond it a curve may stay level but not
            // fall.
            Assert.True(v >= last - 1e-6f, $"{ease} falls at {i / 100f}");
            last = v;
        }
    }

    [Fact]
    public void A_move_reaches_its_target_along_the_default_ease_and_completes_once()
    {
        var host = Host();
        var t = new GameObject("t").Transform;
        int completed = 0;
        var tween = t.DoMove(new Vector3(10, 0, 0), 1f).OnComplete(() => completed++);
        Assert.Equal(Ease.OutQuad, tween.EaseType);
        Assert.Equal(Vector3.Zero, t.Position); // nothing moves inside the call

        host.RunFrames(5);
        // Half time eases to 1 - 0.5² = 0.75, and 0.75 of 10 is 7.5.
        Assert.Equal(7.5f, t.Position.X, 3); // out-quad at half time
        host.RunFrames(5);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        host.RunFrames(5);
        Assert.Equal(1, completed);
        // Finished tweens leave the system, so they cost nothing in later frames.
        Assert.Equal(0, Runtime.Current.GetSystem<TweenSystem>().ActiveCount);
    }

    [Fact]
    public void Local_move_height_rotation_and_scale_tweens_change_only_their_own_value()
    {
        var host = Host();
        var parent = new GameObject("p").Transform;
        // The raised parent separates local from world space: a height of 0.5 written as a world
        // value would leave the local height at -4.5.
        parent.Position = new Vector3(0, 5, 0);
        var t = new GameObject("t", parent).Transform;
        t.LocalPosition = new Vector3(1, 0, 0);
        t.DoLocalMoveY(0.5f, 0.5f).SetEase(Ease.Linear);
        t.DoScale(2f, 0.5f);
        t.DoLocalRotate(new Vector3(0, 90, 0), 0.5f);
        var other = new GameObject("o").Transform;
        other.DoLocalMove(new Vector3(0, 0, 4), 0.5f);
        // One frame more than the five that half a second needs, so rounding in the summed time
        // cannot leave a tween just short.
        host.RunFrames(6);
        Assert.Equal(new Vector3(1, 0.5f, 0), t.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), t.LocalScale);
        // A yaw of 90 degrees turns forward onto +X. It is compared by distance because the
        // rotation maths rounds.
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < Eps);
        Assert.Equal(new Vector3(0, 0, 4), other.LocalPosition);
    }

    [Fact]
    public void Rotation_tweens_take_the_shortest_way()
    {
        var host = Host();
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(0, 350, 0);
        t.DoRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        host.RunFrames(5);
        float yaw = t.EulerAngles.Y;
        // The short way from 350 to 10 covers 20 degrees and passes 0 at half time; the long way
        // would be at 180. Rounding may put the yaw on either side of zero, so both are accepted.
        Assert.True(yaw < 0.1f || yaw > 359.9f, $"yaw {yaw}");
        host.RunFrames(5);
        Assert.Equal(10f, t.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var host = Host();
        float value = 0f;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.RunFrames(3);
        Assert.Equal(0f, value);
        Assert.False(tween.IsStarted);
        value = 4f; // changed during the delay: the tween starts from here
        host.RunFrames(2);
        Assert.True(tween.IsStarted);
        host.RunFrames(5);
        // The delay used the first five frames. Half of the way from 4 to 10 is 7; a start value
        // read at creation would give 5.
        Assert.Equal(7f, value, 3);
        host.RunFrames(5);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void Kill_stops_silently_or_completes_and_Kill_by_target_reaches_every_tween_of_it()
    {
        var host = Host();
        var go = new GameObject("a");
        int completes = 0;
        var silent = go.Transform.DoMove(Vector3.One, 1f).OnComplete(() => completes++);
        host.RunFrames(2);
        var at = go.Transform.Position;
        // Ends the tween where it stands: the position stays, the callback is not run, and it
        // counts as neither active nor complete.
        silent.Kill();
        host.RunFrames(10);
        Assert.Equal(at, go.Transform.Position);
        Assert.Equal(0, completes);
        Assert.False(silent.IsActive || silent.IsComplete);

        var finishing = go.Transform.DoScale(3f, 1f).OnComplete(() => completes++);
        // Completing jumps to the end value and runs the callback at once, without waiting for a
        // frame. The second call finds the tween already ended and must not run it again.
        finishing.Kill(complete: true);
        Assert.Equal(new Vector3(3, 3, 3), go.Transform.LocalScale);
        Assert.Equal(1, completes);
        finishing.Kill(complete: true);
        Assert.Equal(1, completes);

        float f = 0f;
        object owner = new();
        // A tween built from a getter and a setter is given an owner here so that it can be
        // counted and killed by it.
        Tween.To(() => f, v => f = v, 1f, 1f).SetTarget(owner);
        go.Transform.DoMove(Vector3.UnitX, 1f);
        go.Transform.DoRotate(Vector3.UnitY * 90, 1f);
        // The move and the rotation were made on the transform but are found through its game
        // object too. The earlier tweens have ended and no longer count.
        Assert.Equal(2, Tween.CountOf(go));
        Assert.Equal(2, go.DoKill());
        Assert.Equal(0, Tween.CountOf(go.Transform));
        Assert.Equal(1, Tween.CountOf(owner));
        Assert.Equal(1, Tween.Kill(owner, complete: true));
        Assert.Equal(1f, f);
    }

    [Fact]
    public void At_time_scale_zero_tweens_freeze_unless_they_ignore_it()
    {
        var host = Host();
        float scaled = 0f, real = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f);
        // SetUpdate(true) makes the tween follow unscaled time, so five frozen frames still carry
        // it to 0.5.
        Tween.To(() => real, v => real = v, 1f, 1f).SetUpdate(true).SetEase(Ease.Linear);
        Time.TimeScale = 0f;
        host.RunFrames(5);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, real, 3);
        Time.TimeScale = 1f;
        host.RunFrames(10);
        Assert.Equal(1f, scaled);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_silently()
    {
        var host = Host();
        var go = new GameObject("a");
        Log.Clear();
        int completes = 0;
        var tween = go.Transform.DoMove(Vector3.One, 1f).OnComplete(() => completes++);
        host.RunFrames(2);
        EngineObject.Destroy(go);
        // Runs beyond the tween's full second, so one that had outlived its target would have
        // completed and been caught by the checks below.
        host.RunFrames(12);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, completes);
        Assert.Equal(0, Log.ErrorCount);
        Assert.Equal(0, Runtime.Current.GetSystem<TweenSystem>().ActiveCount);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    public void Looping_tweens_play_every_cycle_then_complete_once_at_the_right_end(LoopType type, int loops, float end)
    {
        var host = Host();
        float value = 0f;
        var samples = new List<float>();
        int completes = 0;
        Tween.To(() => value, v => value = v, 10f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnUpdate(() => samples.Add(value)).OnComplete(() => completes++);
        // A cycle lasts five frames. The three extra ones would reveal a further cycle or a second
        // completion.
        host.RunFrames(loops * 5 + 3);
        Assert.Equal(end, value, 3);
        Assert.Equal(1, completes);
        // The second cycle: a restart begins again from the start, a yoyo comes back down.
        Assert.Equal(type == LoopType.Restart ? 2f : 8f, samples[5], 2);
    }

    [Fact]
    public void An_endless_loop_never_completes_until_killed()
    {
        var host = Host();
        float value = 0f;
        int completes = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completes++);
        // Ten seconds, or more than 33 cycles of 0.3 s.
        host.RunFrames(100);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completes);
        tween.Kill(complete: true);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Vector2_colour_and_delayed_call_tweens_and_a_long_frame_that_overshoots_the_end()
    {
        var host = Host();
        var v2 = Vector2.Zero;
        var colour = Color.White;
        Tween.To(() => v2, v => v2 = v, new Vector2(4, -4), 0.05f);
        Tween.To(() => colour, c => colour = c, Color.Clear, 0.2f).SetEase(Ease.Linear);
        int calls = 0;
        Tween.DelayedCall(0.25f, () => calls++);
        host.RunFrames(1);
        Assert.Equal(new Vector2(4, -4), v2); // a 0.1 s frame finishes a 0.05 s tween exactly at its end
        Assert.Equal(0.5f, colour.A, 3);
        host.RunFrames(1);
        Assert.Equal(0, calls);
        host.RunFrames(1); // 0.3 s have passed
        Assert.Equal(1, calls);
        Assert.Equal(Color.Clear, colour);
    }

    [Fact]
    public void A_tween_made_from_a_completion_callback_starts_on_the_next_frame()
    {
        var host = Host();
        var t = new GameObject("t").Transform;
        Tween? second = null;
        t.DoMoveY(1f, 0.1f).OnComplete(() => second = t.DoMoveY(0f, 0.2f).SetEase(Ease.Linear));
        host.RunFrames(1);
        // Had the second tween also advanced in this frame, the height would already be 0.5.
        Assert.Equal(1f, t.Position.Y);
        Assert.NotNull(second);
        host.RunFrames(1);
        Assert.Equal(0.5f, t.Position.Y, 3);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_tween_still_ends()
    {
        var host = Host();
        Log.Clear();
        float v = 0f;
        var tween = Tween.To(() => v, x => v = x, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("cb"));
        // The exception must not escape from RunFrames: it is logged, and the tween ends as usual.
        host.RunFrames(2);
        Assert.False(tween.IsActive);
        Assert.True(Log.Contains("Tween complete callback failed"));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        var host = Host();
        host.FrameTime = 1f / 60f;
        var t = new GameObject("t").Transform;
        float f = 0f;
        for (int i = 0; i < 100; i++)
        {
            // Durations of 100 s and endless loops keep all 300 tweens running throughout, since
            // the test covers less than two seconds.
            t.DoMove(new Vector3(i, 0, 0), 100f);
            t.DoRotate(new Vector3(0, i, 0), 100f);
            Tween.To(() => f, x => f = x, 1f, 100f).SetLoops(-1, LoopType.Yoyo).SetTarget(t);
        }
        // Lets the tweens start and one-time allocations happen before counting begins. The
        // counter covers this thread only, so tests running in parallel do not disturb it.
        host.RunFrames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
