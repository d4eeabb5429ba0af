namespace RunwayRush.Game.Services;

/// <summary>One attribution event: its token and its callback parameters, in the order added.</summary>
public sealed class AdjustEvent(string eventToken)
{
    public string EventToken { get; } = eventToken ?? "";

    public List<KeyValuePair<string, string>> CallbackParameters { get; } = new();

    public void AddCallbackParameter(string key, string value) => CallbackParameters.Add(new(key, value ?? ""));
}
