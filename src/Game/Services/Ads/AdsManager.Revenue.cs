namespace RunwayRush.Game.Services;

public sealed partial class AdsManager
{
    /// <summary>
    /// One paid impression: always to the attribution service; to analytics as the standard
    /// ad-impression event unless the platform is "admob" (that platform reports impressions itself).
    /// </summary>
    public void RevenueTracking(AdRevenueInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (string.IsNullOrEmpty(info.Currency)) info.Currency = revenueCurrency;
        var record = new AdjustAdRevenue(info.AdPlatform)
        {
            AdRevenueNetwork = info.AdSource,
            AdRevenueUnit = info.AdUnitName,
            AdRevenuePlacement = info.Placement,
        };
        record.SetRevenue(info.Value, info.Currency);
        AdjustManager.AdRevenueTracking(record);
        if (info.AdPlatform == AdMediationNetworkList.AdMob) return;
        GoogleAnalyticsManager.AdImpression(info.AdPlatform, info.AdSource, info.AdUnitName, info.AdFormat, info.Value, info.Currency);
    }
}
