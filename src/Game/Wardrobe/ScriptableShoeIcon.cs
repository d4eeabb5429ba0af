/*
 * Links ShoeType values to sprites; Add appends a pair and IconOf returns the sprite of the first
 * pair with that value.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Shoe items, in catalogue order.</summary>
public sealed class ScriptableShoeIcon : CatalogueIconTable
{
    public List<ShoeIconData> listIconShoe = new();

    public override ItemType Category => ItemType.Shoe;

    public override int Count => listIconShoe.Count;

    /// <summary>
    /// An undefined number such as 29 is stored too, and IconOf(29) then finds it.
    /// </summary>
    public override void Add(int value, Sprite? icon) => listIconShoe.Add(new ShoeIconData { type = (ShoeType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        foreach (var entry in listIconShoe)
            if ((int)entry.type == value) return entry.icon;
        return null;
    }
}
