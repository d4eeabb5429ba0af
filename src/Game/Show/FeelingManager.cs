namespace RunwayRush.Game;

// The game scene holds this manager; it is filled in with its own feature (the sound, music and flying-icon service), in partial
// files beside this one.
public partial class FeelingManager : SceneSingleton<FeelingManager>
{
}
