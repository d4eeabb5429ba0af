namespace RunwayRush.DevTools;

/// <summary>One field of two bench results: its dotted path, both values as written (null where a side lacks it) and after / before for numbers.</summary>
public sealed record BenchComparisonRow(string Path, string? Before, string? After, double? Ratio);
