namespace RunwayRush.Game;

// Floor-marker refresh: after a take the shelf of the item being worn stops inviting the player.
public partial class MapManager
{
    private static readonly ItemType[] CategoryOrder =
    [
        ItemType.Hat, ItemType.Skirt, ItemType.Shirt, ItemType.Shoe, ItemType.Emotion, ItemType.Hair,
        ItemType.FullDress, ItemType.Glass, ItemType.Bag, ItemType.Wing, ItemType.Neck,
    ];

    /// <summary>
    /// Refreshes the floor markers of one category's shelves: hidden where the shelf holds what
    /// the player wears in that category, shown with fresh signs everywhere else.
    /// </summary>
    public void CheckShelfCircle(ItemType itemType)
    {
        int worn = PlayerWears(itemType);
        foreach (var group in GroupsOf(itemType))
        {
            foreach (var shelf in group)
            {
                if (shelf == null) continue;
                if (ValueOf(shelf.itemTemplate, itemType) == worn)
                {
                    shelf.steppingStone.GameObject.SetActive(false);
                }
                else
                {
                    shelf.SetupSteppingStone();
                    shelf.steppingStone.GameObject.SetActive(true);
                }
            }
        }
    }

    public void CheckAllCircle()
    {
        foreach (var category in CategoryOrder) CheckShelfCircle(category);
    }

    /// <summary>An item's value in a category (None for no item).</summary>
    internal static int ValueOf(Item? item, ItemType category)
    {
        if (item == null) return 0;
        return category switch
        {
            ItemType.Hat => (int)item.hatType,
            ItemType.Skirt => (int)item.skirtType,
            ItemType.Shirt => (int)item.shirtType,
            ItemType.Shoe => (int)item.shoeType,
            ItemType.Emotion => (int)item.emotionType,
            ItemType.Hair => (int)item.hairType,
            ItemType.FullDress => (int)item.dressType,
            ItemType.Glass => (int)item.glassType,
            ItemType.Bag => (int)item.bagType,
            ItemType.Wing => (int)item.wingType,
            ItemType.Neck => (int)item.neckType,
            _ => 0,
        };
    }
}
