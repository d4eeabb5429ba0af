namespace RunwayRush.Game.Wardrobe;

/// <summary>How an item or a style is obtained.</summary>
public enum Currency
{
    /// <summary>Free: owned everywhere, a shelf gives it without payment.</summary>
    FREE = 0,

    /// <summary>Bought for gold; the record's price is the amount.</summary>
    COIN = 1,

    /// <summary>Unlocked by watching a rewarded advertisement.</summary>
    ADS = 2,

    /// <summary>Not for sale: owned only once a reward added it to the owned list.</summary>
    Event = 3,

    /// <summary>Nothing treats it specially: owned only when its id is in the owned list.</summary>
    AchievementEvent = 4,
}
