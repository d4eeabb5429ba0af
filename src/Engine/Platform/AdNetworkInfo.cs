namespace RunwayRush.Engine.Platform;

/// <summary>What an ad network tells about one advertisement (served, shown, paid).</summary>
public sealed class AdNetworkInfo
{
    public string AdUnitIdentifier = "";

    /// <summary>"INTER", "REWARDED", "APPOPEN" or "BANNER".</summary>
    public string AdFormat = "";

    /// <summary>The network that served it.</summary>
    public string NetworkName = "";

    public string Placement = "";

    /// <summary>Revenue of the impression in US dollars (set once it was shown).</summary>
    public double Revenue;

    public string RevenuePrecision = "estimated";

    /// <summary>The item the advertisement presents (0 when none).</summary>
    public int CreativeItemId;
}
