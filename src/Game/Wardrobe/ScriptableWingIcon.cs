/*
 * Keeps WingType and sprite pairs in the order Add receives them, and IconOf finds a picture by
 * comparing numeric values.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Wing items, in catalogue order.</summary>
public sealed class ScriptableWingIcon : CatalogueIconTable
{
    public List<WingIconData> listIconWing = new();

    public override ItemType Category => ItemType.Wing;

    public override int Count => listIconWing.Count;

    public override void Add(int value, Sprite? icon) => listIconWing.Add(new WingIconData { type = (WingType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        // Value 5 matches the entry whose type is Wing5, wherever it sits in the list.
        foreach (var entry in listIconWing)
            if ((int)entry.type == value) return entry.icon;
        return null;
    }
}
