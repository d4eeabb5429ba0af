namespace RunwayRush.Game;

// The rival's calls into the show's rating screen. The screen (its rating panel, white flash and
// flash routine) is built with the show; until it is in the game these steps only log.
public partial class Enemy
{
    /// <summary>2 s into the walk: the rating panel opens for this rival and the flashes start on it.</summary>
    private void RatingOpens() => Engine.Log.Info("rating opens for " + candidateName);

    /// <summary>7.5 s into the walk: the rating panel and the flash close.</summary>
    private void RatingCloses() => Engine.Log.Info("rating closes for " + candidateName);
}
