using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Support;

/// <summary>
/// The one way a test gives its engine run the platform the game's adapters talk to: the local
/// SDKs over the test process's data folder (no advertisement fill, see <see cref="TestFolders"/>)
/// and a state folder of the run's own for the event logs, drawing with Content's advertisement
/// layouts and advertising the game's own items, with no desktop notifier. Advertisement
/// callbacks and web requests run on the production threads unless the test gives schedulers of
/// its own (the services tests run them by hand). Install after the run's random seed is set:
/// the ad network's generator starts from it. The platform installed last on the running engine
/// is <see cref="Current"/>, which the event-log readers use.
/// </summary>
internal static class TestPlatform
{
    private static readonly RuntimeSlot<LocalPlatform> Installed = new();

    /// <summary>The options <see cref="Install"/> uses when given none; change them with <c>with</c>.</summary>
    public static LocalPlatformOptions Defaults() => new()
    {
        DataFolder = TestFolders.Data,
        StateFolder = TestFolders.NewStateFolder(),
        AdLayouts = new AdLayouts(),
        Creatives = new HouseAds(),
    };

    /// <summary>Installs the local platform on the running engine.</summary>
    public static LocalPlatform Install(LocalPlatformOptions? options = null)
    {
        var platform = LocalPlatform.Install(options ?? Defaults());
        Installed.Value = platform;
        return platform;
    }

    /// <summary>The platform installed last on the running engine, or null (none, or no engine on this thread).</summary>
    public static LocalPlatform? CurrentOrNull => Installed.ValueOrNull;

    /// <summary>The platform installed last on the running engine.</summary>
    public static LocalPlatform Current =>
        Installed.Value ?? throw new InvalidOperationException("this test installed no platform on its engine run (TestPlatform.Install)");
}
