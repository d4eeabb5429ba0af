using System.Runtime.CompilerServices;

namespace RunwayRush.Game;

/// <summary>
/// Small numbers that stand for loaded assets inside one run (the stored form of a style's icon
/// and effect model). They mean nothing after a restart; the assets are found again by style id.
/// </summary>
internal static class RunHandles
{
    private static readonly ConditionalWeakTable<object, object> Handles = new();
    private static int _next;

    public static int Of(object? asset)
    {
        if (asset is null) return 0;
        return (int)Handles.GetValue(asset, static _ => Interlocked.Increment(ref _next));
    }
}
