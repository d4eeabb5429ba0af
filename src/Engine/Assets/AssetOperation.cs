using System.Collections;

namespace RunwayRush.Engine;

/// <summary>
/// One request of an asset as a <typeparamref name="T"/>. It completes on a later frame, on the main
/// thread; completion callbacks run in the order they were attached. A routine can wait for it
/// with <c>yield return operation</c>.
/// </summary>
public sealed class AssetOperation<T> : IEnumerator, IAssetCompletion where T : class
{
    private List<Action<AssetLoadResult<T>>>? _callbacks;

    internal AssetOperation(AssetLoad load)
    {
        Load = load;
    }

    internal AssetLoad Load { get; }

    public string Address => Load.Address;

    public bool IsDone => Result is not null;

    /// <summary>Null until the operation is done.</summary>
    public AssetLoadResult<T>? Result { get; private set; }

    /// <summary>The asset when the load succeeded, otherwise null.</summary>
    public T? Asset => Result?.Asset;

    /// <summary>
    /// Runs the callback when the operation completes; on an operation that is already done it runs
    /// at once, inside this call. Main thread only.
    /// </summary>
    public void OnCompleted(Action<AssetLoadResult<T>> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Result is not null)
        {
            Invoke(callback, Result);
            return;
        }
        (_callbacks ??= new List<Action<AssetLoadResult<T>>>()).Add(callback);
    }

    void IAssetCompletion.Complete()
    {
        string? error = Load.Error;
        T? asset = null;
        if (error is null)
        {
            asset = Load.Asset as T;
            if (asset is null)
            {
                error = $"the asset is a {Load.Asset!.GetType().Name}, not a {typeof(T).Name}";
                AssetStore.LogFailure(Address, error);
            }
        }
        Result = new AssetLoadResult<T>(Address, asset, error);
        var callbacks = _callbacks;
        _callbacks = null;
        if (callbacks is null) return;
        foreach (var cb in callbacks) Invoke(cb, Result);
    }

    private static void Invoke(Action<AssetLoadResult<T>> cb, AssetLoadResult<T> result)
    {
        try { cb(result); }
        catch (Exception e) { Log.Exception(e, $"Asset callback for '{result.Address}' failed"); }
    }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => !IsDone;

    void IEnumerator.Reset() { }
}
