namespace RunwayRush.Game;

/// <summary>The attribution service's environments.</summary>
public enum AdjustEnvironment
{
    Sandbox = 0,
    Production = 1,
}
