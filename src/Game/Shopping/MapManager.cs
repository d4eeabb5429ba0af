namespace RunwayRush.Game;

// The game scene holds this manager; it is filled in with its own feature (the map set-up and shelf stocking), in partial
// files beside this one.
public partial class MapManager : SceneSingleton<MapManager>
{
}
