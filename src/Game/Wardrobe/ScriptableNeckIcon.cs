/*
 * Stores a sprite for each added NeckType value, and IconOf walks the same list to return the
 * first match.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Neck items, in catalogue order.</summary>
public sealed class ScriptableNeckIcon : CatalogueIconTable
{
    public List<NeckIconData> listIconNeck = new();

    public override ItemType Category => ItemType.Neck;

    public override int Count => listIconNeck.Count;

    public override void Add(int value, Sprite? icon) => listIconNeck.Add(new NeckIconData { type = (NeckType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        // The scan is linear, so a lookup costs more as the list grows.
        foreach (var entry in listIconNeck)
            if ((int)entry.type == value) return entry.icon;
        return null;
    }
}
