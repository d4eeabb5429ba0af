namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Shoe items, in catalogue order.</summary>
public sealed class ScriptableShoeIcon
{
    public List<ShoeIconData> listIconShoe = new();
}
