namespace RunwayRush.DevTools;

/// <summary>
/// What a recorded run started from: the build that recorded it, the random seed, the device
/// clock at the start (UTC and the zone's offset) and how it moved, the offline switch, whether
/// it ran in the window or headless, the ad
/// network's settings from the environment, and the files of the data folder that a start reads.
/// </summary>
public sealed record ReplayHeader
{
    public required string Build { get; init; }
    public required int Seed { get; init; }
    public required DateTime ClockStartUtc { get; init; }
    public TimeSpan LocalOffset { get; init; }
    public ReplayClockMode ClockMode { get; init; }
    public bool Offline { get; init; }

    /// <summary>The run was recorded in the window (texts laid out with the font's measure), not headless.</summary>
    public bool Window { get; init; }

    /// <summary>Environment variables the ad network reads (RUNWAY_ADS_...), by name.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; init; } = new Dictionary<string, string>();

    /// <summary>Files of the data folder as the run found them, by name (see <see cref="ReplayFiles"/>).</summary>
    public IReadOnlyDictionary<string, byte[]> Files { get; init; } = new Dictionary<string, byte[]>();
}
