namespace RunwayRush.Engine.Platform;

/// <summary>The service refused a fetch until <see cref="ThrottledEndTime"/>.</summary>
public sealed class RemoteConfigFetchThrottledException(DateTime throttledEndTime)
    : Exception($"fetch throttled until {throttledEndTime:O}")
{
    public DateTime ThrottledEndTime { get; } = throttledEndTime;
}
