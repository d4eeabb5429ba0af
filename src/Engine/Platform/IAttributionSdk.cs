namespace RunwayRush.Engine.Platform;

/// <summary>
/// An attribution SDK: started once with the app's settings, then told of the game's events (a
/// token with callback parameters) and of advertisement revenue. The game calls it on the main
/// thread; an SDK may accept calls from any thread.
/// </summary>
public interface IAttributionSdk
{
    void Start(AttributionConfig config);

    void TrackEvent(string eventToken, IReadOnlyList<KeyValuePair<string, string>> callbackParameters);

    void TrackAdRevenue(AttributionAdRevenue revenue);
}
