/*
 * Checks how AssetStore answers load requests: when they complete, how requests for one address
 * share the work, and how failures are reported. A test makes a headless runtime, takes its store,
 * registers loaders, then requests assets and runs frames, reading the operations, the callbacks
 * and the loader's counts. The runtime must come first, because AssetStore.Instance changes with
 * it. New loads move forward only as frames run, so what a test sees before and after RunFrames is
 * the point of many checks. The last tests replace finished assets with one still being made, and
 * real time with a hand-moved work clock.
 */
using System.Collections;

namespace RunwayRush.Engine.Tests.Assets;

public class AssetStoreTests
{
    private sealed class Table(string name)
    {
        public string Name { get; } = name;
    }

    /// <summary>
    /// A type that no loader here produces, for asking for an asset as the wrong type.
    /// </summary>
    private sealed class Other;

    /// <summary>Answers addresses with a prefix and counts how often each was loaded.</summary>
    private sealed class CountingLoader(string prefix, Func<string, object?>? make = null) : IAssetLoader
    {
        /// <summary>
        /// The budget test also reads the keys as the order of loading. That works because entries
        /// are added at their first load and not removed.
        /// </summary>
        public readonly Dictionary<string, int> Loads = new();

        public bool CanLoad(string address) => address.StartsWith(prefix, StringComparison.Ordinal);

        public object? Load(string address)
        {
            // Counted before the asset is made, so an attempt that throws is counted too.
            Loads[address] = Loads.GetValueOrDefault(address) + 1;
            Assert.False(Time.InFixedStep);
            // Without a make function the table's name is the prefix, a colon and the address,
            // such as "tables/:tables/hat". A make function that returns null is a different case:
            // the loader then answers with nothing.
            return make is null ? new Table(prefix + ":" + address) : make(address);
        }
    }

    /// <summary>
    /// Makes the runtime before reading the store, so each test gets a store of its own, and clears
    /// the log last so that errors are counted from zero.
    /// </summary>
    private static (HeadlessHost host, AssetStore store, CountingLoader loader) Setup()
    {
        var host = new HeadlessHost();
        var store = AssetStore.Instance;
        var loader = new CountingLoader("tables/");
        store.Register(loader);
        Log.Clear();
        return (host, store, loader);
    }

    [Fact]
    public void A_load_completes_on_the_next_frame_never_inside_the_call()
    {
        var (host, store, loader) = Setup();
        AssetLoadResult<Table>? got = null;
        var op = store.LoadAsync<Table>("tables/hat", r => got = r);
        // Even with no latency and a loader that could answer at once, the call itself must leave
        // the operation pending, so callers never get their callback before LoadAsync has
        // returned.
        Assert.False(op.IsDone);
        Assert.Null(got);
        Assert.Equal(1, store.PendingCount);

        host.RunFrames(1);
        Assert.True(op.IsDone);
        Assert.NotNull(got);
        Assert.True(got.Succeeded);
        Assert.Null(got.Error);
        Assert.Equal("tables/hat", got.Address);
        Assert.Equal("tables/:tables/hat", got.Asset!.Name);
        Assert.Same(got.Asset, op.Asset);
        Assert.Equal(0, store.PendingCount);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_completion_is_seen_by_the_Update_of_the_frame_that_delivers_it()
    {
        var (host, store, _) = Setup();
        var op = store.LoadAsync<Table>("tables/hat");
        var poller = new GameObject("p").AddComponent<Poller>();
        poller.Op = op;
        host.RunFrames(1);
        // Frame 1 is the frame that delivers the load. If the store worked after the Updates, the
        // poller would first see it done in frame 2.
        Assert.Equal(1, poller.SeenDoneAtFrame);
    }

    private sealed class Poller : Behaviour
    {
        public AssetOperation<Table>? Op;
        /// <summary>
        /// -1 means not seen yet. Only the first sighting is kept, so later frames cannot overwrite
        /// it.
        /// </summary>
        public int SeenDoneAtFrame = -1;
        protected internal override void Update()
        {
            if (SeenDoneAtFrame < 0 && Op!.IsDone) SeenDoneAtFrame = Time.FrameCount;
        }
    }

    [Fact]
    public void Latency_holds_loads_back_in_real_time_even_when_the_game_is_paused()
    {
        var (host, store, _) = Setup();
        store.LatencySeconds = 0.5f;
        // Stops game time altogether, so a latency counted in game time would never run out. Real
        // time passes 0.45 s, short of the 0.5, and then 0.55.
        Time.TimeScale = 0f;
        var op = store.LoadAsync<Table>("tables/hat");
        host.RunFor(0.45f);
        Assert.False(op.IsDone);
        Assert.Equal(1, store.PendingCount);
        host.RunFor(0.1f);
        Assert.True(op.IsDone);
    }

    [Fact]
    public void Each_reference_is_loaded_once_and_always_answers_with_the_same_operation()
    {
        var (host, store, loader) = Setup();
        store.LatencySeconds = 0.1f;
        var reference = new AssetReference("tables/hat");
        var calls = new List<string>();
        var first = store.LoadAsync<Table>(reference, _ => calls.Add("first"));
        var second = store.LoadAsync<Table>(reference, _ => calls.Add("second"));
        // The second request with the same reference adds its callback to the first operation
        // instead of starting another.
        Assert.Same(first, second);
        host.RunFor(0.2f);
        Assert.Equal(["first", "second"], calls);
        Assert.Equal(1, loader.Loads["tables/hat"]);

        // Once done, the same operation is returned already complete; its callback still waits a frame.
        var third = store.LoadAsync<Table>(reference, _ => calls.Add("third"));
        Assert.Same(first, third);
        Assert.True(third.IsDone);
        // The operation is already done, yet the new callback has not run inside the call.
        Assert.Equal(2, calls.Count);
        third.OnCompleted(_ => calls.Add("attached when done"));
        Assert.Equal("attached when done", calls[^1]); // OnCompleted on a done operation runs at once
        host.RunFrames(1);
        // Asked for before "attached when done" but run after it, since LoadAsync's callback
        // waited for the frame.
        Assert.Equal("third", calls[^1]);
        Assert.Equal(1, loader.Loads["tables/hat"]);
    }

    [Fact]
    public void References_and_plain_requests_of_one_address_share_one_load_but_not_operations()
    {
        var (host, store, loader) = Setup();
        // Two reference objects with equal addresses: operations are kept for each reference
        // object, while the loaded asset is kept for the address.
        var a = store.LoadAsync<Table>(new AssetReference("tables/shoe"));
        var b = store.LoadAsync<Table>(new AssetReference("tables/shoe"));
        var c = store.LoadAsync<Table>("tables/shoe");
        Assert.NotSame(a, b);
        host.RunFrames(1);
        Assert.Same(a.Asset, b.Asset);
        Assert.Same(a.Asset, c.Asset);
        Assert.Equal(1, loader.Loads["tables/shoe"]);

        var later = store.LoadAsync<Table>("tables/shoe");
        Assert.True(later.IsDone); // kept for the whole run
        Assert.Equal(1, loader.Loads["tables/shoe"]);
    }

    /// <summary>
    /// Four ways to fail, in order: no loader takes the address, the loader throws, the loader
    /// returns null, and the address is empty. The second value is a piece of the error text.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "nowhere/hat", "no loader" },
        { "broken/hat", "InvalidOperationException" },
        { "empty/hat", "returned nothing" },
        { "", "no address" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_load_completes_with_an_error_and_one_log_line_naming_the_address(string address, string why)
    {
        var (host, store, _) = Setup();
        // Both failing loaders are registered for every row, and the row's address decides which
        // one, if either, is asked.
        store.Register(new CountingLoader("broken/", _ => throw new InvalidOperationException("bad data")));
        store.Register(new CountingLoader("empty/", _ => null));
        AssetLoadResult<Table>? got = null;
        var op = store.LoadAsync<Table>(address, r => got = r);
        // One frame more than a load needs, to show that the error is not logged again afterwards.
        host.RunFrames(2);

        Assert.True(op.IsDone);
        Assert.False(got!.Succeeded);
        Assert.Null(got.Asset);
        Assert.Contains(why, got.Error);
        var errors = Log.Snapshot().Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains($"'{address}'", errors[0].Message);
    }

    [Fact]
    public void A_failed_address_is_tried_again_later_but_a_failed_reference_stays_failed()
    {
        var (host, store, _) = Setup();
        // No loader takes "late/" yet, so the request by reference and the plain one both fail in
        // the first frame.
        var reference = new AssetReference("late/x");
        var viaRef = store.LoadAsync<Table>(reference);
        store.LoadAsync<Table>("late/x");
        host.RunFrames(1);
        Assert.False(viaRef.Result!.Succeeded);

        store.Register(new CountingLoader("late/"));
        // A failure is not kept for the address, so this request goes to the loader registered
        // since. The reference still answers with its first, failed operation.
        var retry = store.LoadAsync<Table>("late/x");
        host.RunFrames(1);
        Assert.True(retry.Result!.Succeeded);
        Assert.Same(viaRef, store.LoadAsync<Table>(reference));
        Assert.False(viaRef.Result.Succeeded);
    }

    [Fact]
    public void The_wrong_type_fails_that_request_only()
    {
        var (host, store, _) = Setup();
        var reference = new AssetReference("tables/bag");
        // Both requests use one reference and one address. The asset itself loads, and only the
        // request whose type does not fit gets an error.
        var wrong = store.LoadAsync<Other>(reference);
        var right = store.LoadAsync<Table>(reference);
        host.RunFrames(1);
        Assert.False(wrong.Result!.Succeeded);
        Assert.Contains("not a Other", wrong.Result.Error);
        Assert.True(right.Result!.Succeeded);
        Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("'tables/bag'"));
    }

    [Fact]
    public void The_later_registered_loader_wins()
    {
        var (host, store, first) = Setup();
        // Takes the same addresses as the loader from Setup, so only the order of registration can
        // decide between them.
        var second = new CountingLoader("tables/", a => new Table("second " + a));
        store.Register(second);
        var op = store.LoadAsync<Table>("tables/hat");
        host.RunFrames(1);
        Assert.Equal("second tables/hat", op.Asset!.Name);
        Assert.Empty(first.Loads);
    }

    [Fact]
    public void Callbacks_run_in_request_order_and_a_failing_one_does_not_stop_the_rest()
    {
        var (host, store, _) = Setup();
        var order = new List<string>();
        var a = store.LoadAsync<Table>("tables/a", _ => order.Add("a1"));
        // Sits between two good callbacks: its exception must end up in the log, with a2 and the
        // callback for the other address still run.
        a.OnCompleted(_ => throw new InvalidOperationException("callback bug"));
        a.OnCompleted(_ => order.Add("a2"));
        store.LoadAsync<Table>("tables/b", _ =>
        {
            order.Add("b");
            // A request made from a callback completes on a later frame.
            store.LoadAsync<Table>("tables/c", _ => order.Add($"c @{Time.FrameCount}"));
        });
        host.RunFrames(1);
        Assert.Equal(["a1", "a2", "b"], order);
        Assert.True(Log.Contains("callback bug"));
        host.RunFrames(1);
        // Requested during frame 1 and delivered in frame 2, so a callback that asks for more
        // cannot keep one frame going without end.
        Assert.Equal("c @2", order[^1]);
    }

    /// <summary>
    /// Empty on purpose: a routine needs a behaviour to run on.
    /// </summary>
    private sealed class Waiter : Behaviour;

    [Fact]
    public void A_routine_can_wait_for_an_operation()
    {
        var (host, store, _) = Setup();
        store.LatencySeconds = 0.2f;
        var op = store.LoadAsync<Table>("tables/hat");
        string? seen = null;
        new GameObject("w").AddComponent<Waiter>().StartRoutine(Wait(op, s => seen = s));
        host.RunFor(0.15f);
        Assert.Null(seen);
        host.RunFor(0.1f);
        Assert.Equal("tables/:tables/hat", seen);
    }

    /// <summary>
    /// Yielding the operation suspends the routine until it is done, so the asset can be read on
    /// the next line. With 0.2 s of latency it is still waiting at 0.15 s and has resumed by 0.25
    /// s.
    /// </summary>
    private static IEnumerator Wait(AssetOperation<Table> op, Action<string> then)
    {
        yield return op;
        then(op.Asset!.Name);
    }

    [Fact]
    public void Each_runtime_has_its_own_store()
    {
        var (_, store, _) = Setup();
        store.LatencySeconds = 3f;
        // A second runtime replaces the current store; the new one must start without the 3
        // seconds set on the old.
        _ = new HeadlessHost();
        Assert.NotSame(store, AssetStore.Instance);
        Assert.Equal(0f, AssetStore.Instance.LatencySeconds);
        // An address of blanks alone does not count as an address.
        Assert.False(new AssetReference("  ").IsValid);
        Assert.True(new AssetReference("a").IsValid);
    }

    /// <summary>An asset still being made: the test says when it is done and with what.</summary>
    private sealed class Making : IAssetInProgress
    {
        public bool IsDone { get; set; }
        public object? Asset { get; set; }
        public string? Error { get; set; }
        public bool Throws { get; set; }

        /// <summary>
        /// The store reads the asset through the interface, so this member can throw there while
        /// the test sets the public property as usual.
        /// </summary>
        object? IAssetInProgress.Asset => Throws ? throw new InvalidOperationException("broken") : Asset;
    }

    /// <summary>
    /// The first value picks what the asset in progress ends with, the second is the exact error
    /// expected, null for success. "nothing" has no case in the switch below: it finishes with
    /// neither an asset nor an error.
    /// </summary>
    public static TheoryData<string, string?> Outcomes() => new()
    {
        { "asset", null },
        { "error", "the pictures failed" },
        { "nothing", "nothing was made for 'slow/table'" },
        { "throws", "Making failed: InvalidOperationException: broken" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_load_in_progress_completes_on_the_first_frame_that_finds_it_done(string outcome, string? error)
    {
        var host = new HeadlessHost();
        var store = AssetStore.Instance;
        var making = new Making();
        // The loader hands back the unfinished object itself. The store must recognise it as work
        // in progress and keep asking, not deliver it as the asset.
        var loader = new CountingLoader("slow/", _ => making);
        store.Register(loader);
        Log.Clear();
        AssetLoadResult<Table>? got = null;
        int calls = 0;
        store.LoadAsync<Table>("slow/table", r => { got = r; calls++; });

        // An ordinary load would have completed in the first of these frames.
        host.RunFrames(5);
        Assert.Null(got);
        Assert.Equal(1, store.PendingCount);
        var second = store.LoadAsync<Table>("slow/table"); // shares the load in progress
        Assert.False(second.IsDone);

        making.IsDone = true;
        switch (outcome)
        {
            case "asset": making.Asset = new Table("made"); break;
            case "error": making.Error = "the pictures failed"; break;
            case "throws": making.Throws = true; break;
        }
        host.RunFrames(1);
        Assert.NotNull(got);
        Assert.Equal(1, calls);
        Assert.Equal(1, loader.Loads["slow/table"]);
        Assert.Equal(error, got.Error);
        Assert.Equal(outcome == "asset", got.Succeeded);
        Assert.Equal(outcome == "asset" ? "made" : null, got.Asset?.Name);
        Assert.True(second.IsDone);
        // Two requests share this load, but its failure is logged once, not once for each.
        Assert.Equal(outcome == "asset" ? 0 : 1, Log.ErrorCount);
        Assert.Equal(0, store.PendingCount);
    }

    /// <summary>
    /// With 4 ms to spend and 3 ms a build, one build leaves time over, so a second starts; at 6 ms
    /// the frame stops, and 12 loads take 6 frames. The budget is checked between builds, so one of
    /// 10 ms still completes, and 5 loads take 5 frames.
    /// </summary>
    [Theory]
    [InlineData(0.004, 0.003, 12, 6)] // two 3 ms builds a frame
    [InlineData(0.004, 0.010, 5, 5)] // a build over the budget runs alone in its frame
    [InlineData(0.0, 0.003, 12, 1)] // no budget: every due address at once
    public void A_frame_resolves_addresses_until_the_budget_is_spent(double budget, double buildSeconds, int loads, int frames)
    {
        var host = new HeadlessHost();
        var store = AssetStore.Instance;
        double clock = 0;
        // Work time moves only when the loader adds to it, so the frame counts do not depend on
        // the speed of the machine.
        WorkClock.Source = () => clock;
        store.FrameBudgetSeconds = budget;
        var loader = new CountingLoader("tables/", address =>
        {
            clock += buildSeconds;
            return new Table(address);
        });
        store.Register(loader);
        var ops = Enumerable.Range(0, loads).Select(i => store.LoadAsync<Table>($"tables/{i}")).ToList();

        var doneAfter = new List<int>();
        // The limit of 50 frames turns a store that never finishes into a failed test instead of
        // an endless loop.
        for (int frame = 0; frame < 50 && ops.Any(o => !o.IsDone); frame++)
        {
            host.RunFrames(1);
            doneAfter.Add(ops.Count(o => o.IsDone));
        }

        Assert.All(ops, o => Assert.True(o.Result!.Succeeded));
        // One entry is added for each frame run, so the length of the list is the number of frames
        // needed.
        Assert.Equal(frames, doneAfter.Count);
        Assert.Equal(Enumerable.Range(0, loads).Select(i => $"tables/{i}"), loader.Loads.Keys); // in the order asked, each once
    }

    [Fact]
    public void Where_the_work_clock_is_the_frames_own_time_every_due_address_resolves_in_one_frame()
    {
        var host = new HeadlessHost();
        var store = AssetStore.Instance;
        // Makes sure a budget is in force, since with none the 40 loads would finish in one frame
        // anyway. They fit here because a clock that follows the frame's time stands still while
        // the frame loads.
        Assert.True(store.FrameBudgetSeconds > 0);
        var loader = new CountingLoader("tables/");
        store.Register(loader);
        var ops = Enumerable.Range(0, 40).Select(i => store.LoadAsync<Table>($"tables/{i}")).ToList();
        host.RunFrames(1);
        Assert.All(ops, o => Assert.True(o.IsDone));
    }
}
