using System.Runtime.CompilerServices;
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Small numbers that stand for loaded assets inside one run (the stored form of a style's icon
/// and effect model). They mean nothing after a restart; the assets are found again by style id.
/// Each engine run numbers the assets it meets from 1, so a run's numbers do not depend on what
/// ran before it in the process; outside any run each thread keeps its own numbering.
/// </summary>
internal static class RunHandles
{
    private sealed class Table
    {
        public readonly ConditionalWeakTable<object, object> Handles = new();
        public int Next;
    }

    private static readonly RuntimeSlot<Table> tables = new();
    [ThreadStatic] private static Table? threadTable;

    public static int Of(object? asset)
    {
        if (asset is null) return 0;
        var rt = Runtime.CurrentOrNull;
        var table = rt is null ? threadTable ??= new Table() : tables.In(rt).GetOrCreate(static () => new Table());
        return (int)table.Handles.GetValue(asset, _ => ++table.Next);
    }
}
