using RunwayRush.Engine;

namespace RunwayRush.Game.Support;

/// <summary>A lazily created plain object, one per type and engine run (not a scene component).</summary>
public class Singleton<T> where T : class, new()
{
    private static readonly RuntimeSlot<T> slot = new();

    /// <summary>The running engine's object, or null before the first use.</summary>
    public static T? instance
    {
        get => slot.ValueOrNull;
        set => slot.Value = value;
    }

    public static T Instance => slot.GetOrCreate(static () => new T());

    /// <summary>Replaces the instance with a fresh one.</summary>
    public static void ResetKey() => instance = new T();
}
