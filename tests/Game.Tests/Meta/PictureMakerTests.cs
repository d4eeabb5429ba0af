/*
 * Tests PictureMaker with a fake renderer and a temporary cache folder. Run builds an engine and a
 * maker, Orders describes the pictures and counts the models built for them, and MakeAndFinish
 * runs frames until the batch is done. Calling Run twice in one test plays two launches that share
 * only the folder, so it must come before the orders of its launch. The timing tests replace
 * WorkClock.Source with a counter that moves only when a model is built or drawn, which makes
 * their numbers exact.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>
/// The picture maker on an engine of its own: pixel-less pictures where nothing draws, drawn ones
/// kept in a cache folder and read back by the next run, damaged and stale files made again, the
/// frame budget, and orders whose model cannot be made.
/// </summary>
public sealed class PictureMakerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no two cases share a
    /// folder.
    /// </summary>
    private readonly string _cache = Directory.CreateTempSubdirectory("rr-pictures-").FullName;

    public void Dispose()
    {
        // A file still held open must not turn a passing test into a failure, so an IOException
        // while clearing up is ignored.
        try { Directory.Delete(_cache, recursive: true); }
        catch (IOException) { }
    }

    private string Folder => Path.Combine(_cache, PictureCache.FolderName);

    /// <summary>A fresh engine run with a picture maker, the test's cache folder and, when given, a renderer.</summary>
    private (HeadlessHost host, PictureMaker maker) Run(FakeIconRenderer? renderer = null)
    {
        var host = new HeadlessHost();
        // Clearing here means that a log assertion sees only the messages of the latest run.
        Log.Clear();
        CommonUtilities.CacheRoot = _cache;
        // Set on each run, also to null, so a renderer from an earlier run does not carry over.
        // Null is the case where nothing draws.
        IconRendering.Renderer = renderer;
        var maker = new GameObject("PictureMaker").AddComponent<PictureMaker>();
        host.RunFrames(1);
        return (host, maker);
    }

    /// <summary>
    /// A class, so that the orders' callbacks and the test share one counter. Passing the same
    /// object to two calls of Orders adds up the builds of both launches.
    /// </summary>
    private sealed class Builds
    {
        public int Count;
    }

    /// <summary>
    /// Keys count from 1, so orders[1] is item-2. The counter rises before the model function runs,
    /// so a build that returns null or throws is counted too. The parameters text describes the
    /// look, and changing it makes a kept picture stale.
    /// </summary>
    private static List<PictureOrder> Orders(Builds builds, int count = 3, string parameters = "look 1", Func<int, GameObject?>? model = null) =>
        Enumerable.Range(1, count).Select(i => new PictureOrder($"item-{i}", $"{parameters} of {i}", 32, () =>
        {
            builds.Count++;
            return model is null ? FakeIconRenderer.Model($"model {i}") : model(i);
        })).ToList();

    /// <summary>
    /// Waits up to five seconds of engine time, so a batch that hangs fails here with a clear
    /// message and not at a later assertion.
    /// </summary>
    private static PictureBatch MakeAndFinish(HeadlessHost host, PictureMaker maker, List<PictureOrder> orders, object? asset = null)
    {
        var batch = maker.MakeAll("test", orders, asset ?? new object());
        Assert.True(host.RunUntil(() => batch.IsDone, 5f), "the batch never finished");
        return batch;
    }

    [Fact]
    public void Where_nothing_draws_pictures_are_pixel_less_made_on_the_next_frame_and_no_model_is_built()
    {
        var (host, maker) = Run();
        var builds = new Builds();
        var asset = new object();
        var orders = Orders(builds);
        var batch = maker.MakeAll("test", orders, asset);
        // MakeAll only queues the work: even pixel-less pictures wait for the next frame, while
        // the asset can be reached through the batch at once.
        Assert.False(batch.IsDone);
        Assert.Same(asset, ((IAssetInProgress)batch).Asset);

        host.RunFrames(1);
        Assert.True(batch.IsDone);
        Assert.All(orders, o =>
        {
            Assert.False(o.FromCache);
            Assert.Equal("picture " + o.Key, o.Picture!.Name);
            Assert.False(o.Picture.Texture.HasPixels);
            Assert.Equal((32, 32), (o.Picture.Width, o.Picture.Height));
        });
        Assert.Equal(0, builds.Count);
        // A pixel-less picture must not be kept, or a later run that can draw would read it back;
        // not even the folder is created.
        Assert.False(Directory.Exists(Folder));
    }

    [Fact]
    public void Drawn_pictures_are_kept_and_the_next_run_reads_them_without_building_a_model()
    {
        var renderer = new FakeIconRenderer();
        var (host, maker) = Run(renderer);
        var builds = new Builds();
        var first = Orders(builds);
        MakeAndFinish(host, maker, first);
        Assert.Equal(3, builds.Count);
        Assert.Equal(3, renderer.Drawn.Count);
        Assert.Equal(3, Directory.GetFiles(Folder, "item-*.png").Length);
        Assert.All(first, o => Assert.True(o.Picture!.Texture.HasPixels));

        var (host2, maker2) = Run(new FakeIconRenderer());
        var again = Orders(builds);
        var batch = MakeAndFinish(host2, maker2, again);
        // The counter is shared with the first launch, so a total still at 3 proves that the
        // second launch built no model.
        Assert.Equal(3, builds.Count);
        Assert.Equal(3, batch.FromCache);
        // Compares the pixels themselves, which shows that the pictures survive being written and
        // read back unchanged.
        for (int i = 0; i < 3; i++) Assert.Equal(first[i].Picture!.Texture.Pixels, again[i].Picture!.Texture.Pixels);
    }

    public static TheoryData<string> Spoilt() => ["truncated", "not a picture", "another size", "empty"];

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void A_damaged_kept_picture_is_made_again_and_replaced(string damage)
    {
        var (host, maker) = Run(new FakeIconRenderer());
        var builds = new Builds();
        MakeAndFinish(host, maker, Orders(builds));
        string file = Directory.GetFiles(Folder, "item-2.*.png").Single();
        byte[] good = File.ReadAllBytes(file);
        // The spoilt contents fail at different points: half a PNG, bytes that are no PNG, a valid
        // PNG of 16 by 16 where the order asks for 32, and, through the default arm, a file of no
        // bytes.
        byte[] spoilt = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "not a picture" => "hello"u8.ToArray(),
            "another size" => TexturePng.Encode(new Texture(16, 16, "small").Fill(Color.White)),
            _ => [],
        };
        File.WriteAllBytes(file, spoilt);

        var renderer = new FakeIconRenderer();
        var (host2, maker2) = Run(renderer);
        var orders = Orders(builds);
        MakeAndFinish(host2, maker2, orders);
        // Only item-2 is drawn again; its two neighbours still come from the cache. The new file
        // takes the same name and ends up with the same bytes as the one that was spoilt.
        Assert.Equal(["model 2"], renderer.Drawn);
        Assert.False(orders[1].FromCache);
        Assert.True(orders[1].Picture!.Texture.HasPixels);
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("is damaged", StringComparison.Ordinal));
        Assert.Equal(good, File.ReadAllBytes(file));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_whose_model_or_renderer_changed_is_drawn_again_and_its_old_file_goes(bool rendererChanged)
    {
        var (host, maker) = Run(new FakeIconRenderer());
        var builds = new Builds();
        MakeAndFinish(host, maker, Orders(builds, count: 1));
        string old = Directory.GetFiles(Folder).Single();

        var renderer = new FakeIconRenderer { Revision = rendererChanged ? "fake 2" : "fake 1" };
        var (host2, maker2) = Run(renderer);
        var orders = Orders(builds, count: 1, parameters: rendererChanged ? "look 1" : "look 2");
        MakeAndFinish(host2, maker2, orders);
        Assert.Equal(["model 1"], renderer.Drawn);
        // Single carries two checks: a new file was written and the old one was removed. The name
        // differs although it still starts with the key, so the part after the key depends on the
        // look and on the renderer's revision.
        string now = Directory.GetFiles(Folder).Single();
        Assert.NotEqual(old, now);
        Assert.StartsWith("item-1.", Path.GetFileName(now), StringComparison.Ordinal);
    }

    [Fact]
    public void A_frame_starts_no_step_past_its_budget_so_a_long_batch_is_spread_over_frames()
    {
        var renderer = new FakeIconRenderer();
        var (host, maker) = Run(renderer);
        double clock = 0;
        WorkClock.Source = () => clock;
        // A drawing costs 6 ms and a build 4 ms on the counted clock, so twelve pictures cost 120
        // ms against a budget of 8 ms a frame.
        renderer.OnDraw = () => clock += 0.006;
        maker.frameBudget = 0.008f;
        var builds = new Builds();
        var orders = Orders(builds, count: 12, model: i =>
        {
            clock += 0.004;
            return FakeIconRenderer.Model($"model {i}");
        });

        int startFrame = Time.FrameCount;
        var batch = MakeAndFinish(host, maker, orders);
        Assert.True(batch.WorkFrames >= 6, $"12 pictures of 10 ms each took {batch.WorkFrames} frames");
        // The budget decides whether a step may start, not when it ends. A drawing begun just
        // before 8 ms ends just before 14 ms, which is the upper bound; 1e-9 allows for rounding
        // in the sums.
        Assert.InRange(batch.LongestWork, 0.006, 0.008 + 0.006 + 1e-9);
        Assert.Equal(12, renderer.Drawn.Count);
        Assert.True(Time.FrameCount - startFrame >= batch.WorkFrames);
    }

    [Fact]
    public void A_step_longer_than_the_budget_runs_alone_in_its_frame_once_it_has_been_timed()
    {
        var renderer = new FakeIconRenderer();
        var (host, maker) = Run(renderer);
        double clock = 0;
        WorkClock.Source = () => clock;
        // At 30 ms a drawing can never fit the 8 ms budget, so the maker has to let it run anyway
        // or the batch would not finish.
        renderer.OnDraw = () => clock += 0.030;
        maker.frameBudget = 0.008f;
        var builds = new Builds();
        var orders = Orders(builds, count: 5, model: i =>
        {
            clock += 0.004;
            return FakeIconRenderer.Model($"model {i}");
        });

        var batch = maker.MakeAll("test", orders, new object());
        var work = new List<double>();
        // Steps one frame at a time and notes how far the counted clock moved. Frames without
        // costly work are left out, and the limit of 100 ends the loop if the batch hangs.
        for (int frame = 0; frame < 100 && !batch.IsDone; frame++)
        {
            double before = clock;
            host.RunFrames(1);
            if (clock > before) work.Add(clock - before);
        }

        Assert.True(batch.IsDone, "the batch never finished");
        // The first drawing is not timed yet and follows its model's building in one frame; after
        // it, a drawing never shares its frame with another step that costs time.
        Assert.Equal(0.034, work[0], 9);
        // A build and a drawing in one frame would come to 34 ms, so a limit of 30 ms shows that
        // they no longer share one.
        Assert.All(work.Skip(1), w => Assert.True(w <= 0.030 + 1e-9, $"a frame did {w * 1000:0.0} ms of picture work"));
        Assert.Equal(0.030, batch.LongestStep, 9);
        Assert.Equal(5, renderer.Drawn.Count);
    }

    [Fact]
    public void An_order_whose_model_cannot_be_made_finishes_without_a_picture_and_the_others_go_on()
    {
        var renderer = new FakeIconRenderer();
        var (host, maker) = Run(renderer);
        var builds = new Builds();
        // Three ways to fail: no model at all, an exception while building, and an object with
        // nothing in it to draw. The fourth order is sound and must still be drawn after them.
        var orders = Orders(builds, count: 4, model: i => i switch
        {
            1 => null,
            2 => throw new InvalidOperationException("no such look"),
            3 => new GameObject("empty", Runtime.Current.AssetRoot),
            _ => FakeIconRenderer.Model($"model {i}"),
        });
        MakeAndFinish(host, maker, orders);
        Assert.Equal([true, true, true, false], orders.Select(o => o.Picture is null));
        Assert.Equal(["model 4"], renderer.Drawn);
        Assert.Contains(Log.Snapshot(), l => l.Level == LogLevel.Error && l.Message.Contains("item-2", StringComparison.Ordinal));
        // Models are built under AssetRoot, so both the one that was drawn and the empty one that
        // was turned down must be gone once the batch ends.
        Assert.DoesNotContain(Runtime.Current.AssetRoot.Children, t => t.GameObject.Name is "model 4" or "empty");
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_costs_one_warning_and_the_pictures_are_still_made()
    {
        // A plain file takes the folder's name before the maker starts, so the folder cannot be
        // created there.
        File.WriteAllText(Folder, "a file where the folder should be");
        var (host, maker) = Run(new FakeIconRenderer());
        var orders = Orders(new Builds());
        MakeAndFinish(host, maker, orders);
        Assert.All(orders, o => Assert.True(o.Picture!.Texture.HasPixels));
        // Three pictures fail to be kept, but Single allows only one warning for them all.
        Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.Contains("cannot be written", StringComparison.Ordinal));
    }

    /// <summary>
    /// A capital letter, a dot and an empty key are refused, as are the sizes 8 and 2048. Kept
    /// files are named by the key followed by a dot, so a dot inside the key would blur where it
    /// ends.
    /// </summary>
    [Theory]
    [InlineData("Item-1", 32)]
    [InlineData("item.1", 32)]
    [InlineData("", 32)]
    [InlineData("item-1", 8)]
    [InlineData("item-1", 2048)]
    public void An_order_with_a_key_that_cannot_name_a_file_or_an_odd_size_is_refused(string key, int size)
    {
        var e = Record.Exception(() => new PictureOrder(key, "", size, () => null));
        // Accepts ArgumentException and the types derived from it, so the key and the size may be
        // refused with different ones.
        Assert.IsAssignableFrom<ArgumentException>(e);
    }
}
