namespace RunwayRush.Engine.Platform;

/// <summary>
/// An analytics SDK: named events with typed parameters (text, whole numbers, doubles, floats or
/// bools) in the order given, and user properties. The game calls it on the main thread; an SDK
/// may accept calls from any thread.
/// </summary>
public interface IAnalyticsSdk
{
    void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, object?>> parameters);

    void SetUserProperty(string name, string value);
}
