/*
 * Checks that installing the local platform registers its SDKs with the current engine run and
 * nowhere else. PlatformServices answers according to the engine current on the calling thread, so
 * the tests switch engines, and then threads, to see which services can be reached. Creating a
 * HeadlessHost makes its engine current, so it has to come before Install.
 */
namespace RunwayRush.Platform.Local.Tests;

public sealed class LocalPlatformTests
{
    private sealed class OneCreative : IAdCreatives
    {
        /// <summary>
        /// A fixed creative that ignores the random source, enough to fill the option since no
        /// advertisement is shown.
        /// </summary>
        public AdCreative Pick(Func<int, int> nextInt) => new(7, "Hat", "Hat", "New", "Free", "Boutique");
    }

    // Nothing in these tests shows an advertisement, so no surface is ever built.
    private sealed class NoSurfaces : IAdLayouts
    {
        public AdCardParts BuildCard() => throw new NotSupportedException();

        public BannerParts BuildBanner() => throw new NotSupportedException();
    }

    /// <summary>
    /// The state folder lies inside the data folder, so disposing the TempFolder removes both. Two
    /// installs may share these options, as the first test does.
    /// </summary>
    private static LocalPlatformOptions Options(TempFolder dir) => new()
    {
        DataFolder = dir.Path,
        StateFolder = dir.File("state"),
        AdLayouts = new NoSurfaces(),
        Creatives = new OneCreative(),
    };

    [Fact]
    public void Install_puts_every_local_sdk_on_the_running_engine_and_on_no_other()
    {
        using var dir = new TempFolder();
        // Written before Install, and with a rate other than the default of 1, so finding 0.5
        // later proves that this file was read.
        File.WriteAllText(dir.File(LocalAdSettings.FileName), """{"fill_rate": 0.5}""");
        var first = new HeadlessHost();
        var platform = LocalPlatform.Install(Options(dir));

        Assert.Same(platform.Ads, PlatformServices.Ads);
        Assert.Same(platform.NativeAds, PlatformServices.NativeAds);
        Assert.Same(platform.RemoteConfig, PlatformServices.RemoteConfig);
        Assert.Same(platform.Notifications, PlatformServices.Notifications);
        Assert.Same(platform.Analytics, PlatformServices.Analytics);
        Assert.Same(platform.Attribution, PlatformServices.Attribution);
        Assert.Same(platform.Web, PlatformServices.Web);
        Assert.Same(platform.Web, platform.RemoteConfig.Web);
        // One set of advertisement settings, read from the data folder, for both ad SDKs.
        Assert.Same(platform.Ads.settings, platform.NativeAds.Settings);
        Assert.Equal(0.5f, platform.Ads.settings.fillRate);
        // The ad object must be persistent on the engine it was installed on.
        Assert.True(first.Runtime.IsPersistent(platform.Ads.GameObject));
        // Event logs belong in the state folder, not beside the settings file in the data folder.
        Assert.Equal(Path.Combine(dir.Path, "state", LocalAnalytics.FileName), platform.Analytics.EventLog.FilePath);

        // The new engine becomes current with nothing installed, so asking for a service must
        // throw rather than hand back the first engine's.
        var second = new HeadlessHost();
        var missing = Assert.Throws<InvalidOperationException>(() => PlatformServices.Ads);
        Assert.StartsWith("no ad network is installed on this engine run", missing.Message, StringComparison.Ordinal);
        Assert.Throws<InvalidOperationException>(() => PlatformServices.Web);
        var other = LocalPlatform.Install(Options(dir));
        Assert.Same(other.Analytics, PlatformServices.Analytics);

        // Going back to the first engine must find its own services again, untouched by the second
        // install.
        first.Runtime.MakeCurrent();
        Assert.Same(platform.Analytics, PlatformServices.Analytics);
        second.Runtime.MakeCurrent();
    }

    [Fact]
    public void A_thread_that_runs_no_engine_reaches_no_platform()
    {
        using var dir = new TempFolder();
        _ = new HeadlessHost();
        LocalPlatform.Install(Options(dir));
        Exception? failure = null;
        // The exception is caught inside the worker, since one that escaped a thread would end the
        // whole test process. The engine is current on the test's thread but not on this one, so
        // the lookup must fail.
        var worker = new Thread(() => failure = Record.Exception(() => PlatformServices.Analytics));
        worker.Start();
        // Waiting here ensures that failure has been set before it is read.
        worker.Join();
        Assert.IsType<InvalidOperationException>(failure);
    }
}
