namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Shirt items, in catalogue order.</summary>
public sealed class ScriptableShirtIcon
{
    public List<ShirtIconData> listIconShirt = new();
}
