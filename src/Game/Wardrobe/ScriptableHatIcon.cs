namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Hat items, in catalogue order.</summary>
public sealed class ScriptableHatIcon
{
    public List<HatIconData> listIconHat = new();
}
