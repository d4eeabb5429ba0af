namespace RunwayRush.Game;

// The manager's call into the player's catwalk (a small scene may have no player: nothing happens).
public partial class EnemyManager
{
    private static void StartPlayerCatwalk()
    {
        if (PlayerController.Exists()) PlayerController.ins.StartRoutine(PlayerController.ins.ie_DoCatwalk());
    }
}
