namespace RunwayRush.Engine.Platform;

/// <summary>
/// A remote configuration service: defaults registered by the game, values published by the
/// service, fetched and then activated. The tasks complete off the main thread; callers pass
/// their continuations to the main thread. The readers are safe from any thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>What the service knows about its last fetch.</summary>
    ConfigInfo Info { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    Task SetDefaultsAsync(IDictionary<string, object> defaults);

    /// <summary>Asks for the published values; a service may keep them for <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the last fetched values the active ones; true when there were any to activate.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of the key, else its default, else the empty value.</summary>
    ConfigValue GetValue(string key);

    /// <summary>Active and default keys that start with the prefix, in ordinal order.</summary>
    IReadOnlyList<string> GetKeysByPrefix(string? prefix);
}
