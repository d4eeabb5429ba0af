/*
 * Pairs FullDressType values with sprites in one list, which Add fills and IconOf searches by the
 * stored value, not by position.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Dress items, in catalogue order.</summary>
public sealed class ScriptableDressIcon : CatalogueIconTable
{
    public List<DressIconData> listIconDress = new();

    public override ItemType Category => ItemType.FullDress;

    public override int Count => listIconDress.Count;

    public override void Add(int value, Sprite? icon) => listIconDress.Add(new DressIconData { type = (FullDressType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        // With two entries for one value, the earlier one wins.
        foreach (var entry in listIconDress)
            if ((int)entry.type == value) return entry.icon;
        return null;
    }
}
