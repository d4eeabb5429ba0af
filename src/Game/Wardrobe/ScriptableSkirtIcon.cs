/*
 * Gathers Skirt pictures in a list that Add extends and IconOf searches by SkirtType number, front
 * to back.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Skirt items, in catalogue order.</summary>
public sealed class ScriptableSkirtIcon : CatalogueIconTable
{
    public List<SkirtIconData> listIconSkirt = new();

    public override ItemType Category => ItemType.Skirt;

    public override int Count => listIconSkirt.Count;

    public override void Add(int value, Sprite? icon) => listIconSkirt.Add(new SkirtIconData { type = (SkirtType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        foreach (var entry in listIconSkirt)
            if ((int)entry.type == value) return entry.icon;
        // A caller cannot tell a missing entry from one whose icon is null, since both give null.
        return null;
    }
}
