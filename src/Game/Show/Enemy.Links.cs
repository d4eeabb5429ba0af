namespace RunwayRush.Game;

// The rival's calls into the show's rating screen (a small scene may have none: nothing happens).
public partial class Enemy
{
    /// <summary>2 s into the walk: the rating panel opens for this rival and the flashes start on it.</summary>
    private void RatingOpens() => RatingScreen()?.RatingOpens(this);

    /// <summary>7.5 s into the walk: the rating panel and the flash close.</summary>
    private static void RatingCloses() => RatingScreen()?.RatingCloses();

    private static CanvasRatePerformance? RatingScreen() =>
        UIManager.Exists() && UIManager.ins.canvasRatePerformance != null ? UIManager.ins.canvasRatePerformance : null;
}
