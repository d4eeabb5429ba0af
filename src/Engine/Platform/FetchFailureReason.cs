namespace RunwayRush.Engine.Platform;

/// <summary>Why the last fetch failed.</summary>
public enum FetchFailureReason
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}
