/*
 * Ties ShirtType values to their sprites in one list shared by Add, Count and IconOf, with the
 * integer value as the key.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Shirt items, in catalogue order.</summary>
public sealed class ScriptableShirtIcon : CatalogueIconTable
{
    public List<ShirtIconData> listIconShirt = new();

    public override ItemType Category => ItemType.Shirt;

    /// <summary>
    /// Counts entries, including those with a null icon or a repeated value.
    /// </summary>
    public override int Count => listIconShirt.Count;

    public override void Add(int value, Sprite? icon) => listIconShirt.Add(new ShirtIconData { type = (ShirtType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        foreach (var entry in listIconShirt)
            if ((int)entry.type == value) return entry.icon;
        return null;
    }
}
