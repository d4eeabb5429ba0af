namespace RunwayRush.Game.Services;

/// <summary>What the local ad network tells about one advertisement (served, shown, paid).</summary>
public sealed class LocalAdInfo
{
    public string AdUnitIdentifier = "";

    /// <summary>"INTER", "REWARDED", "APPOPEN" or "BANNER".</summary>
    public string AdFormat = "";

    /// <summary>The network that served it; the house network serves everything here.</summary>
    public string NetworkName = LocalAdNetwork.NetworkName;

    public string Placement = "";

    /// <summary>Revenue of the impression in US dollars (set once it was shown).</summary>
    public double Revenue;

    public string RevenuePrecision = "estimated";

    /// <summary>The catalogue item the house advertisement presents (0 when none).</summary>
    public int CreativeItemId;

    public static string FormatLabel(LocalAdFormat format) => format switch
    {
        LocalAdFormat.Interstitial => "INTER",
        LocalAdFormat.Rewarded => "REWARDED",
        LocalAdFormat.AppOpen => "APPOPEN",
        _ => "BANNER",
    };
}
