namespace RunwayRush.Game.Meta;

public partial class CanvasDailyReward
{
    /// <summary>What each day gives, by day index: catalogue items and gold.</summary>
    public static readonly IReadOnlyList<RewardGift> DayRewards =
    [
        new(100, 308),
        new(150, 421, 734),
        new(150, 311, 702, 121),
        new(250, 422, 705),
        new(250, 739, 938, 116),
        new(400, 1115, 525),
        new(400, 1019, 903, 807),
    ];
}
