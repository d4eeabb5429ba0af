using RunwayRush.Engine;
using RunwayRush.Game.Services;

namespace RunwayRush.Content.Services;

/// <summary>
/// The App's settings for the game's own side of the services: the data and cache folders, the
/// offline switch and the two outside addresses the scene gives its objects, the reachability
/// probe's endpoint and the web server whose "date" header checks the tamper-resistant clock.
/// Neither address has a default: unless one is set, nothing of the kind leaves the machine. Per
/// run, like every setting.
/// </summary>
public static class ServiceSettings
{
    private static readonly RuntimeSetting<string?> probe = new(null);
    private static readonly RuntimeSetting<string?> timeServer = new(null);

    /// <summary>The address <see cref="InternetConnectionCheck"/> GETs on every check (--probe-url); none sends no probe.</summary>
    public static string? ProbeUrl
    {
        get => probe.Value;
        set => probe.Value = value;
    }

    /// <summary>The web server whose "date" header the once-per-installation clock check reads (--time-server); none makes no check.</summary>
    public static string? TimeServerUrl
    {
        get => timeServer.Value;
        set => timeServer.Value = value;
    }

    public static void Install(string dataFolder, string cacheFolder, bool offline, string? probeUrl = null, string? timeServerUrl = null)
    {
        CommonUtilities.DataRoot = dataFolder;
        CommonUtilities.CacheRoot = cacheFolder;
        NetworkReachability.ForcedOffline = offline;
        ProbeUrl = probeUrl;
        TimeServerUrl = timeServerUrl;
    }
}
