using RunwayRush.Engine;
using RunwayRush.Game.Services;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Services;

/// <summary>
/// The service objects of the game: the ads manager with its mediation adapter, the consent flow
/// with its dialog, the attribution manager, the remote configuration manager, which fetches
/// at its start, and the reachability probe, whose address is <see cref="ServiceSettings.ProbeUrl"/>. The SDKs they drive are the engine run's platform, installed before any scene
/// is built (by the App, or by a test). All of them survive scene loads. Build once, in the first scene, with the configuration record
/// the game configuration will hold too (one record for every reader). <see cref="Ensure"/> also
/// adds the game scene's own objects: the background and quit hook, the local notifications and
/// the time sources (the clock check, asking <see cref="ServiceSettings.TimeServerUrl"/>, and the
/// tamper-resistant clock it reads).
/// </summary>
public static class ServicesLayout
{
    /// <summary>Seconds after which the ads start-up announces readiness whatever the SDK did.</summary>
    public const float AdsTimeOut = 5f;

    /// <summary>
    /// The game scene's call: builds the services on the first build of the run; a later build
    /// (the scene made again) hands the surviving services its new record instead.
    /// </summary>
    public static void Ensure(RemoteConfigData record)
    {
        BuildSceneObjects();
        var ads = EngineObject.FindObjectOfType<AdsManager>(includeInactive: true);
        if (ads == null)
        {
            Build(record);
            return;
        }
        ads.remoteConfigData = record;
        var adjust = EngineObject.FindObjectOfType<AdjustManager>(includeInactive: true);
        if (adjust != null) adjust.RemoteConfigData = record;
        var remote = EngineObject.FindObjectOfType<RemoteConfigManager>(includeInactive: true);
        if (remote != null) remote.remoteConfigData = record;
    }

    /// <summary>The game scene's own service objects: the background and quit hook, the local notifications and the time sources.</summary>
    public static void BuildSceneObjects()
    {
        new GameObject(nameof(RewardManager)).AddComponent<RewardManager>();
        new GameObject(nameof(MobileNotificationManagerAndroid)).AddComponent<MobileNotificationManagerAndroid>();
        var clockCheck = new GameObject(nameof(TimeFromToGoogle)).AddComponent<TimeFromToGoogle>();
        clockCheck.dateUri = ServiceSettings.TimeServerUrl ?? "";
        _ = UnbiasedTime.Instance;
    }

    public static ServiceObjects Build(RemoteConfigData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var adsObject = new GameObject(nameof(AdsManager));
        var mediation = adsObject.AddComponent<MaxMediation>();
        var ads = adsObject.AddComponent<AdsManager>();
        ads._adsMediation = mediation;
        ads.remoteConfigData = record;
        ads.timeOut = AdsTimeOut;

        var consent = new GameObject(nameof(ConsentFlow)).AddComponent<ConsentFlow>();
        ConsentDialogLayout.Build(consent);

        var adjustObject = new GameObject(nameof(AdjustManager));
        adjustObject.SetActive(false);
        var adjust = adjustObject.AddComponent<AdjustManager>();
        adjust.RemoteConfigData = record;
        adjustObject.SetActive(true);

        var remote = new GameObject(nameof(RemoteConfigManager)).AddComponent<RemoteConfigManager>();
        remote.remoteConfigData = record;

        var connection = new GameObject(nameof(InternetConnectionCheck)).AddComponent<InternetConnectionCheck>();
        connection.uri = ServiceSettings.ProbeUrl ?? "";

        return new ServiceObjects(record, ads, mediation, consent, adjust, remote, connection);
    }
}
