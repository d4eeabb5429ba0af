namespace RunwayRush.Engine.Platform;

/// <summary>Where a configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither published nor given a default: the empty value.</summary>
    StaticValue = 0,
    DefaultValue = 1,
    RemoteValue = 2,
}
