using RunwayRush.Content.Feedback;
using RunwayRush.Content.Support;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Meta;

/// <summary>
/// Where the reward screens get an item's picture: the one place to change to show other
/// pictures of the items. An item shows the painted icon of its category (its catalogue block,
/// item id / 100); an id outside the catalogue shows the gift.
/// </summary>
public static class RewardPictures
{
    public static Sprite Of(int itemId)
    {
        foreach (var info in Catalogue.All)
            if (info.IdBlock == itemId / 100) return CategoryIcons.Get(info.Category);
        return IconPainter.Get("gift");
    }
}
