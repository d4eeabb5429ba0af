/*
 * Takes a load request through to a ready advertisement or a reported failure. LoadAd passes to
 * StartLoad, which claims the unit and schedules FinishLoad; that asks LoadFailure for a verdict,
 * stores the result and raises the event. Unit states are read and written under _gate.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

// Loading: a load takes the configured latency, then fills or fails by the settings; offline it
// always fails with no fill.
public sealed partial class LocalAdNetwork
{
    public void LoadAd(LocalAdFormat format, string adUnitId) => OnMain(() => StartLoad(format, adUnitId));

    public bool IsAdReady(string adUnitId)
    {
        lock (_gate) return _units.TryGetValue(adUnitId ?? "", out var u) && u.State == LocalAdUnit.UnitState.Ready;
    }

    /// <summary>
    /// The format counts only when the id is first seen; a later request under the same id gets the
    /// existing unit with its first format.
    /// </summary>
    private LocalAdUnit Unit(LocalAdFormat format, string adUnitId)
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

    private void StartLoad(LocalAdFormat format, string adUnitId)
    {
        var unit = Unit(format, adUnitId ?? "");
        lock (_gate)
        {
            // Test and change share one lock, so of two requests only one proceeds; the other is
            // dropped without an event.
            if (unit.State != LocalAdUnit.UnitState.Idle) return;
            unit.State = LocalAdUnit.UnitState.Loading;
        }
        After(settings.latency, () => FinishLoad(unit));
    }

    private void FinishLoad(LocalAdUnit unit)
    {
        // Judged after the latency, so the connection and settings at that moment decide.
        var error = LoadFailure();
        var events = Events(unit.Format);
        if (error is not null)
        {
            // Idle comes before the event, or a handler that loads again at once could be turned
            // away by StartLoad.
            lock (_gate) unit.State = LocalAdUnit.UnitState.Idle;
            Deliver(() => events.LoadFailed(unit.Id, error));
            if (unit.Format == LocalAdFormat.Banner) OnBannerLoadEnded(unit, filled: false);
            return;
        }
        var content = HouseAds.Pick(NextInt);
        var info = new LocalAdInfo
        {
            AdUnitIdentifier = unit.Id,
            AdFormat = LocalAdInfo.FormatLabel(unit.Format),
            CreativeItemId = content.ItemId,
        };
        // Stored together and before the event, so whoever sees Ready under the lock also finds
        // the content.
        lock (_gate)
        {
            unit.Info = info;
            unit.Content = content;
            unit.State = LocalAdUnit.UnitState.Ready;
        }
        Deliver(() => events.Loaded(unit.Id, info));
        if (unit.Format == LocalAdFormat.Banner) OnBannerLoadEnded(unit, filled: true);
    }

    private LocalAdError? LoadFailure()
    {
        // The first match wins: being offline outranks a forced failure code, which outranks the
        // fill-rate draw.
        if (!_initialized) return new LocalAdError(-1, "SDK not initialised", "load requested before the SDK finished starting");
        if (!NetworkReachability.IsReachable)
            return new LocalAdError(LocalAdError.NoFill, "No fill", "offline: the network is unreachable");
        if (settings.failureCode != 0)
            return new LocalAdError(settings.failureCode, settings.failureMessage, "failure forced by the ad network settings");
        if (NextDouble() >= settings.fillRate)
            return new LocalAdError(LocalAdError.NoFill, "No fill", $"no advertisement for this request (fill rate {settings.fillRate:0.##})");
        return null;
    }

    /// <summary>A plausible revenue in US dollars for one impression of the format.</summary>
    private double Revenue(LocalAdFormat format)
    {
        double ecpm = format switch
        {
            LocalAdFormat.Interstitial => 8.0,
            LocalAdFormat.Rewarded => 14.0,
            LocalAdFormat.AppOpen => 6.0,
            _ => 0.6,
        };
        // A rewarded draw of 0.5 gives 14 / 1000 * 1.0 = 0.014; a banner draw of 0 gives 0.00042,
        // which six decimals still hold.
        double perImpression = ecpm / 1000.0 * (0.7 + 0.6 * NextDouble());
        return Math.Round(perImpression, 6);
    }
}
