namespace RunwayRush.Engine.Desktop;

/// <summary>How the desktop window is opened and run.</summary>
public sealed record DesktopSettings
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public int TargetFps { get; init; } = 60;
    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Runway Rush";
    /// <summary>The window's icon in a few square sizes (the desktop picks the one it draws); none leaves the default.</summary>
    public IReadOnlyList<Texture> Icons { get; init; } = [];
    /// <summary>4x multisampling: smoother edges, 30-50 % slower on a software renderer.</summary>
    public bool Msaa { get; init; }
    /// <summary>The 3D pass's resolution as a fraction of the window (0.25 to 1); the UI is always full size.</summary>
    public float RenderScale { get; init; } = 1f;
    /// <summary>Folder for --screenshots captures (on every screen change and every 10 s); null for none.</summary>
    public string? ScreenshotDir { get; init; }
    /// <summary>Where F12 saves when no screenshot folder was given.</summary>
    public string F12Dir { get; init; } = ".";
    public float? QuitAfterSeconds { get; init; }
    /// <summary>The mouse is the finger; off when another driver (the autoplay bot) owns the pointer.</summary>
    public bool MouseIsFinger { get; init; } = true;
    /// <summary>Measure frame times (frame cap lifted) and report percentiles at the end.</summary>
    public bool Bench { get; init; }
    /// <summary>Folder holding the "shaders" and "content/fonts" folders (the program's own folder).</summary>
    public string ResourceDir { get; init; } = AppContext.BaseDirectory;
}
