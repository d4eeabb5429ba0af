namespace RunwayRush.Game;

// The game scene holds this manager; it is filled in with its own feature (the native ad panel), in partial
// files beside this one.
public partial class NativeAdHandler : SceneSingleton<NativeAdHandler>
{
}
