namespace RunwayRush.Game.Wardrobe;

/// <summary>One (theme, score) pair of a catalogue record; 0 means the item does not fit at all.</summary>
public sealed class ThemeScoreMapping
{
    public ThemePool theme;
    public int score;

    public ThemeScoreMapping(ThemePool theme, int score)
    {
        this.theme = theme;
        this.score = score;
    }
}
