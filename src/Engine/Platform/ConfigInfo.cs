namespace RunwayRush.Engine.Platform;

/// <summary>What the remote configuration service knows about its last fetch; a failed fetch names its cause.</summary>
public sealed record ConfigInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTime FetchTime,
    DateTime ThrottledEndTime,
    string LastFetchFailureMessage = "");
