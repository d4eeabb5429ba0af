namespace RunwayRush.Game.Services;

/// <summary>What a house advertisement presents: one item of the game's own catalogue.</summary>
public sealed record SponsorContent(int ItemId, string ItemName, string Category, string Headline, string Offer)
{
    public const string Brand = "Runway Rush Boutique";
}
