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
/// at once: the same orders, batches and screens run there. The work of one frame stops once it has
/// taken <see cref="frameBudget"/> seconds (measured by <see cref="WorkClock"/>), so a long batch is
/// spread over frames and the window never freezes; at least one picture is made per frame.
/// </summary>
public sealed class PictureMaker : SceneSingleton<PictureMaker>
{
    public const int DefaultSize = 192;

    /// <summary>Seconds of picture work one frame may start on; what is left waits for the next frame.</summary>
    public float frameBudget = 0.010f;

    private readonly Queue<PictureOrder> queue = new();
    private readonly List<PictureBatch> batches = new();
    private readonly List<int> remainingBefore = new();
    private readonly List<PictureBatch> workedLastFrame = new();
    private PictureCache? cache;

    /// <summary>Orders asked and not made yet.</summary>
    public int Pending => queue.Count;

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

    protected override void Update()
    {
        // The frames that worked last time have a length now; a batch that ended then is reported.
        foreach (var batch in workedLastFrame)
        {
            batch.FrameTook(Time.UnscaledDeltaTime);
            if (batch.IsDone) Log.Info(batch.Summary());
        }
        workedLastFrame.Clear();
        if (queue.Count == 0) return;

        remainingBefore.Clear();
        foreach (var batch in batches) remainingBefore.Add(batch.Remaining);
        double start = WorkClock.Seconds;
        do
        {
            MakeOne(queue.Dequeue());
        }
        while (queue.Count > 0 && WorkClock.Seconds - start < frameBudget);
        double end = WorkClock.Seconds;

        for (int i = batches.Count - 1; i >= 0; i--)
        {
            var batch = batches[i];
            if (batch.Remaining == remainingBefore[i]) continue;
            batch.Worked(start, end);
            workedLastFrame.Add(batch);
            if (!batch.IsDone) continue;
            batch.End();
            batches.RemoveAt(i);
        }
    }

    private void MakeOne(PictureOrder order)
    {
        string name = "picture " + order.Key;
        var renderer = IconRendering.Renderer;
        if (renderer is null)
        {
            order.Finish(Sprite.Create(Texture.WithoutPixels(order.Size, order.Size, name), name: name), fromCache: false);
            return;
        }
        string hash = PictureCache.Hash(order, renderer.Revision);
        if (Cache.TryLoad(order, hash) is { } kept)
        {
            order.Finish(Sprite.Create(kept, name: name), fromCache: true);
            return;
        }
        GameObject? model = null;
        try
        {
            model = order.BuildModel();
            var picture = model == null ? null : renderer.Render(model, order.Size, order.Backdrop?.Invoke());
            if (picture is not { HasPixels: true } || picture.Width != order.Size || picture.Height != order.Size)
            {
                Log.Warning($"PictureMaker - {order.Key} has no model to draw; its picture stays empty");
                order.Finish(null, fromCache: false);
                return;
            }
            picture.Name = name;
            Cache.Save(order, hash, picture);
            order.Finish(Sprite.Create(picture, name: name), fromCache: false);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"PictureMaker - the picture {order.Key} could not be made");
            order.Finish(null, fromCache: false);
        }
        finally
        {
            if (model != null) DestroyImmediate(model);
        }
    }
}
