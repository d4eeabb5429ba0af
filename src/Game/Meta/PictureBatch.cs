using System.Globalization;
using RunwayRush.Engine;

namespace RunwayRush.Game.Meta;

/// <summary>
/// Pictures asked together (one inventory tab), with the asset they complete: the batch is an
/// asset in progress, so a loader can return it and the asset store completes the load with
/// <see cref="Asset"/> once every order is done. It keeps what the making cost, for the log line it
/// writes when it ends: real seconds from the request to the last picture, the frames they were
/// spread over, the most picture work done in one frame and the longest single step, and the
/// longest whole frame meanwhile.
/// </summary>
public sealed class PictureBatch : IAssetInProgress
{
    private int _remaining;
    private double _lastWorkEnd;

    internal PictureBatch(string name, IReadOnlyList<PictureOrder> orders, object? asset)
    {
        Name = name;
        Orders = orders;
        Asset = asset;
        StartedAt = WorkClock.Seconds;
        StartFrame = Time.FrameCount;
        _remaining = orders.Count;
        foreach (var order in orders)
        {
            order.Batch = this;
            order.OnDone(_ => _remaining--);
        }
    }

    public string Name { get; }

    public IReadOnlyList<PictureOrder> Orders { get; }

    public bool IsDone => _remaining == 0;

    /// <summary>Orders not done yet.</summary>
    public int Remaining => _remaining;

    public object? Asset { get; }

    public string? Error => Asset is null ? $"the pictures of {Name} complete no asset" : null;

    public double StartedAt { get; }

    public int StartFrame { get; }

    /// <summary>Real seconds from the request to the last picture (0 until done).</summary>
    public double Seconds { get; private set; }

    /// <summary>Frames that made some of the batch's pictures.</summary>
    public int WorkFrames { get; private set; }

    public int FromCache => Orders.Count(o => o.FromCache);

    /// <summary>The most picture work (seconds) done in one frame while the batch was made.</summary>
    public double LongestWork { get; private set; }

    /// <summary>The longest single step (seconds) of one of the batch's pictures: the least a frame that takes one costs.</summary>
    public double LongestStep { get; private set; }

    /// <summary>The longest whole frame (real seconds, Update to Update) of those that made the batch's pictures.</summary>
    public double LongestFrame { get; private set; }

    /// <summary>The last frame that took a step of one of the batch's pictures.</summary>
    internal int LastWorkFrame { get; set; } = -1;

    internal void Worked(double start, double end)
    {
        WorkFrames++;
        LongestWork = Math.Max(LongestWork, end - start);
        _lastWorkEnd = end;
    }

    internal void Stepped(double seconds) => LongestStep = Math.Max(LongestStep, seconds);

    /// <summary>The frame that did some of this batch's work took <paramref name="seconds"/> in all.</summary>
    internal void FrameTook(double seconds) => LongestFrame = Math.Max(LongestFrame, seconds);

    internal void End() => Seconds = Math.Max(0, (WorkFrames > 0 ? _lastWorkEnd : WorkClock.Seconds) - StartedAt);

    /// <summary>The batch's figures as one log line.</summary>
    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"PictureMaker - {Name}: {Orders.Count} pictures ({FromCache} from the cache) in {Seconds * 1000:0} ms over {WorkFrames} frames; ") +
            string.Create(c, $"picture work at most {LongestWork * 1000:0.0} ms a frame (longest step {LongestStep * 1000:0.0} ms), longest frame {LongestFrame * 1000:0.0} ms");
    }
}
