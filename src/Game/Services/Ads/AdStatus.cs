namespace RunwayRush.Game.Services;

/// <summary>Load and display state of one kind of advertisement.</summary>
public enum AdStatus
{
    /// <summary>Idle; for interstitial and rewarded also "loaded and waiting".</summary>
    None = 0,

    /// <summary>A load is in flight or a retry is pending.</summary>
    Loading = 1,

    /// <summary>An app-open load failed.</summary>
    Failed = 2,

    /// <summary>An app-open advertisement is loaded.</summary>
    Loaded = 3,

    /// <summary>An app-open advertisement is on screen.</summary>
    Displayed = 4,

    /// <summary>An app-open advertisement failed to show.</summary>
    DisplayFailed = 5,
}
