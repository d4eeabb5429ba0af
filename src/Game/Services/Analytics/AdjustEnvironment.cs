namespace RunwayRush.Game.Services;

/// <summary>The attribution service's environments.</summary>
public enum AdjustEnvironment
{
    Sandbox = 0,
    Production = 1,
}
