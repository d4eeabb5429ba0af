namespace RunwayRush.Game.Services;

/// <summary>The reward of a rewarded advertisement as the network labels it.</summary>
public readonly record struct LocalAdReward(string Label, int Amount);
