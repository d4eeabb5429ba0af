namespace RunwayRush.DevTools;

/// <summary>
/// The views the bench measures apart, named by what is on screen: the start screen with the
/// rivals wandering behind it, the shop, the changing cabin, a salon, the runway (the rating
/// screen over a rival walking), the leaderboard, the podium ceremony with the results, and the
/// inventory (every tab in turn, each full of its items).
/// </summary>
public enum BenchView
{
    Start,
    Shop,
    Cabin,
    Salon,
    Runway,
    Leaderboard,
    Results,
    Inventory,
}
