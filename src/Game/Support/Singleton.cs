namespace RunwayRush.Game;

/// <summary>A lazily created plain object, one per type (not a scene component).</summary>
public class Singleton<T> where T : class, new()
{
    public static T? instance;

    public static T Instance => instance ??= new T();

    /// <summary>Replaces the instance with a fresh one.</summary>
    public static void ResetKey() => instance = new T();
}
