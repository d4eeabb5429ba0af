using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// The local stand-ins of one engine run, made together and installed in the run's
/// <see cref="PlatformServices"/>: the ad network and the native-ad SDK (sharing one set of
/// settings), the remote configuration service and the web (sharing one client and one set of
/// workers), the notification schedule, and the analytics and attribution event logs. The App
/// installs them on the run it plays once its host exists and its random seed is set; each test
/// installs its own. The concrete SDKs stay reachable here for the tools and tests that drive them.
/// </summary>
public sealed class LocalPlatform
{
    private LocalPlatform(LocalPlatformOptions options)
    {
        var settings = options.AdSettings ?? LocalAdSettings.Load(options.DataFolder);
        Ads = LocalAdNetwork.Create(settings, options.AdLayouts, options.Creatives, options.AdCallbacks);
        Ads.DeliverOnMainThread = options.AdCallbacksOnMainThread;
        NativeAds = new LocalNativeAdSdk(settings, options.Creatives);
        Web = new LocalWeb(options.Http ?? LocalWeb.SharedClient, options.WebWorkers ?? ThreadPoolScheduler.Instance);
        RemoteConfig = new LocalRemoteConfigService(Web, options.DataFolder, options.RemoteConfigUrl);
        Notifications = new LocalNotificationService(options.DataFolder, options.DesktopNotifier);
        Analytics = new LocalAnalytics(options.StateFolder);
        Attribution = new LocalAttributionSdk(options.StateFolder);
    }

    public LocalAdNetwork Ads { get; }

    public LocalNativeAdSdk NativeAds { get; }

    public LocalWeb Web { get; }

    public LocalRemoteConfigService RemoteConfig { get; }

    public LocalNotificationService Notifications { get; }

    public LocalAnalytics Analytics { get; }

    public LocalAttributionSdk Attribution { get; }

    /// <summary>Makes the local platform and installs it on the running engine (main thread).</summary>
    public static LocalPlatform Install(LocalPlatformOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var platform = new LocalPlatform(options);
        PlatformServices.Ads = platform.Ads;
        PlatformServices.NativeAds = platform.NativeAds;
        PlatformServices.Web = platform.Web;
        PlatformServices.RemoteConfig = platform.RemoteConfig;
        PlatformServices.Notifications = platform.Notifications;
        PlatformServices.Analytics = platform.Analytics;
        PlatformServices.Attribution = platform.Attribution;
        if (platform.RemoteConfig.RemoteUrl is { } url) Log.Info("remote configuration from " + url);
        return platform;
    }
}
