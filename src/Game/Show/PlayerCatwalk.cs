using RunwayRush.Game.Shopping;

namespace RunwayRush.Game.Show;

/// <summary>The player's part in the show, which the catwalk order calls on the player.</summary>
public static class PlayerCatwalk
{
    /// <summary>The player's walk down the runway (<see cref="PlayerWalk"/>), started by the catwalk order once every rival has walked.</summary>
    public static System.Collections.IEnumerator ie_DoCatwalk(this PlayerController player) => new PlayerWalk(player).Run();
}
