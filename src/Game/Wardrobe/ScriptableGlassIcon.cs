/*
 * Holds the Glass pictures as value and sprite pairs; Add appends them and IconOf looks one up by
 * its numeric value.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Glass items, in catalogue order.</summary>
public sealed class ScriptableGlassIcon : CatalogueIconTable
{
    public List<GlassIconData> listIconGlass = new();

    public override ItemType Category => ItemType.Glass;

    public override int Count => listIconGlass.Count;

    /// <summary>
    /// Duplicates are not checked: a second entry for a value raises Count but IconOf never reaches
    /// it.
    /// </summary>
    public override void Add(int value, Sprite? icon) => listIconGlass.Add(new GlassIconData { type = (GlassType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        foreach (var entry in listIconGlass)
            if ((int)entry.type == value) return entry.icon;
        return null;
    }
}
