using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

// The banner: created once, loaded at once and refreshed every minute while it is shown; each
// display of new content is one paid impression. Hiding stops the refresh.
public sealed partial class LocalAdNetwork
{
    public const float BannerRefreshSeconds = 60f;

    [NonCloned] private LocalAdUnit? _bannerUnit;
    [NonCloned] private BannerPosition _bannerPosition;
    [NonCloned] private Color _bannerBackground = Color.Clear;
    [NonCloned] private bool _bannerWanted;
    [NonCloned] private BannerStrip? _strip;
    [NonCloned] private bool _refreshPending;

    /// <summary>The banner strip on screen, or none.</summary>
    public BannerStrip? CurrentBanner => _strip != null && _strip.GameObject.ActiveSelf ? _strip : null;

    public void CreateBanner(string adUnitId, BannerPosition position, Color background) => OnMain(() =>
    {
        _bannerUnit = Unit(AdFormat.Banner, adUnitId ?? "");
        _bannerPosition = position;
        _bannerBackground = background;
        StartLoad(AdFormat.Banner, _bannerUnit.Id);
    });

    public void ShowBanner(string adUnitId) => OnMain(() =>
    {
        if (_bannerUnit is null || _bannerUnit.Id != adUnitId) return;
        bool wasWanted = _bannerWanted;
        _bannerWanted = true;
        if (IsAdReady(adUnitId)) Present(_bannerUnit);
        else if (!wasWanted) StartLoad(AdFormat.Banner, adUnitId);
    });

    public void HideBanner(string adUnitId) => OnMain(() =>
    {
        if (_bannerUnit is null || _bannerUnit.Id != adUnitId) return;
        _bannerWanted = false;
        if (_strip != null) _strip.GameObject.SetActive(false);
    });

    // Called on the main thread when a banner load ended, filled or not.
    private void OnBannerLoadEnded(LocalAdUnit unit, bool filled)
    {
        if (!_bannerWanted) return;
        if (filled) Present(unit);
        else ScheduleRefresh(unit);
    }

    private void ScheduleRefresh(LocalAdUnit unit)
    {
        if (_refreshPending) return;
        _refreshPending = true;
        After(BannerRefreshSeconds, () =>
        {
            _refreshPending = false;
            if (!_bannerWanted) return;
            lock (_gate)
            {
                if (unit.State == LocalAdUnit.UnitState.Ready) unit.State = LocalAdUnit.UnitState.Idle;
            }
            StartLoad(AdFormat.Banner, unit.Id);
        });
    }

    private void Present(LocalAdUnit unit)
    {
        AdNetworkInfo? info;
        AdCreative? content;
        lock (_gate)
        {
            info = unit.Info;
            content = unit.Content;
        }
        if (info is null || content is null) return;
        if (_strip == null)
        {
            // Built from the app's layout for the first display; the one strip is kept and refilled.
            _strip = Instantiate(BuildTemplate(() => BannerStrip.Attach(layouts.BuildBanner())));
            DontDestroyOnLoad(_strip.GameObject);
        }
        _strip.GameObject.SetActive(true);
        if (!ReferenceEquals(_strip.Shown, content))
        {
            _strip.Show(content, _bannerBackground, _bannerPosition);
            info.Revenue = Revenue(AdFormat.Banner);
            Deliver(() => Banner.RevenuePaid(unit.Id, info));
        }
        ScheduleRefresh(unit);
    }
}
