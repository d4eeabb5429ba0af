namespace RunwayRush.Engine;

/// <summary>
/// The engine's asynchronous asset store. Requests complete on a later frame, never inside the call
/// that made them, at the start of the frame (the input phase, before Start and Update), so a
/// behaviour that polls sees the asset in that frame's Update. The registered loaders produce the
/// assets; a later registered loader wins over earlier ones for the same address.
///
/// Loads are shared: an address loaded successfully is kept for the whole run and never loaded again;
/// a failed address is tried afresh on the next request. An <see cref="AssetReference"/> is loaded at
/// most once: every request on the same reference instance returns the same operation.
/// Failures (no loader, a loader error, the wrong type) complete the operation with an error and one
/// error log line naming the address; nothing throws. A loader that needs several frames returns an
/// <see cref="IAssetInProgress"/>, and the load completes on the first frame that finds it done.
/// Main thread only.
/// </summary>
public sealed class AssetStore : IEngineSystem
{
    private readonly List<IAssetLoader> _loaders = new();
    private readonly Dictionary<string, AssetLoad> _byAddress = new(StringComparer.Ordinal);
    private readonly Dictionary<AssetReference, ReferenceEntry> _byReference = new(ReferenceEqualityComparer.Instance);
    private readonly List<AssetLoad> _pending = new();
    private readonly List<Deferred> _deferred = new();
    private readonly List<Deferred> _deferredRun = new();

    private readonly record struct Deferred(int Frame, Action Callback);

    // A reference's one load and the typed operations over it (usually one).
    private sealed class ReferenceEntry(AssetLoad load)
    {
        public readonly AssetLoad Load = load;
        public readonly List<object> Operations = new(1);
    }

    public static AssetStore Instance => Runtime.Current.GetSystem<AssetStore>();

    /// <summary>Real seconds a load takes; 0 completes it on the next frame.</summary>
    public float LatencySeconds { get; set; }

    /// <summary>
    /// Seconds of loaders' work (by <see cref="WorkClock"/>) after which a frame resolves no further
    /// address: a stocking that asks for forty models at once builds them over several frames instead
    /// of freezing one. At least one address is resolved per frame; 0 resolves every due address.
    /// Where the work clock is the frame's own time (headless runs, tests, replays) it does not move
    /// inside a frame, so every due address is resolved in the frame as before.
    /// </summary>
    public double FrameBudgetSeconds { get; set; } = 0.001;

    /// <summary>Loads not yet completed plus completion callbacks not yet delivered.</summary>
    public int PendingCount => _pending.Count + _deferred.Count;

    public int Order => -1000;

    public void Register(IAssetLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        _loaders.Add(loader);
    }

    public AssetOperation<T> LoadAsync<T>(string address, Action<AssetLoadResult<T>>? onDone = null) where T : class
    {
        var op = new AssetOperation<T>(Acquire(address ?? ""));
        op.Load.Attach(op);
        Subscribe(op, onDone);
        return op;
    }

    public AssetOperation<T> LoadAsync<T>(AssetReference reference, Action<AssetLoadResult<T>>? onDone = null) where T : class
    {
        ArgumentNullException.ThrowIfNull(reference);
        if (!_byReference.TryGetValue(reference, out var entry))
        {
            entry = new ReferenceEntry(Acquire(reference.Address));
            _byReference[reference] = entry;
        }
        AssetOperation<T>? op = null;
        foreach (var o in entry.Operations)
            if (o is AssetOperation<T> typed) { op = typed; break; }
        if (op is null)
        {
            // The same reference asked as another type shares the reference's one load.
            op = new AssetOperation<T>(entry.Load);
            entry.Operations.Add(op);
            entry.Load.Attach(op);
        }
        Subscribe(op, onDone);
        return op;
    }

    private void Subscribe<T>(AssetOperation<T> op, Action<AssetLoadResult<T>>? onDone) where T : class
    {
        if (onDone is null) return;
        if (!op.IsDone)
        {
            op.OnCompleted(onDone);
            return;
        }
        // Done already: the caller still hears of it on a later frame, as with any load.
        _deferred.Add(new Deferred(Runtime.Current.FrameCount, () => op.OnCompleted(onDone)));
    }

    private AssetLoad Acquire(string address)
    {
        if (_byAddress.TryGetValue(address, out var existing)) return existing;
        var rt = Runtime.Current;
        var load = new AssetLoad(address, rt.FrameCount, rt.UnscaledTime + MathF.Max(0f, LatencySeconds));
        _byAddress[address] = load;
        _pending.Add(load);
        return load;
    }

    public void Run(SystemPhase phase)
    {
        if (phase != SystemPhase.Input) return;
        if (_pending.Count > 0) CompleteDue();
        if (_deferred.Count > 0) RunDeferred();
    }

    private void CompleteDue()
    {
        var rt = Runtime.Current;
        double frameStart = WorkClock.Seconds;
        bool resolvedOne = false;
        // Completion callbacks may request more loads; those join the list and wait for a later frame.
        for (int i = 0; i < _pending.Count; i++)
        {
            var load = _pending[i];
            if (load.IsDone) continue;
            object? asset;
            string? error;
            if (load.InProgress is { } making)
            {
                if (!making.IsDone) continue;
                (asset, error) = Finished(load.Address, making);
            }
            else
            {
                if (rt.FrameCount <= load.RequestFrame || rt.UnscaledTime < load.DueAt - 1e-5f) continue;
                if (resolvedOne && FrameBudgetSeconds > 0 && WorkClock.Seconds - frameStart >= FrameBudgetSeconds) break;
                resolvedOne = true;
                (asset, error) = Resolve(load.Address);
                if (asset is IAssetInProgress started)
                {
                    load.InProgress = started;
                    if (!started.IsDone) continue;
                    (asset, error) = Finished(load.Address, started);
                }
            }
            load.InProgress = null;
            if (error is not null)
            {
                LogFailure(load.Address, error);
                _byAddress.Remove(load.Address); // a later request tries again
            }
            load.Finish(asset, error);
        }
        _pending.RemoveAll(static l => l.IsDone);
    }

    private void RunDeferred()
    {
        int frame = Runtime.Current.FrameCount;
        _deferredRun.Clear();
        for (int i = 0; i < _deferred.Count; i++)
            if (_deferred[i].Frame < frame) _deferredRun.Add(_deferred[i]);
        if (_deferredRun.Count == 0) return;
        int kept = 0;
        for (int i = 0; i < _deferred.Count; i++)
            if (_deferred[i].Frame >= frame) _deferred[kept++] = _deferred[i];
        _deferred.RemoveRange(kept, _deferred.Count - kept);
        foreach (var d in _deferredRun) d.Callback();
        _deferredRun.Clear();
    }

    private (object? asset, string? error) Resolve(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return (null, "no address given");
        for (int i = _loaders.Count - 1; i >= 0; i--)
        {
            var loader = _loaders[i];
            try
            {
                if (!loader.CanLoad(address)) continue;
                var asset = loader.Load(address);
                return asset is null ? (null, $"{loader.GetType().Name} returned nothing") : (asset, null);
            }
            catch (Exception e)
            {
                return (null, $"{loader.GetType().Name} failed: {e.GetType().Name}: {e.Message}");
            }
        }
        return (null, "no loader knows this address");
    }

    // What a loader made over several frames, as a load's result.
    private static (object? asset, string? error) Finished(string address, IAssetInProgress making)
    {
        try
        {
            var asset = making.Asset;
            if (asset is IAssetInProgress) return (null, "a load in progress finished with another load in progress");
            return asset is not null ? (asset, null) : (null, making.Error ?? $"nothing was made for '{address}'");
        }
        catch (Exception e)
        {
            return (null, $"{making.GetType().Name} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    internal static void LogFailure(string address, string error) =>
        Log.Error($"Asset load failed for '{address}': {error}");
}
