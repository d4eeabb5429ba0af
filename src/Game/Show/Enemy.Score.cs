using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Show;

// The rival's show score: its outfit against the theme plus the stars the player gave it.
public partial class Enemy
{
    public void CalculateScore() =>
        totalScore = ThemeFit.BaseScore(GameManager.ins.config, this, MapManager.ins.currentTheme.theme) + playerRated;
}
