using RunwayRush.Game;

namespace RunwayRush.Content;

/// <summary>One authored style with the addresses its icon and effect model come from.</summary>
public sealed record StyleSource(StyleData Style, string IconAddress, string EffectAddress);
