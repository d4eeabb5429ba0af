namespace RunwayRush.Game;

// The manager's call into the player's catwalk, built with the show; until it is in the game the
// call only logs.
public partial class EnemyManager
{
    private static void StartPlayerCatwalk() => Engine.Log.Info("the player's catwalk starts");
}
