using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Show;

/// <summary>
/// One show kept in the look-book: its number (rising, never reused), the level's theme, the
/// player's show score and place on the leaderboard, the device's local time of the results, and
/// the portrait's file name in the look-book folder (none when the run drew no pictures).
/// </summary>
public sealed class LookbookCard
{
    public int id;
    public ThemePool theme;
    public int score;
    public int place;
    public DateTime time;
    public string? picture;
}
