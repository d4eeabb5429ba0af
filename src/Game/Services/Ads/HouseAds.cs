using RunwayRush.Engine.Platform;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Services;

/// <summary>
/// The game's house advertisements, which the ad SDKs serve: a random item of the game
/// configuration's catalogue, described by its display name, category, picture and how it is
/// obtained; items whose models are loaded (the ones on the shelves) are picked while there are
/// any, so the card shows the item's own picture. With an empty catalogue it advertises the
/// boutique itself. The tables are read at each pick (main thread), in the order below, which the
/// picks' numbers index. A rewarded advertisement presents the reward on offer instead
/// (<see cref="AdsManager.RewardOnOffer"/>): what the player gets for watching, not a price.
/// </summary>
public sealed class HouseAds : IAdCreatives
{
    /// <summary>The advertiser every house advertisement names.</summary>
    public const string Brand = "Runway Rush Boutique";

    public const string RewardHeadline = "Your reward";
    public const string RewardLine = "Watch to the end to get it";
    public const string SurpriseLine = "Watch to the end for your reward";

    private static readonly string[] Headlines = ["New in the boutique", "Fresh off the runway", "Today's hot pick", "Style spotlight"];

    public AdCreative Pick(Func<int, int> nextInt)
    {
        var records = Records();
        string headline = Headlines[nextInt(Headlines.Length)];
        if (records.Count == 0) return new AdCreative(0, Brand, "Fashion", headline, "New looks every day", Brand);
        var loaded = records.FindAll(r => r.GetDeco() != null);
        if (loaded.Count > 0) records = loaded;
        var r = records[nextInt(records.Count)];
        var config = GameManager.ins.config;
        return new AdCreative(r.itemId, r.DisplayName, CategoryName(r.Category), headline, Offer(r), Brand, ItemPictures.Of(r, config));
    }

    public AdCreative ForReward(AdCreative loaded)
    {
        if (AdsManager.RewardOnOffer is not { } offer) return loaded with { Offer = SurpriseLine };
        // The offer's own picture, never the loaded card's unrelated item (none: the card's own painting).
        return new AdCreative(offer.ItemId, offer.Name, offer.Category, RewardHeadline, RewardLine, Brand, offer.Picture);
    }

    private static List<CatalogueRecord> Records()
    {
        var c = GameManager.ins.config;
        CatalogueTable[] tables =
        [
            c.scriptableHat, c.scriptableShirt, c.scriptableShoe, c.scriptableSkirt, c.scriptableHair, c.scriptableEmotion,
            c.scriptableFullDress, c.scriptableWing, c.scriptableNeck, c.scriptableGlass, c.scriptableBag,
        ];
        var list = new List<CatalogueRecord>();
        foreach (var table in tables)
        {
            foreach (var r in table.Records)
            {
                if (r.TypeValue != 0 && r.itemId != 0) list.Add(r);
            }
        }
        return list;
    }

    private static string Offer(CatalogueRecord r) => r.currency switch
    {
        Currency.FREE => "Free on the shelves",
        Currency.COIN => $"Only {r.price} gold",
        Currency.ADS => "Watch an ad to unlock it",
        _ => "A reward exclusive",
    };

    public static string CategoryName(ItemType category) => category switch
    {
        ItemType.Skirt => "Bottom",
        ItemType.Shirt => "Top",
        ItemType.Shoe => "Shoes",
        ItemType.Emotion => "Expression",
        ItemType.FullDress => "Dress",
        ItemType.Glass => "Glasses",
        ItemType.Wing => "Wings",
        ItemType.Neck => "Neck piece",
        _ => category.ToString(),
    };
}
