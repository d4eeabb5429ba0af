using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Services;

/// <summary>
/// What the player gets for watching a rewarded advertisement, as the card presents it: a name,
/// a category word and a picture (none: the card keeps its own painting). Handed to
/// <see cref="AdsManager.ShowRewardedAd(System.Action, RewardOffer?)"/>.
/// </summary>
public sealed record RewardOffer(int ItemId, string Name, string Category, Sprite? Picture)
{
    /// <summary>The catalogue item with that id: its display name, its category and its picture.</summary>
    public static RewardOffer ForItem(GameConfig config, ItemType category, int itemId)
    {
        ArgumentNullException.ThrowIfNull(config);
        var slot = CategorySlots.Of(category);
        foreach (var record in slot.TableOf(config).Records)
        {
            if (record.itemId == itemId)
                return new RewardOffer(itemId, record.DisplayName, HouseAds.CategoryName(category), ItemPictures.Of(record, config));
        }
        return new RewardOffer(itemId, HouseAds.CategoryName(category), HouseAds.CategoryName(category), slot.IconOf(config));
    }

    /// <summary>An amount of gold, with the coin picture.</summary>
    public static RewardOffer ForGold(int gold, Sprite? coin) =>
        new(0, gold.ToString(CultureInfo.InvariantCulture) + " gold", "Gold", coin);
}
