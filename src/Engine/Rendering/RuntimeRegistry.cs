using System.Runtime.CompilerServices;

namespace RunwayRush.Engine;

/// <summary>
/// Enabled components of one kind (cameras, lights) per running engine. Kept per runtime, not in a
/// plain static list, so an engine built by one test never sees the objects of the previous one.
/// </summary>
internal static class RuntimeRegistry<T> where T : class
{
    private static readonly ConditionalWeakTable<Runtime, List<T>> Lists = new();

    public static List<T> Current => Lists.GetValue(Runtime.Current, static _ => new List<T>());

    public static void Add(T item)
    {
        var list = Current;
        if (!list.Contains(item)) list.Add(item);
    }

    public static void Remove(T item) => Current.Remove(item);
}
