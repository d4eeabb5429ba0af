/*
 * Maps HairType values to sprites through a list filled by Add and read by IconOf, which matches
 * on the stored value.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Hair items, in catalogue order.</summary>
public sealed class ScriptableHairIcon : CatalogueIconTable
{
    public List<HairIconData> listIconHair = new();

    public override ItemType Category => ItemType.Hair;

    public override int Count => listIconHair.Count;

    /// <summary>
    /// The cast does not check that value is a defined HairType member.
    /// </summary>
    public override void Add(int value, Sprite? icon) => listIconHair.Add(new HairIconData { type = (HairType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        foreach (var entry in listIconHair)
            if ((int)entry.type == value) return entry.icon;
        return null;
    }
}
