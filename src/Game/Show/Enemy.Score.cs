namespace RunwayRush.Game;

// The rival's show score: its outfit against the theme plus the stars the player gave it.
public partial class Enemy
{
    public void CalculateScore() => totalScore = MapManager.ins.CalculateScore(this) + playerRated;
}
