/*
 * Keeps Bag pictures as a list of value and sprite pairs, filled through Add and searched by
 * numeric value.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Bag items, in catalogue order.</summary>
public sealed class ScriptableBagIcon : CatalogueIconTable
{
    public List<BagIconData> listIconBag = new();

    public override ItemType Category => ItemType.Bag;

    public override int Count => listIconBag.Count;

    public override void Add(int value, Sprite? icon) => listIconBag.Add(new BagIconData { type = (BagType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        // The first entry with the value wins, even if its icon is null; an unknown value gives
        // null.
        foreach (var entry in listIconBag)
            if ((int)entry.type == value) return entry.icon;
        return null;
    }
}
