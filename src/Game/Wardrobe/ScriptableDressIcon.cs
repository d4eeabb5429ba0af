namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Dress items, in catalogue order.</summary>
public sealed class ScriptableDressIcon
{
    public List<DressIconData> listIconDress = new();
}
