using RunwayRush.Engine;
using RunwayRush.Game.Services;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Meta;

/// <summary>
/// Makes square pictures of models for the screens that list them (the inventory's items, the
/// style ladder's and the customize screen's outfit packs and effects): a caller hands in
/// <see cref="PictureOrder"/>s, alone (<see cref="Make"/>) or as a batch that completes an asset
/// (<see cref="MakeAll"/>), and each is done on a later frame, in the order asked.
///
/// In the window the engine's icon renderer draws the model (built only then, destroyed right
/// after) over the order's backdrop, and the picture is kept in the cache folder
/// (<see cref="PictureCache"/>), so the next launch reads it instead. Where nothing draws
/// (headless runs and tests) a picture is a texture of the right size and name without pixels, made
/// at once: the same orders, batches and screens run there.
///
/// A picture is made in steps (read the cache or build the model, paint the backdrop, draw, keep
/// the file), and a frame starts no new step once its picture work has taken
/// <see cref="frameBudget"/> seconds (measured by <see cref="WorkClock"/>), nor one that the last
/// step of its kind says would carry the frame past the budget: a long batch is spread over
/// frames, a slow step (the drawing) runs alone in its frame, and the window never freezes. At
/// least one step is taken per frame. PictureMaker.Steps.cs holds the steps.
/// </summary>
public sealed partial class PictureMaker : SceneSingleton<PictureMaker>
{
    public const int DefaultSize = 192;

    /// <summary>Seconds of picture work after which a frame starts no new step.</summary>
    public float frameBudget = 0.008f;

    private readonly Queue<PictureOrder> queue = new();
    private readonly List<PictureBatch> batches = new();
    private readonly List<PictureBatch> workedLastFrame = new();
    private PictureCache? cache;
    private double lastUpdateAt = double.NaN;

    /// <summary>Orders asked and not finished yet (the one in hand included).</summary>
    public int Pending => queue.Count + (inHand is null ? 0 : 1);

    /// <summary>The cache of the run's cache folder.</summary>
    public PictureCache Cache
    {
        get
        {
            string folder = Path.Combine(CommonUtilities.CacheRoot, PictureCache.FolderName);
            if (cache is null || cache.Folder != folder) cache = new PictureCache(folder);
            return cache;
        }
    }

    /// <summary>Asks for one picture; it is made on a later frame.</summary>
    public PictureOrder Make(PictureOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        queue.Enqueue(order);
        return order;
    }

    /// <summary>Asks for pictures together; the batch completes <paramref name="asset"/> when the last is done.</summary>
    public PictureBatch MakeAll(string name, IReadOnlyList<PictureOrder> orders, object? asset)
    {
        ArgumentNullException.ThrowIfNull(orders);
        var batch = new PictureBatch(name, orders, asset);
        foreach (var order in orders) Make(order);
        if (orders.Count == 0)
        {
            batch.End();
            Log.Info(batch.Summary());
        }
        else
        {
            batches.Add(batch);
        }
        return batch;
    }

    // Where pictures are drawn, the scene's build (under the loading screen) pays for compiling the cache's code.
    protected override void Start()
    {
        if (IconRendering.Renderer is not null) PictureCache.Prime();
    }

    protected override void Update()
    {
        // The frame that worked last time has a length now (real time from its Update to this one);
        // a batch that ended then is reported.
        double now = WorkClock.Seconds;
        double lastFrame = double.IsNaN(lastUpdateAt) ? 0 : now - lastUpdateAt;
        lastUpdateAt = now;
        foreach (var batch in workedLastFrame)
        {
            batch.FrameTook(lastFrame);
            if (batch.IsDone) Log.Info(batch.Summary());
        }
        workedLastFrame.Clear();
        if (Pending == 0) return;

        double start = WorkClock.Seconds;
        double end = start;
        do
        {
            var next = NextStage;
            var of = (inHand ?? queue.Peek()).Batch;
            Step();
            double after = WorkClock.Seconds;
            stageTook[(int)next] = after - end;
            of?.Stepped(after - end);
            end = after;
        }
        while (Pending > 0 && end - start + stageTook[(int)NextStage] < frameBudget);

        for (int i = batches.Count - 1; i >= 0; i--)
        {
            var batch = batches[i];
            if (batch.LastWorkFrame != Time.FrameCount) continue;
            batch.Worked(start, end);
            workedLastFrame.Add(batch);
            if (!batch.IsDone) continue;
            batch.End();
            batches.RemoveAt(i);
        }
    }
}
