namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Bag items, in catalogue order.</summary>
public sealed class ScriptableBagIcon
{
    public List<BagIconData> listIconBag = new();
}
