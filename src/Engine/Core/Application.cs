namespace RunwayRush.Engine;

/// <summary>
/// What the running program says about itself: its version as the player sees it (the settings
/// screen shows it). The executable sets it once at start-up from its own assembly; a run that
/// was given none (a test) has the empty text.
/// </summary>
public static class Application
{
    private static readonly RuntimeSetting<string> VersionSetting = new("");

    /// <summary>The release number, like "1.0.0"; empty when the host did not set one.</summary>
    public static string Version
    {
        get => VersionSetting.Value;
        set => VersionSetting.Value = value ?? "";
    }
}
