/*
 * Holds the running state behind one view's report. BenchProbe commits a frame by calling Add and
 * then, where the renderer counted it, Scene; Memory is fed separately. Report reduces the lists
 * and sums to a BenchViewReport and changes nothing, so it can run at any point.
 */
namespace RunwayRush.DevTools;

/// <summary>
/// One view's frames as the probe collects them: each frame's duration and main-thread
/// allocation, the renderer's counters summed over those frames, and the largest working set
/// and managed heap sampled while the view was up.
/// </summary>
internal sealed class ViewFigures
{
    private readonly List<double> _ms = new(4096);
    private readonly List<long> _bytes = new(4096);
    private long _drawCalls;
    private long _triangles;
    private int _sceneFrames;
    /// <summary>
    /// Minus one means no scene frame yet. The renderer's counter runs since start, so the first
    /// value is a baseline: 7, 7, 9 reports 2.
    /// </summary>
    private int _rebuildsFirst = -1;
    private int _rebuildsLast;
    private long _workingSet;
    private long _managed;

    public int Frames => _ms.Count;

    public void Add(double ms, long bytes)
    {
        _ms.Add(ms);
        _bytes.Add(bytes);
    }

    public void Scene(int drawCalls, int triangles, int staticRebuilds)
    {
        _drawCalls += drawCalls;
        _triangles += triangles;
        _sceneFrames++;
        if (_rebuildsFirst < 0) _rebuildsFirst = staticRebuilds;
        _rebuildsLast = staticRebuilds;
    }

    public void Memory(long workingSet, long managed)
    {
        _workingSet = Math.Max(_workingSet, workingSet);
        _managed = Math.Max(_managed, managed);
    }

    /// <summary>
    /// Nearest-rank picks a real frame: of 10, the median is the fifth smallest and P95 already the
    /// worst. Without a window the renderer's figures are null, which the JSON omits; with one but
    /// no scene frames they are 0. Draw calls and triangles are whole-number averages, so 21 over 2
    /// frames gives 10.
    /// </summary>
    public BenchViewReport Report(bool window)
    {
        long total = 0;
        foreach (long b in _bytes) total += b;
        return new BenchViewReport
        {
            Frames = _ms.Count,
            MedianMs = Round(BenchProbe.Nearest(_ms, 0.5)),
            P95Ms = Round(BenchProbe.Nearest(_ms, 0.95)),
            P99Ms = Round(BenchProbe.Nearest(_ms, 0.99)),
            WorstMs = Round(BenchProbe.Nearest(_ms, 1.0)),
            DrawCalls = window ? (_sceneFrames > 0 ? _drawCalls / _sceneFrames : 0) : null,
            Triangles = window ? (_sceneFrames > 0 ? _triangles / _sceneFrames : 0) : null,
            StaticRebuilds = window ? (_rebuildsFirst < 0 ? 0 : _rebuildsLast - _rebuildsFirst) : null,
            AllocBytesPerFrame = _ms.Count > 0 ? Math.Round((double)total / _ms.Count, 1) : 0,
            AllocBytesMedian = BenchProbe.Nearest(_bytes, 0.5),
            AllocBytesP95 = BenchProbe.Nearest(_bytes, 0.95),
            WorkingSetMb = Mb(_workingSet),
            ManagedHeapMb = Mb(_managed),
        };
    }

    private static double Round(double ms) => Math.Round(ms, 2);

    private static double Mb(long bytes) => Math.Round(bytes / (1024.0 * 1024.0), 1);
}
