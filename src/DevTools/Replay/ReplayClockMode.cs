namespace RunwayRush.DevTools;

/// <summary>How the device clock of a recorded run moved.</summary>
public enum ReplayClockMode
{
    /// <summary>With the game's unscaled time from the start (headless runs): nothing per frame is kept.</summary>
    Game,

    /// <summary>With the device (the window): each frame keeps how far the clock moved since the last.</summary>
    Device,
}
