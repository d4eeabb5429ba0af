using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>One authored style with the addresses its icon and effect model come from.</summary>
public sealed record StyleSource(StyleData Style, string IconAddress, string EffectAddress);
