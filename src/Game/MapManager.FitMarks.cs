using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game;

// The fit marks of every stocked shelf, shown again when the palette changes.
public partial class MapManager
{
    public void ShowAllFitMarks()
    {
        foreach (var slot in CategorySlots.All)
            foreach (var group in GroupsOf(slot.Category))
                foreach (var shelf in group)
                    if (shelf != null && shelf.itemTemplate != null) shelf.ShowFitMark();
    }
}
