namespace RunwayRush.App;

/// <summary>What the command line asked for. Built only by <see cref="OptionParser"/>.</summary>
public sealed record AppOptions
{
    public bool Help { get; init; }
    /// <summary>Print the version and exit.</summary>
    public bool Version { get; init; }
    public bool Headless { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public string? ScreenshotDir { get; init; }
    public float? QuitAfterSeconds { get; init; }
    public bool Offline { get; init; }
    /// <summary>An http or https address whose GET answers the published remote configuration.</summary>
    public string? RemoteConfigUrl { get; init; }
    /// <summary>An http or https address the reachability probe GETs every few seconds; none sends no probe.</summary>
    public string? ProbeUrl { get; init; }
    /// <summary>An http or https server whose "date" header checks the tamper-resistant clock once per installation; none makes no check.</summary>
    public string? TimeServerUrl { get; init; }
    public bool Gallery { get; init; }
    /// <summary>The look-book of item models and dressed figures.</summary>
    public bool Wardrobe { get; init; }
    /// <summary>Developer entry straight into a shopping phase with this theme (as typed).</summary>
    public string? PlayShop { get; init; }
    public bool Bench { get; init; }
    /// <summary>The bench's JSON is also written to this file (implies the bench).</summary>
    public string? BenchOut { get; init; }
    /// <summary>Every frame of the bench, one tab-separated line each, is written to this file (implies the bench).</summary>
    public string? BenchFrames { get; init; }
    public bool Autoplay { get; init; }
    public int? Levels { get; init; }
    public bool Msaa { get; init; }
    public float RenderScale { get; init; } = 1f;
    /// <summary>The catalogue data folder (tables, styles, looks) instead of the copy beside the program.</summary>
    public string? ContentDir { get; init; }
    /// <summary>Start headless, report what the start loaded as JSON once the start screen is up, and quit.</summary>
    public bool StartReport { get; init; }
    /// <summary>Headless: the bot plays this many levels while the memory after each is measured.</summary>
    public int? Soak { get; init; }
    /// <summary>Hours the device clock is moved by for the whole run (development; may be negative or fractional).</summary>
    public double? ClockShiftHours { get; init; }
    /// <summary>Checks that a PNG is a real picture (not one flat colour) and exits; used by CI.</summary>
    public string? CheckPng { get; init; }
    /// <summary>Writes the game's icon as PNGs in the desktop's sizes into this folder and exits; used by the packaging.</summary>
    public string? ExportIcons { get; init; }
    /// <summary>Write the run (seed, clock, start files, every frame's time step and input) into this file.</summary>
    public string? RecordFile { get; init; }
    /// <summary>Play this recording back instead of taking input.</summary>
    public string? ReplayFile { get; init; }
}
