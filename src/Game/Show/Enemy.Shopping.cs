using RunwayRush.Engine;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Show;

// Where a rival shops and how its outfit is completed when the shopping phase ends.
public partial class Enemy
{
    /// <summary>
    /// Draws a shelf group (eleven draws, two of them split further: the three hat groups and the
    /// two neck groups), then a shelf of it, and walks to its stepping stone. Several contestants
    /// may use one shelf at once, but never the one the player stands on. An empty group, or the
    /// player's shelf, leaves no shelf chosen: the next frame draws again.
    /// </summary>
    public void ChooseShelf()
    {
        var list = ShelfGroup(Rand.Range(0, 11));
        chosenShelf = list.Count > 0 ? list[Rand.Range(0, list.Count)] : null;
        if (chosenShelf != null && chosenShelf.HoldsPlayer()) chosenShelf = null;
        if (chosenShelf != null && agent.IsActiveAndEnabled) agent.SetDestination(chosenShelf.steppingStone.Position);
    }

    /// <summary>The shelf group of a draw from 0 to 10.</summary>
    public static List<Shelf> ShelfGroup(int draw)
    {
        var map = MapManager.ins;
        return draw switch
        {
            0 => map.skirtShelfList,
            1 => map.shoeShelkList,
            2 => map.shirtShelfList,
            3 => Rand.Range(0, 3) switch
            {
                0 => map.headphoneShelfList,
                1 => map.muShelfList,
                _ => map.noShelfList,
            },
            4 => map.hairShelfList,
            5 => map.emotionShelfList,
            6 => map.dressShelfList,
            7 => map.bagShelfList,
            8 => map.wingShelfList,
            9 => Rand.Range(0, 2) == 0 ? map.necklaceShelfList : map.scarfShelfList,
            _ => map.glassShelfList,
        };
    }

    /// <summary>
    /// End of shopping: fills the empty slots from drawn shelves, in order: hat, bottom and top
    /// (only without a full dress), shoes, hair, one of wings, neck piece or bag, glasses. The
    /// expression is left as it is.
    /// </summary>
    public void WearAllClothes()
    {
        var map = MapManager.ins;
        if (hatType == HatType.None) WearFrom(map.muShelfList);
        if (dressType == FullDressType.None)
        {
            if (skirtType == SkirtType.None) WearFrom(map.skirtShelfList);
            if (dressType == FullDressType.None && shirtType == ShirtType.None) WearFrom(map.shirtShelfList);
        }
        if (shoeType == ShoeType.None) WearFrom(map.shoeShelkList);
        if (hairType == HairType.None) WearFrom(map.hairShelfList);
        float r = Rand.Value;
        if (r < 0.33f)
        {
            if (wingType == WingType.None) WearFrom(map.wingShelfList);
        }
        else if (r < 0.66f)
        {
            if (neckType == NeckType.None) WearFrom(map.scarfShelfList);
        }
        else if (bagType == BagType.None) WearFrom(map.bagShelfList);
        if (glassType == GlassType.None) WearFrom(map.glassShelfList);
    }

    private void WearFrom(List<Shelf> list)
    {
        if (list.Count == 0) return;
        var item = list[Rand.Range(0, list.Count)].itemTemplate;
        if (item != null) ChooseClothesType(item);
    }
}
