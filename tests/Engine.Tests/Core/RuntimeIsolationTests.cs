/*
 * Compares engines that share a thread or a process with the same engine run alone. Alone drives a
 * Run through SetUp, its frames and Report to get the expected Seen; the tests then repeat this by
 * turns or on two threads, and AssertOwn compares the results. Log, Rand, Input, Prefs, Time and
 * Marks are static, but act on the runtime current on the calling thread, so each Run must make
 * its own current before touching them. The last two tests look at threads that run no engine.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.Core;

/// <summary>
/// Two engines side by side keep their own state: by turns on one thread (each step makes its
/// runtime current) and at the same time on two threads.
/// </summary>
public class RuntimeIsolationTests
{
    /// <summary>
    /// One static slot serves both engines; the list inside it is held per runtime, so a leak would
    /// show up as foreign marks.
    /// </summary>
    private static readonly RuntimeSlot<List<int>> Marks = new();

    /// <summary>What one engine saw of its own state over a few frames.</summary>
    private sealed record Seen(List<float> Draws, List<string> Lines, int Errors, bool KeyHeld, Vector2 Pointer,
        float ScaledTime, int Pref, List<int> Marks, int Seed);

    /// <summary>
    /// The id, 1 or 2, drives every value an engine sets. Only engine 1 holds a key and only engine
    /// 2 logs errors, so state that crosses over changes a result.
    /// </summary>
    private sealed class Run(int id)
    {
        public readonly HeadlessHost Host = new() { FrameTime = 0.1f };
        private readonly List<float> _draws = new();

        public int Id { get; } = id;

        /// <summary>Gives the engine its own seed, slot value, input, time scale and preference.</summary>
        public void SetUp()
        {
            // Creating the second engine makes it current, so the first must switch back before it
            // sets anything.
            Host.Runtime.MakeCurrent();
            // AssertOwn compares the lines exactly, so anything logged before this point has to
            // go.
            Log.Clear();
            Rand.Seed(100 + Id);
            Marks.Value = [Id];
            Host.Runtime.TimeScale = Id;
            Prefs.SetInt("id", Id);
            Input.FeedPointerDown(new Vector2(Id, Id));
            if (Id == 1) Input.FeedKeyDown(Key.Space);
        }

        /// <summary>One frame: a step, a draw, a line (an error on the second engine), a mark.</summary>
        public void Frame(int frame)
        {
            // Must come first: the step makes this runtime current, and the draw, the line and the
            // mark below go to whichever runtime is current.
            Host.Step(Host.FrameTime);
            _draws.Add(Rand.Value);
            if (Id == 2) Log.Error($"engine {Id} frame {frame}");
            else Log.Info($"engine {Id} frame {frame}");
            // SetUp has stored a list starting with the id, so the value is not null. Engine 2
            // holds [2, 0, 1, 2] after three frames.
            Marks.Value!.Add(frame);
        }

        public Seen Report()
        {
            // After the last round by turns engine 2 is current, so without this line engine 1
            // would report its neighbour's state.
            Host.Runtime.MakeCurrent();
            return new Seen(_draws, Log.Snapshot().Select(l => l.Message).ToList(), Log.ErrorCount, Input.GetKey(Key.Space),
                Input.PointerPosition, Time.TimeSinceStart, Prefs.GetInt("id"), Marks.Value!, Rand.CurrentSeed);
        }
    }

    /// <summary>What an engine with this id sees when it runs alone.</summary>
    private static Seen Alone(int id, int frames)
    {
        // Brings its own new host, so nothing from an earlier solo run carries over.
        var e = new Run(id);
        e.SetUp();
        for (int i = 0; i < frames; i++) e.Frame(i);
        return e.Report();
    }

    private static void AssertOwn(Seen expected, Seen actual, int id, int frames)
    {
        // The draws have no value that can be written down here, so they are checked against the
        // solo run; an extra or missing draw shifts the sequence.
        Assert.Equal(expected.Draws, actual.Draws);
        Assert.Equal(Enumerable.Range(0, frames).Select(f => $"engine {id} frame {f}"), actual.Lines);
        Assert.Equal(id == 2 ? frames : 0, actual.Errors);
        Assert.Equal(id == 1, actual.KeyHeld);
        Assert.Equal(new Vector2(id, id), actual.Pointer);
        // Scaled time is frame time times scale times frames: 0.1 * 2 * 12 = 2.4 for engine 2 in
        // the test by turns. Three decimals leave room for summed rounding.
        Assert.Equal(0.1f * id * frames, actual.ScaledTime, 3);
        Assert.Equal(id, actual.Pref);
        Assert.Equal([id, .. Enumerable.Range(0, frames)], actual.Marks);
        Assert.Equal(100 + id, actual.Seed);
    }

    [Fact]
    public void Two_engines_stepped_by_turns_on_one_thread_keep_their_own_state()
    {
        const int frames = 12;
        var expected = new[] { Alone(1, frames), Alone(2, frames) };
        var engines = new[] { new Run(1), new Run(2) };
        foreach (var e in engines) e.SetUp();
        // Switches engine after every frame, so each step follows one made by the other engine.
        for (int f = 0; f < frames; f++)
        {
            foreach (var e in engines) e.Frame(f);
        }
        for (int i = 0; i < 2; i++) AssertOwn(expected[i], engines[i].Report(), i + 1, frames);
    }

    [Fact]
    public void Two_engines_running_at_once_on_two_threads_keep_their_own_state()
    {
        const int frames = 400;
        var expected = new[] { Alone(1, frames), Alone(2, frames) };
        var results = new Seen?[2];
        var failures = new Exception?[2];
        using var together = new Barrier(2);
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            try
            {
                var e = new Run(i + 1);
                e.SetUp();
                together.SignalAndWait(); // both set up: the frames below overlap
                for (int f = 0; f < frames; f++) e.Frame(f);
                results[i] = e.Report();
            }
            catch (Exception ex)
            {
                // An exception that escapes a plain thread ends the process, so it is kept and
                // checked after the join.
                failures[i] = ex;
                // If this worker fails before the barrier, the other would wait there for good and
                // the join would never return. Leaving the barrier lets it go on.
                together.RemoveParticipant();
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // Checked before the results, so a failed worker shows its exception and not a null
        // result. Each worker writes only its own index, and both have ended by now.
        Assert.Equal([null, null], failures);
        for (int i = 0; i < 2; i++) AssertOwn(expected[i], results[i]!, i + 1, frames);
    }

    [Fact]
    public void Lines_from_a_thread_that_runs_no_engine_go_to_the_process_book_only()
    {
        _ = new HeadlessHost();
        Log.Clear();
        // A unique text, so a line from another test cannot be taken for this one.
        string mark = "worker line " + Guid.NewGuid().ToString("N");
        var seen = new List<LogLine>();
        using (Log.AddSink(l => { lock (seen) seen.Add(l); }))
        {
            var worker = new Thread(() =>
            {
                Log.Error(mark);
                // Log.Contains answers for the calling thread, so the worker has to ask and passes
                // its answer back as a line in the list.
                lock (seen) seen.Add(new LogLine(LogLevel.Info, Log.Contains(mark) ? "in the worker's book" : "missing"));
            });
            worker.Start();
            worker.Join();
        }
        // The test thread has a runtime, whose own book must show neither the line nor the error.
        Assert.False(Log.Contains(mark));
        Assert.Equal(0, Log.ErrorCount);
        lock (seen)
        {
            Assert.Contains(seen, l => l.Message == mark && l.Level == LogLevel.Error); // the sinks see every line
            Assert.Contains(seen, l => l.Message == "in the worker's book");
        }
    }

    [Fact]
    public void Outside_a_run_each_thread_draws_from_its_own_generator_and_a_fresh_runtime_starts_from_the_default_seed()
    {
        // ToList makes the draws here and now; a lazy sequence would be drawn later, on the thread
        // that reads it.
        static List<float> Draws(int n) => Enumerable.Range(0, n).Select(_ => Rand.Value).ToList();

        // Each sample gets a new thread, so earlier draws on the test thread cannot shift it.
        var fromFreshRuntime = Draws2(() => { _ = new HeadlessHost(); return Draws(5); });
        var fromBareThread = Draws2(() => Draws(5));
        var seededDefault = Draws2(() => { Rand.Seed(Rand.DefaultSeed); return Draws(5); });
        Assert.Equal(seededDefault, fromFreshRuntime);
        Assert.Equal(seededDefault, fromBareThread);

        // Seeding outside a run touches only that thread's generator, not a runtime's.
        var host = new HeadlessHost();
        Rand.Seed(9);
        var expected = Draws(3);
        Rand.Seed(9);
        // The worker seeds and draws between the reseeding here and the draws below. If it shared
        // the generator, those draws would no longer match the ones taken after seed 9.
        Draws2(() => { Rand.Seed(1234); return Draws(3); });
        host.Runtime.MakeCurrent();
        Assert.Equal(expected, Draws(3));
        Assert.Equal(9, Rand.CurrentSeed);

        static List<float> Draws2(Func<List<float>> work)
        {
            List<float> result = [];
            var t = new Thread(() => result = work());
            t.Start();
            t.Join();
            return result;
        }
    }
}
