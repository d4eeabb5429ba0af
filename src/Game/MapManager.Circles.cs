using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game;

// Floor-marker refresh: after a take the shelf of the item being worn stops inviting the player.
public partial class MapManager
{
    /// <summary>
    /// Refreshes the floor markers of one category's shelves: hidden where the shelf holds what
    /// the player wears in that category, shown with fresh signs everywhere else.
    /// </summary>
    public void CheckShelfCircle(ItemType itemType)
    {
        var slot = CategorySlots.Of(itemType);
        int worn = slot.Worn(PlayerController.ins);
        foreach (var group in GroupsOf(itemType))
        {
            foreach (var shelf in group)
            {
                if (shelf == null) continue;
                if (slot.ValueOf(shelf.itemTemplate) == worn)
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
        foreach (var slot in CategorySlots.All) CheckShelfCircle(slot.Category);
    }
}
