namespace RunwayRush.Game;

// The game scene holds this manager; it is filled in with its own feature (the rival contestants), in partial
// files beside this one.
public partial class EnemyManager : SceneSingleton<EnemyManager>
{
}
