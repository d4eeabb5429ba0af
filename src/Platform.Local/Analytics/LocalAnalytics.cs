using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// Our stand-in for the analytics SDK: every event is a line of <see cref="EventLog"/>
/// ("analytics.jsonl" in the state folder), its parameters in the order given; a user property is
/// a record named "user_property" with its name and value. Safe from any thread.
/// </summary>
public sealed class LocalAnalytics(string stateFolder) : IAnalyticsSdk
{
    public const string FileName = "analytics.jsonl";
    public const string UserPropertyEvent = "user_property";

    public JsonLinesLog EventLog { get; } = new(stateFolder, FileName);

    public void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, object?>> parameters) => EventLog.Write(eventName, parameters);

    public void SetUserProperty(string name, string value) => EventLog.Write(UserPropertyEvent, [new("name", name), new("value", value)]);
}
