namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Skirt items, in catalogue order.</summary>
public sealed class ScriptableSkirtIcon
{
    public List<SkirtIconData> listIconSkirt = new();
}
