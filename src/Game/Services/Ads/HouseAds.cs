using System.Text;
using RunwayRush.Engine.Platform;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Services;

/// <summary>
/// The game's house advertisements, which the ad SDKs serve: a random item of the game
/// configuration's catalogue, described by name, category and how it is obtained. With an empty
/// catalogue it advertises the boutique itself. The tables are read at each pick (main thread),
/// in the order below, which the picks' numbers index.
/// </summary>
public sealed class HouseAds : IAdCreatives
{
    /// <summary>The advertiser every house advertisement names.</summary>
    public const string Brand = "Runway Rush Boutique";

    private static readonly string[] Headlines = ["New in the boutique", "Fresh off the runway", "Today's hot pick", "Style spotlight"];

    public AdCreative Pick(Func<int, int> nextInt)
    {
        var records = Records();
        string headline = Headlines[nextInt(Headlines.Length)];
        if (records.Count == 0) return new AdCreative(0, Brand, "Fashion", headline, "New looks every day", Brand);
        var r = records[nextInt(records.Count)];
        return new AdCreative(r.itemId, Spaced(r.TypeName), CategoryName(r.Category), headline, Offer(r), Brand);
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

    /// <summary>"HeadPhone12" reads "Head Phone 12".</summary>
    public static string Spaced(string name)
    {
        var sb = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (i > 0 && (char.IsUpper(c) || (char.IsDigit(c) && !char.IsDigit(name[i - 1])))) sb.Append(' ');
            sb.Append(c);
        }
        return sb.ToString();
    }
}
