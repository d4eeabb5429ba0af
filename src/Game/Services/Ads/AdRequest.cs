namespace RunwayRush.Game.Services;

/// <summary>A native advertisement request; the local SDK needs no targeting.</summary>
public sealed class AdRequest;
