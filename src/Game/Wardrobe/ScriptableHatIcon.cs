/*
 * Collects Hat pictures in the order Add receives them and lets IconOf find one by its HatType
 * number.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Hat items, in catalogue order.</summary>
public sealed class ScriptableHatIcon : CatalogueIconTable
{
    public List<HatIconData> listIconHat = new();

    public override ItemType Category => ItemType.Hat;

    public override int Count => listIconHat.Count;

    public override void Add(int value, Sprite? icon) => listIconHat.Add(new HatIconData { type = (HatType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        // Compares the stored type, not the index, so gaps in the numbering do no harm.
        foreach (var entry in listIconHat)
            if ((int)entry.type == value) return entry.icon;
        return null;
    }
}
