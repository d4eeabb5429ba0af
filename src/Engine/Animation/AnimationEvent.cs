namespace RunwayRush.Engine;

/// <summary>A named mark on a clip at a normalized time (0 = start, 1 = end).</summary>
public readonly record struct AnimationEvent(float Time, string Name);
