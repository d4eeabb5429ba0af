using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Show;

namespace RunwayRush.Game;

// The final ranking of the rivals and the player.
public partial class MapManager
{
    public const string PlayerCandidateName = "You";

    /// <summary>
    /// The end of the show: every rival and then the player scored, ranked best first with a
    /// stable sort (so a tie keeps the rivals in list order, ahead of the player), kept in
    /// <see cref="candidateList"/> and written to the log.
    /// </summary>
    public void JudgeAll()
    {
        var rivals = EnemyManager.ins;
        rivals.CalculateScoreAll();
        var player = PlayerController.ins;
        player.CalculateScore();

        var list = new List<Candidate>(rivals.enemyList.Count + 1);
        foreach (var e in rivals.enemyList) list.Add(new Candidate(e.candidateName, e.totalScore));
        list.Add(new Candidate(PlayerCandidateName, player.totalScore));

        candidateList.Clear();
        candidateList.AddRange(list.OrderByDescending(c => c.score)); // LINQ's ordering is stable
        foreach (var c in candidateList) Log.Info(c.name + "  " + c.score.ToString(CultureInfo.InvariantCulture));
    }
}
