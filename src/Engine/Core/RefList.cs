namespace RunwayRush.Engine;

/// <summary>
/// List look-ups by reference. Engine objects compare equal to null (and to each other) once
/// destroyed, so the tree's own bookkeeping must never go through their equality.
/// </summary>
internal static class RefList
{
    public static int IndexOf<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    public static bool Remove<T>(List<T> list, T item) where T : class
    {
        int i = IndexOf(list, item);
        if (i < 0) return false;
        list.RemoveAt(i);
        return true;
    }

    public static bool Contains<T>(List<T> list, T item) where T : class => IndexOf(list, item) >= 0;
}
