namespace RunwayRush.Engine;

/// <summary>
/// Enabled components of one kind (cameras, lights) per running engine, kept in a runtime slot,
/// so an engine never sees the objects of another one.
/// </summary>
internal static class RuntimeRegistry<T> where T : class
{
    private static readonly RuntimeSlot<List<T>> Lists = new();

    public static List<T> Current => Lists.GetOrCreate(static () => new List<T>());

    public static void Add(T item)
    {
        var list = Current;
        if (!list.Contains(item)) list.Add(item);
    }

    public static void Remove(T item) => Current.Remove(item);
}
