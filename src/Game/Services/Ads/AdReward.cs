namespace RunwayRush.Game.Services;

/// <summary>What a rewarded advertisement grants, as the SDK labels it.</summary>
public readonly record struct AdReward(string Label, double Amount);
