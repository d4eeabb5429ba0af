namespace RunwayRush.Game.Services;

/// <summary>One advertisement revenue record for the attribution service.</summary>
public sealed class AdjustAdRevenue(string source)
{
    /// <summary>The platform that reported the revenue ("AppLovin", "admob"...).</summary>
    public string Source { get; } = source ?? "";

    public double Revenue { get; private set; }

    public string Currency { get; private set; } = "";

    public string AdRevenueNetwork { get; set; } = "";

    public string AdRevenueUnit { get; set; } = "";

    public string AdRevenuePlacement { get; set; } = "";

    public void SetRevenue(double amount, string currency)
    {
        Revenue = amount;
        Currency = currency ?? "";
    }
}
