namespace RunwayRush.Engine.Platform;

/// <summary>One advertisement revenue report for the attribution SDK: who reported it, the amount and where it was shown.</summary>
public sealed record AttributionAdRevenue(string Source, double Revenue, string Currency, string Network, string Unit, string Placement);
