/*
 * Connects the SDK's events to the callback records that AdsManager subscribes to. Forward passes
 * events on one for one, while ForwardBanner derives the banner's display result from its load
 * result. Both convert payloads through Revenue and Error, and the callbacks run on whichever
 * thread raised the SDK event.
 */
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Game.Services;

// SDK event -> facade callback, with the SDK's records turned into the facade's.
public sealed partial class MaxMediation
{
    public const string RevenuePlatform = AdMediationNetworkList.AppLovin;

    /// <summary>
    /// Call once per pair, since a second call would deliver each event twice. The callback fields
    /// are read when an event fires, so later subscribers are reached, but replacing the record
    /// itself would cut them off.
    /// </summary>
    private static void Forward(AdNetworkEvents sdk, AdEventCallbacks to, bool reward)
    {
        sdk.OnAdLoadedEvent += (id, _) => to._onAdLoadedEvent?.Invoke(id);
        sdk.OnAdLoadFailedEvent += (id, e) => to._onAdLoadFailedEvent?.Invoke(id, Error(e));
        sdk.OnAdDisplayFailedEvent += (id, e, _) => to._onAdFailedToDisplayEvent?.Invoke(id, Error(e));
        sdk.OnAdDisplayedEvent += (id, _) => to._onAdDisplayedEvent?.Invoke(id);
        sdk.OnAdHiddenEvent += (id, _) => to._onAdHiddenEvent?.Invoke(id);
        sdk.OnAdRevenuePaidEvent += (id, info) => to._onAdRevenuePaidEvent?.Invoke(id, Revenue(id, info));
        if (reward)
            sdk.OnAdReceivedRewardEvent += (id, r, _) => to._onAdReceivedRewardEvent?.Invoke(id, new AdReward(r.Label, r.Amount));
    }

    private static void ForwardBanner(AdNetworkEvents sdk, AdEventCallbacks to)
    {
        // A loaded banner is reported as displayed too, in that order; a failed load likewise
        // becomes a display failure with the same error.
        sdk.OnAdLoadedEvent += (id, _) =>
        {
            to._onAdLoadedEvent?.Invoke(id);
            to._onAdDisplayedEvent?.Invoke(id);
        };
        sdk.OnAdLoadFailedEvent += (id, e) =>
        {
            var error = Error(e);
            to._onAdLoadFailedEvent?.Invoke(id, error);
            to._onAdFailedToDisplayEvent?.Invoke(id, error);
        };
        sdk.OnAdRevenuePaidEvent += (id, info) => to._onAdRevenuePaidEvent?.Invoke(id, Revenue(id, info));
    }

    /// <summary>
    /// AdPlatform is the same for each record, while AdSource names the network that served the
    /// impression.
    /// </summary>
    internal static AdRevenueInfo Revenue(string adUnitId, AdNetworkInfo info) => new()
    {
        AdPlatform = RevenuePlatform,
        AdSource = info.NetworkName,
        AdUnitName = adUnitId,
        AdFormat = info.AdFormat,
        Value = info.Revenue,
        RevenuePrecision = info.RevenuePrecision,
        Placement = info.Placement,
        Currency = "",
    };

    // The SDK's texts come from outside (a server, the environment): quoted up to Log.ClipLength.
    internal static AdErrorInfo Error(AdNetworkError e) => new()
    {
        Code = e.Code,
        Message = Log.Clip(e.Message),
        AdLoadFailureInfo = Log.Clip(e.ToString()),
    };
}
