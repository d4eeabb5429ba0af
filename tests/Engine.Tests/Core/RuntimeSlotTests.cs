/*
 * Covers the two kinds of per-runtime storage: a RuntimeSlot starts empty in each runtime, while a
 * RuntimeSetting falls back to a default shared by the process. Value refers to the runtime
 * current on the thread, which changes when a host is created, stepped or made current; In and
 * ValueIn name a runtime directly. The static fields below are shared by the tests, so each test
 * creates its own hosts to start from fresh values. OnFreshThread supplies the case with no
 * current runtime.
 */
namespace RunwayRush.Engine.Tests.Core;

public class RuntimeSlotTests
{
    private static readonly RuntimeSlot<List<string>> Notes = new();
    /// <summary>
    /// Holds an engine object, which can be destroyed while the slot still refers to it.
    /// </summary>
    private static readonly RuntimeSlot<Component> Kept = new();
    private static readonly RuntimeSetting<string> Place = new("process");

    private sealed class Marker : Behaviour;

    /// <summary>Runs the work on a fresh thread (which runs no runtime) and hands its result back.</summary>
    private static T OnFreshThread<T>(Func<T> work)
    {
        T result = default!;
        Exception? failure = null;
        var t = new Thread(() =>
        {
            // Keeps the exception, as it would otherwise end the process; the calling thread
            // throws it again, wrapped, after the join.
            try { result = work(); }
            catch (Exception e) { failure = e; }
        });
        t.Start();
        t.Join();
        if (failure is not null) throw new InvalidOperationException("the worker failed", failure);
        return result;
    }

    [Fact]
    public void Each_runtime_keeps_its_own_value_and_the_current_one_follows_the_step()
    {
        var a = new HeadlessHost();
        Notes.Value = ["a"];
        var b = new HeadlessHost();
        Assert.Null(Notes.Value); // a new runtime starts with every slot empty
        Notes.Value = ["b"];

        a.Step(0.01f); // a step makes its runtime current
        Assert.Same(a.Runtime, Runtime.Current);
        Assert.Equal(["a"], Notes.Value);
        b.Runtime.MakeCurrent();
        Assert.Equal(["b"], Notes.Value);
        Assert.Equal(["a"], Notes.In(a.Runtime).Value);

        // Writes to a's slot while b is current, and b's value must not change.
        Notes.In(a.Runtime).Value = ["a2"];
        Assert.Equal(["b"], Notes.Value);
        Assert.Equal(["a2"], Notes.In(a.Runtime).Value);
    }

    [Fact]
    public void Get_or_create_makes_one_value_per_runtime_and_replaces_a_destroyed_object()
    {
        var a = new HeadlessHost();
        // Counts factory runs: one for a, none on the repeat, one for b, so 2.
        int made = 0;
        var first = Notes.GetOrCreate(() => { made++; return []; });
        Assert.Same(first, Notes.GetOrCreate(() => { made++; return []; }));
        var b = new HeadlessHost();
        Assert.NotSame(first, Notes.GetOrCreate(() => { made++; return []; }));
        Assert.Equal(2, made);
        // The factory would throw if called, so passing shows that a's stored value is returned
        // even while b is current.
        Assert.Same(first, Notes.In(a.Runtime).GetOrCreate(() => throw new InvalidOperationException("not called")));

        var marker = Kept.GetOrCreate(() => new GameObject("m").AddComponent<Marker>());
        EngineObject.Destroy(marker.GameObject); // outside a frame: at once
        // The slot still holds the destroyed marker, which reads as absent, so the factory runs
        // again.
        var again = Kept.GetOrCreate(() => new GameObject("m2").AddComponent<Marker>());
        Assert.NotSame(marker, again);
        Assert.True(again.IsAlive);

        var c = new HeadlessHost();
        // A factory that returns null is refused, and the slot stays empty.
        Assert.Throws<InvalidOperationException>(() => Notes.In(c.Runtime).GetOrCreate(() => null!));
        Assert.Null(Notes.In(c.Runtime).Value);
    }

    [Fact]
    public void A_thread_that_never_made_a_runtime_current_has_none()
    {
        _ = new HeadlessHost();
        Notes.Value = ["mine"];
        var seen = OnFreshThread(() =>
        {
            bool threw = false;
            try { _ = Notes.Value; }
            catch (InvalidOperationException) { threw = true; }
            // Without a runtime Value throws, while ValueOrNull gives null.
            return (Runtime.HasCurrent, Notes.ValueOrNull, threw);
        });
        Assert.Equal((false, (List<string>?)null, true), seen);
        Assert.Equal(["mine"], Notes.Value);
    }

    [Fact]
    public void A_setting_reads_the_runtime_s_own_value_else_the_process_default()
    {
        var a = new HeadlessHost();
        Assert.Equal("process", Place.Value);
        Place.Value = "a";
        var b = new HeadlessHost();
        Assert.Equal("process", Place.Value);
        Assert.Equal("a", Place.ValueIn(a.Runtime));

        // With no runtime on the thread, setting it replaces the default every runtime without its own reads.
        OnFreshThread(() => Place.Value = "changed default");
        // The default belongs to the process, so it is put back even if an assertion fails; the
        // first assertions of this test rely on it.
        try
        {
            Assert.Equal("changed default", Place.Value);
            Assert.Equal("a", Place.ValueIn(a.Runtime));
            a.Runtime.MakeCurrent();
            // Drops a's own value, so reading it falls through to the default.
            Place.Reset();
            Assert.Equal("changed default", Place.Value);
        }
        finally
        {
            Place.Default = "process";
        }
    }
}
