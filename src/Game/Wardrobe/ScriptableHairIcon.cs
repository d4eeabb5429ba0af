namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Hair items, in catalogue order.</summary>
public sealed class ScriptableHairIcon
{
    public List<HairIconData> listIconHair = new();
}
