namespace RunwayRush.Game.Show;

/// <summary>One contestant of the final ranking: the name shown on the leaderboard and the score.</summary>
public sealed class Candidate
{
    public string name = "";
    public int score;

    public Candidate()
    {
    }

    public Candidate(string name, int score)
    {
        this.name = name;
        this.score = score;
    }

    public override string ToString() => name + "  " + score;
}
