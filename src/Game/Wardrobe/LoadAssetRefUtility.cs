using System.Runtime.CompilerServices;
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Loads an asset reference at most once per run and hands the result to every caller.
/// The state is kept per reference instance: the loaded asset once it arrived, or the callbacks
/// waiting on the load under way. A load that failed leaves no asset, so a later call tries again.
/// </summary>
public static class LoadAssetRefUtility
{
    private sealed class RefState
    {
        public bool loaded;
        public object? asset;
        public List<Action<object?>>? waiting;
    }

    private static readonly ConditionalWeakTable<AssetReference, RefState> States = new();

    /// <summary>True once the reference holds its loaded asset.</summary>
    public static bool IsLoaded(AssetReference reference) =>
        States.TryGetValue(reference, out var s) && s.loaded;

    public static void GetAssetAsync<T>(AssetReference reference, Action<T?> callback) where T : class
    {
        ArgumentNullException.ThrowIfNull(reference);
        ArgumentNullException.ThrowIfNull(callback);
        var state = States.GetValue(reference, static _ => new RefState());
        if (state.loaded)
        {
            callback(state.asset as T);
            return;
        }
        if (state.waiting is not null)
        {
            state.waiting.Add(a => callback(a as T));
            return;
        }
        state.waiting = new List<Action<object?>> { a => callback(a as T) };
        AssetStore.Instance.LoadAsync<object>(reference, result => Complete(state, result));
    }

    private static void Complete(RefState state, AssetLoadResult<object> result)
    {
        var waiting = state.waiting ?? new List<Action<object?>>();
        state.waiting = null;
        if (result.Succeeded)
        {
            state.loaded = true;
            state.asset = result.Asset;
        }
        foreach (var w in waiting)
        {
            try { w(result.Succeeded ? result.Asset : null); }
            catch (Exception e) { Log.Exception(e, "asset callback " + result.Address); }
        }
    }
}
