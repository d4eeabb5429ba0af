namespace RunwayRush.Game.Services;

/// <summary>One paid impression as the adapter reports it.</summary>
public sealed class AdRevenueInfo
{
    public string AdPlatform = "";

    /// <summary>The network that served the advertisement.</summary>
    public string AdSource = "";

    public string AdUnitName = "";
    public string AdFormat = "";

    /// <summary>Revenue of the impression.</summary>
    public double Value;

    /// <summary>Currency of <see cref="Value"/>; may be empty.</summary>
    public string Currency = "";

    public string Placement = "";
    public string RevenuePrecision = "";
}
