/*
 * Takes an advertisement unit from Idle through Loading to Ready, or back to Idle when the load
 * fails. StartLoad claims the unit and sets a timer; FinishLoad runs from that timer, asks
 * LoadFailure for the outcome, stores the result and posts the event. Unit state changes under
 * _gate because IsAdReady reads it on the caller's own thread.
 */
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

// Loading: a load takes the configured latency, then fills or fails by the settings; offline it
// always fails with no fill.
public sealed partial class LocalAdNetwork
{
    public void LoadAd(AdFormat format, string adUnitId) => OnMain(() => StartLoad(format, adUnitId));

    public bool IsAdReady(string adUnitId)
    {
        lock (_gate) return _units.TryGetValue(adUnitId ?? "", out var u) && u.State == LocalAdUnit.UnitState.Ready;
    }

    /// <summary>
    /// The first call for an id fixes the unit's format; later calls get that same unit whatever
    /// format they pass.
    /// </summary>
    private LocalAdUnit Unit(AdFormat format, string adUnitId)
    {
        lock (_gate)
        {
            if (!_units.TryGetValue(adUnitId, out var u))
            {
                u = new LocalAdUnit(adUnitId, format);
                _units[adUnitId] = u;
            }
            return u;
        }
    }

    private void StartLoad(AdFormat format, string adUnitId)
    {
        var unit = Unit(format, adUnitId ?? "");
        lock (_gate)
        {
            // A unit that is loading, ready or showing ignores the request without a callback, so
            // two load timers never run for one unit.
            if (unit.State != LocalAdUnit.UnitState.Idle) return;
            unit.State = LocalAdUnit.UnitState.Loading;
        }
        After(settings.latency, () => FinishLoad(unit));
    }

    private void FinishLoad(LocalAdUnit unit)
    {
        // Judged when the latency ends, so a load requested before initialisation can still fill.
        var error = LoadFailure();
        var events = Events(unit.Format);
        if (error is not null)
        {
            // Idle comes before the event is posted, or a handler that loads again at once would
            // be ignored by StartLoad.
            lock (_gate) unit.State = LocalAdUnit.UnitState.Idle;
            Deliver(() => events.LoadFailed(unit.Id, error));
            if (unit.Format == AdFormat.Banner) OnBannerLoadEnded(unit, filled: false);
            return;
        }
        var content = creatives.Pick(NextInt);
        var info = Info(unit.Id, unit.Format);
        info.CreativeItemId = content.ItemId;
        lock (_gate)
        {
            unit.Info = info;
            unit.Content = content;
            unit.State = LocalAdUnit.UnitState.Ready;
        }
        Deliver(() => events.Loaded(unit.Id, info));
        if (unit.Format == AdFormat.Banner) OnBannerLoadEnded(unit, filled: true);
    }

    /// <summary>
    /// The first matching cause wins, and a random number is drawn only when no earlier cause
    /// applies.
    /// </summary>
    private AdNetworkError? LoadFailure()
    {
        if (!_initialized) return Error(-1, "SDK not initialised", "load requested before the SDK finished starting");
        if (!NetworkReachability.IsReachable)
            return Error(AdNetworkError.NoFill, "No fill", "offline: the network is unreachable");
        if (settings.failureCode != 0)
            return Error(settings.failureCode, settings.failureMessage, "failure forced by the ad network settings");
        // The draw lies in [0, 1): rate 1 always passes, rate 0 always fails.
        if (NextDouble() >= settings.fillRate)
            return Error(AdNetworkError.NoFill, "No fill", $"no advertisement for this request (fill rate {settings.fillRate:0.##})");
        return null;
    }

    private static AdNetworkError Error(int code, string message, string detail) => new(NetworkName, code, message, detail);

    private static AdNetworkInfo Info(string unitId, AdFormat format) =>
        new() { AdUnitIdentifier = unitId, AdFormat = FormatLabel(format), NetworkName = NetworkName };

    /// <summary>The format's label in the advertisement records: "INTER", "REWARDED", "APPOPEN" or "BANNER".</summary>
    public static string FormatLabel(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "INTER",
        AdFormat.Rewarded => "REWARDED",
        AdFormat.AppOpen => "APPOPEN",
        _ => "BANNER",
    };

    /// <summary>A plausible revenue in US dollars for one impression of the format.</summary>
    private double Revenue(AdFormat format)
    {
        double ecpm = format switch
        {
            AdFormat.Interstitial => 8.0,
            AdFormat.Rewarded => 14.0,
            AdFormat.AppOpen => 6.0,
            _ => 0.6,
        };
        // The factor runs from 0.7 to just under 1.3, so a rewarded impression pays about 0.0098
        // to 0.0182. The draw also advances the generator behind fills and creative picks.
        double perImpression = ecpm / 1000.0 * (0.7 + 0.6 * NextDouble());
        return Math.Round(perImpression, 6);
    }
}
