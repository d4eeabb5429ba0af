namespace RunwayRush.Engine.Platform;

/// <summary>A native advertisement request; the game asks for no targeting.</summary>
public sealed class AdRequest;
