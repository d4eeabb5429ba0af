namespace RunwayRush.Engine.Platform;

/// <summary>
/// A native-ad SDK: advertisements whose assets the game lays out in its own panel. Unlike the
/// ad network it completes everything on the main thread. Main thread only.
/// </summary>
public interface INativeAdSdk
{
    /// <summary>Starts the SDK; <paramref name="done"/> runs on the main thread once it is ready.</summary>
    void Initialize(Action done);

    /// <summary>A loader of native advertisements for one unit.</summary>
    INativeAdLoader CreateLoader(string adUnitId);
}
