namespace RunwayRush.Engine.Platform;

/// <summary>
/// What a house advertisement presents: one item the app offers, its category, a headline, how
/// it is obtained, who advertises it and the item's picture (none: the card keeps its own
/// painting). The app supplies them (<see cref="IAdCreatives"/>).
/// </summary>
public sealed record AdCreative(int ItemId, string ItemName, string Category, string Headline, string Offer, string Advertiser, Sprite? Picture = null);
