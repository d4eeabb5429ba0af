namespace RunwayRush.Engine.Platform;

/// <summary>The reward of a rewarded advertisement as the network labels it.</summary>
public readonly record struct AdNetworkReward(string Label, int Amount);
