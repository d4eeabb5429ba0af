namespace RunwayRush.Engine.Platform;

/// <summary>A native advertisement request failed.</summary>
public sealed class AdFailedToLoadEventArgs(LoadAdError loadAdError) : EventArgs
{
    public LoadAdError LoadAdError { get; } = loadAdError;
}
