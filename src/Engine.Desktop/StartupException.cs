namespace RunwayRush.Engine.Desktop;

/// <summary>A resource the window cannot start without is missing or broken; the message names it.</summary>
public sealed class StartupException(string message) : Exception(message);
