namespace RunwayRush.Engine.Platform;

/// <summary>
/// The web as the game reaches it: GET requests with a time-out, watched from a routine so the
/// main thread never waits. Only absolute http and https addresses are sent; anything else fails
/// at once. Main thread only (a request's own members are safe from any thread).
/// </summary>
public interface IWeb
{
    IWebRequest Get(string? uri, float timeoutSeconds);
}
