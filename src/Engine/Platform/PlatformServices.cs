namespace RunwayRush.Engine.Platform;

/// <summary>
/// The outside services of one engine run, each behind its interface: the advertisement network,
/// the native-ad SDK, the remote configuration service, the local notifications, the analytics and
/// attribution SDKs and the web. The implementations live outside the engine and are installed on
/// the running engine, by the App at start-up and by each test for its own run; each is kept in a
/// <see cref="RuntimeSlot{T}"/>, so a new host starts with none and engines side by side each have
/// their own. The game reads them on the main thread (work sent to another thread takes what it
/// needs with it). Reading a service that was not installed on this run throws, naming it:
/// nothing stands in for a missing one.
/// </summary>
public static class PlatformServices
{
    private static readonly RuntimeSlot<IAdNetwork> AdsSlot = new();
    private static readonly RuntimeSlot<INativeAdSdk> NativeAdsSlot = new();
    private static readonly RuntimeSlot<IRemoteConfigService> RemoteConfigSlot = new();
    private static readonly RuntimeSlot<ILocalNotifications> NotificationsSlot = new();
    private static readonly RuntimeSlot<IAnalyticsSdk> AnalyticsSlot = new();
    private static readonly RuntimeSlot<IAttributionSdk> AttributionSlot = new();
    private static readonly RuntimeSlot<IWeb> WebSlot = new();

    public static IAdNetwork Ads
    {
        get => Installed(AdsSlot, "ad network");
        set => AdsSlot.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static INativeAdSdk NativeAds
    {
        get => Installed(NativeAdsSlot, "native-ad SDK");
        set => NativeAdsSlot.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IRemoteConfigService RemoteConfig
    {
        get => Installed(RemoteConfigSlot, "remote configuration service");
        set => RemoteConfigSlot.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ILocalNotifications Notifications
    {
        get => Installed(NotificationsSlot, "local notification service");
        set => NotificationsSlot.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAnalyticsSdk Analytics
    {
        get => Installed(AnalyticsSlot, "analytics SDK");
        set => AnalyticsSlot.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IAttributionSdk Attribution
    {
        get => Installed(AttributionSlot, "attribution SDK");
        set => AttributionSlot.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IWeb Web
    {
        get => Installed(WebSlot, "web client");
        set => WebSlot.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static T Installed<T>(RuntimeSlot<T> slot, string what) where T : class =>
        slot.Value ?? throw new InvalidOperationException(
            $"no {what} is installed on this engine run: the App installs the platform at start-up, a test installs one for its run");
}
